using Zeth.Game.Content.Authoring;

namespace Zeth.Game.Content.Characters.Vocabulary;

/// <summary>Where an aiming indicator is anchored.</summary>
// csharpier-ignore
public enum IndicatorControlPointType
{
    [Term("caster")]
    IndicatorControlPointType0001自キャラ,

    [Term("target")]
    IndicatorControlPointType0002ターゲット,
}
