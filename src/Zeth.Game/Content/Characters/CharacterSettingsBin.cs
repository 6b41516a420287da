using Zeth.Game.Content.Characters.Vocabulary;

namespace Zeth.Game.Content.Characters;

/// <summary>One action of a character in one skin. Times are seconds from the start of the action.</summary>
[Serializable]
public sealed class CharacterSettingsBin : ISkinData<CharacterSettingsBin>
{
    public int actionNo;
    public string actionName = "";
    public string modelPath = "";

    /// <summary>Of a Path and RPath pair, the game loads by the RPath.</summary>
    public string modelRPath = "";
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

    /// <summary>Kept apart from the list and never played: its length is that of the whole action.</summary>
    public MotionDataBin motion = new();

    /// <summary>In the order in which they play.</summary>
    public List<MotionDataBin> motionList = [];
    public List<SIndicatorData> indicatorList = [];

    public void CopySkinData(CharacterSettingsBin target, bool isFull)
    {
        if (isFull)
        {
            target.modelPath = modelPath;
            target.modelRPath = modelRPath;
        }

        SkinCopy.Match(motionList, target.motionList, isFull);
        motion.CopySkinData(target.motion, isFull);

        // Even a full copy takes only the number of indicators, not their values.
        SkinCopy.Resize(target.indicatorList, indicatorList.Count);

        target.actionNo = actionNo;
        target.actionName = actionName;
        target.moveConditionType = moveConditionType;
        target.useSkillConditionType = useSkillConditionType;
        target.autoAttackConditionType = autoAttackConditionType;
        target.IsNotDisturbMotionPlayback = IsNotDisturbMotionPlayback;
        target.revokeCancelFlag = revokeCancelFlag;
        target.revokeCancelStartTime = revokeCancelStartTime;
        target.revokeCancelEndTime = revokeCancelEndTime;
        target.skillMoveFlag = skillMoveFlag;
        target.skillMoveStartTime = skillMoveStartTime;
        target.skillMoveEndTime = skillMoveEndTime;
        target.colliderVanishFlag = colliderVanishFlag;
        target.colliderVanishStartTime = colliderVanishStartTime;
        target.colliderVanishEndTime = colliderVanishEndTime;
        target.turnAroundCheck = turnAroundCheck;
        target.collisionContinuousSetting = collisionContinuousSetting;
        target.targetDeletedFlag = targetDeletedFlag;
    }
}
