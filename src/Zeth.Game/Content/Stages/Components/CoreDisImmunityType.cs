using Zeth.Game.Content.Authoring;

namespace Zeth.Game.Content.Stages.Components;

/// <summary>When a core loses its immunity.</summary>
// csharpier-ignore
public enum CoreDisImmunityType
{
    [Term("afterAllTowers")]
    DisImmunityTypeAllCoreTowerBreak,

    [Term("afterAnyTower")]
    DisImmunityTypeAnyCoreTowerBreak,

    [Term("always")]
    DisImmunityTypeAlways,
}
