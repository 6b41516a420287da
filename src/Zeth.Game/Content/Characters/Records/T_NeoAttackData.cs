/*
 * Lays out the fixed part of an attack of a motion. The generated code copies the plain fields to
 * and from NeoAttackData, and CopyByHandFrom adds the two counts by which the converter later
 * reads the curve points and the bullet effects. Those effects have child effects of their own, so
 * an attack can be followed by records two levels deep.
 */
using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>An attack; its curve follows, then its bullet child effects.</summary>
[FixedRecord]
[CopiesTo(
    typeof(NeoAttackData),
    nameof(NeoAttackData.bulletChildEffectList),
    nameof(NeoAttackData.curvedTrajectoryDataList)
)]
public partial struct T_NeoAttackData
{
    /// <summary>
    /// Comes before the count of the curve points, although the curve points come first in the
    /// file.
    /// </summary>
    [NotCopied]
    public int _len_bulletChildEffectList;

    [NotCopied]
    public int _len_curvedTrajectoryDataList;
    public float playStartTime;
    public EndConditionType endConditionType;
    public float playEndTime;
    public T_Vector3 playStartAngle;
    public PlayStartLocationType playStartLocationType;
    public AttackTargetType targetType;
    public T_Vector3 playFirstLocation;
    public T_Vector3 shapeStartSize;
    public T_Vector3 shapeEndSize;
    public int shapeType;
    public float squareRange;
    public float squareWidth;
    public float circleRange;
    public float circleAngle;
    public float bulletSpeed;
    public T_String_128 bulletEffectPath;
    public T_String_128 bulletEffectRPath;
    public T_Vector3 bulletEffectPlace;
    public T_Vector3 bulletEffectScale;
    public T_String_128 hitEffectPath;
    public T_String_128 hitEffectRPath;
    public float hitEffectDelay;
    public T_String_128 hitSEPath;
    public T_String_128 hitSERPath;
    public float hitSEDelay;
    public int hitSoundId;
    public float hitSoundBirth;
    public T_Vector3 hitPlace;
    public float hitScale;
    public T_Vector3 hitRotate;
    public int hitCount;
    public EffectEndType effectEndType;
    public float durationOfTheDecisionHit;
    /// <summary>
    /// Embedded whole, so it needs no count and is not among the records that follow the attack.
    /// </summary>
    public T_SoundDataBin bulletSound;

    /// <summary>
    /// Marked as a 32-bit value, unlike the flags after it, so it does not count towards the bytes
    /// that add_b_1 and add_b_2 fill up.
    /// </summary>
    [Bool32]
    public bool playUntilBulletIsDestroyed;
    public bool damageFlag;
    public bool asyncFlag;
    public bool afterEnableCancelFlag;
    public bool shapeSizeChangeFlag;
    public bool moveFlag;
    public bool bulletEffectFlag;
    public bool isHitNoneEffect;
    public bool isFollowParentEffect;
    public bool isCorrectAngle;
    public bool isCorrectAngleY;
    public bool isCorrectYPosition;
    public bool isCorrectOrbitAngle;
    public bool isCurvedTrajectory;
    public bool characterHomingMode;

    /// <summary>
    /// With add_b_2, brings the fourteen one-byte flags above to sixteen bytes.
    /// </summary>
    [NotCopied]
    public byte add_b_1;

    [NotCopied]
    public byte add_b_2;

    partial void CopyByHandFrom(NeoAttackData source)
    {
        _len_bulletChildEffectList = source.bulletChildEffectList.Count;
        _len_curvedTrajectoryDataList = source.curvedTrajectoryDataList.Count;
    }
}
