/*
 * Builds the widgets of the one-on-one page and connects them to its controller. The main column
 * and the invitation badge go into the frame first, then the banner holder, the matching-time
 * window and the waiting dialog are added as separate children. The references are gathered into
 * one Parts record for the controller, and the taps are bound once it exists. Texts that depend on
 * the battle stay empty here and are filled by the controller.
 */
using Zeth.Game.Home.Lobby.Base;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Lobby.Normal;
using Zeth.Game.Home.Lobby.Solo;
using Zeth.Game.Home.Lobby.Waiting;
using Zeth.Game.Home.Pages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Rooms.OneOnOne;

/// <summary>Lays out the one-on-one page: the mode's picture, the champion and its wins, the three ways to fight.</summary>
static class OneOnOneMatchingTemplate
{
    const float PictureHeight = 300;

    [Template("UI/Home/BattleCustomMatching/Content/OneOnOneBattleMatchingContent")]
    public static HomeOneOnOneBattleMatchingContent Build()
    {
        // The frame's own backdrop is turned off because the page brings its own picture, BackBG,
        // whose sprite the controller loads from the quest's data.
        var frame = new PageFrame(showsBackdrop: false)
        {
            new Column(Theme.Gap)
            {
                new Image().Named("BackBG").FillWidth().Tall(PictureHeight).As(out var backdrop),
                new Label(Theme.Title).Named("ModeTitle").FillWidth().Tall(64).As(out var title),
                BattleMatchingLeaderUnit.Build().Out(out var leader),
                new Label(Theme.Body).Named("CurrentWinCount").FillWidth().Tall(40).As(out var wins),
                NormalTopTemplate.Trophy(out var trophy),
                new TextButton(GetMessageText(TextId.BATTLE_MATCHING_TIME_TITLE), ButtonKind.Quiet)
                    .Small(300)
                    .Named("OpenMatchingTime")
                    .As(out var openTime),
                PlayButton.ThreeWays(out var friends, out var cpu, out var alone, out var glows),
            }
                .FillWidth()
                .At(Anchor.Top),
            new Badge(GetMessageText(TextId.BATTLE_MATCHING_INVITED))
                .Named("IconInvite")
                .At(Anchor.TopRight)
                .As(out var invite),
        };
        // The picture spans the page's width at a fixed height of 300, so without this a sprite of
        // other proportions would be stretched.
        backdrop.KeepsAspect = true;
        // An empty holder over the whole page. It gets a child only when the battle has an event
        // image.
        var banners = new Widget("BannerParent").Fill();
        banners.SetParent(frame);
        // The window is built visible or not as its template decides; the controller's Open hides
        // it before use. Its close button comes back separately, because it is bound to the page
        // below.
        var window = SoloMatchingTemplate.TimeWindow(out var close);
        window.Owner.SetParent(frame);
        // Parented to the frame, not to the column, so it takes no place in the stacked layout.
        // The controller switches it off on its first frame and shows it when an application
        // succeeds.
        var waiting = BattleMatchingWaitingDialog.Build();
        waiting.Owner.SetParent(frame);
        // The record is filled by position, and several neighbours share a type. Title and wins
        // are both labels, and the back, alone and friends buttons follow one another, so a swap
        // would compile and misdirect them. ThreeWays gives friends before alone, while Parts
        // wants alone first.
        var page = frame.With(
            new HomeOneOnOneBattleMatchingContent(
                new(
                    backdrop,
                    title,
                    wins,
                    trophy,
                    leader,
                    waiting,
                    frame.Back,
                    alone,
                    friends,
                    invite,
                    banners,
                    window,
                    glows
                )
            )
        );
        frame.Back.OnTap(page.BackButton);
        alone.OnTap(page.PressButtonPlayAlone);
        // Unlike its neighbours this button is bound through Opens, which also names the page it
        // leads to. The tap still runs PressButtonPlayWithFriend, with its schedule check and
        // confirmation.
        friends.Opens(ContentType.oneOnOneBattleRoomSearchContent, page.PressButtonPlayWithFriend);
        // The computer button is bound here only and is not part of Parts, so the controller's
        // locking of the play buttons does not touch it.
        cpu.OnTap(page.PressButtonPlayWithCpu);
        openTime.OnTap(page.OpenMatchingTimeWindow);
        close.OnTap(page.CloseMatchingTimeWindow);
        return page;
    }
}
