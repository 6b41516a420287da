namespace Zeth.Game.MasterData.Stages;

/// <summary>Which battles between players climb the trophy ladder, for the server that counts and the game that shows.</summary>
public static class TrophyLadder
{
    /// <summary>
    /// A free battle is the players' own match and climbs no ladder, nor does a battle of no known kind; every other
    /// kind does.
    /// </summary>
    public static bool Counts(MultiBattleType type) =>
        type is not (MultiBattleType.MultiBattleTypeFreeBattle or MultiBattleType.MultiBattleTypeRankNone);
}
