using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleNet.Matching;

/// <summary>What the node's events do to the lobby's pages and dialogs, done by the home that shows them.</summary>
public interface ILobbyPages
{
    /// <summary>Whether a page that shows a room or a matching is open, which a new connection could no longer keep true.</summary>
    bool ShowsRoomOrMatching { get; }

    /// <summary>Whether the free room's member list or the solo matching page is the current one.</summary>
    bool ShowsMatchingList { get; }

    /// <summary>Shows a message whose one button calls <paramref name="onButton"/>.</summary>
    void Tell(string textId, string buttonId, Action? onButton, bool isBackKey = true);

    /// <summary>Says why joining a room was refused, by the node's result code.</summary>
    void TellRefusedJoin(ResultCode code);

    /// <summary>The battle mode is closed: back to the battle top page.</summary>
    void TellInvalidBattle();

    /// <summary>Stops every clock of the rooms and matchings that wait: the connection that they waited on is lost.</summary>
    void StopWaiting();

    /// <summary>The room closed under the player: its pages' clocks stand still behind the notice that says so.</summary>
    void StopRoomClocks();

    /// <summary>Goes to the title, through the home's fade when the home shows.</summary>
    void LeaveForTitle();

    /// <summary>Plays a voice of the table's, as a computer player greets the room.</summary>
    void PlayVoice(int soundId);

    /// <summary>Lets the page that blocked touches while it waited for a room take them again.</summary>
    void ReleaseBlockScreen();

    /// <summary>Shows a player's stamp on the pages that show a room's players.</summary>
    void ShowStamp(int viewerId, int stampIdx);

    void ShowFooter();

    /// <summary>Back to the page before, after the battle's connection failed.</summary>
    void BackAfterFailedConnection(float waitTime, float fadeTime);

    /// <summary>Tells the team room that its matching started, bringing it back to the top.</summary>
    void TeamMatchingStarted();

    /// <summary>Tells the team room that its matching was stopped, and closes the dialog over it.</summary>
    void TeamMatchingCancelled();

    /// <summary>Brings the team room back to the top of the page stack, where it is on it.</summary>
    void BackToTeamRoom();

    /// <summary>Back to a room's page: the free room's member list, or the team room.</summary>
    void BackToRoom(bool free);

    /// <summary>A member other than the leader left: the team room the player waits in cancels.</summary>
    void CancelTeamRoom();

    /// <summary>To the home's top page, which shows the reason.</summary>
    void ToTop(string reasonTextId);

    /// <summary>The page for a room that broke up.</summary>
    void BreakRoomChangeContent();

    /// <summary>Hands a made match to the lobby page of its kind, which for a duel starts the battle.</summary>
    void MatchingDone(MultiBattleType type, Payload team);

    /// <summary>Hands the pick phase's end to its page, which starts the battle.</summary>
    void PrepareBattleDone(Payload team);

    /// <summary>The pick phase broke up: the page the player goes back to, and why.</summary>
    void PrepareBattleBroke(string textId, bool hasLeader);

    /// <summary>The pick phase broke up for good: why, and then the battle top page.</summary>
    void PrepareBattleBrokeForGood(string textId);
}
