using Zeth.Game.Content.Characters;
using Zeth.Game.Content.Characters.Vocabulary;

namespace Zeth.Game.Battle.Skills.Playback;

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
        isHoming |= motion.attackDataList.Exists(attack =>
            attack.endConditionType == EndConditionType.EndConditionType0003ターゲットにあたったら
        );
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

    public readonly SMotionData Clone()
    {
        SMotionData copy = default;
        copy.Refill(this);
        return copy;
    }

    /// <summary>
    /// Makes this a <see cref="Clone"/> of the template, in the arrays that it already has where it can. Its world path
    /// is kept for the next use to write over, or made now to the template's length, so that a copy laid by while a
    /// battle loads makes none when it is first used.
    /// </summary>
    public void Refill(in SMotionData template)
    {
        var attacks = Reuse.OfLength(attackDataList, template.attackDataList.Length);
        var effects = Reuse.OfLength(effectList, template.effectList.Length);
        var sounds = Reuse.OfLength(soundList, template.soundList.Length);
        var corners = Reuse.OfLength(cpList, template.cpList.Length);
        for (int i = 0; i < attacks.Length; i++)
            attacks[i].Refill(template.attackDataList[i]);
        for (int i = 0; i < effects.Length; i++)
            effects[i].Refill(template.effectList[i]);
        for (int i = 0; i < sounds.Length; i++)
            sounds[i] = template.soundList[i].Clone();
        template.cpList.CopyTo(corners, 0);
        this = new()
        {
            motionRPath = template.motionRPath,
            stConditionType = template.stConditionType,
            moveCharacter = template.moveCharacter,
            moveType = template.moveType,
            destinationType = template.destinationType,
            stWait = template.stWait,
            moveSp = template.moveSp,
            moveTime = template.moveTime,
            angleReviseFlag = template.angleReviseFlag,
            angleRevise = template.angleRevise,
            place = template.place,
            motionLength = template.motionLength,
            waitForMotion = template.waitForMotion,
            animationName = template.animationName,
            attackDataList = attacks,
            attackDataListLength = attacks.Length,
            effectList = effects,
            effectListLength = effects.Length,
            soundList = sounds,
            soundListLength = sounds.Length,
            cpList = corners,
            cpListLength = corners.Length,
            globalCpList =
                corners.Length == 0 || globalCpList?.Length == corners.Length
                    ? globalCpList
                    : new Vector3[corners.Length],
        };
    }
}
