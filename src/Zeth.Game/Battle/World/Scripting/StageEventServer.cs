using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Content.Stages;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.World.Scripting;

/// <summary>Runs the stage's script on the authority: a trigger whose condition holds fires its events, and is disarmed.</summary>
public sealed class StageEventServer : ComponentSingleton<StageEventServer, SingletonDefaultPolicy>
{
    readonly List<StageEventObject> triggerQueue = [];
    readonly List<StageEventEventObject> eventList = [];
    readonly Queue<(int EventObjectId, int ViewId)> deathsDuringTick = [];
    bool isRunning;
    bool isInTick;

    /// <summary>The player whose champion is the script's own character.</summary>
    public int questViewerId { get; set; }
    public Unit? masterUnit { get; private set; }
    public SceneObject? masterObj => masterUnit?.Owner;
    public Unit? blueCore { get; private set; }
    public Unit? redCore { get; private set; }

    /// <summary>The reports of one kind that a busy frame brings, such as the hits on towers, with room to spare.</summary>
    const int UsualReports = 32;

    // What has happened since the last tick, once for each time. Each has its room from the start, so that the first
    // death or hit of a battle grows none.
    internal List<int> lastDeadEventObjectIDList { get; } = new(UsualReports);
    internal List<int> lastDeadViewIDList { get; } = new(UsualReports);
    internal List<int> lastTowerDamageViewIDList { get; } = new(UsualReports);
    internal List<int> lastGetItemList { get; } = new(UsualReports);
    internal List<int> lastInputList { get; } = new(UsualReports);

    /// <summary>An id stays until its trigger is visited again, so every other trigger sees it exactly once.</summary>
    internal List<int> lastPulledTriggerIDList { get; } = new(UsualReports);

    static float Now => TimeScaleUtil.GetIngameTime();

    public StageEventObject Add(StageEventTriggerData data)
    {
        triggerQueue.Add(new(data));
        return triggerQueue[^1];
    }

    public void Add(StageEventData data) => eventList.Add(new(data));

    public void SetMasterObj(SceneObject champion) => masterUnit = champion.Get<Unit>();

    public void SetCore(SceneObject core)
    {
        var unit = core.Get<Unit>();
        if (unit?.param.team == TeamType.TeamTypeBlue)
            blueCore = unit;
        else if (unit?.param.team == TeamType.TeamTypeRed)
            redCore = unit;
    }

    /// <summary>Reports a death, which gets a tick of its own: at once, or as soon as the running tick has ended.</summary>
    public void AddLastDeadEventObjectIDList(Unit unit)
    {
        if (isInTick)
            deathsDuringTick.Enqueue((unit.param.eventObjectID, unit.param.id));
        else
            ReportDeath(unit.param.eventObjectID, unit.param.id);
    }

    public void AddLastTowerDamageViewIDList(Unit unit) => lastTowerDamageViewIDList.Add(unit.param.id);

    public void AddLastGetItemList(int eventObjectID) => lastGetItemList.Add(eventObjectID);

    public void AddLastInputList(CLIENT_INPUT_TYPE type) => lastInputList.Add((int)type);

    public void EnableTriggerID(int triggerId) => SetArmed(triggerId, true);

    public void DisableTriggerID(int triggerId) => SetArmed(triggerId, false);

    /// <summary>Fires the armed triggers of an id whatever their conditions. Triggers that wait for others do not notice.</summary>
    public void RiseTrigger(int triggerId)
    {
        foreach (var trigger in triggerQueue)
        {
            if (trigger.triggerId == triggerId && trigger.isEnable)
                Fire(trigger);
        }
    }

    public void GameEnd() => isRunning = false;

    /// <summary>One tick: visits every trigger, and then drops the reports.</summary>
    public void EventUpdate()
    {
        if (!isRunning || isInTick)
            return;
        isInTick = true;
        try
        {
            foreach (var trigger in triggerQueue)
                Visit(trigger);
        }
        finally
        {
            isInTick = false;
            DropReports();
        }
        if (deathsDuringTick.TryDequeue(out var death))
            ReportDeath(death.EventObjectId, death.ViewId);
    }

    protected override void OnAwaked()
    {
        if (questViewerId == 0)
            questViewerId = Certification.ViewerId;
        foreach (var trigger in Authored<StageEventTriggerData>(StagePaths.Triggers))
            Add(trigger);
        foreach (var stageEvent in Authored<StageEventData>(StagePaths.Events))
            Add(stageEvent);
    }

    protected override void OnStart() => isRunning = true;

    static IEnumerable<T> Authored<T>(string group)
        where T : Component =>
        (Scenes.Find(StagePaths.Top)?.Find(group)?.Children ?? []).Select(child => child.Get<T>()).OfType<T>();

    static void UpdateElapsedTime(StageEventObject trigger)
    {
        trigger.elapsedTime += Now - trigger.lastCheckTime;
        trigger.lastCheckTime = Now;
    }

    void ReportDeath(int eventObjectId, int viewId)
    {
        lastDeadEventObjectIDList.Add(eventObjectId);
        lastDeadViewIDList.Add(viewId);
        EventUpdate();
    }

    void SetArmed(int triggerId, bool isArmed)
    {
        foreach (var trigger in triggerQueue)
        {
            if (trigger.triggerId == triggerId)
                (trigger.isEnable, trigger.lastCheckTime) = (isArmed, Now);
        }
    }

    void Visit(StageEventObject trigger)
    {
        lastPulledTriggerIDList.Remove(trigger.triggerId);
        if (!trigger.isEnable)
            return;
        UpdateElapsedTime(trigger);
        if (!StageEventEvalServer.Holds(trigger))
            return;
        lastPulledTriggerIDList.Add(trigger.triggerId);
        Fire(trigger);
    }

    void Fire(StageEventObject trigger)
    {
        trigger.isEnable = false;
        foreach (var bound in eventList)
        {
            if (bound.targetTriggerId == trigger.triggerId)
                MultiEventEmitter.Instance.StageEventEvent(
                    (StageEventEvalState)bound.evalState,
                    bound with
                    {
                        triggerId = trigger.triggerId,
                    }
                );
        }
    }

    void DropReports()
    {
        lastDeadEventObjectIDList.Clear();
        lastDeadViewIDList.Clear();
        lastTowerDamageViewIDList.Clear();
        lastGetItemList.Clear();
        lastInputList.Clear();
    }
}
