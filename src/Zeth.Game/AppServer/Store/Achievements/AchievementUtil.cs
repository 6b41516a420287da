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
        achievementData = new() { currentCount = VesselManager.achievementData.Get((int)achievementType)?.count ?? 0 };
        achievementTableList.Clear();
        MasterDataAccessor.GetAchievementTable().GetList(achievementType, achievementTableList);
        var presentSetsTable = new present_setsTable();
        foreach (var row in achievementTableList)
        {
            if (!MasterDataAccessor.GetPresentSetsMasterTable().Get(row.present_set_id, ref presentSetsTable))
                continue;
            bool isAbove = row.count > achievementData.currentCount;
            if (!isAbove || (achievementData.nextCount != 0 && row.count >= achievementData.nextCount))
                continue;
            achievementData.nextCount = row.count;
            achievementData.nextRewardType = presentSetsTable.type;
            achievementData.nextRewardId = presentSetsTable.object_id;
            achievementData.nextRewardNum = presentSetsTable.num;
        }
        return achievementData;
    }
}
