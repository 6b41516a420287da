namespace Zeth.Game.MasterData.Opponents;

/// <summary>When a pawn's or monster's level catches up with battle time.</summary>
public enum NpcReinforceFlag
{
    NpcReinforceFlagNone = 0,
    NpcReinforceFlagOnlyWhenSpawn = 1,
    NpcReinforceFlagAlways = 2,
}
