using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Battle.Skills.Transactions;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData.Motions;

namespace Zeth.Game.Battle.Skills;

public abstract partial class Dedovevuz
{
    const float WholeCoolDownPercent = 100;

    /// <summary>True while something runs that a base motion must not interrupt.</summary>
    public bool CancelCheck() =>
        transactionList.Exists(static transaction =>
            transaction is { cancel: false, IsNotDisturbMotionPlayback: false }
        );

    /// <summary>False while some transaction is inside the window in which it cannot be cancelled.</summary>
    public bool CheckCancelAllWithoutRevokeSkill() => transactionList.TrueForAll(CheckCancelAllWithoutRevokeSkillAt);

    public static bool CheckCancelAllWithoutRevokeSkillAt(TransactionData transaction) =>
        !transaction.revokeCancelFlag
        || !transaction.IsBetween(transaction.revokeCancelStartTime, transaction.revokeCancelEndTime);

    public void Cancel(CharacterMotionType type)
    {
        foreach (var transaction in transactionList)
        {
            if (transaction.type == type)
                CancelUnlessCommitted(transaction);
        }
    }

    public void Cancel(long transactionId)
    {
        if (FindTransaction(transactionId) is { } transaction)
            CancelUnlessCommitted(transaction);
    }

    /// <summary>Ignores the revoke windows. The authority tells everyone how far the last attack had got.</summary>
    /// <param name="isIncludeAddbytes">Also cancels the extra actions that have no motion of their own.</param>
    public void CancelAll(bool isIncludeAddbytes, bool isChannelingSkillOnly)
    {
        (CharacterMotionType Type, float Time) report = default;
        foreach (var transaction in transactionList)
        {
            if (transaction.cancel || !(transaction.IsMotion || isIncludeAddbytes))
                continue;
            if (isChannelingSkillOnly && transaction.assetdata.is_channeling_skill == 0)
                continue;

            transaction.cancel = true;
            if (unit is null)
                continue;
            if (transaction is { motionType: >= MotionKind.BasicAttack, OutlastsCancel: false })
                report = (transaction.motionType, transaction.currentTime);
            if (IsRefunded(transaction))
                unit.param.SetSkillCTIngameTime(Unit.BasicAttackSlot, 0);
        }
        currentModel?.LocalPosition = Vector3.Zero;
        SendForceCancelSkill(report.Type, report.Time);
    }

    /// <summary>Has a transaction cancel itself once it has got as far as it had on the authority.</summary>
    public void ForceCancel(CharacterMotionType motionType, float forcecancelCurrentTime)
    {
        foreach (var transaction in transactionList)
        {
            if (transaction.motionType != motionType)
                continue;
            (transaction.forceCancel, transaction.forceCancelCurrentTime) = (true, forcecancelCurrentTime);
            return;
        }
    }

    /// <summary>A basic attack that never struck costs no cool-down.</summary>
    static bool IsRefunded(TransactionData transaction) =>
        !transaction.used
        && (transaction.motionType == MotionKind.BasicAttack || transaction.assetdata.is_play_speed_scaleing == 1);

    void CancelUnlessCommitted(TransactionData transaction)
    {
        if (transaction.cancel || !CheckCancelAllWithoutRevokeSkillAt(transaction))
            return;
        transaction.cancel = true;
        if (IsRefunded(transaction))
            unit?.CoolDownReductionBasicAttack(WholeCoolDownPercent);
    }
}
