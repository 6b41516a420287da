namespace Zeth.Game.MasterData.Stages;

/// <summary>A tower's place in its lane; a higher one stands further from its own core.</summary>
public enum TowerPositionType : byte
{
    TowerPositionTypeNone,
    TowerPositionTypeFirst,
    TowerPositionTypeSecond,
    TowerPositionTypeThird,
    TowerPositionTypeFourth,
    TowerPositionTypeNum,
    TowerPositionTypeMax = TowerPositionTypeFourth,
}
