/*
 * Builds the widget tree of a guild's card and ties it to the frame that fills it. Build makes the
 * labels and images first, inside the two panel records, and then places those same objects in
 * rows and columns, so the frame can write to them without searching the tree. The card starts
 * with its facts shown and its confirmation text hidden, the state that ShowDefaultDisplay brings
 * back.
 */
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.Home.Guild.Cards.GuildInformationDialogFrame;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Cards;

/// <summary>Lays out a guild's card, and the place marks that cards and ranking rows share.</summary>
public static class GuildCardTemplate
{
    public const float Width = 840;
    public static readonly Color Silver = new(0.78f, 0.82f, 0.88f, 1);
    public static readonly Color Bronze = new(0.8f, 0.52f, 0.3f, 1);

    public static Widget Build(out GuildInformationDialogFrame card)
    {
        var title = Title();
        // The arguments go by position and six are Labels, so a swapped pair would still compile.
        // The last four are the member count, the member limit, the trophies and the admission
        // type. The trophy label starts as a dash, which remains if the count turns out negative.
        var information = new GuildInformationPanel(
            new Image().Sized(150).As(out var face),
            new Label(Theme.Heading).Literal().OneLine().FillWidth(),
            new Label(Theme.Body).Literal().FillWidth().Tall(120),
            new Label(Theme.Numbers),
            new Label(Theme.Numbers),
            new Label(Theme.Numbers, "-"),
            new Label(Theme.Caption)
        );
        var defaults = new Column(Theme.Gap)
        {
            new Row(Theme.Gap)
            {
                // The 150 face leaves a rim of 10 on each side of the 170 disc. The text column
                // beside it is 840 - 220 = 620 wide, which leaves 50 for the gap.
                new Panel(Skins.Disc) { face.At(Anchor.Center) }.Sized(170),
                new Column(Theme.SmallGap)
                {
                    new Label(Theme.Caption, GetMessageText(TextId.GUILD_CARD_MASTER)).Colored(Theme.Muted),
                    information.MasterName,
                    information.MasterComment,
                }.Sized(Width - 220, 240),
            },
            new Row(Theme.WideGap)
            {
                Fact(
                    Symbols.Person,
                    new Row(4) { information.MemberCount, new Label(Theme.Numbers, "/"), information.MemberLimit }
                ),
                Fact(Symbols.Trophy, information.TrophyCount),
                Fact(Symbols.Check, information.GuildType!),
            },
        }.Named("DefaultDisplay");
        var confirm = Forms.Prose().Named("ConfirmText");
        confirm.Active = false;
        var root = new Column(Theme.Gap) { title.Row, defaults, confirm }
            .Sized(Width, 520)
            .Named("GuildCard");
        // With hands back the component it attaches, so the caller gets the frame in card and the
        // widget to place as the result.
        card = root.With(new GuildInformationDialogFrame(title.Panel, information, defaults, confirm));
        return root;
    }

    /// <summary>The name with the place marks before it; all marks hidden until a place is known.</summary>
    public static (Widget Row, GuildTitlePanel Panel) Title()
    {
        // The name is 840 - 140 = 700 wide, which leaves 44 beside the 96 mark for the gap.
        var panel = new GuildTitlePanel(
            new Label(Theme.Title).Literal().OneLine().Sized(Width - 140, 80),
            PlaceMark(Theme.Gold).Named("First"),
            PlaceMark(Silver).Named("Second"),
            PlaceMark(Bronze).Named("Third"),
            new Image(Skins.Disc, Theme.Steel).Sized(96).Named("Rank"),
            new Label(Theme.Numbers).Sized(96)
        );
        // PlaceMark hides the three trophies itself; the numbered disc and its text have to be
        // hidden here.
        panel.Rank.Active = panel.RankText.Active = false;
        // The five marks share one square of 96, since FillTitle shows either one trophy or the
        // disc with its number.
        var marks = new Widget { panel.First, panel.Second, panel.Third, panel.Rank, panel.RankText }.Sized(96);
        return (new Row(Theme.Gap) { marks, panel.GuildName }, panel);
    }

    /// <summary>
    /// The mark comes back hidden, so whoever places it must activate it once the place is known.
    /// </summary>
    public static Image PlaceMark(Color color)
    {
        var mark = new Image(Skins.Disc, color)
        {
            new Icon(Symbols.Trophy, 56).Tinted(Theme.Night).At(Anchor.Center),
        }.Sized(96);
        mark.Active = false;
        return mark;
    }

    static Widget Fact(Sprite symbol, Widget value) =>
        new Row(Theme.SmallGap) { new Icon(symbol, 40).Tinted(Theme.Gold), value };
}
