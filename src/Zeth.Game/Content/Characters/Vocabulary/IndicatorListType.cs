namespace Zeth.Game.Content.Characters.Vocabulary;

/// <summary>The preset lists of aiming indicators.</summary>
public enum IndicatorListType
{
    none,
}
