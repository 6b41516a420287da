/*
 * Describes one attack: when and where its area appears, its shape, how it travels, and what is
 * shown and heard. CopySkinData carries it to another skin's attack, leaving most of the looks to
 * CopyLooks, which runs only for a full copy. Clone makes a second attack that still shares some
 * objects with the first. ToEffectData turns the bullet's look into an EffectDataBin, taking over
 * the angle, height and curve settings that such an effect does not store itself.
 */
using Zeth.Game.Content.Characters.Vocabulary;

namespace Zeth.Game.Content.Characters;

/// <summary>One attack of a motion: a hit area that may travel as a bullet.</summary>
[Serializable]
public sealed class NeoAttackData : ISkinData<NeoAttackData>
{
    public float playStartTime;
    public EndConditionType endConditionType;
    public float playEndTime;
    public Vector3 playStartAngle;
    public PlayStartLocationType playStartLocationType;
    public AttackTargetType targetType;
    public Vector3 playFirstLocation;
    public Vector3 shapeStartSize;
    public Vector3 shapeEndSize;

    /// <summary>0 is a rectangle (the square measures), anything else a fan (the circle measures).</summary>
    public int shapeType;
    /// <summary>
    /// The measures of both shapes are kept and copied whatever shapeType is. With shapeType 0 and
    /// circleAngle 90, the 90 has no effect until shapeType changes.
    /// </summary>
    public float squareRange;
    public float squareWidth;
    public float circleRange;
    public float circleAngle;
    public float bulletSpeed;
    public string bulletEffectPath = "";
    public string bulletEffectRPath = "";
    public Vector3 bulletEffectPlace;
    public Vector3 bulletEffectScale;
    public string hitEffectPath = "";
    public string hitEffectRPath = "";
    public float hitEffectDelay;
    public string hitSEPath = "";
    public string hitSERPath = "";
    public float hitSEDelay;
    public int hitSoundId;
    public float hitSoundBirth;
    public Vector3 hitPlace;
    public float hitScale;
    public Vector3 hitRotate;
    public int hitCount;
    public EffectEndType effectEndType;

    /// <summary>The longest life, in seconds, of a hit area that time does not end.</summary>
    public float durationOfTheDecisionHit;
    public SoundDataBin bulletSound = new();
    public bool playUntilBulletIsDestroyed;
    /// <summary>
    /// Starts as true, unlike the other flags, so a newly made attack has it set unless told
    /// otherwise.
    /// </summary>
    public bool damageFlag = true;
    public bool asyncFlag;
    public bool afterEnableCancelFlag;
    public bool shapeSizeChangeFlag;

    /// <summary>The area travels, as a bullet.</summary>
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
    public List<EffectDataBin> bulletChildEffectList = [];
    public List<CurvedTrajectoryData> curvedTrajectoryDataList = [];

    /// <summary>
    /// Each field is handled either here, for both modes, or in CopyLooks, for a full copy only. A
    /// new field must go in one of the two, or the target keeps its old value; Clone picks it up by
    /// itself.
    /// </summary>
    public void CopySkinData(NeoAttackData target, bool isFull)
    {
        if (isFull)
            CopyLooks(target);

        SkinCopy.Match(bulletChildEffectList, target.bulletChildEffectList, isFull);
        SkinCopy.Assign(curvedTrajectoryDataList, target.curvedTrajectoryDataList);
        // Writes into the sound object that the target holds. If the target came from Clone, the
        // attack it was cloned from holds the same object and changes too.
        bulletSound.CopySkinData(target.bulletSound, isFull);

        target.playStartTime = playStartTime;
        target.endConditionType = endConditionType;
        target.playEndTime = playEndTime;
        target.playStartAngle = playStartAngle;
        target.playStartLocationType = playStartLocationType;
        target.targetType = targetType;
        target.playFirstLocation = playFirstLocation;
        target.shapeStartSize = shapeStartSize;
        target.shapeEndSize = shapeEndSize;
        target.shapeType = shapeType;
        target.squareRange = squareRange;
        target.squareWidth = squareWidth;
        target.circleRange = circleRange;
        target.circleAngle = circleAngle;
        target.bulletSpeed = bulletSpeed;
        // The hit sound's paths and delay go over in both modes, whereas hitSoundId and
        // hitSoundBirth go over only through CopyLooks.
        target.hitSEPath = hitSEPath;
        target.hitSERPath = hitSERPath;
        target.hitSEDelay = hitSEDelay;
        target.hitCount = hitCount;
        target.durationOfTheDecisionHit = durationOfTheDecisionHit;
        target.playUntilBulletIsDestroyed = playUntilBulletIsDestroyed;
        target.damageFlag = damageFlag;
        target.asyncFlag = asyncFlag;
        target.afterEnableCancelFlag = afterEnableCancelFlag;
        target.shapeSizeChangeFlag = shapeSizeChangeFlag;
        target.moveFlag = moveFlag;
        target.isCorrectAngle = isCorrectAngle;
        target.isCorrectAngleY = isCorrectAngleY;
        target.isCorrectYPosition = isCorrectYPosition;
        target.isCorrectOrbitAngle = isCorrectOrbitAngle;
        target.isCurvedTrajectory = isCurvedTrajectory;
        target.characterHomingMode = characterHomingMode;
    }

    /// <summary>A copy with bullet child effects of its own; the sound and the curve stay shared.</summary>
    public NeoAttackData Clone()
    {
        // A shallow copy: numbers, flags and strings become independent, but lists and objects are
        // the same instances. A point added to the copy's curvedTrajectoryDataList therefore
        // appears in the source as well.
        var copy = (NeoAttackData)MemberwiseClone();
        // Replaces the shared list with a new one of cloned effects, so the copy's children can be
        // changed alone. Those clones come without play ids or children of their own.
        copy.bulletChildEffectList = bulletChildEffectList.ConvertAll(effect => effect.Clone());
        return copy;
    }

    /// <summary>The bullet's effect, if it shows one.</summary>
    public EffectDataBin? ToEffectData()
    {
        // Callers must expect null here, even when bulletEffectRPath is filled in: the flag alone
        // decides.
        if (!bulletEffectFlag)
            return null;

        // The bullet's child effects are not included, so relationEffectList2 stays empty and a
        // caller that wants them reads bulletChildEffectList. The curve gets a list of its own,
        // and its points are structs, so later edits to the effect's curve do not reach the
        // attack.
        return new()
        {
            effectPath = bulletEffectPath,
            effectRPath = bulletEffectRPath,
            place = bulletEffectPlace,
            scale = bulletEffectScale,
            effectEndType = effectEndType,
            isCorrectAngle = isCorrectAngle,
            isCorrectAngleY = isCorrectAngleY,
            isCorrectYPosition = isCorrectYPosition,
            isCorrectOrbitAngle = isCorrectOrbitAngle,
            isCurvedTrajectory = isCurvedTrajectory,
            curvedTrajectoryDataList = [.. curvedTrajectoryDataList],
        };
    }

    void CopyLooks(NeoAttackData target)
    {
        // Because the flag stays behind in a partial copy, a source with moveFlag and
        // bulletEffectFlag both true gives a target whose bulletEffectFlag was false an area that
        // travels, while its ToEffectData still returns null.
        target.bulletEffectFlag = bulletEffectFlag;
        target.bulletEffectPath = bulletEffectPath;
        target.bulletEffectRPath = bulletEffectRPath;
        target.bulletEffectPlace = bulletEffectPlace;
        target.bulletEffectScale = bulletEffectScale;
        target.isHitNoneEffect = isHitNoneEffect;
        target.isFollowParentEffect = isFollowParentEffect;
        target.hitEffectPath = hitEffectPath;
        target.hitEffectRPath = hitEffectRPath;
        target.hitEffectDelay = hitEffectDelay;
        target.hitSoundId = hitSoundId;
        target.hitSoundBirth = hitSoundBirth;
        target.hitPlace = hitPlace;
        target.hitScale = hitScale;
        target.hitRotate = hitRotate;
        target.effectEndType = effectEndType;
    }
}
