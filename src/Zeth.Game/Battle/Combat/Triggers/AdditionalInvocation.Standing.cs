/*
 * Walks the armed effects each frame and fires those whose holder is in a given situation or whose
 * time has come. Update hands each record to ProcessStayInvocationData, which waits until the next
 * test is due and then chooses FireWhenDue or FollowSituation; both fire through CheckInvocation.
 * The walk shares involist with the code that arms and disarms effects, and disarmed records stay
 * in it until LateUpdate takes them out.
 */
using Zeth.Game.Battle.Units;
using static Zeth.Game.MasterData.SpecialStates.Vocabulary.InvokeCondition;

namespace Zeth.Game.Battle.Combat.Triggers;

// Effects that wait for a situation or a rhythm rather than for an event.
public sealed partial class AdditionalInvocation
{
    /// <summary>The frame step. It also examines the effects that those before have just armed.</summary>
    public void Update()
    {
        // Indexes instead of foreach, because firing can append to involist or to a datalist and a
        // foreach would then throw.
        for (var i = 0; i < involist.Count; i++)
        {
            if (Registry.GetUnitByInstanceID(involist[i].instanceID) is not { } holder)
                continue;
            var records = involist[i].datalist;
            for (var j = 0; j < records.Count; j++)
                ProcessStayInvocationData(records[j], holder);
        }
        ReleaseIdleInvokers();
    }

    public void ProcessStayInvocationData(AdditionalInvocationData record, Unit holder)
    {
        var condition = record.invokeCondition;
        if (
            !record.isEnable
            || record.stayCheckNexTime > Now
            || !StandingConditions.IsUpdateObserveConditionType(condition)
        )
            return;
        // Set before the reach test, so a record out of reach also waits out its interval. An
        // interval of 0 gives Now, which lets the record through again in the next frame.
        record.stayCheckNexTime = Now + StandingConditions.GetStayCheckInterval(condition);
        if (!SuitsReach(record, holder))
            return;
        if (condition == InvokeConditionOnWaitCoolTime && record.childSeqIds.Count > 0)
        {
            // The wait begins only when the added states are gone.
            record.currentCoolTime = Now + record.coolTime;
            return;
        }

        foundTargets.Clear();
        var other = holder.param.id == record.specialStateData.sourceViewId ? null : holder;
        if (record.IsPeriodic ? FireWhenDue(record, holder, other) : FollowSituation(record, holder, other))
            UseUpStacks(record);
    }

    bool FireWhenDue(AdditionalInvocationData record, Unit holder, Unit? other)
    {
        if (!record.isFirstTime && Now < record.currentCoolTime)
            return false;
        var fired = CheckInvocation(record, holder, other, ignoreCoolTime: true);
        // Cleared even when nothing fired, so later tries wait for currentCoolTime.
        record.isFirstTime = false;
        return fired;
    }

    /// <summary>Fires once when the situation begins, and withdraws the added states when it is over.</summary>
    bool FollowSituation(AdditionalInvocationData record, Unit holder, Unit? other)
    {
        var holds = StandingConditions.isClearStayCondition(record, holder);
        if (holds)
            record.isFirstTime = false;
        // isFirstTime makes the effect wanted even before its situation has held. A failed
        // CheckInvocation leaves isOnStay false, so the next test tries again.
        var isWanted = holds || record.isFirstTime;
        if (isWanted == record.isOnStay)
            return false;

        if (isWanted)
            record.isOnStay = CheckInvocation(
                record,
                holder,
                other,
                conditionStaySync: true,
                ignoreCoolTime: record.isFirstTime
            );
        else
        {
            WithdrawChildren(record);
            record.isOnStay = false;
        }
        return record.isOnStay;
    }
}
