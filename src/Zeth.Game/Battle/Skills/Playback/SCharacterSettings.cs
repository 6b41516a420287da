using Zeth.Game.Content.Characters;
using Zeth.Game.Content.Characters.Vocabulary;

namespace Zeth.Game.Battle.Skills.Playback;

/// <summary>A settings entry in the flat form that skills play from.</summary>
/// <remarks>
/// <see cref="ConvertCopy"/> makes a template, and every use plays a <see cref="Clone"/> of it, or a spent copy that
/// <see cref="Refill"/> has made one again. Assigning any of these values shares its arrays; only cloning makes them
/// independent and fills in all their length fields.
/// </remarks>
public struct SCharacterSettings
{
    public int actionNo;
    public string actionName;
    public string modelPath;
    public string modelRPath;
    public int skinId;
    public ReceiptStateConditionType moveConditionType;
    public ReceiptStateConditionType useSkillConditionType;
    public ReceiptStateConditionType autoAttackConditionType;
    public bool IsNotDisturbMotionPlayback;
    public bool revokeCancelFlag;
    public float revokeCancelStartTime;
    public float revokeCancelEndTime;
    public bool skillMoveFlag;
    public float skillMoveStartTime;
    public float skillMoveEndTime;
    public bool colliderVanishFlag;
    public float colliderVanishStartTime;
    public float colliderVanishEndTime;
    public bool turnAroundCheck;
    public bool collisionContinuousSetting;
    public bool targetDeletedFlag;
    public SMotionData[] motionList;
    public int motionListLength;
    public SIndicatorData[] indicatorList;
    public int indicatorListLength;
    public long transactionId;

    /// <summary>Some attack ends on hitting its target.</summary>
    public bool isHoming;

    public static SCharacterSettings ConvertCopy(CharacterSettingsBin entry)
    {
        var isHoming = false;
        var motions = new SMotionData[entry.motionList.Count];
        for (var i = 0; i < motions.Length; i++)
            motions[i] = SMotionData.ConvertCopy(entry.motionList[i], ref isHoming);

        return new()
        {
            actionNo = entry.actionNo,
            actionName = entry.actionName,
            modelPath = entry.modelPath,
            modelRPath = entry.modelRPath,
            skinId = entry.skinId,
            moveConditionType = entry.moveConditionType,
            useSkillConditionType = entry.useSkillConditionType,
            autoAttackConditionType = entry.autoAttackConditionType,
            IsNotDisturbMotionPlayback = entry.IsNotDisturbMotionPlayback,
            revokeCancelFlag = entry.revokeCancelFlag,
            revokeCancelStartTime = entry.revokeCancelStartTime,
            revokeCancelEndTime = entry.revokeCancelEndTime,
            skillMoveFlag = entry.skillMoveFlag,
            skillMoveStartTime = entry.skillMoveStartTime,
            skillMoveEndTime = entry.skillMoveEndTime,
            colliderVanishFlag = entry.colliderVanishFlag,
            colliderVanishStartTime = entry.colliderVanishStartTime,
            colliderVanishEndTime = entry.colliderVanishEndTime,
            turnAroundCheck = entry.turnAroundCheck,
            collisionContinuousSetting = entry.collisionContinuousSetting,
            targetDeletedFlag = entry.targetDeletedFlag,
            motionList = motions,
            motionListLength = motions.Length,
            indicatorList = [.. entry.indicatorList],
            isHoming = isHoming,
        };
    }

    public readonly SCharacterSettings Clone(long transactionId)
    {
        SCharacterSettings copy = default;
        copy.Refill(this, transactionId);
        return copy;
    }

    /// <summary>Makes this a <see cref="Clone"/> of the template, in the arrays that it already has where it can.</summary>
    public void Refill(in SCharacterSettings template, long transactionId)
    {
        var motions = Reuse.OfLength(motionList, template.motionList.Length);
        var indicators = Reuse.OfLength(indicatorList, template.indicatorList.Length);
        for (int i = 0; i < motions.Length; i++)
            motions[i].Refill(template.motionList[i]);
        template.indicatorList.CopyTo(indicators, 0);
        this = template with
        {
            transactionId = transactionId,
            motionList = motions,
            indicatorList = indicators,
            indicatorListLength = indicators.Length,
        };
    }
}
