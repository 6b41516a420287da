/*
 * Words a battle's type for log lines, with both overloads going through one switch.
 */
using Zeth.Game.MasterData.Stages;

namespace Zeth.Server.Matching;

/// <summary>The names of the battle modes in the server's log.</summary>
static class BattleModes
{
    /// <summary>
    /// A type without its own case yields its number rather than an exception, so logging cannot
    /// fail on it.
    /// </summary>
    public static string NameOf(MultiBattleType type) =>
        type switch
        {
            MultiBattleType.MultiBattleTypeNormalBattle => "five against five",
            MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle => "three against three",
            MultiBattleType.MultiBattleTypeOneOnOneBattle => "one-on-one",
            MultiBattleType.MultiBattleTypeFreeBattle => "free battle",
            MultiBattleType.MultiBattleTypeRankBattle => "ranked battle",
            _ => $"battle type {(int)type}",
        };

    /// <summary>
    /// The cast checks no range: a number the enum lacks still gets the numbered fallback.
    /// </summary>
    public static string NameOf(int battleType) => NameOf((MultiBattleType)battleType);
}
