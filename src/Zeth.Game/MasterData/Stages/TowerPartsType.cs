namespace Zeth.Game.MasterData.Stages;

/// <summary>The visual parts of a tower; all but the base turn towards the tower's target.</summary>
public enum TowerPartsType
{
    TowerPartsTypeBase = 0,
    TowerPartsTypeCube1 = 1,
    TowerPartsTypeCube2 = 2,
    TowerPartsTypeCube3 = 3,
    TowerPartsTypeFigureHead = 4,
    TowerPartsTypePole = 5,
}
