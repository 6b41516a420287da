namespace Zeth.Game.MasterData.Characters;

/// <summary>The kinds of unit.</summary>
public enum CharacterType : byte
{
    /// <summary>A pawn.</summary>
    CharacterTypeMinion = 0,
    CharacterTypeChampion = 1,
    CharacterTypeTower = 2,
    CharacterTypeCore = 3,
    CharacterTypeStartAI = 4,

    /// <summary>A neutral monster or a summoned pet.</summary>
    CharacterTypeMonster = 5,
    CharacterTypeObstacle = 6,
    CharacterTypeAll = 7,
    CharacterTypeNum = 8,
}
