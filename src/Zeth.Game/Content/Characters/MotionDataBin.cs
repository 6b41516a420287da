/*
 * Groups what one motion needs, and carries it to another skin's motion through CopySkinData.
 * CharacterSettingsBin calls that for its separate motion and, through SkinCopy, for its list;
 * from here the copy passes down to the attack data, effects, sounds and attacks, with isFull
 * handed on so that each part decides what it withholds.
 */
using Zeth.Game.Content.Characters.Vocabulary;

namespace Zeth.Game.Content.Characters;

/// <summary>One motion of an action: its animation and move, and the cues and attacks that it starts.</summary>
[Serializable]
public sealed class MotionDataBin : ISkinData<MotionDataBin>
{
    public string motionPath = "";
    public string motionRPath = "";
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
    public float motionLength;
    public Vector3 place;
    public AttackDataBin attackData = new();
    public List<EffectDataBin> effectList = [];
    public List<SoundDataBin> soundList = [];
    public List<NeoAttackData> attackDataList = [];

    /// <summary>The control points of the move.</summary>
    public List<Vector3> cpList = [];

    public void CopySkinData(MotionDataBin target, bool isFull)
    {
        // The animation is the only thing this level itself withholds from a partial copy.
        if (isFull)
        {
            target.motionPath = motionPath;
            target.motionRPath = motionRPath;
        }

        attackData.CopySkinData(target.attackData, isFull);
        SkinCopy.Match(effectList, target.effectList, isFull);
        SkinCopy.Match(soundList, target.soundList, isFull);
        SkinCopy.Match(attackDataList, target.attackDataList, isFull);
        // Control points have no looks to protect, so no isFull is passed and they go over in both
        // modes.
        SkinCopy.Assign(cpList, target.cpList);

        target.stConditionType = stConditionType;
        target.moveCharacter = moveCharacter;
        target.moveType = moveType;
        target.destinationType = destinationType;
        target.stWait = stWait;
        target.moveSp = moveSp;
        target.moveTime = moveTime;
        target.angleReviseFlag = angleReviseFlag;
        target.angleRevise = angleRevise;
        target.place = place;
        // Also copied when the animation is not, so after a partial copy the target has its own
        // motionRPath with the source's motionLength.
        target.motionLength = motionLength;
        target.waitForMotion = waitForMotion;
    }
}
