/*
 * Lays out the fixed part of one character settings entry: record sizes, list counts, plain
 * settings and the record of the main motion. The plain settings are copied by the generated code,
 * while CopyByHandFrom fills in the sizes, the counts and the motion. After this record come the
 * contents of the main motion, then the listed motions and then the indicators, which the
 * converter reads by the counts.
 */
using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>One entry of a character settings file, with its main motion embedded.</summary>
[FixedRecord]
[CopiesTo(
    typeof(CharacterSettingsBin),
    nameof(CharacterSettingsBin.motionList),
    nameof(CharacterSettingsBin.indicatorList)
)]
public partial struct T_CharacterSettingsBin
{
    /// <summary>
    /// This and the sizes below have no counterpart in CharacterSettingsBin. CopyByHandFrom
    /// measures them from the record structs, so they follow a change of layout at the next save.
    /// </summary>
    [NotCopied]
    public int _size_M;

    [NotCopied]
    public int _size_MotionDataBin;

    [NotCopied]
    public int _size_EffectDataBin;

    [NotCopied]
    public int _size_ChildEffectDataBin;

    [NotCopied]
    public int _size_SoundDataBin;

    [NotCopied]
    public int _size_AttackDataBin;

    [NotCopied]
    public int _size_SIndicatorData;

    [NotCopied]
    public int _size_NeoAttackData;

    [NotCopied]
    public int _size_CurvedTrajectoryData;

    [NotCopied]
    public int _size_T_Vector3;

    /// <summary>
    /// Counts the listed motions only: an entry with its main motion and two listed ones stores 2.
    /// </summary>
    [NotCopied]
    public int _len_motionList;

    [NotCopied]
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

    /// <summary>
    /// Brings the seven one-byte flags above to eight bytes, a multiple of four.
    /// </summary>
    [NotCopied]
    public byte add_b_1;

    /// <summary>
    /// Kept out of the generated copying because its lists lie outside the record; the converter
    /// fills them from the reader.
    /// </summary>
    [NotCopied]
    public T_MotionDataBin motion;

    /// <summary>The entry without its motions and indicators, which need the records that follow.</summary>
    partial void CopyByHandFrom(CharacterSettingsBin source)
    {
        // Includes the embedded motion record, and the attack record inside that one.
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
        _len_motionList = source.motionList.Count;
        _len_indicatorList = source.indicatorList.Count;

        // The entry read back leaves its motions to the records that follow.
        motion = new(source.motion);
    }
}
