namespace Zeth.Game.Content.Stages.Components;

/// <summary>When a core loses its immunity.</summary>
public enum CoreDisImmunityType
{
    DisImmunityTypeAllCoreTowerBreak,
    DisImmunityTypeAnyCoreTowerBreak,
    DisImmunityTypeAlways,
}
