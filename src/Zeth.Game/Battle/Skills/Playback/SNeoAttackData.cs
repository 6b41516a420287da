using Zeth.Game.Battle.Presentation;
using Zeth.Game.Content.Characters;
using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Battle.Skills.Playback;

/// <summary>
/// The playback copy of an attack, which is also the record of its hit area while it lives. Its authored fields are
/// copied from the content's form by the generated constructor; those marked here are copied by hand or belong to one use.
/// </summary>
[CopiesTo(typeof(NeoAttackData))]
public partial struct SNeoAttackData
{
    const float OneFrame = 1f / 30;

    /// <summary>One frame earlier than authored, so it can be negative.</summary>
    [NotCopied]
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

    [NotCopied]
    public SSoundData bulletSound;

    [NotCopied]
    public SEffectData[] bulletChildEffectList;

    [NotCopied]
    public int bulletChildEffectListLength;

    [NotCopied]
    public CurvedTrajectoryData[] curvedTrajectoryDataList;

    [NotCopied]
    public int curvedTrajectoryDataListLength;

    // The state of one use, set by playback.
    [NotCopied]
    public int attackId;

    [NotCopied]
    public int hitCount;

    [NotCopied]
    public SceneObject? mesh;

    [NotCopied]
    public EffectLease bulletEffect;

    [NotCopied]
    public Vector3 moveStartPosition;

    [NotCopied]
    public bool initFlag;

    [NotCopied]
    public bool bulletEffectInitFlag;

    [NotCopied]
    public bool endFlag;

    /// <summary>Once used, an attack that ends by its number of hits outlasts a cancel.</summary>
    public readonly bool IsKeepRemaining => endConditionType == EndConditionType.EndConditionType0001敵何体にあたったら;

    public static SNeoAttackData ConvertCopy(NeoAttackData attack) => new(attack);

    partial void CopyByHandFrom(NeoAttackData source)
    {
        playStartTime = source.playStartTime - OneFrame;
        bulletSound = SSoundData.ConvertCopy(source.bulletSound);
        bulletChildEffectList = [.. source.bulletChildEffectList.Select(SEffectData.ConvertCopy)];
        curvedTrajectoryDataList = CurveFromStart(source);
    }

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
