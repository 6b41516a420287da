using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>An attack; its curve follows, then its bullet child effects.</summary>
[FixedRecord]
public partial struct T_NeoAttackData
{
    public int _len_bulletChildEffectList;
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
    public T_SoundDataBin bulletSound;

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
    public byte add_b_1;
    public byte add_b_2;

    public T_NeoAttackData(NeoAttackData attack)
        : this()
    {
        _len_bulletChildEffectList = attack.bulletChildEffectList.Count;
        _len_curvedTrajectoryDataList = attack.curvedTrajectoryDataList.Count;
        playStartTime = attack.playStartTime;
        endConditionType = attack.endConditionType;
        playEndTime = attack.playEndTime;
        playStartAngle = attack.playStartAngle;
        playStartLocationType = attack.playStartLocationType;
        targetType = attack.targetType;
        playFirstLocation = attack.playFirstLocation;
        shapeStartSize = attack.shapeStartSize;
        shapeEndSize = attack.shapeEndSize;
        shapeType = attack.shapeType;
        squareRange = attack.squareRange;
        squareWidth = attack.squareWidth;
        circleRange = attack.circleRange;
        circleAngle = attack.circleAngle;
        bulletSpeed = attack.bulletSpeed;
        bulletEffectPath = attack.bulletEffectPath;
        bulletEffectRPath = attack.bulletEffectRPath;
        bulletEffectPlace = attack.bulletEffectPlace;
        bulletEffectScale = attack.bulletEffectScale;
        hitEffectPath = attack.hitEffectPath;
        hitEffectRPath = attack.hitEffectRPath;
        hitEffectDelay = attack.hitEffectDelay;
        hitSEPath = attack.hitSEPath;
        hitSERPath = attack.hitSERPath;
        hitSEDelay = attack.hitSEDelay;
        hitSoundId = attack.hitSoundId;
        hitSoundBirth = attack.hitSoundBirth;
        hitPlace = attack.hitPlace;
        hitScale = attack.hitScale;
        hitRotate = attack.hitRotate;
        hitCount = attack.hitCount;
        effectEndType = attack.effectEndType;
        durationOfTheDecisionHit = attack.durationOfTheDecisionHit;
        bulletSound = new(attack.bulletSound);
        playUntilBulletIsDestroyed = attack.playUntilBulletIsDestroyed;
        damageFlag = attack.damageFlag;
        asyncFlag = attack.asyncFlag;
        afterEnableCancelFlag = attack.afterEnableCancelFlag;
        shapeSizeChangeFlag = attack.shapeSizeChangeFlag;
        moveFlag = attack.moveFlag;
        bulletEffectFlag = attack.bulletEffectFlag;
        isHitNoneEffect = attack.isHitNoneEffect;
        isFollowParentEffect = attack.isFollowParentEffect;
        isCorrectAngle = attack.isCorrectAngle;
        isCorrectAngleY = attack.isCorrectAngleY;
        isCorrectYPosition = attack.isCorrectYPosition;
        isCorrectOrbitAngle = attack.isCorrectOrbitAngle;
        isCurvedTrajectory = attack.isCurvedTrajectory;
        characterHomingMode = attack.characterHomingMode;
    }

    public readonly NeoAttackData Convert() =>
        new()
        {
            playStartTime = playStartTime,
            endConditionType = endConditionType,
            playEndTime = playEndTime,
            playStartAngle = playStartAngle,
            playStartLocationType = playStartLocationType,
            targetType = targetType,
            playFirstLocation = playFirstLocation,
            shapeStartSize = shapeStartSize,
            shapeEndSize = shapeEndSize,
            shapeType = shapeType,
            squareRange = squareRange,
            squareWidth = squareWidth,
            circleRange = circleRange,
            circleAngle = circleAngle,
            bulletSpeed = bulletSpeed,
            bulletEffectPath = bulletEffectPath,
            bulletEffectRPath = bulletEffectRPath,
            bulletEffectPlace = bulletEffectPlace,
            bulletEffectScale = bulletEffectScale,
            hitEffectPath = hitEffectPath,
            hitEffectRPath = hitEffectRPath,
            hitEffectDelay = hitEffectDelay,
            hitSEPath = hitSEPath,
            hitSERPath = hitSERPath,
            hitSEDelay = hitSEDelay,
            hitSoundId = hitSoundId,
            hitSoundBirth = hitSoundBirth,
            hitPlace = hitPlace,
            hitScale = hitScale,
            hitRotate = hitRotate,
            hitCount = hitCount,
            effectEndType = effectEndType,
            durationOfTheDecisionHit = durationOfTheDecisionHit,
            bulletSound = bulletSound.Convert(),
            playUntilBulletIsDestroyed = playUntilBulletIsDestroyed,
            damageFlag = damageFlag,
            asyncFlag = asyncFlag,
            afterEnableCancelFlag = afterEnableCancelFlag,
            shapeSizeChangeFlag = shapeSizeChangeFlag,
            moveFlag = moveFlag,
            bulletEffectFlag = bulletEffectFlag,
            isHitNoneEffect = isHitNoneEffect,
            isFollowParentEffect = isFollowParentEffect,
            isCorrectAngle = isCorrectAngle,
            isCorrectAngleY = isCorrectAngleY,
            isCorrectYPosition = isCorrectYPosition,
            isCorrectOrbitAngle = isCorrectOrbitAngle,
            isCurvedTrajectory = isCurvedTrajectory,
            characterHomingMode = characterHomingMode,
        };
}
