using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Rewards;

namespace Zeth.Game.AppServer.Store.Achievements;

/// <summary>Where the player stands on a ladder of counted rewards; every call overwrites the one shared answer.</summary>
public static class AchievementUtil
{
    /// <summary>The answer of the last call, read by its caller right after it.</summary>
    public sealed class AchievementData
    {
        public int currentCount;

        /// <summary>The count of the next reward; 0 when every reward has been reached.</summary>
        public int nextCount;

        /// <summary>A <see cref="PRESENT_TYPE"/>; 0 for no next reward.</summary>
        public int nextRewardType;
        public int nextRewardId;
        public int nextRewardNum;
    }

    public static AchievementData achievementData { get; private set; } = new();

    static readonly List<achievementTable> achievementTableList = [];

    static AchievementUtil() => Statics.ResetWith(() => achievementData = new());

    /// <summary>The player's count of the type and the reward of the lowest step above it (the first of equal steps).</summary>
    public static AchievementData GetNext(AchievementType achievementType)
    {
        int count = StoredCount(achievementType);
        Reset(achievementType, count);
        Lowest(above: count);
        return achievementData;
    }

    /// <summary>The same answer: the kinds of reward do not narrow it.</summary>
    public static AchievementData GetNext(AchievementType achievementType, List<PRESENT_TYPE> presentType) =>
        GetNext(achievementType);

    public static AchievementData GetNext(AchievementType achievementType, PRESENT_TYPE presentType) =>
        GetNext(achievementType, presentType == PRESENT_TYPE.None ? [] : [presentType]);

    /// <summary>
    /// After a battle: without a reward, the next step above the stored count; with one, the last step (in file order)
    /// at or below it, whose reward kind is told only when the battle passed it.
    /// </summary>
    public static AchievementData GetNow(AchievementType achievementType, int nowCount, bool getAchive)
    {
        int stored = StoredCount(achievementType);
        Reset(achievementType, nowCount);
        if (!getAchive)
        {
            Lowest(above: stored);
            return achievementData;
        }
        int previous = VesselManager.challengeGameModeData.previousNum;
        foreach (var (row, set) in Rows())
        {
            if (row.count > stored)
                continue;
            (achievementData.nextCount, achievementData.nextRewardId, achievementData.nextRewardNum) = (
                row.count,
                set.object_id,
                set.num
            );
            if (row.count > previous)
                achievementData.nextRewardType = set.type;
        }
        return achievementData;
    }

    public static AchievementData GetNow(
        AchievementType achievementType,
        List<PRESENT_TYPE> presentType,
        int nowCount,
        bool getAchive
    ) => GetNow(achievementType, nowCount, getAchive);

    /// <summary>The last step in file order below the player's count; no reward is told.</summary>
    public static AchievementData GetNextScore(AchievementType achievementType, List<PRESENT_TYPE> presentType)
    {
        int count = StoredCount(achievementType);
        Reset(achievementType, count);
        foreach (var (row, _) in Rows())
            if (row.count < count)
                achievementData.nextCount = row.count;
        return achievementData;
    }

    public static AchievementData GetNextAchievement(AchievementType achievementType) =>
        GetNextScore(achievementType, []);

    static int StoredCount(AchievementType type) => VesselManager.achievementData.Get((int)type)?.count ?? 0;

    static void Reset(AchievementType type, int currentCount)
    {
        achievementData = new() { currentCount = currentCount };
        achievementTableList.Clear();
        MasterDataAccessor.GetAchievementTable().GetList(type, achievementTableList);
    }

    /// <summary>The rows whose present set exists, with its first row.</summary>
    static IEnumerable<(achievementTable Row, present_setsTable Set)> Rows()
    {
        foreach (var row in achievementTableList)
        {
            var set = new present_setsTable();
            if (MasterDataAccessor.GetPresentSetsMasterTable().Get(row.present_set_id, ref set))
                yield return (row, set);
        }
    }

    /// <summary>Fills the answer from the lowest step above a count; of equal steps the first in file order.</summary>
    static void Lowest(int above)
    {
        foreach (var (row, set) in Rows())
        {
            if (row.count <= above || (achievementData.nextCount != 0 && row.count >= achievementData.nextCount))
                continue;
            achievementData.nextCount = row.count;
            achievementData.nextRewardType = set.type;
            achievementData.nextRewardId = set.object_id;
            achievementData.nextRewardNum = set.num;
        }
    }
}
