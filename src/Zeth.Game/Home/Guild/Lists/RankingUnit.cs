/*
 * Shows one guild of the ranking as a pressable row. Build creates the cell with the marks for all
 * places, and Initialize fills in the guild and switches on what fits its place: a coloured mark
 * and background for the first three, a disc with a number below them. The guild and authority
 * data stay in fields, because a press hands them to a GuildInformationDialog. GuildRankingWindow
 * creates one such unit per guild and destroys it before the next request.
 */
using Zeth.Game.Home.Guild.Cards;
using Zeth.Game.Home.Guild.Dialogs;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;

namespace Zeth.Game.Home.Guild.Lists;

/// <summary>One ranked guild: its place, name, master, members and trophies; a press opens its card.</summary>
public sealed class RankingUnit(RankingUnit.Parts parts) : Component
{
    public const string Path = "UI/Home/Guild/RankingUnit";

    /// <summary>
    /// PlaceMarks and PlaceBackgrounds run in parallel, best place first, and need three entries
    /// each, since Initialize reads both at place - 1.
    /// </summary>
    public sealed record Parts(
        Image[] PlaceMarks,
        Color[] PlaceBackgrounds,
        Image Background,
        Image RankImage,
        Label RankText,
        Label GuildName,
        Label MasterName,
        Image MasterCharacter,
        Label MemberCount,
        Label MemberLimit,
        Label Trophies
    );

    GuildData guild = new();
    GuildAuthData auth = new();

    /// <summary>
    /// Switches marks on but never off, so it expects a freshly built unit; a second call with
    /// another place would leave the first mark showing.
    /// </summary>
    public void Initialize(GuildData guildData, GuildAuthData authData)
    {
        guild = guildData;
        auth = authData;
        parts.GuildName.Text = guildData.guild_name;
        parts.MasterName.Text = guildData.master_user_name;
        parts.MemberCount.Text = GuildNumbers.Whole(guildData.member_num);
        parts.MemberLimit.Text = GuildNumbers.Whole(guildData.member_num_max);
        GuildNumbers.ShowTrophies(parts.Trophies, guildData.guild_rate);
        var leader = guildData.master_leader_character;
        parts.MasterCharacter.Sprite = SpriteLoader.LoadCharacterTalkIcon(leader.character_id, leader.skin_id);
        int place = guildData.guild_ranking;
        // Outside the ranked places, for example at 0, the row keeps its names and counts but
        // shows neither mark nor number. This check also keeps the index below from going
        // negative.
        if (place is < 1 or > GuildNumbers.LowestPlace)
            return;
        // Place 2 reads index 1: the silver mark and the second background colour.
        if (place <= 3)
        {
            parts.PlaceMarks[place - 1].Active = true;
            parts.Background.Color = parts.PlaceBackgrounds[place - 1];
            return;
        }
        // From place 4 on, one disc serves for all and the label on it tells the places apart.
        parts.RankImage.Active = parts.RankText.Active = true;
        parts.RankText.Text = GuildNumbers.Whole(place);
    }

    public void OnClick() =>
        DialogManager
            .instance.CreateDialog<GuildInformationDialog>(
                DialogManager.DialogType.GuildInformationDialog,
                isClear: false
            )
            .Initialize(guild, auth);

    [Template(Path)]
    internal static RankingUnit Build()
    {
        var (first, second, third) = (
            GuildCardTemplate.PlaceMark(Theme.Gold),
            GuildCardTemplate.PlaceMark(GuildCardTemplate.Silver),
            GuildCardTemplate.PlaceMark(GuildCardTemplate.Bronze)
        );
        var rank = new Image(Skins.Disc, Theme.Steel).Sized(96);
        // Disc and number start hidden, because the first three places and unranked guilds never
        // switch them on.
        rank.Active = false;
        var rankText = new Label(Theme.Numbers).Sized(96);
        rankText.Active = false;
        var cell = new ListCell(170)
        {
            new Row(Theme.Gap)
            {
                // Marks, disc and number share one box of 96, so the name column starts at the
                // same spot whatever the place.
                new Widget { first, second, third, rank, rankText }.Sized(96),
                new Image().Sized(130).As(out var face),
                new Column(4)
                {
                    new Label(Theme.Heading).Literal().OneLine().Sized(440, 56).As(out var name),
                    new Label(Theme.Caption).Literal().OneLine().Colored(Theme.Muted).Sized(440, 40).As(out var master),
                },
                new Column(4)
                {
                    new Row(4)
                    {
                        new Icon(Symbols.Person, 36).Tinted(Theme.Gold),
                        new Label(Theme.Numbers).As(out var count),
                        new Label(Theme.Numbers, "/"),
                        new Label(Theme.Numbers).As(out var limit),
                    },
                    new Row(4)
                    {
                        new Icon(Symbols.Trophy, 36).Tinted(Theme.Gold),
                        new Label(Theme.Numbers, "-").As(out var trophies),
                    },
                },
            }.At(Anchor.Left, Theme.Gap, 0),
        }.FillWidth();
        // Gold, silver and bronze must keep this order in both arrays, and the labels after them
        // must follow the record, where a swap would still compile.
        var parts = new Parts(
            [first, second, third],
            [new(0.45f, 0.36f, 0.12f, 1), new(0.36f, 0.4f, 0.46f, 1), new(0.42f, 0.28f, 0.18f, 1)],
            cell,
            rank,
            rankText,
            name,
            master,
            face,
            count,
            limit,
            trophies
        );
        var unit = cell.With(new RankingUnit(parts));
        cell.OnTap(unit.OnClick);
        return unit;
    }
}
