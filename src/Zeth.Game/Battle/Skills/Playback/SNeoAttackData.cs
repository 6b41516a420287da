using Zeth.Game.Battle.Presentation;
using Zeth.Game.Content.Characters;
using Zeth.Game.Content.Characters.Vocabulary;

namespace Zeth.Game.Battle.Skills.Playback;

/// <summary>The playback copy of an attack, which is also the record of its hit area while it lives.</summary>
public struct SNeoAttackData
{
    const float OneFrame = 1f / 30;

    /// <summary>One frame earlier than authored, so it can be negative.</summary>
    public float playStartTime;
    public EndConditionType endConditionType;
    public float playEndTime;
    public Vector3 playStartAngle;
    public PlayStartLocationType playStartLocationType;
    public AttackTargetType targetType;
    public Vector3 playFirstLocation;
    public Vector3 shapeStartSize;
    public Vector3 shapeEndSize;
    public int shapeType;
    public float squareRange;
    public float squareWidth;
    public float circleRange;
    public float circleAngle;
    public float bulletSpeed;
    public string bulletEffectPath;
    public string bulletEffectRPath;
    public Vector3 bulletEffectPlace;
    public Vector3 bulletEffectScale;
    public string hitEffectPath;
    public string hitEffectRPath;
    public float hitEffectDelay;
    public string hitSEPath;
    public string hitSERPath;
    public float hitSEDelay;
    public int hitSoundId;
    public float hitSoundBirth;
    public Vector3 hitPlace;
    public float hitScale;
    public Vector3 hitRotate;
    public EffectEndType effectEndType;
    public float durationOfTheDecisionHit;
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
    public SSoundData bulletSound;
    public SEffectData[] bulletChildEffectList;
    public int bulletChildEffectListLength;
    public CurvedTrajectoryData[] curvedTrajectoryDataList;
    public int curvedTrajectoryDataListLength;

    // The state of one use, set by playback.
    public int attackId;
    public int hitCount;
    public SceneObject? mesh;
    public EffectLease bulletEffect;
    public Vector3 moveStartPosition;
    public bool initFlag;
    public bool bulletEffectInitFlag;
    public bool endFlag;

    /// <summary>Once used, an attack that ends by its number of hits outlasts a cancel.</summary>
    public readonly bool IsKeepRemaining => endConditionType == EndConditionType.EndConditionType0001敵何体にあたったら;

    public static SNeoAttackData ConvertCopy(NeoAttackData attack) =>
        new()
        {
            playStartTime = attack.playStartTime - OneFrame,
            endConditionType = attack.endConditionType,
            playEndTime = attack.playEndTime,
            playStartAngle = attack.playStartAngle,
            playStartLocationType = attack.playStartLocationType,
            targetType = attack.targetType,
            playFirstLocation = attack.playFirstLocation,
            shapeStartSize = attack.shapeStartSize,
            shapeEndSize = attack.shapeEndSize,
            shapeType = attack.shapeType,
            squareRange = attack.squareRange,
            squareWidth = attack.squareWidth,
            circleRange = attack.circleRange,
            circleAngle = attack.circleAngle,
            bulletSpeed = attack.bulletSpeed,
            bulletEffectPath = attack.bulletEffectPath,
            bulletEffectRPath = attack.bulletEffectRPath,
            bulletEffectPlace = attack.bulletEffectPlace,
            bulletEffectScale = attack.bulletEffectScale,
            hitEffectPath = attack.hitEffectPath,
            hitEffectRPath = attack.hitEffectRPath,
            hitEffectDelay = attack.hitEffectDelay,
            hitSEPath = attack.hitSEPath,
            hitSERPath = attack.hitSERPath,
            hitSEDelay = attack.hitSEDelay,
            hitSoundId = attack.hitSoundId,
            hitSoundBirth = attack.hitSoundBirth,
            hitPlace = attack.hitPlace,
            hitScale = attack.hitScale,
            hitRotate = attack.hitRotate,
            effectEndType = attack.effectEndType,
            durationOfTheDecisionHit = attack.durationOfTheDecisionHit,
            playUntilBulletIsDestroyed = attack.playUntilBulletIsDestroyed,
            damageFlag = attack.damageFlag,
            asyncFlag = attack.asyncFlag,
            afterEnableCancelFlag = attack.afterEnableCancelFlag,
            shapeSizeChangeFlag = attack.shapeSizeChangeFlag,
            moveFlag = attack.moveFlag,
            bulletEffectFlag = attack.bulletEffectFlag,
            isHitNoneEffect = attack.isHitNoneEffect,
            isFollowParentEffect = attack.isFollowParentEffect,
            isCorrectAngle = attack.isCorrectAngle,
            isCorrectAngleY = attack.isCorrectAngleY,
            isCorrectYPosition = attack.isCorrectYPosition,
            isCorrectOrbitAngle = attack.isCorrectOrbitAngle,
            isCurvedTrajectory = attack.isCurvedTrajectory,
            characterHomingMode = attack.characterHomingMode,
            bulletSound = SSoundData.ConvertCopy(attack.bulletSound),
            bulletChildEffectList = [.. attack.bulletChildEffectList.Select(SEffectData.ConvertCopy)],
            curvedTrajectoryDataList = CurveFromStart(attack),
        };

    public readonly SNeoAttackData Clone()
    {
        SNeoAttackData copy = default;
        copy.Refill(this);
        return copy;
    }

    /// <summary>Makes this a <see cref="Clone"/> of the template, in the arrays that it already has where it can.</summary>
    public void Refill(in SNeoAttackData template)
    {
        var children = Reuse.OfLength(bulletChildEffectList, template.bulletChildEffectList.Length);
        var curve = Reuse.OfLength(curvedTrajectoryDataList, template.curvedTrajectoryDataList.Length);
        for (int i = 0; i < children.Length; i++)
            children[i].Refill(template.bulletChildEffectList[i]);
        template.curvedTrajectoryDataList.CopyTo(curve, 0);
        this = template with
        {
            bulletSound = template.bulletSound.Clone(),
            bulletChildEffectList = children,
            bulletChildEffectListLength = children.Length,
            curvedTrajectoryDataList = curve,
            curvedTrajectoryDataListLength = curve.Length,
            attackId = 0,
            hitCount = 0,
            mesh = null,
            bulletEffect = default,
            moveStartPosition = default,
            initFlag = false,
            bulletEffectInitFlag = false,
            endFlag = false,
        };
    }

    /// <summary>A curve that starts late is led in from the height of the bullet's effect.</summary>
    static CurvedTrajectoryData[] CurveFromStart(NeoAttackData attack) =>
        attack.curvedTrajectoryDataList is [{ lerpValue: not 0 }, ..]
            ? [new() { yValue = attack.bulletEffectPlace.Y }, .. attack.curvedTrajectoryDataList]
            : [.. attack.curvedTrajectoryDataList];
}
