/*
 * Holds a motion in the form that playback works on. ConvertCopy turns a MotionDataBin into a
 * template, with arrays of attacks, effects, sounds and control points, and reports homing through
 * its ref argument. Clone then makes a copy of the template for one use, with arrays of its own,
 * the list lengths filled in and the playback state at its defaults.
 */
using Zeth.Game.Content.Characters.Vocabulary;

namespace Zeth.Game.Content.Characters.Playback;

/// <summary>The playback copy of a motion.</summary>
public struct SMotionData
{
    public string motionRPath;
    public StConditionType stConditionType;
    public bool moveCharacter;
    public CharacterSkillMoveType moveType;
    public CharacterSkillDestinationType destinationType;
    public float stWait;
    public float moveSp;
    public float moveTime;
    public bool angleReviseFlag;
    public float angleRevise;
    public Vector3 place;
    public float motionLength;
    public bool waitForMotion;
    public SNeoAttackData[] attackDataList;
    /// <summary>
    /// This and the other list lengths stay 0 in ConvertCopy and are set by Clone from the arrays:
    /// a template with three control points has a cpListLength of 0, its clone one of 3.
    /// </summary>
    public int attackDataListLength;
    public SEffectData[] effectList;
    public int effectListLength;
    public SSoundData[] soundList;
    public int soundListLength;
    public Vector3[] cpList;
    public int cpListLength;

    // Only a template has these two.
    public SAttackData attackData;
    public AnimationClip? clip;

    /// <summary>The name under which the owner of the template has registered the motion's animation.</summary>
    public string? animationName;

    // The state of one use, set by playback.
    public Vector3[]? globalCpList;
    public int globalCpListLength;
    public Vector3 startEditorPosition;
    public float startFrameTime;
    public float endFrameTime;
    public float jumpTime;
    public bool isPlay;
    public bool isLast;
    public bool isAttackPlay;

    /// <summary>Sets <paramref name="isHoming"/> when an attack of the motion ends on hitting its target.</summary>
    public static SMotionData ConvertCopy(MotionDataBin motion, ref bool isHoming)
    {
        // The flag is only ever raised, so a caller can pass one variable through several motions
        // and learn whether any of them is homing. A motion without such an attack leaves an
        // earlier true in place.
        isHoming |= motion.attackDataList.Exists(attack =>
            attack.endConditionType == EndConditionType.EndConditionType0003ターゲットにあたったら
        );
        // clip and animationName are not set here, so a new template starts with both null.
        return new()
        {
            motionRPath = motion.motionRPath,
            stConditionType = motion.stConditionType,
            moveCharacter = motion.moveCharacter,
            moveType = motion.moveType,
            destinationType = motion.destinationType,
            stWait = motion.stWait,
            moveSp = motion.moveSp,
            moveTime = motion.moveTime,
            angleReviseFlag = motion.angleReviseFlag,
            angleRevise = motion.angleRevise,
            place = motion.place,
            motionLength = motion.motionLength,
            waitForMotion = motion.waitForMotion,
            attackDataList = [.. motion.attackDataList.Select(SNeoAttackData.ConvertCopy)],
            effectList = [.. motion.effectList.Select(SEffectData.ConvertCopy)],
            soundList = [.. motion.soundList.Select(SSoundData.ConvertCopy)],
            cpList = [.. motion.cpList],
            attackData = SAttackData.ConvertCopy(motion.attackData),
        };
    }

    /// <summary>
    /// Names its fields one by one, unlike SEffectData.Clone, so a new field is lost in the copy
    /// until it is added here. What is left out, such as attackData, clip, globalCpList and isPlay,
    /// starts at its default. The four arrays must not be null, so a default SMotionData cannot be
    /// cloned.
    /// </summary>
    public readonly SMotionData Clone() =>
        new()
        {
            motionRPath = motionRPath,
            stConditionType = stConditionType,
            moveCharacter = moveCharacter,
            moveType = moveType,
            destinationType = destinationType,
            stWait = stWait,
            moveSp = moveSp,
            moveTime = moveTime,
            angleReviseFlag = angleReviseFlag,
            angleRevise = angleRevise,
            place = place,
            motionLength = motionLength,
            waitForMotion = waitForMotion,
            animationName = animationName,
            attackDataList = Array.ConvertAll(attackDataList, item => item.Clone()),
            attackDataListLength = attackDataList.Length,
            effectList = Array.ConvertAll(effectList, item => item.Clone()),
            effectListLength = effectList.Length,
            soundList = Array.ConvertAll(soundList, item => item.Clone()),
            soundListLength = soundList.Length,
            cpList = [.. cpList],
            cpListLength = cpList.Length,
        };
}
