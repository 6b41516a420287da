/*
 * Gives short constant names to the values of an attack's playStartLocationType.
 */
using Zeth.Game.Content.Characters.Vocabulary;
using static Zeth.Game.Content.Characters.Vocabulary.PlayStartLocationType;

namespace Zeth.Game.Battle.Skills.Terms;

/// <summary>Where a collider is created, in the words of the champions' files.</summary>
public static class StartAt
{
    public const PlayStartLocationType Caster = PlayStartLocationType0001自分がいる場所に生成;
    public const PlayStartLocationType TargetAtCast = PlayStartLocationType0002発動時ターゲットがいた場所に生成;
    /// <summary>
    /// By its value's name, this falls back to the caster's place when there is no option point.
    /// </summary>
    public const PlayStartLocationType OptionPoint =
        PlayStartLocationType0003オプションポイントか無ければ自分がいる場所に生成;
    public const PlayStartLocationType PreviousEnd = PlayStartLocationType0004前のあたり判定が終わった場所に生成;
    /// <summary>
    /// Looks at the enemy when the collider is created, whereas TargetAtCast keeps the place from
    /// the cast.
    /// </summary>
    public const PlayStartLocationType Target = PlayStartLocationType0005あたり判定生成時に敵がいる場所;
    public const PlayStartLocationType AheadOfCaster = PlayStartLocationType0006角度反映したRangeメートル先の地点;
    public const PlayStartLocationType AheadOfCastPoint =
        PlayStartLocationType0007発動地点から角度反映したRangeメートル先の地点;
    public const PlayStartLocationType CastPoint = PlayStartLocationType0008発動時自分がいた場所に生成;
}
