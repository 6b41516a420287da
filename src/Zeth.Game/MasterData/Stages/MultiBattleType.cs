/*
 * Numbers the battle kinds as the type column of battle rows stores them; BattleMasterTable casts
 * that column without a lookup.
 */
namespace Zeth.Game.MasterData.Stages;

/// <summary>The kinds of battle between players.</summary>
public enum MultiBattleType : byte
{
    MultiBattleTypeRankNone = 0,
    MultiBattleTypeRankBattle = 1,
    MultiBattleTypeNormalBattle = 2,
    MultiBattleTypeFreeBattle = 3,
    MultiBattleTypeEventPVEBattle = 4,
    MultiBattleTypeEventGVGBattle = 5,
    MultiBattleTypeOneOnOneBattle = 6,
    MultiBattleTypeNormalThreeOnThreeBattle = 7,
}
