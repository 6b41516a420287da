/*
 * Builds the solo matching page as one widget tree and joins it to the component that runs it.
 * Build captures the controls through out variables while the tree is laid out, attaches the time
 * window and the waiting dialog to the frame, hands all of these to
 * HomeNormalBattleMatchingContent, and then binds the taps to that component's methods. TimeWindow
 * makes the hours window separately and returns its close button to the caller, because each page
 * that shows the window has to bind its own way of closing it.
 */
using Zeth.Game.Home.Lobby.Base;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Lobby.Waiting;
using Zeth.Game.Home.Pages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Solo;

/// <summary>Lays out the solo matching page: the first choice above the other two, the ways to play below.</summary>
static class SoloMatchingTemplate
{
    /// <summary>The page's two play buttons fill their row between them.</summary>
    const float PairWidth = 400;

    [Template("UI/Home/BattleCustomMatching/Content/NormalBattleMatchingContent")]
    public static HomeNormalBattleMatchingContent Build()
    {
        // The frame comes first because the page component takes finished widgets. The out
        // variables get their values as this initializer runs, so leader, first, second, alone,
        // friends and invite can be used after it.
        var frame = new PageFrame(GetMessageText(TextId.BATTLE_SOLO_MATCHING))
        {
            new Column(Theme.Gap)
            {
                new Label(Theme.Heading, GetMessageText(TextId.BATTLE_MATCHING_CHOICE, 1)).FillWidth().Tall(44),
                BattleMatchingLeaderUnit.Build(withEquipment: true, changeable: false).Out(out var leader),
                new Row(Theme.WideGap)
                {
                    BattleMatchingMemberUnit.Build("MemberUnit001").Out(out var first),
                    BattleMatchingMemberUnit.Build("MemberUnit002").Out(out var second),
                },
                new TextButton(GetMessageText(TextId.BATTLE_MATCHING_TIME_TITLE), ButtonKind.Quiet)
                    .Small(300)
                    .Named("OpenMatchingTime")
                    .As(out var openTime),
                new Row(Theme.Gap)
                {
                    PlayButton
                        .Build(
                            TextId.BATTLE_PLAY_WITH_FRIENDS,
                            ButtonKind.Normal,
                            "ButtonPlayWithFriend",
                            out var friends,
                            PairWidth
                        )
                        .As(out var friendsBack),
                    PlayButton
                        .Build(
                            TextId.BATTLE_PLAY_ALONE,
                            ButtonKind.Primary,
                            "ButtonPlayAlone",
                            out var alone,
                            PairWidth
                        )
                        .As(out var aloneBack),
                }.Tall(110),
            }
                .FillWidth()
                .At(Anchor.Top, 0, -150),
            new Badge(GetMessageText(TextId.BATTLE_MATCHING_INVITED)).Named("IconInvite").As(out var invite),
        };
        // The window and the waiting dialog become children of the frame itself, after the column
        // and the badge, so the column neither places nor sizes them.
        var window = TimeWindow(out var close);
        window.Owner.SetParent(frame);
        var waiting = BattleMatchingWaitingDialog.Build();
        waiting.Owner.SetParent(frame);
        // The component receives the same widgets that stand in the tree, so it needs no search by
        // name. The glows are listed alone first, then friends, which is the order of the two
        // buttons passed before them and the reverse of their order in the row.
        var page = frame.With(
            new HomeNormalBattleMatchingContent(
                new(leader, first, second, waiting, alone, friends, invite, window, [aloneBack.Glow, friendsBack.Glow])
            )
        );
        // Taps are bound last because their handlers are methods of the page, which does not exist
        // until the call above has returned.
        frame.Back.OnTap(page.BackButton);
        alone.OnTap(page.PressButtonPlayAlone);
        // Opens is given the destination page as well as the handler, while the other buttons act
        // on this page or go back and need just OnTap.
        friends.Opens(ContentType.normalBattleRoomSearchContent, page.PressButtonPlayWithFriend);
        openTime.OnTap(page.OpenMatchingTimeWindow);
        close.OnTap(page.CloseMatchingTimeWindow);
        return page;
    }

    /// <summary>The window of the mode's matching hours; the one-on-one page shows it too.</summary>
    internal static MatchingTimeWindow TimeWindow(out Button close) =>
        new Widget("MatchingTimeWindow")
        {
            Panel.Scrim(),
            new Panel(Skins.Window)
            {
                new Column(Theme.WideGap, padding: Theme.WideGap)
                {
                    // The title is fixed when the window is built. The two labels below it start
                    // without text and are written by MatchingTimeWindow.Open before it activates
                    // the window.
                    new Label(Theme.Title, GetMessageText(TextId.BATTLE_MATCHING_TIME_TITLE)).FillWidth().Tall(64),
                    new Label(Theme.Body).Named("Period").FillWidth().Tall(120).As(out var period),
                    new Label(Theme.Body).Named("Days").FillWidth().Tall(60).As(out var days),
                    new TextButton(GetMessageText(TextId.COMMON_CLOSE), ButtonKind.Normal)
                        .Named("CloseMatchingTime")
                        .As(out close),
                }.Fill(),
            }.Sized(860, 520),
        }
            .Fill()
            .With(new MatchingTimeWindow(period, days));
}
