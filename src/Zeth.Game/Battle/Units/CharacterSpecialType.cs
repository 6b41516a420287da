namespace Zeth.Game.Battle.Units;

/// <summary>The characters that have rules of their own: the special type of all_character_data.</summary>
public enum CharacterSpecialType
{
    None = 0,
    Dragon = 1,
    Baron = 2,

    /// <summary>A pet that passes for its summoner.</summary>
    Illusion = 3,
}
