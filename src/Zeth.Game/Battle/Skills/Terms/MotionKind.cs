/*
 * Names a few motion types as constants, so that they can stand in switch arms and patterns.
 */
using Zeth.Game.MasterData.Motions;
using static Zeth.Game.MasterData.Motions.CharacterMotionType;

namespace Zeth.Game.Battle.Skills.Terms;

/// <summary>Short names for the motion types that playback treats apart.</summary>
public static class MotionKind
{
    /// <summary>
    /// A literal 0 converts to any enum type, so this needs no cast.
    /// </summary>
    public const CharacterMotionType ExtraAction = 0;
    public const CharacterMotionType Idle = CharacterMotionType0100待機;
    public const CharacterMotionType IdleAct = CharacterMotionType0200待機アクション;
    public const CharacterMotionType Run = CharacterMotionType0300走り;
    public const CharacterMotionType BasicAttack = CharacterMotionType0600通常攻撃;
}
