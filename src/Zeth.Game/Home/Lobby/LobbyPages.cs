/*
 * Turns matching events into page changes, dialogs and calls on the lobby pages. Most methods look
 * up the current HomeManager and do nothing when there is none, since an event can arrive while
 * another scene is showing. When a matching or preparation is done, the fitting page is brought
 * back from the stack and HandOver gives it the team's data. Which page fits depends largely on
 * the battle type kept in VesselManager.challengeGameModeData, so that has to be set before these
 * events are handled.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Lobby.Base;
using Zeth.Game.Home.Lobby.Dialogs;
using Zeth.Game.Home.Lobby.Rooms;
using Zeth.Game.Home.Lobby.Rooms.Team;
using Zeth.Game.Home.Lobby.Waiting;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Lobby;

/// <summary>Moves the home's pages and opens its dialogs as the matching node's events ask.</summary>
public sealed class LobbyPages : ILobbyPages
{
    /// <summary>Pages that show a room or a matching.</summary>
    static readonly ContentType[] Lobbies =
    [
        ContentType.oneOnOneMatchingContent,
        ContentType.battleNormalTopContent,
        ContentType.normalBattleMatchingContent,
        ContentType.normalBattleTeamMatchingContent,
        ContentType.freeBattleJoinedUserListContent,
        ContentType.multiBattlePrepareContent,
    ];

    /// <summary>
    /// Looks through the whole page stack, so a lobby page covered by another one still counts;
    /// ShowsMatchingList asks about the current page only.
    /// </summary>
    public bool ShowsRoomOrMatching => HomeManager.Instance is { } home && Lobbies.Any(home.IsContentInStack);

    public bool ShowsMatchingList =>
        IsOn(ContentType.freeBattleJoinedUserListContent) || IsOn(ContentType.normalBattleMatchingContent);

    public void Tell(string textId, string buttonId, Action? onButton, bool isBackKey = true) =>
        DialogManager.OfScene.CreateDialog(
            GetMessageText(textId),
            callBack1: onButton,
            buttonText1: GetMessageText(buttonId),
            isBackKey: isBackKey
        );

    public void TellRefusedJoin(ResultCode code)
    {
        // Three codes have a dialog template of their own and 4009 is told as an invalid battle.
        // Any other code passes through both branches and shows nothing here.
        var typed = (int)code switch
        {
            4000 => DialogManager.DialogType.BattleMatchingCapacityOverDialog,
            4005 => DialogManager.DialogType.BattleMatchingNotDialog,
            4008 => DialogManager.DialogType.BattleMatchingResErrorDialog,
            _ => (DialogManager.DialogType?)null,
        };
        // A known code, for example 4000, becomes a dialog type and opens the capacity dialog;
        // null falls through to the 4009 check.
        if (typed is { } dialog)
            HomeBattleMatchingCapacityOverDialog.Open(dialog);
        else if ((int)code == 4009)
            TellInvalidBattle();
    }

    /// <summary>
    /// The page changes only once the player presses the button, so the message is read over the
    /// page where it appeared.
    /// </summary>
    public void TellInvalidBattle() =>
        Tell(
            TextId.DIALOG_INVALID_BATTLE,
            TextId.COMMON_OK,
            () => HomeManager.Instance?.ChangeContent(ContentType.battletop)
        );

    public void StopWaiting()
    {
        foreach (var waiting in Scenes.FindAll<BattleMatchingWaitingDialog>())
            waiting.Freeze();
        // Inactive pages are included because a page covered by another can still have a count to
        // stop.
        foreach (var page in Scenes.FindAll<HomeMultiBattleBaseContent>(includeInactive: true))
            page.StopCounting();
    }

    public void StopRoomClocks()
    {
        foreach (var room in Scenes.FindAll<BattleRoomContentBase>(includeInactive: true))
            room.StopCounting();
    }

    public void LeaveForTitle()
    {
        // With a home scene the title is loaded as the fade's callback; without one there is
        // nothing to fade, so it loads at once.
        if (HomeManager.Instance is { } home)
            home.FadeIn(NetworkJobManager.LoadSceneTitle);
        else
            NetworkJobManager.LoadSceneTitle();
    }

    public void PlayVoice(int soundId) => SoundManagerEx.Instance.Play(soundId);

    public void ReleaseBlockScreen() => HomeManager.Instance?.DisableBlockScreen();

    public void ShowStamp(int viewerId, int stampIdx)
    {
        // The page must be both a multi-battle page and one of these four types; a stamp that
        // arrives on any other page is dropped.
        if (
            HomeManager.Instance?.currentContent is HomeMultiBattleBaseContent
            {
                contentType: ContentType.freeBattleJoinedUserListContent
                    or ContentType.normalBattleMatchingContent
                    or ContentType.normalBattleTeamMatchingContent
                    or ContentType.multiBattlePrepareContent
            } page
        )
            page.ShowStamp(viewerId, stampIdx);
    }

    public void ShowFooter() => HomeManager.Instance?.footer.FadeIn(activeCheck: true);

    public void BackAfterFailedConnection(float waitTime, float fadeTime)
    {
        if (HomeManager.Instance is not { } home)
            return;
        // Goes back one page with the caller's timings, then brings back the header and footer.
        home.BackContent(waitTime: waitTime, fadeTime: fadeTime);
        home.header.FadeIn(activeCheck: true);
        home.footer.FadeIn(activeCheck: true);
    }

    /// <summary>
    /// Returns to the team room first, then tells it that matching began. Outside the two normal
    /// battle types, or with no team room on the stack, TeamRoom gives null and the call is
    /// skipped.
    /// </summary>
    public void TeamMatchingStarted() => TeamRoom(new PageParameters { ["back"] = 1 })?.OnMatchingStart();

    public void TeamMatchingCancelled()
    {
        // When there is no team room to return to, the method ends here and open dialogs are left
        // alone.
        if (TeamRoom() is not { } room)
            return;
        room.OnCancelMatching();
        DialogManager.Instance?.CloseDialog();
    }

    public void BackToTeamRoom() => TeamRoom();

    public void BackToRoom(bool free) =>
        HomeManager.Instance?.BackToContent(
            free ? ContentType.freeBattleJoinedUserListContent : ContentType.normalBattleTeamMatchingContent
        );

    public void CancelTeamRoom()
    {
        // Acts only if the team room is the current page; one lower in the stack is not cancelled.
        if (HomeManager.Instance?.currentContent is HomeNormalBattleTeamMatchingContent room)
            room.PressButtonCancel();
    }

    public void ToTop(string reasonTextId) =>
        HomeManager.Instance?.ChangeContent(
            ContentType.top,
            param: new PageParameters { ["error_msg"] = GetMessageText(reasonTextId) }
        );

    public void BreakRoomChangeContent()
    {
        if (HomeManager.Instance is not { } home)
            return;
        // A normal battle returns to its own top page and hides the footer; otherwise a free
        // battle goes to the room search and the remaining types to the battle top.
        if (VesselManager.challengeGameModeData.isNomalBattle)
        {
            home.ChangeContent(ContentType.battleNormalTopContent);
            home.footer.FadeOut();
        }
        else
            home.ChangeContent(
                VesselManager.challengeGameModeData.GetMultBattleType() == MultiBattleType.MultiBattleTypeFreeBattle
                    ? ContentType.freeBattleRoomSearch
                    : ContentType.battletop
            );
    }

    public void MatchingDone(MultiBattleType type, Payload team)
    {
        // Dialogs are cleared for every type, before any page is brought back, so that none stays
        // open over the page that takes the team.
        DialogManager.Instance?.ClearDialog();
        switch (type)
        {
            case MultiBattleType.MultiBattleTypeNormalBattle or MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle:
                // Tries the pages in order of preference and stops at the first that is on the
                // stack: the team room, then the normal top page, then the matching list. If none
                // is there, page is null and the two steps below do nothing.
                var page =
                    HomeManager.Instance?.BackToContent(ContentType.normalBattleTeamMatchingContent)
                    ?? HomeManager.Instance?.BackToContent(ContentType.battleNormalTopContent)
                    ?? HomeManager.Instance?.BackToContent(ContentType.normalBattleMatchingContent);
                page?.isShowCancel = true;
                HandOver(page, team, start: false);
                break;
            case MultiBattleType.MultiBattleTypeFreeBattle:
                HandOver(
                    HomeManager.Instance?.BackToContent(ContentType.freeBattleJoinedUserListContent),
                    team,
                    start: false
                );
                break;
            case MultiBattleType.MultiBattleTypeOneOnOneBattle:
                // A duel has no pick phase: its page starts the battle as soon as it is on top again.
                HandOver(HomeManager.Instance?.BackToContent(ContentType.oneOnOneMatchingContent), team, start: true);
                break;
        }
    }

    /// <summary>
    /// Preparation is over, so the page is told to start the battle instead of being told that
    /// matching is done.
    /// </summary>
    public void PrepareBattleDone(Payload team) =>
        HandOver(HomeManager.Instance?.BackToContent(ContentType.multiBattlePrepareContent), team, start: true);

    public void PrepareBattleBroke(string textId, bool hasLeader)
    {
        var home = HomeManager.Instance;
        // Free battle is tested first, so it returns to its joined user list whether or not there
        // is a leader.
        if (VesselManager.challengeGameModeData.GetMultBattleType() == MultiBattleType.MultiBattleTypeFreeBattle)
        {
            home?.ChangeContent(ContentType.freeBattleJoinedUserListContent);
            Tell(textId, TextId.COMMON_OK, () => { });
        }
        else if (hasLeader)
        {
            // With a leader the message is told in every remaining mode, but only a normal battle
            // goes back to the team room; other modes stay on their page.
            Tell(textId, TextId.COMMON_CLOSE, () => { });
            if (VesselManager.challengeGameModeData.isNomalBattle)
                home?.ChangeContent(ContentType.normalBattleTeamMatchingContent);
        }
        else
        {
            // With no leader there is no room to return to, so the player is sent to the battle
            // top.
            home?.ChangeContent(ContentType.battletop);
            Tell(textId, TextId.COMMON_CLOSE, () => { });
        }
    }

    public void PrepareBattleBrokeForGood(string textId) =>
        Tell(textId, TextId.COMMON_CLOSE, () => HomeManager.Instance?.ChangeContent(ContentType.battletop));

    static bool IsOn(ContentType page) => HomeManager.Instance?.CheckUserCurrentContent(page) ?? false;

    /// <summary>Brings the team room back for the team's matching; none when it is not on the page stack.</summary>
    static HomeNormalBattleTeamMatchingContent? TeamRoom(PageParameters? param = null)
    {
        var type = VesselManager.challengeGameModeData.GetMultBattleType();
        if (
            type
            is not (
                MultiBattleType.MultiBattleTypeNormalBattle
                or MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle
            )
        )
            return null;
        // The lookup is also a move: BackToContent makes the team room current, which is why
        // BackToTeamRoom can ignore the result.
        return HomeManager.Instance?.BackToContent(ContentType.normalBattleTeamMatchingContent, param)
            as HomeNormalBattleTeamMatchingContent;
    }

    /// <summary>Only a lobby page that waits for a battle takes it.</summary>
    static void HandOver(HomeContent? page, Payload data, bool start)
    {
        // Also covers null, so callers can pass the result of BackToContent unchecked.
        if (page is not HomeMultiBattleBaseContent lobby)
            return;
        // The shared data is set before either callback, so OnStartBattle and OnMatchingDone can
        // rely on it.
        lobby.Common(data);
        if (start)
            lobby.OnStartBattle(data);
        else
            lobby.OnMatchingDone(data);
    }
}
