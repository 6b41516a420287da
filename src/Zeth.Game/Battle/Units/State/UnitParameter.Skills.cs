using Zeth.Game.Battle.World.Movement;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Skills.Modifiers;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Battle.Units.State;

// The four skill slots: slot 0 is the basic attack.
public sealed partial class UnitParameter
{
    const int Slots = GlobalConstPVP.skillPalletNum;

    public readonly CharacterMotionType[] skillPalletSets = new CharacterMotionType[Slots];
    public readonly int[] skillIds = new int[Slots];
    public readonly float[] skillSearchRange = new float[Slots];
    public readonly skillTargetTypesStruct[] skillTargetTypes = new skillTargetTypesStruct[Slots];
    public readonly bool[] skillIsObjectTargetable = new bool[Slots];

    /// <summary>The skill moves its caster, so a snare forbids it.</summary>
    public readonly bool[] isSnareActivateSkillIds = new bool[Slots];
    public readonly List<skillEffectiveSpecialStateStruct> skillEffectiveSpecialState = [];

    /// <summary>When each cool-down ends.</summary>
    public readonly float[] skillCTIngameTime = new float[Slots];

    /// <summary>The length of the cool-down that each slot started last.</summary>
    public readonly float[] skillCTMax = new float[Slots];
    public readonly List<skillCTDataStruct> skillCTData = [];

    /// <summary>The arrays of <see cref="skillCTData"/>, kept from one life of a pooled unit to the next.</summary>
    internal readonly List<float[]> coolDownRows = [];

    public readonly int[] skillAmmo = new int[Slots];

    /// <summary>0 for a skill without charges.</summary>
    public readonly int[] skillAmmoMax = new int[Slots];

    /// <summary>When the charges that are left lapse, or 0.</summary>
    public readonly float[] skillAmmoTimeLimit = new float[Slots];
    public readonly character_skill_ammoTable[] skillAmmoMaster = new character_skill_ammoTable[Slots];

    public readonly int[] skillLearnLevel = new int[Slots];
    public readonly bool[] lockSkillByLearnLevel = new bool[Slots];

    /// <summary>No unit in range meets the slot's special-state rules.</summary>
    public readonly bool[] lockSkillByEffectiveSpecialState = new bool[Slots];

    /// <summary>The local player's running skill cannot be cancelled yet.</summary>
    public bool isLockInput;

    /// <summary>Set when a skill is ordered, until the unit may attack again.</summary>
    public bool isLockSkillInputInterval;

    /// <summary>For whatever reason, no skill can be used at this moment.</summary>
    public bool isLockSkillAllAspect;
    public bool isLockSkillLockMovementType;

    // The pause of automatic attacks after a skill, and the seconds that are left of it.
    public bool isLockAutoAttack;
    public float isLockAutoAttackTime;

    public NullableVector3 skillOptionPosition;
    public int solmPowerId;
    public bool isSolmPowerUsed;

    void CleanSkills()
    {
        Array.Clear(skillPalletSets);
        Array.Clear(skillIds);
        Array.Clear(skillSearchRange);
        Array.Clear(skillTargetTypes);
        Array.Clear(skillIsObjectTargetable);
        Array.Clear(isSnareActivateSkillIds);
        Array.Clear(skillCTIngameTime);
        Array.Clear(skillCTMax);
        Array.Clear(skillAmmo);
        Array.Clear(skillAmmoMax);
        Array.Clear(skillAmmoTimeLimit);
        Array.Clear(skillAmmoMaster);
        Array.Clear(skillLearnLevel);
        Array.Clear(lockSkillByLearnLevel);
        Array.Clear(lockSkillByEffectiveSpecialState);
        skillEffectiveSpecialState.Clear();
        skillCTData.Clear();
        isLockInput = isLockSkillInputInterval = isLockSkillAllAspect = isLockSkillLockMovementType = false;
        isLockAutoAttack = isSolmPowerUsed = false;
        isLockAutoAttackTime = 0;
        skillOptionPosition = default;
        solmPowerId = 0;
    }
}
