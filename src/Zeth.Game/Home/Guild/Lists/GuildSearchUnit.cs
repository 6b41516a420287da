/*
 * Shows one guild of the search list and lets the player apply to it. Build lays out the cell and
 * wires the button, Initialize fills the labels and keeps the guild and authority data, and
 * OnClickApply passes both to a GuildApplicationDialog. If that dialog finds the guild gone, its
 * event travels through this unit's handlers to whoever subscribed, which is how GuildSearchDialog
 * comes to reload its list.
 */
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Guild.Cards;
using Zeth.Game.Home.Guild.Dialogs;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Lists;

/// <summary>A recommended guild with the button to apply to it.</summary>
public sealed class GuildSearchUnit(GuildSearchUnit.Parts parts) : Component
{
    public const string Path = "UI/Home/Guild/GuildSearchUnit";

    /// <summary>
    /// Five of the six entries are labels, so two swapped arguments would still compile; keep the
    /// order in step with the constructor call in Build.
    /// </summary>
    public sealed record Parts(
        Label GuildName,
        Label GuildComment,
        HomeCharacterListUnit Character,
        Label Trophies,
        Label MemberCount,
        Label MemberLimit
    );

    /// <summary>
    /// Holds the subscribers behind OnGuildNotFoundError, whose add and remove only forward to it.
    /// </summary>
    readonly GuildHandlers onNotFound = new();
    /// <summary>
    /// Blank objects stand here until Initialize, so a press before it would open the dialog with
    /// an empty guild.
    /// </summary>
    GuildData guild = new();
    GuildAuthData auth = new();

    public event Action OnGuildNotFoundError
    {
        add => onNotFound.Add(value);
        remove => onNotFound.Remove(value);
    }

    /// <summary>A negative count shows as it is here, unlike on ranking rows.</summary>
    public void Initialize(GuildData guildData, GuildAuthData authData)
    {
        guild = guildData;
        auth = authData;
        parts.GuildName.Text = guildData.guild_name;
        parts.GuildComment.Text = guildData.guild_comment;
        var leader = guildData.master_leader_character;
        parts.Character.SetImage(leader.character_id, leader.skin_id);
        parts.Character.HideLevel();
        parts.MemberCount.Text = GuildNumbers.Whole(guildData.member_num);
        parts.MemberLimit.Text = GuildNumbers.Whole(guildData.member_num_max);
        // Trophies may give null for a rate, and then the plain number is shown, so this label
        // always gets a text.
        parts.Trophies.Text = GuildNumbers.Trophies(guildData.guild_rate) ?? GuildNumbers.Whole(guildData.guild_rate);
    }

    public void OnClickApply()
    {
        var dialog = DialogManager.instance.CreateDialog<GuildApplicationDialog>(
            DialogManager.DialogType.GuildApplicationDialog,
            isClear: false
        );
        dialog.Initialize(guild, auth);
        // Passes on the Raise of this unit's own handler store, so the dialog needs to know
        // nothing about the list that holds the row.
        dialog.OnGuildNotFoundError += onNotFound.Raise;
    }

    /// <summary>
    /// Registered under the same Path that GuildSearchDialog loads, so both follow when the
    /// constant changes.
    /// </summary>
    [Template(Path)]
    internal static GuildSearchUnit Build()
    {
        var character = HomeCharacterListUnit.Build(130);
        // Turns off the portrait's own press, leaving Apply as the action of the row.
        character.disablePressButton = true;
        var apply = new TextButton(GetMessageText(TextId.GUILD_APPLY), ButtonKind.Primary).Small(180).Named("Apply");
        var cell = new Panel(Skins.Cell)
        {
            new Row(Theme.Gap)
            {
                character.Owner,
                new Column(4)
                {
                    new Label(Theme.Heading).Literal().OneLine().Sized(420, 56).As(out var name),
                    new Label(Theme.Small).Literal().Colored(Theme.Muted).Sized(420, 60).As(out var comment),
                    new Row(Theme.Gap)
                    {
                        new Row(4)
                        {
                            new Icon(Symbols.Person, 32).Tinted(Theme.Gold),
                            new Label(Theme.Numbers).As(out var count),
                            new Label(Theme.Numbers, "/"),
                            new Label(Theme.Numbers).As(out var limit),
                        },
                        new Row(4)
                        {
                            new Icon(Symbols.Trophy, 32).Tinted(Theme.Gold),
                            new Label(Theme.Numbers).As(out var trophies),
                        },
                    },
                },
                apply,
            }.At(Anchor.Left, Theme.Gap, 0),
        }
            .FillWidth()
            .Tall(180);
        var unit = cell.With(new GuildSearchUnit(new Parts(name, comment, character, trophies, count, limit)));
        apply.OnTap(unit.OnClickApply);
        return unit;
    }
}
