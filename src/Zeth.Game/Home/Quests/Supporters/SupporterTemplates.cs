/*
 * Builds the widget trees of the supporter page and its rows, and attaches the components that
 * drive them. BuildPage hands BuildCell to the scroll controller as a factory, so the list makes
 * the cells when it needs them. Widgets caught with As(out ...) during layout become the
 * components' required properties. Taps and the back control are wired after the component is
 * attached, since their handlers are its methods.
 */
using Zeth.Game.Home.Bars;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Quests.Supporters;

/// <summary>Lays out the supporter page: the quest's name over a list of candidates, each a cell with a choose button.</summary>
static class SupporterTemplates
{
    [Template("UI/Home/QuestFriendSelect/QuestFriendSelectContent")]
    public static HomeQuestFriendSelectContent BuildPage()
    {
        // Hangs from the top at full width; no height is set here.
        var content = new Widget("Cells").FillWidth().Pivoted(Anchor.Top).At(Anchor.Top);
        var scroll = new ScrollView(content).Clipping().Fill();
        var frame = new PageFrame
        {
            new Column(Theme.SmallGap)
            {
                // The row and the label inside it are caught separately, because SplitName takes
                // both the title line and its text.
                new Row { new Label(Theme.Caption with { Size = 30, Color = Theme.Gold }).As(out var number) }.As(
                    out var titleLine
                ),
                new Label(Theme.Title).As(out var name),
            }.At(Anchor.Top, 0, 0),
            // The page fades the footer out, so its list takes the footer's place rather than end above an empty band.
            new Panel(Skins.Inset) { scroll }.Fill(0, 150, 0, -FooterTemplate.Height),
        };
        // Made before the page component, which needs it as a required property.
        var controller = scroll.With(new QuestFriendSelectScrollController(scroll, BuildCell));
        var page = frame.With(
            new HomeQuestFriendSelectContent
            {
                questNameTitle = titleLine,
                questNameTitleText = number,
                questNameText = name,
                _scrollController = controller,
            }
        );
        // Ends in the same BackButton that OnStart stores as backButtonAction, so both ways back
        // behave alike.
        frame.Back.OnCancel(page.BackButton);
        return page;
    }

    internal static QuestFriendSelectUnit BuildCell()
    {
        // Three units in slot order, to match the three equipment ids that SetData reads by the
        // same index.
        var equipment = new[]
        {
            HomeCommonEquipUnit.Build(96),
            HomeCommonEquipUnit.Build(96),
            HomeCommonEquipUnit.Build(96),
        };
        var champion = HomeCharacterListUnit.Build(200);
        var status = CharacterStatus001Unit.Build();
        var choose = new TextButton(GetMessageText(TextId.QUEST_SUPPORTER_CHOOSE), ButtonKind.Primary)
            .Small(220)
            .Named("Choose");
        var none = new TextButton(GetMessageText(TextId.QUEST_SUPPORTER_ALONE), ButtonKind.Primary)
            .Small(260)
            .Named("GoAlone");
        // Holds the last login text. Its animation item is attached further down, and the unit's
        // OnStart sets it moving.
        var balloon = new Image(Skins.Paper)
        {
            new Label(Theme.Caption with { Color = Theme.Ink, Outline = 0 }).Named("Text2").As(out var seen),
        }
            .Sized(240, 64)
            .At(Anchor.TopRight, -24, -20);
        // Fills the same panel as the empty body below, so the two overlap and SetData has to keep
        // one of them hidden.
        var normal = new Widget("normalCell")
        {
            champion.Owner,
            new Column(Theme.SmallGap)
            {
                new Row(Theme.SmallGap)
                {
                    // Caught as friend, so that SetData can hide the heart for players who are not
                    // friends.
                    new Icon(Symbols.Heart, 40).Tinted(Theme.Enemy).Named("friendImage").As(out var friend),
                    new Label(Theme.Heading with { Color = Theme.Parchment }).Literal().As(out var playerName),
                },
                new Row(Theme.SmallGap)
                {
                    new Label(Theme.Caption, GetMessageText(TextId.COMMON_LV_SHORT)),
                    new Label(Theme.Numbers).As(out var level),
                },
                status.Owner,
                new Row(Theme.SmallGap) { equipment[0].Owner, equipment[1].Owner, equipment[2].Owner },
            }.At(Anchor.Left, 250, 0),
            balloon,
            choose.At(Anchor.BottomRight, -24, 24),
        }.Fill();
        ((Widget)champion.Owner).At(Anchor.Left, 24, 0);
        var empty = new Widget("emptyCell")
        {
            new Label(Theme.Heading, GetMessageText(TextId.QUEST_NO_SUPPORTER)).At(Anchor.Left, Theme.Padding, 0),
            none.At(Anchor.Right, -24, 0),
        }.Fill();
        // Shorter than the list's row size by one Theme.Gap: with a CellSize of 360 the panel is
        // 360 minus the gap, and the remainder separates the rows.
        var cell = new Panel(Skins.Cell) { normal, empty }
            .FillWidth(Theme.Gap)
            .Tall(QuestFriendSelectScrollController.CellSize - Theme.Gap);
        // playerName, level and seen are all labels, so a mix-up among them would compile and show
        // texts in the wrong places.
        var unit = cell.With(
            new QuestFriendSelectUnit
            {
                _normalCell = normal,
                _emptyCell = empty,
                friendImage = friend,
                friendNameText = playerName,
                friendLevelText = level,
                charaParam = status,
                _unit = champion,
                _commonUnits = equipment,
                lastLogin = seen,
                balloon = balloon.With(new HomeAnimationItem()),
            }
        );
        // Both buttons share one handler. It tells them apart by the row's data: the empty row has
        // viewerId 0, so its button chooses nobody.
        choose.OnTap(unit.FriendSelectButton);
        none.OnTap(unit.FriendSelectButton);
        return unit;
    }
}
