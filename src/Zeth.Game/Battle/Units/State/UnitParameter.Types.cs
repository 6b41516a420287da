using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;

namespace Zeth.Game.Battle.Units.State;

public sealed partial class UnitParameter
{
    /// <summary>What a unit is doing.</summary>
    public enum unitState
    {
        /// <summary>Not in play: in its pool, or making an entrance during which it cannot be hit.</summary>
        STATE_INACTIVE,
        STATE_BIRTH,
        STATE_IDLE,
        STATE_IDLE_ACT,
        STATE_MOVE,
        STATE_BASIC_ATTACK,

        /// <summary>Using a skill.</summary>
        STATE_ATTACK,
        STATE_SKILL_MOVE,
        STATE_DEAD,

        /// <summary>Channelling the return to base.</summary>
        STATE_RESPAWN,

        /// <summary>Reviving in place.</summary>
        STATE_REVIVE,
    }

    /// <summary>One buff or debuff on one stat, under the sequence id of the special state that put it there.</summary>
    public record struct BuffParamStackStruct(int seqId, float value, bool isPercent, ParameterCalcMethod calcMethod);

    /// <summary>The cool-down of one skill motion in seconds, indexed by level - 1.</summary>
    public record struct skillCTDataStruct(int motion_type, float[] ctdata);

    /// <summary>The kinds of unit that a slot's skill may hit: bit n for <see cref="CharacterType"/> n.</summary>
    public record struct skillTargetTypesStruct(int skillPalletId, int TargetFlags);

    /// <summary>A special-state id, and how holding it decides whether a unit is a valid target.</summary>
    public record struct skillEffectiveSpecialStateIdStruct(int key, SkillEffectiveValidType value);

    /// <summary>The special-state rules of the slot <paramref name="key"/>.</summary>
    public record struct skillEffectiveSpecialStateStruct(
        int key,
        bool lineDraw,
        List<skillEffectiveSpecialStateIdStruct> value
    );

    /// <summary>The position, kind, view id and character id of an enemy in sight.</summary>
    public record struct nearestEnemyUnitsPosStruct(Vector3 key, CharacterType value, int id, int characterId);

    /// <summary>One hit taken: the attacker's view id, the battle time and the damage.</summary>
    public record struct recentAttackerDicStruct(int key, float value, float damage);

    /// <summary>The force stones that one champion gets from a kill.</summary>
    public record struct charactersGettingStoneStruct(int id, int count, int sourceId = 0);

    /// <summary>A unit that a search found, and its distance.</summary>
    public record struct charactersTmpStruct(Unit Key, float Value);

    /// <summary>A player's score.</summary>
    public record struct PlayerInfomationStruct(int killCount, int deathCount, int assistCount);
}
