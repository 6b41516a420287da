/*
 * Keeps the running lists of the battle: units that are stepped, skill actions in flight, retired
 * units that still wait, and defeated stage objects. An action enters through AddAction, is
 * stepped by UpdateActions and leaves through RemoveAction, which keeps a count per transaction so
 * that the end of its last action can be recognised. A unit retired while it still owns an action
 * is noted by id only, and ReleaseWaitingUnits releases it later, once no listed action names it
 * as owner.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Creation;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Skills.Actions;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Driver.Scene;

public abstract partial class InGameSceneManager
{
    readonly List<Unit> unitList = [];
    readonly List<PlayActionData> actionList = new(PlayActionData.UsualActions);
    /// <summary>
    /// Number of listed actions per transaction id. An entry is removed when it reaches zero, so a
    /// missing key and a count of 0 mean the same.
    /// </summary>
    readonly Dictionary<long, int> remainingActionCountList = new(PlayActionData.UsualActions);
    readonly List<int> waitRemoveIdList = [];
    readonly List<int> defeatObjectIdList = [];

    /// <summary>The units that are updated every frame, in order of activation.</summary>
    public IReadOnlyList<Unit> Units => unitList;
    public List<VesselHomeSceneParameter.FixDrop> fixDropList { get; private protected set; } = [];
    public List<VesselHomeSceneParameter.ObjectDrop> objectDropList { get; private protected set; } = [];

    public void AddUnitList(Unit unit)
    {
        if (!unitList.Contains(unit))
            unitList.Add(unit);
    }

    /// <summary>Retires a unit for good. It stays registered for as long as one of its actions runs.</summary>
    public void RemoveUnitList(Unit unit)
    {
        unitList.Remove(unit);
        if (CheckActionPlaying(unit.param.id))
            waitRemoveIdList.Add(unit.param.id);
        else
            Release(unit);
    }

    public Unit? GetUnitByCharacterID(int characterId)
    {
        foreach (var unit in unitList)
        {
            if (unit.param.characterID == characterId)
                return unit;
        }
        return null;
    }

    public List<SceneObject>? GetAllyTeamChampionList() =>
        CharacterUtil.GetMyTeamId(TeamType.TeamTypeNone) is (TeamType.TeamTypeBlue or TeamType.TeamTypeRed) and var team
            ? BattleDataManager.Instance.ChampionsOf(team)
            : null;

    /// <summary>
    /// Any team but blue starts from the second base. Each index stands one step further along
    /// Forward, so i = 2 gives the base plus Forward * 2.
    /// </summary>
    public static Vector3 GetSpawnPosition(TeamType team, int i) =>
        (team == TeamType.TeamTypeBlue ? StageDataManager.Instance.team01Base : StageDataManager.Instance.team02Base)
        + Vector3.Forward * i;

    public void AllCharacterRunMotionToIdleMotion()
    {
        foreach (var unit in unitList)
        {
            if (!unit.IsDeadOrInactive() && unit.param.weapon.motionState[(int)MotionKind.Run])
                StandStill(unit);
        }
    }

    public static void disableDedoveVuz()
    {
        // OrderBy copies the entries into a sorted buffer first, so the units are handled in key
        // order and the loop does not walk the table itself.
        foreach (var (_, entry) in BattleDataManager.Instance.allPlayerObjectsTable.OrderBy(pair => pair.Key))
        {
            if (entry.unit?.param.weapon is not { } weapon)
                continue;
            // Dead units are locked and lose their weapon too; only the cancelling and the idle
            // motion are kept for the living.
            entry.unit.param.AddCCCount(UnitLock.Attacking, 1);
            entry.unit.param.AddCCCount(UnitLock.Movement, 1);
            if (!entry.unit.IsDeadOrInactive())
            {
                weapon.CancelAll(true, false);
                StandStill(entry.unit);
            }
            weapon.enable = false;
        }
    }

    public IReadOnlyList<int> DefeatedObjectIds => defeatObjectIdList;

    public bool CheckDefeatObjectId(int objectId) => defeatObjectIdList.Contains(objectId);

    /// <summary>Records a stage object as defeated, once, and shows a chest for each of its drops.</summary>
    public void AddDefeatObjectId(int objectId, Unit unit)
    {
        // Leaving early on a repeated id keeps the chests from appearing twice.
        if (CheckDefeatObjectId(objectId))
            return;
        defeatObjectIdList.Add(objectId);
        foreach (var drop in objectDropList)
        {
            if (drop.objectId == objectId)
                unit.param.clientRender?.CreateTreasureChest(unit.Position, drop.rarity);
        }
    }

    public void AddAction(PlayActionData action)
    {
        actionList.Add(action);
        remainingActionCountList[action.dddd.transactionId] = RemainingActions(action.dddd.transactionId) + 1;
    }

    public void RemoveAction(PlayActionData action)
    {
        // Read before Destroy and Restore, so that the counting below does not depend on what they
        // leave in the action.
        long transactionId = action.dddd.transactionId;
        action.Destroy();
        PlayActionData.Restore(action);
        actionList.Remove(action);
        remainingActionCountList[transactionId] = RemainingActions(transactionId) - 1;
        // The count must be lowered before this call, because the authority's override acts only
        // at 0. With two actions in a transaction, the first removal leaves 1 and the override
        // returns; the second leaves 0 and the hit logic is told.
        ProcessOnCancelOrEndOfLastCollision(action);
        if (RemainingActions(transactionId) == 0)
            remainingActionCountList.Remove(transactionId);
    }

    public bool CheckActionPlaying(int viewId)
    {
        foreach (var action in actionList)
        {
            if (action.ownerId == viewId)
                return true;
        }
        return false;
    }

    private protected int RemainingActions(long transactionId) =>
        remainingActionCountList.GetValueOrDefault(transactionId);

    static void StandStill(Unit unit)
    {
        unit.param.state = UnitParameter.unitState.STATE_IDLE;
        unit.param.weapon.Play(CharacterMotionType.CharacterMotionType0100待機, loop: true);
    }

    static void Release(Unit unit)
    {
        // Taken first, as the id is still needed after the unit has been restored or cleaned.
        int viewId = unit.param.id;
        if (unit.param.characterType is CharacterType.CharacterTypeMinion or CharacterType.CharacterTypeMonster)
            UnitFactory.Instance.Restore(unit.Owner);
        else
            unit.Clean();
        BattleDataManager.Instance.Remove(viewId);
    }

    protected void UpdateActions()
    {
        // The index moves on only when the action stays, since a removal shifts the next one into
        // its place. If B ends in A, B, C at index 1, C moves to 1 and is updated next. Count is
        // read anew each turn, so an action added during an update is stepped in the same pass.
        for (int i = 0; i < actionList.Count; )
        {
            var action = actionList[i];
            action.Update();
            if (action.IsEnd())
                RemoveAction(action);
            else
                i++;
        }
    }

    void ReleaseWaitingUnits()
    {
        // Runs backwards, so that RemoveAt shifts only entries already visited.
        for (int i = waitRemoveIdList.Count - 1; i >= 0; i--)
        {
            int viewId = waitRemoveIdList[i];
            if (CheckActionPlaying(viewId))
                continue;
            // The unit can be gone from the registry by now, for instance if its id was noted
            // twice; then only the id is dropped.
            if (BattleDataManager.Instance.GetUnit(viewId) is { } unit)
                Release(unit);
            waitRemoveIdList.RemoveAt(i);
        }
    }

    void ClearActionList()
    {
        // Walks a copy because RemoveAction changes the list. Going through RemoveAction also lets
        // the end-of-transaction hook run for actions that are cut short; an action added
        // meanwhile is not in the copy and is simply dropped by the Clear below.
        foreach (var action in actionList.ToArray())
            RemoveAction(action);
        actionList.Clear();
        remainingActionCountList.Clear();
        PlayActionData.ClearActionList();
        BulletFactory.Instance.ClearPool();
    }

    /// <summary>With no action left, every waiting unit goes.</summary>
    void ClearWaitRemoveIdList() => ReleaseWaitingUnits();
}
