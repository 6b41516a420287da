/*
 * Gives other code a method for reading or writing the record's combat, skill, growth and identity
 * values. Bodies are a single read or write of one field or array element, with no range check, no
 * event and no update of related fields, so a caller that changes one value must keep its
 * companions in step. Getters that return a list or array hand out the record's own object, not a
 * copy. The clean methods empty those objects in place, so a reference kept by a caller sees them
 * emptied too.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Units.State;

// The accessors through which the AI, the event channel and the view reach the record.
public sealed partial class UnitParameter
{
    /// <summary>
    /// Changes the state alone: targets, skills and the counters in CCCount stay as they were, and
    /// no transition is refused.
    /// </summary>
    public void SetState(unitState value) => state = value;

    public SceneObject? GetAttackTarget() => attackTarget;

    /// <summary>
    /// Null drops the target. Neither preAttackTarget nor isManualTarget follows, so a caller that
    /// needs them changed must set them itself.
    /// </summary>
    public void SetAttackTarget(SceneObject? value) => attackTarget = value;

    public SceneObject? GetPreAttackTarget() => preAttackTarget;

    public void SetPreAttackTarget(SceneObject? value) => preAttackTarget = value;

    public void SetAttackSkill(int value) => attackSkill = value;

    public int GetPreAttackSkill() => preAttackSkill;

    public void SetPreAttackSkill(int value) => preAttackSkill = value;

    public bool GetIsManualTarget() => isManualTarget;

    public void SetLastAttackToEmitterTransactionId(long value) => lastAttackToEmitterTransactionId = value;

    /// <summary>
    /// The live list, which CleanAction clears; copy the entries if they must outlast the unit's
    /// current life.
    /// </summary>
    public List<nearestEnemyUnitsPosStruct> GetNearestEnemyUnitsPos() => nearestEnemyUnitsPos;

    public bool GetSkillMoveOKFlag() => skillMoveOKFlag;

    public void SetSkillMoveOKFlag(bool value) => skillMoveOKFlag = value;

    public bool GetIsManualMove() => isManualMove;

    public void SetIsManualMove(bool value) => isManualMove = value;

    public void SetIsAiMove(bool value) => isAiMove = value;

    public float GetLastInputMoveTime() => lastInputMoveTime;

    /// <summary>
    /// The team is the array index, so it must lie from 0 to TeamTypeNum - 1; TeamTypeNum itself is
    /// out of range and throws.
    /// </summary>
    public float GetJumpOutFromFogTime(TeamType of) => jumpOutFromFogTimeArray[(int)of];

    public void SetJumpOutFromFogTime(TeamType of, float value) => jumpOutFromFogTimeArray[(int)of] = value;

    public float GetAutoAttackAnimationLength() => autoAttackAnimationLength;

    public float GetCrossFadeBuffer() => crossFadeBuffer;

    public bool GetUpdateRespawnFlag() => updateRespawnFlag;

    public float GetLastRespawnTime() => lastRespawnTime;

    public List<SpecialStateStructure.SpecialStateData> GetSpecialStatesCue() => SpecialStatesCue;

    public float GetOutOfCombatTime() => outOfCombatTime;

    public void SetNoAttackTargetTime(float value) => noAttackTargetTime = value;

    public List<int> GetOnHitSkillIdList() => onHitSkillIdList;

    public float GetRebirthTime() => rebirthTime;

    /// <summary>
    /// Returns a copy of a struct, so changing the result leaves the unit's score untouched.
    /// </summary>
    public PlayerInfomationStruct GetPlayerInfomation() => playerInfomation;

    public int GetLevel() => level;

    public int GetReferenceLevel() => referenceLevel;

    public int GetForceStone() => forceStone;

    public int GetTotalGetForceStone() => totalGetForceStone;

    public int GetNextForceStone() => nextForceStone;

    public int[] GetEquipments() => equipments;

    /// <summary>
    /// When the slot comes from GetEquipmentsIndexByEquipmentId, compare the id read here with the
    /// one sought, because that method answers 0 both for a match in slot 0 and for no match.
    /// </summary>
    public int GetEquipments(int slot) => equipments[slot];

    public int[] GetEquipmentStep() => equipmentStep;

    public int GetEquipmentStep(int slot) => equipmentStep[slot];

    /// <summary>
    /// SetReferenceEquipmentStep copies into this same array, so a reference obtained earlier shows
    /// the newer steps.
    /// </summary>
    public int[] GetReferenceEquipmentStep() => referenceEquipmentStep;

    public int GetReferenceEquipmentStep(int slot) => referenceEquipmentStep[slot];

    public void SetIsAutoLiberation(bool value) => IsAutoLiberation = value;

    public CharacterMotionType GetSkillPalletSets(int slot) => skillPalletSets[slot];

    public int GetSkillIds(int slot) => skillIds[slot];

    public float GetSkillSearchRange(int slot) => skillSearchRange[slot];

    /// <summary>
    /// Test kind n with TargetFlags &amp; (1 &lt;&lt; n): flags of 5, binary 101, accept kinds 0
    /// and 2 but not 1.
    /// </summary>
    public skillTargetTypesStruct GetSkillTargetTypes(int slot) => skillTargetTypes[slot];

    public bool GetIsSnareActivateSkillId(int slot) => isSnareActivateSkillIds[slot];

    /// <summary>
    /// A point in time, not a remainder: a cool-down of 6 seconds begun at 40 is held as 46.
    /// </summary>
    public float GetSkillCTIngameTime(int slot) => skillCTIngameTime[slot];

    /// <summary>
    /// Moves only the end of the cool-down; skillCTMax, the full length, has to be written
    /// separately when a new one starts.
    /// </summary>
    public void SetSkillCTIngameTime(int slot, float value) => skillCTIngameTime[slot] = value;

    /// <summary>
    /// A 0 is ambiguous: the charges may be spent, or the skill may have none, which
    /// GetSkillAmmoMax tells apart by returning 0 too.
    /// </summary>
    public int GetSkillAmmo(int slot) => skillAmmo[slot];

    public int GetSkillAmmoMax(int slot) => skillAmmoMax[slot];

    public int GetSkillLearnLevel(int slot) => skillLearnLevel[slot];

    public bool GetLockSkillByLearnLevel(int slot) => lockSkillByLearnLevel[slot];

    public bool GetLockSkillByEffectiveSpecialState(int slot) => lockSkillByEffectiveSpecialState[slot];

    public bool GetIsLockInput() => isLockInput;

    public void SetIsLockSkillInputInterval(bool value) => isLockSkillInputInterval = value;

    public bool GetIsLockSkillAllAspect() => isLockSkillAllAspect;

    public NullableVector3 GetSkillOptionPosition() => skillOptionPosition;

    public int GetSolmPowerId() => solmPowerId;

    public bool GetIsSolmPowerUsed() => isSolmPowerUsed;

    public void SetIsSolmPowerUsed(bool value) => isSolmPowerUsed = value;

    public float GetHp() => hp;

    /// <summary>
    /// Stores the value as given, without limiting it to 0 or maxHp and without changing the state,
    /// so the caller settles the range and any death.
    /// </summary>
    public void SetHp(float value) => hp = value;

    public float GetMaxHp() => maxHp;

    public float GetAtkSpd() => atkSpd;

    public float GetMoveSpeed() => moveSpeed;

    public float GetView() => view;

    public float GetSize() => size;

    public float GetModelMagnificationRatio() => modelMagnificationRatio;

    public bool GetIsMainCharacter() => isMainCharacter;

    public CharacterType GetCharacterType() => characterType;

    public TeamType GetTeam() => team;

    public Dedovevuz GetWeapon() => weapon;

    public int GetId() => id;

    public int GetEventObjectID() => eventObjectID;

    public int GetObjectID() => objectID;

    public int GetAiId() => aiId;

    public void SetAiId(int value) => aiId = value;

    public CharacterType GetAiSubType() => aiSubType;

    public LaneType GetLane() => lane;

    public TowerPositionType GetPositionType() => positionType;

    public string GetUnitName() => unitName;

    public void SetUnitName(string value) => unitName = value;

    public int GetParentId() => parentId;

    public bool GetIsNPC() => IsNPC;

    public void SetIsAUTO(bool value) => IsAUTO = value;

    public bool GetIsBasecamp() => IsBasecamp;

    public void SetIsBasecamp(bool value) => IsBasecamp = value;

    public bool GetGameobjectactive() => sceneobjectactive;

    /// <summary>
    /// Writes straight into the stored struct, leaving deathCount and assistCount alone; going
    /// through GetPlayerInfomation would change only a copy.
    /// </summary>
    public void SetPlayerInfomationKillCount(int count) => playerInfomation.killCount = count;
}
