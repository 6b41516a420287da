/*
 * Carries out the script events that need more than a single call, as entries of eventEvalList.
 * Each method reads the generic fields of the event in its own way: value1 is an event-object id
 * in SwitchImmunity, a team in Gather and a switch in SwitchPlayerImmunity. Units come from
 * MarkedObjects, ComputerChampions or Script.masterUnit. Gather and Release are a pair that must
 * agree on the state id and on the marked flag, and SwitchLock keeps counters that later events
 * have to balance.
 */
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.World.Scripting;

// The actions of several steps.
public static partial class StageEventEvalServer
{
    const int Off = 0;
    const int On = 1;
    /// <summary>
    /// Gather starts this state and Release removes it by the same id, so the two must go on
    /// sharing the constant.
    /// </summary>
    const int ForcedMoveState = 30000;
    const float Endless = -1;

    /// <summary>Gathered champions from this place in their team's list on stand in a second file.</summary>
    const int SecondFileStart = 3;
    const int OneShotEffect = 0;
    const float FigurineShakeStrength = 20;

    /// <summary>Switches add up: each one on needs its own one off.</summary>
    static bool SwitchLock(Unit? unit, UnitLock counter, int value)
    {
        // Any value other than 0 or 1 is refused before the counter is touched, and the result
        // tells callers whether to go on with their side effects.
        if (unit is null || value is not (On or Off))
            return false;
        unit.param.AddCCCount(counter, value == On ? 1 : -1);
        return true;
    }

    static void SwitchImmunity(StageEventEventObject e)
    {
        foreach (var unit in MarkedObjects.Find<Unit>(e.value1))
        {
            // The value is the same for all units, so a refused one would be refused for the rest
            // too, and the loop can end.
            if (!SwitchLock(unit, UnitLock.Damage, e.value2))
                return;
            // This runs for off as well as on, unlike SwitchPlayerImmunity, which cleanses only
            // when switching on.
            unit.CleanseAllCC(false);
            Events.StageEvent0010(unit.Owner.Name, e.value2);
        }
    }

    static void SwitchTargeting(StageEventEventObject e)
    {
        foreach (var unit in MarkedObjects.Find<Unit>(e.value1))
        {
            if (SwitchLock(unit, UnitLock.Targeting, e.value2))
                Events.StageEvent0011(unit.Owner.Name, e.value2);
        }
    }

    /// <summary>
    /// The player needs no event-object id, so the switch is in value1 here and not in value2.
    /// </summary>
    static void SwitchPlayerImmunity(StageEventEventObject e)
    {
        SwitchLock(Script.masterUnit, UnitLock.Damage, e.value1);
        if (e.value1 == On)
            Script.masterUnit?.CleanseAllCC(false);
    }

    static void ShowFigurines(StageEventEventObject e)
    {
        // Figurines without a model are dropped first, so they raise no dust, and if none is left
        // the camera does not shake either.
        var visible = Main.instance.GenerateFigurinesbyEventObjectID(e.value1).FindAll(MarkedObjects.HasModel);
        foreach (var figurine in visible)
            Events.PlayEffect(
                OneShotEffect,
                MarkedObjects.DustEffect,
                figurine.Position,
                figurine.Rotation,
                figurine.LocalScale
            );
        if (visible.Count > 0)
            Events.ShakeCamera(Script.questViewerId, MarkedObjects.ShakeSeconds, FigurineShakeStrength);
    }

    /// <summary>A team's computer champions with, or without, an event-object id, and their places in its list.</summary>
    static IEnumerable<(int Place, Unit Unit)> ComputerChampions(int team, bool marked) =>
        team is (int)TeamType.TeamTypeBlue or (int)TeamType.TeamTypeRed
            ? Registry
                .ChampionsOf((TeamType)team)
                .Select((champion, place) => (Place: place, Unit: champion.Get<Unit>()!))
                .Where(entry => entry.Unit.param.IsNPC && (entry.Unit.param.eventObjectID != 0) == marked)
            : [];

    static void Gather(StageEventEventObject e, bool marked)
    {
        foreach (var (place, unit) in ComputerChampions(e.value1, marked))
        {
            // Places count through the team's whole list, because they are numbered before the
            // filter. Place 1 stands at an offset of (0, 0, 1), place 3 at (1, 0, 1) and place 4
            // at (1, 0, 0).
            var destination = e.position + new Vector3(place < SecondFileStart ? 0 : 1, 0, place % 2);
            StartState(unit, ForcedMoveState, Endless, endTime: 0, value: 0, destination, stack: 0);
            // Dead or inactive champions still get the state above, with its destination, but are
            // not sent walking.
            if (!unit.IsDeadOrInactive())
                MultiNavmeshController.Instance.Walk(unit, destination, forced: true);
        }
    }

    static void Release(StageEventEventObject e, bool marked)
    {
        // Only the state is removed; no new destination is given. Champions are picked afresh, so
        // marked must match the flag of the Gather that is being undone.
        foreach (var (_, unit) in ComputerChampions(e.value1, marked))
            Events.RemoveSpecialState(unit.param.id, ForcedMoveState, id: 0, force: true);
    }

    /// <summary>
    /// The id is kept in two places, the unit's parameters and the AI server, and both have to be
    /// written for them to agree.
    /// </summary>
    static void SetAI(Unit? unit, int aiId)
    {
        if (unit is null)
            return;
        unit.param.aiId = aiId;
        AIServer.instance.SetAIIDwithViewId(unit.param.id, aiId);
    }

    static void SetMarkedAI(StageEventEventObject e)
    {
        foreach (var unit in MarkedObjects.Find<Unit>(e.value1))
            unit.param.aiId = e.value2;
        // The AI server is told once by event-object id, after the loop has written the parameters
        // of each unit.
        AIServer.instance.SetAIIDwithEventObjectId(e.value1, e.value2);
    }

    static void SetTeamAI(StageEventEventObject e)
    {
        foreach (var (_, unit) in ComputerChampions(e.value1, marked: false))
        {
            // The script's own character keeps its AI here; EVENT_0047 is the event that sets it.
            if (unit != Script.masterUnit)
                SetAI(unit, e.value2);
        }
    }

    static void GiveSpecialState(StageEventEventObject e)
    {
        // The end is worked out once, so all the units share it: at time 100 with an fvalue2 of 5,
        // each state gets a duration of 5 and an end time of 105.
        float endTime = TimeScaleUtil.GetIngameTime() + e.fvalue2;
        foreach (var unit in MarkedObjects.Find<Unit>(e.value1))
            StartState(unit, e.value2, e.fvalue2, endTime, e.fvalue1, Vector3.Zero, stack: 1);
    }

    /// <summary>
    /// Fills in what the script's states have in common: no skill, source or parent (all 0), no
    /// speed, and the permanence flag set. Each call takes its own id from SpecialState, so one
    /// event on three units uses three ids.
    /// </summary>
    static void StartState(
        Unit unit,
        int stateId,
        float duration,
        float endTime,
        float value,
        Vector3 destination,
        int stack
    ) =>
        Events.SpecialState(
            unit.param.id,
            stateId,
            skillId: 0,
            sourceViewId: 0,
            duration,
            endTime,
            value,
            destination,
            speed: 0,
            stack,
            permanenceFlag: true,
            SpecialState.Instance.GetId(),
            parentSpecialStateId: 0
        );

    static void GiveItem(StageEventEventObject e)
    {
        var item = new stage_itemsTable();
        // Without a player, or without a master row for value1, the event ends here and nothing is
        // shown either.
        if (
            Script.masterUnit is not { } player
            || !MasterDataAccessor.GetStageItemsMasterTable().Get(e.value1, ref item)
        )
            return;
        OnHitLogic.Instance.AddSpecialStateLimited((int)item.add_special_state_id, player);
        // Run does not show events that have an entry in the table, so this one has to ask for its
        // display itself.
        Show(StageEventEvalState.EVENT_0041, e);
    }

    static void DeclareWinner(StageEventEventObject e)
    {
        // A value above TeamTypeNeutral names no possible winner and leaves the battle undecided.
        if ((TeamType)e.value1 is <= TeamType.TeamTypeNeutral and var winner)
            Main.instance.BattleResult(winner, e.value2, e.string1);
    }

    static void DecideByTowers()
    {
        // Only the difference counts: 3 blue towers against 1 red gives 2 and blue wins, while 2
        // against 2 gives 0 and the result is neutral.
        int lead = Standing(Registry.blueTowerList) - Standing(Registry.redTowerList);
        Main.instance.BattleResult(
            lead > 0 ? TeamType.TeamTypeBlue
            : lead < 0 ? TeamType.TeamTypeRed
            : TeamType.TeamTypeNeutral
        );

        // A tower without a Unit yields null, which is not equal to false, so it does not count as
        // standing.
        static int Standing(List<SceneObject> towers) =>
            towers.Count(tower => tower.Get<Unit>()?.IsDeadOrInactive() == false);
    }

    /// <summary>A battle has one approach of the camera, and the first attempt uses it up even when it finds nobody.</summary>
    static void ApproachFallen(Func<UnitParameter, bool> isWanted)
    {
        if (Registry.IsGameSet)
            return;
        Registry.IsGameSet = true;
        // Only the first death in the list is looked at, even if a later one would be wanted.
        // StageEventServer clears the list when a tick ends, so this has to run while the reports
        // are still there.
        if (
            Script.lastDeadViewIDList is [var first, ..]
            && Registry.GetUnit(first) is { } fallen
            && isWanted(fallen.param)
        )
            Events.StageEventCameraMove(fallen.Owner.Position);
    }
}
