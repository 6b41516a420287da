/*
 * Maps each kind of script event to what it does in the battle. StageEventServer hands the events
 * of a fired trigger to the MultiEventEmitter, and Run looks the kind up in eventEvalList: an
 * entry there is carried out, and any other kind goes to Show, which passes it to
 * StageEventEvalClient. Short actions are written in the table itself and longer ones are methods
 * of this class. EVENT_0040 turns every value but On into Off, so SwitchLock never refuses it for
 * its value.
 */
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Content.Stages.Components.StageEventEvalState;

namespace Zeth.Game.Battle.World.Scripting;

/// <summary>What the triggers and the events of a stage's script mean on the authority.</summary>
public static partial class StageEventEvalServer
{
    /// <summary>The kinds that change the battle. All others only show something.</summary>
    static readonly Dictionary<StageEventEvalState, Action<StageEventEventObject>> eventEvalList = new()
    {
        [EVENT_0001] = e => Script.EnableTriggerID(e.value1),
        [EVENT_0006] = e => Events.StageEventEnemyAppeared(e.value1),
        [EVENT_0007] = e => Main.instance.GenerateNPCbyEventObjectID(e.value1),
        [EVENT_0010] = SwitchImmunity,
        [EVENT_0011] = SwitchTargeting,
        [EVENT_0012] = SwitchPlayerImmunity,
        [EVENT_0013] = e => SwitchLock(Script.masterUnit, UnitLock.Targeting, e.value1),
        [EVENT_0014] = e => MarkedObjects.Remove<Unit>(e.value1),
        [EVENT_0015] = e => MarkedObjects.Remove<StagePawnFactoryData>(e.value1),
        [EVENT_0016] = e => MarkedObjects.RemoveFigurines(e.value1),
        [EVENT_0017] = ShowFigurines,
        [EVENT_0018] = e => MarkedObjects.StartPawnFactories(e.value1),
        [EVENT_0021] = e => Script.DisableTriggerID(e.value1),
        [EVENT_0022] = e => Gather(e, marked: true),
        [EVENT_0023] = e => Release(e, marked: true),
        [EVENT_0024] = DeclareWinner,
        [EVENT_0031] = e => Main.instance.SetStageItemActive(e.value1, true),
        [EVENT_0032] = e => Main.instance.SetStageItemActive(e.value1, false),
        [EVENT_0033] = SetMarkedAI,
        [EVENT_0034] = GiveSpecialState,
        [EVENT_0035] = e => Gather(e, marked: false),
        [EVENT_0036] = e => Release(e, marked: false),
        [EVENT_0040] = e => SwitchLock(Script.masterUnit, UnitLock.ClientInput, e.value1 == On ? On : Off),
        [EVENT_0041] = GiveItem,
        [EVENT_0042] = SetTeamAI,
        [EVENT_0046] = _ => DecideByTowers(),
        [EVENT_0047] = e => SetAI(Script.masterUnit, e.value1),
        [EVENT_0050] = e => AIServer.instance.WayPointSetActive(e.value1, e.value2 == On),
        [EVENT_0057] = e => ApproachFallen(fallen => fallen.eventObjectID == e.value1),
        [EVENT_0058] = e => ApproachFallen(fallen => fallen.team == (TeamType)e.value1),
    };

    /// <summary>
    /// The table is built once, but its lambdas read these three properties when they run, so they
    /// work on the instances that are current at that moment.
    /// </summary>
    static StageEventServer Script => StageEventServer.instance;
    static BattleDataManager Registry => BattleDataManager.Instance;
    static MultiEventEmitter Events => MultiEventEmitter.Instance;

    /// <summary>Carries an event out. One of an unknown kind does nothing.</summary>
    public static void Run(StageEventEvalState kind, in StageEventEventObject stageEvent)
    {
        // The two ways exclude each other: giving a kind an entry in the table also stops it from
        // being shown, unless its action calls Show as GiveItem does.
        if (eventEvalList.TryGetValue(kind, out var action))
            action(stageEvent);
        else
            Show(kind, stageEvent);
    }

    static void Show(StageEventEvalState kind, in StageEventEventObject stageEvent)
    {
        // Where no client runs in this process there is nobody to show it to, and the event is
        // dropped without an error.
        if (SharedState.isClient)
            StageEventEvalClient.Run(kind, stageEvent);
    }
}
