/*
 * Lists the places where a hit area can appear, some fixed when the skill is cast and others taken
 * when the area is created.
 */
using Zeth.Game.Content.Authoring;

namespace Zeth.Game.Content.Characters.Vocabulary;

/// <summary>Where a hit area is created.</summary>
// csharpier-ignore
public enum PlayStartLocationType
{
    [Term("caster")]
    PlayStartLocationType0001自分がいる場所に生成,

    [Term("targetAtCast")]
    PlayStartLocationType0002発動時ターゲットがいた場所に生成,

    /// <summary>
    /// Falls back to the caster's place when there is no option point, which the term leaves out.
    /// </summary>
    [Term("optionPoint")]
    PlayStartLocationType0003オプションポイントか無ければ自分がいる場所に生成,

    [Term("previousEnd")]
    PlayStartLocationType0004前のあたり判定が終わった場所に生成,

    [Term("target")]
    PlayStartLocationType0005あたり判定生成時に敵がいる場所,

    [Term("aheadOfCaster")]
    PlayStartLocationType0006角度反映したRangeメートル先の地点,

    [Term("aheadOfCastPoint")]
    PlayStartLocationType0007発動地点から角度反映したRangeメートル先の地点,

    [Term("castPoint")]
    PlayStartLocationType0008発動時自分がいた場所に生成,
}
