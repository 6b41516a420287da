/*
 * Names the values of an achievement row's type column. AchievementTable casts a member to int and
 * looks rows up by it, so renumbering one without the table data would fetch another kind's steps
 * or none.
 */
namespace Zeth.Game.MasterData.Rewards;

/// <summary>What an achievement counts.</summary>
public enum AchievementType
{
    AchievementTypeNone = 0,
    AchievementTypeFirstBattle = 1,
    AchievementTypeWinCount = 2,
    AchievementTypeLoseCount = 3,
    AchievementTypeOneOnOneTotalCount = 4,
    AchievementTypeOneOnOneWinCount = 5,
    AchievementTypeOneOnOneLoseCount = 6,
    AchievementTypeNomalTotalCount = 7,
    AchievementTypeNomalWinCount = 8,
    AchievementTypeNomalLoseCount = 9,
    AchievementTypeOneOnOneCount = 10,
    AchievementTypeNomalCount = 11,
    AchievementTypeThreeOnThreeTotalCount = 12,
    AchievementTypeThreeOnThreeWinCount = 13,
    AchievementTypeThreeOnThreeLoseCount = 14,
    AchievementTypeThreeOnThreeCount = 15,
}
