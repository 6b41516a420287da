/*
 * Fills the board that closes a one-on-one battle from the outcome held by VesselManager, and
 * leads on from it. Present runs ResultSet, which shows one of three outcome banners, fills the
 * halves, requests the friend list and then clears the battle's values from the shared store.
 * Later steps therefore rely on what the board keeps: the active banner tells the leaving code how
 * the battle ended, and enemyId serves MarkFriend and ApplyFriend.
 */
using System.Globalization;
using Zeth.Game.AppServer.Jobs.Friends;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Achievements;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.BattleView.Staging.Results;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.BattleResults.OneOnOne;

/// <summary>The board that closes a one-on-one battle: both players side by side, the trophies, and the way on.</summary>
public sealed partial class HomeResultContentOneOnOne : HomeContent, IBattleResultBoard, ITrophyBoard
{
    public const string Path = "UI/Home/Result/ResultContentOneOnOne";
    /// <summary>
    /// The part after the semicolon formats negative numbers and replaces the minus sign: 57 gives
    /// 0057, 0 gives 0000 and -12 gives [0012].
    /// </summary>
    const string TrophyFormat = "0000;[0000]";

    static readonly Color GreyOut = new(0.5f, 0.5f, 0.5f, 1);

    public required Widget victory { get; init; }
    public required Widget lose { get; init; }
    public required Widget draw { get; init; }
    public required ResultSide mine { get; init; }
    public required ResultSide enemy { get; init; }
    public required Button goApplyFriend { get; init; }
    public required Label goApplyFriendText { get; init; }
    public required Widget friend { get; init; }
    public required Color[] blue { get; init; }
    public required Color[] red { get; init; }
    public required Sprite?[] teamImage { get; init; }
    public required Label battleResultText { get; init; }
    public required Label trophy { get; init; }
    public required Widget loadObject { get; init; }
    public required Widget CPUButton { get; init; }
    public required Widget ApplyButton { get; init; }
    public required Button _nextButton { get; init; }

    public int myId { get; private set; }
    public int enemyId { get; private set; }
    public Action<Action>? achieveAction { get; private set; }

    static VesselHomeSceneParameter Outcome => VesselManager.vesselHomeSceneParameter;
    static VesselChallengeGameModeData Mode => VesselManager.challengeGameModeData;

    bool IBattleResultBoard.NeedsFriends => false;

    /// <summary>
    /// The list passed in is not used, because MarkFriend reads the manager's list after the
    /// board's own request has succeeded.
    /// </summary>
    void IBattleResultBoard.Present(List<int> friendIds) => ResultSet();

    /// <summary>The trophies held; written again when the server's answer on the battle brings the new total.</summary>
    public void Settrophy() =>
        trophy.Text = TrophyText(
            AchievementUtil.GetNext(AchievementType.AchievementTypeOneOnOneTotalCount).currentCount
        );

    /// <summary>The trophy count as the board writes it: four digits at least, a debt in brackets.</summary>
    public static string TrophyText(int count) => count.ToString(TrophyFormat, CultureInfo.InvariantCulture);

    /// <summary>
    /// Call it once for a battle. It resets the flags it reads, so a second call would find neither
    /// a draw nor a victory and show the defeat.
    /// </summary>
    public void ResultSet()
    {
        // A draw is tested before the victory flag here and in the text below, so the banner and
        // the text agree.
        var shown =
            Outcome.battleResultDraw ? draw
            : Outcome.battleResultVictory ? victory
            : lose;
        shown.Active = true;
        battleResultText.Text = GetMessageText(
            Outcome.battleResultDraw ? TextId.BATTLE_RESULT_TIMEUP
            : Outcome.battleResultVictory ? TextId.BATTLE_RESULT_YOU_WIN
            : TextId.BATTLE_RESULT_YOU_LOSE
        );

        var own = Outcome.myBattleResultParam;
        myId = own.viewerId;
        mine.Fill(own, ColorsOf(own.team), ResultSide.EmblemOf(own.team, teamImage));
        // A duel that lost its opponent's record still shows the player's own half.
        bool againstComputer = Mode.isCpuBattle;
        // The pattern matches a list of one or more entries and takes the first. An empty list
        // leaves enemyId as it was.
        if (Outcome.battleResultParamList is [var other, ..])
        {
            enemyId = other.viewerId;
            enemy.Fill(other, ColorsOf(other.team), ResultSide.EmblemOf(other.team, teamImage));
            // Either source is enough: the battle mode or the opponent's own record.
            againstComputer |= other.isComputer;
        }

        // Sent after enemyId is set, since MarkFriend compares that field. The callback does not
        // need the opponent's record, which is cleared below.
        NetworkJobManager.Send(
            new FriendViewerIdsNetworkJob { CallbackOnSuccess = _ => MarkFriend() },
            showConnectingOverlay: true
        );
        // The store may be cleared only here, after the banner, the text and both halves have been
        // taken from it.
        Outcome.myBattleResultParam = new();
        Outcome.battleResultParamList.Clear();
        Outcome.battleResultDraw = Outcome.battleResultBlueTowerDestroy = false;
        Outcome.battleResultRedTowerDestroy = Outcome.battleResultVictory = false;

        Settrophy();
        if (!againstComputer)
            return;
        // The computer's chip takes the place of the friend area, and the button inside that area
        // is disabled as well.
        CPUButton.Active = true;
        ApplyButton.Active = false;
        ApllyFriendGrayOut();
    }

    /// <summary>
    /// Any team but blue gets the red colours, the same split as in ResultSide.EmblemOf, so plates
    /// and emblem match.
    /// </summary>
    Color[] ColorsOf(TeamType team) => team == TeamType.TeamTypeBlue ? blue : red;

    void MarkFriend()
    {
        // For an opponent who is not in the list, the button to apply stays as it is.
        if (!VesselManager.friendIDList.Contains(enemyId))
            return;
        goApplyFriend.Active = false;
        friend.Active = true;
    }

    public void LoadEndAction()
    {
        // The check lets this be called again after the loading panel has been destroyed.
        if (!loadObject.IsGone)
            loadObject.Destroy();
    }

    public void ApplyFriend() => FriendApplication.Send(enemyId, ApllyFriendGrayOut);

    /// <summary>
    /// Serves both as the callback of a friend application and as the lock for a computer opponent.
    /// </summary>
    public void ApllyFriendGrayOut()
    {
        goApplyFriend.Color = goApplyFriendText.Color = GreyOut;
        goApplyFriend.Interactable = false;
    }

    /// <summary>The board has no player rows, so no row asks for a friend.</summary>
    public void CallBackApplyFriend(BattleResultPlayerUnit unit) { }
}
