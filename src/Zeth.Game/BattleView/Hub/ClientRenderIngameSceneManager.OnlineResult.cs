/*
 * Fetches the result of an online battle once the server has it. GetMultiUserInfo asks for the
 * player's status at a steady pace until TakeUserStatus sees the battle finished; that sends one
 * request for the result, and TakeBattleResult stores the reply and lets the result board go on.
 * TakeResultData does the storing: trophies, win count, rookie flag and the raw response.
 */
using Zeth.Game.AppServer.Jobs.Battles;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleView.Staging.Results;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleView.Hub;

// After an online battle: waiting for the server to hold the result, and taking the player's share of it.
public sealed partial class ClientRenderIngameSceneManager
{
    const float ResultPollSeconds = 1;
    const int TrophyAchievement = (int)AchievementType.AchievementTypeOneOnOneTotalCount;
    /// <summary>
    /// The highest trophy count so far; TakeTrophies touches it only when a new count is greater.
    /// </summary>
    const int BestTrophyAchievement = (int)AchievementType.AchievementTypeOneOnOneCount;

    static readonly (int Trophies, string Name, int Point)[] trophyEvents =
    [
        (10, "obtain_trophy_10", 10935),
        (100, "obtain_trophy_100", 10938),
        (500, "obtain_trophy_500", 10937),
    ];

    static readonly Dictionary<MultiBattleType, (string Name, int Point)> winEvents = new()
    {
        [MultiBattleType.MultiBattleTypeOneOnOneBattle] = ("win_one_on_one", 10933),
        [MultiBattleType.MultiBattleTypeNormalBattle] = ("win_five_on_five", 10932),
    };

    /// <summary>
    /// Ends the polling, and also turns away replies to polls that were still under way when the
    /// finished status came.
    /// </summary>
    bool isReultDone;

    void MultiGetMultiUserInfoOnsuccess()
    {
        if (RealtimeMultiPlayManager.Instance.IsMultiMode())
            NetworkJobManager.Send(new UserBattleResultNetworkJob { CallbackOnSuccess = TakeBattleResult });
    }

    void TakeBattleResult(ResponseData response)
    {
        // Stored before the board is called, so that the board finds the new values in place.
        TakeResultData(response);
        (battleResultBoard as ITrophyBoard)?.Settrophy();
        battleResultBoard?.LoadEndAction();
    }

    internal static void TakeResultData(ResponseData response)
    {
        // The trophy and win fields are read only for battle types that count on the ladder.
        if (TrophyLadder.Counts(Mode.GetMultBattleType()))
        {
            TakeTrophies(response.data["rate_normal"].Int);
            if (response.data.Has("win_count"))
                TakeWinCount(response.data["win_count"].Int);
        }
        Outcome.resultAchivementData = response;
        if (response.data.Has("is_rookie"))
            VesselManager.userData.is_rookie = response.data["is_rookie"].Int;
    }

    static void TakeTrophies(int trophies)
    {
        var achievements = VesselManager.achievementData;
        // Taken before the count changes, so that previousNum keeps the trophies from before this
        // battle.
        Mode.previousNum = achievements.Get(TrophyAchievement)?.count ?? 0;
        achievements.Increment(TrophyAchievement, trophies);
        // An equal count is no new best, and ends here without events.
        if (trophies <= (achievements.Get(BestTrophyAchievement)?.count ?? 0))
            return;

        // Each threshold reached sends its event: a new best of 120 sends those for 10 and 100,
        // but not 500.
        foreach (var (_, name, point) in trophyEvents.Where(reached => trophies >= reached.Trophies))
            NetworkJobManager.TrackEvent(name, point);
        if (winEvents.TryGetValue(Mode.GetMultBattleType(), out var win))
            NetworkJobManager.TrackEvent(win.Name, win.Point);
        achievements.Increment(BestTrophyAchievement, trophies);
    }

    static void TakeWinCount(int wins)
    {
        var battle = new battle_masterTable();
        // The battle's master row decides which achievement the wins count toward.
        MasterDataAccessor.GetBattleMasterTable().Get(Mode.battleMasterId, ref battle);
        VesselManager.achievementData.UpdateCount((int)battle.win_count_achievement_type, wins);
    }

    IEnumerator<Wait> GetMultiUserInfo()
    {
        // The loop does not wait for replies: if the first takes 2.5 seconds, two more polls are
        // already out by then.
        for (isReultDone = false; !isReultDone; )
        {
            yield return Wait.Seconds(ResultPollSeconds);
            NetworkJobManager.Send(new MultiGetMultiUserInfoNetworkJob { CallbackOnSuccess = TakeUserStatus });
        }
    }

    void TakeUserStatus(ResponseData response)
    {
        // A reply without a status reads as 0.
        if (isReultDone || response.data["user_status"].Or(0) != UserMultiStatus.BattleFinished)
            return;
        isReultDone = true;
        MultiGetMultiUserInfoOnsuccess();
    }
}
