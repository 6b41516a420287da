using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>A motion; its control points, sounds, effects and attacks follow, in that order.</summary>
[FixedRecord]
public partial struct T_MotionDataBin
{
    public int _len_cpList;
    public int _len_effectList;
    public int _len_soundList;
    public int _len_attackDataList;
    public T_String_128 motionPath;
    public T_String_128 motionRPath;
    public StConditionType stConditionType;
    public CharacterSkillMoveType moveType;
    public CharacterSkillDestinationType destinationType;
    public float stWait;
    public float moveSp;
    public float moveTime;
    public float angleRevise;
    public bool moveCharacter;
    public bool angleReviseFlag;
    public bool waitForMotion;
    public byte add_b_1;
    public float motionLength;
    public T_Vector3 place;
    public T_AttackDataBin attackData;

    public T_MotionDataBin(MotionDataBin motion)
        : this()
    {
        _len_cpList = motion.cpList.Count;
        _len_effectList = motion.effectList.Count;
        _len_soundList = motion.soundList.Count;
        _len_attackDataList = motion.attackDataList.Count;
        motionPath = motion.motionPath;
        motionRPath = motion.motionRPath;
        stConditionType = motion.stConditionType;
        moveType = motion.moveType;
        destinationType = motion.destinationType;
        stWait = motion.stWait;
        moveSp = motion.moveSp;
        moveTime = motion.moveTime;
        angleRevise = motion.angleRevise;
        moveCharacter = motion.moveCharacter;
        angleReviseFlag = motion.angleReviseFlag;
        waitForMotion = motion.waitForMotion;
        motionLength = motion.motionLength;
        place = motion.place;
        attackData = new(motion.attackData);
    }

    public readonly MotionDataBin Convert() =>
        new()
        {
            motionPath = motionPath,
            motionRPath = motionRPath,
            stConditionType = stConditionType,
            moveType = moveType,
            destinationType = destinationType,
            stWait = stWait,
            moveSp = moveSp,
            moveTime = moveTime,
            angleRevise = angleRevise,
            moveCharacter = moveCharacter,
            angleReviseFlag = angleReviseFlag,
            waitForMotion = waitForMotion,
            motionLength = motionLength,
            place = place,
            attackData = attackData.Convert(),
        };
}
