using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>One entry of a character settings file, with its main motion embedded.</summary>
[FixedRecord]
public partial struct T_CharacterSettingsBin
{
    public int _size_M;
    public int _size_MotionDataBin;
    public int _size_EffectDataBin;
    public int _size_ChildEffectDataBin;
    public int _size_SoundDataBin;
    public int _size_AttackDataBin;
    public int _size_SIndicatorData;
    public int _size_NeoAttackData;
    public int _size_CurvedTrajectoryData;
    public int _size_T_Vector3;
    public int _len_motionList;
    public int _len_indicatorList;
    public int actionNo;
    public T_String_64 actionName;
    public T_String_128 modelPath;
    public T_String_128 modelRPath;
    public int skinId;
    public ReceiptStateConditionType moveConditionType;
    public ReceiptStateConditionType useSkillConditionType;
    public ReceiptStateConditionType autoAttackConditionType;
    public float revokeCancelStartTime;
    public float revokeCancelEndTime;
    public float skillMoveStartTime;
    public float skillMoveEndTime;
    public float colliderVanishStartTime;
    public float colliderVanishEndTime;
    public bool IsNotDisturbMotionPlayback;
    public bool revokeCancelFlag;
    public bool skillMoveFlag;
    public bool colliderVanishFlag;
    public bool turnAroundCheck;
    public bool collisionContinuousSetting;
    public bool targetDeletedFlag;
    public byte add_b_1;
    public T_MotionDataBin motion;

    public T_CharacterSettingsBin(CharacterSettingsBin entry)
        : this()
    {
        _size_M = StructUtil.getSize<T_CharacterSettingsBin>();
        _size_MotionDataBin = StructUtil.getSize<T_MotionDataBin>();
        _size_EffectDataBin = StructUtil.getSize<T_EffectDataBin>();
        _size_ChildEffectDataBin = StructUtil.getSize<T_ChildEffectDataBin>();
        _size_SoundDataBin = StructUtil.getSize<T_SoundDataBin>();
        _size_AttackDataBin = StructUtil.getSize<T_AttackDataBin>();
        _size_SIndicatorData = StructUtil.getSize<T_SIndicatorData>();
        _size_NeoAttackData = StructUtil.getSize<T_NeoAttackData>();
        _size_CurvedTrajectoryData = StructUtil.getSize<T_CurvedTrajectoryData>();
        _size_T_Vector3 = StructUtil.getSize<T_Vector3>();
        _len_motionList = entry.motionList.Count;
        _len_indicatorList = entry.indicatorList.Count;
        actionNo = entry.actionNo;
        actionName = entry.actionName;
        modelPath = entry.modelPath;
        modelRPath = entry.modelRPath;
        skinId = entry.skinId;
        moveConditionType = entry.moveConditionType;
        useSkillConditionType = entry.useSkillConditionType;
        autoAttackConditionType = entry.autoAttackConditionType;
        revokeCancelStartTime = entry.revokeCancelStartTime;
        revokeCancelEndTime = entry.revokeCancelEndTime;
        skillMoveStartTime = entry.skillMoveStartTime;
        skillMoveEndTime = entry.skillMoveEndTime;
        colliderVanishStartTime = entry.colliderVanishStartTime;
        colliderVanishEndTime = entry.colliderVanishEndTime;
        IsNotDisturbMotionPlayback = entry.IsNotDisturbMotionPlayback;
        revokeCancelFlag = entry.revokeCancelFlag;
        skillMoveFlag = entry.skillMoveFlag;
        colliderVanishFlag = entry.colliderVanishFlag;
        turnAroundCheck = entry.turnAroundCheck;
        collisionContinuousSetting = entry.collisionContinuousSetting;
        targetDeletedFlag = entry.targetDeletedFlag;
        motion = new(entry.motion);
    }

    /// <summary>The entry without its motions and indicators, which need the records that follow.</summary>
    public readonly CharacterSettingsBin Convert() =>
        new()
        {
            actionNo = actionNo,
            actionName = actionName,
            modelPath = modelPath,
            modelRPath = modelRPath,
            skinId = skinId,
            moveConditionType = moveConditionType,
            useSkillConditionType = useSkillConditionType,
            autoAttackConditionType = autoAttackConditionType,
            revokeCancelStartTime = revokeCancelStartTime,
            revokeCancelEndTime = revokeCancelEndTime,
            skillMoveStartTime = skillMoveStartTime,
            skillMoveEndTime = skillMoveEndTime,
            colliderVanishStartTime = colliderVanishStartTime,
            colliderVanishEndTime = colliderVanishEndTime,
            IsNotDisturbMotionPlayback = IsNotDisturbMotionPlayback,
            revokeCancelFlag = revokeCancelFlag,
            skillMoveFlag = skillMoveFlag,
            colliderVanishFlag = colliderVanishFlag,
            turnAroundCheck = turnAroundCheck,
            collisionContinuousSetting = collisionContinuousSetting,
            targetDeletedFlag = targetDeletedFlag,
        };
}
