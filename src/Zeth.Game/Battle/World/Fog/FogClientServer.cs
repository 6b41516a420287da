using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.World.Fog;

/// <summary>Decides which teams see its object, from the fog, the bushes and the unit's locks.</summary>
public sealed class FogClientServer : FogClient
{
    /// <summary>A bush is listed once for each of its volumes that the object is inside; room for the usual few.</summary>
    readonly List<Bush> bushes = new(4);

    // The list's comparer is made on its first search of a bush, by reflection: that is done while the battle loads
    // rather than when the first unit of the process leaves a bush in the middle of a fight.
    static FogClientServer() => _ = EqualityComparer<Bush>.Default;

    public override void Init()
    {
        base.Init();
        bushes.Clear();
        SyncLastVisibleWithFOWSystem(TeamType.TeamTypeBlue);
        SyncLastVisibleWithFOWSystem(TeamType.TeamTypeRed);
    }

    public override void SyncLastVisibleWithFOWSystem(TeamType targetTeam)
    {
        ref bool visible = ref lastVisible[(int)targetTeam];
        if (!isInit || IsSeenBy(targetTeam) == visible)
            return;
        visible = !visible;
        MultiEventEmitter.Instance.FogVisible(viewId, targetTeam, visible);
    }

    public override void SyncLastOnBush()
    {
        if (!isInit || lastOnBush == (bushes.Count > 0))
            return;
        lastOnBush = !lastOnBush;
        MultiEventEmitter.Instance.SyncOnBush(viewId, lastOnBush);
    }

    public override void InBush(Bush bush)
    {
        if (!isInit)
            return;
        if (!bushes.Contains(bush))
            bush.AddInBushObject(team, Owner);
        bushes.Add(bush);
        SyncLastOnBush();
    }

    public override void OutBush(Bush? bush = null)
    {
        if (bush is not null)
            LeaveVolumeOf(bush);
        while (bush is null && bushes.Count > 0)
            LeaveVolumeOf(bushes[0]);
        SyncLastOnBush();
    }

    public override void JumpOutFromBush(float disabledStealthSec)
    {
        if (disabledStealthSec <= 0)
            return;
        foreach (var bush in bushes)
            bush.JumpOut(team, disabledStealthSec);
    }

    static bool HasJumpedOut(UnitParameter record) =>
        TimeScaleUtil.GetIngameTime()
        < MathF.Max(
            record.GetJumpOutFromFogTime(TeamType.TeamTypeBlue),
            record.GetJumpOutFromFogTime(TeamType.TeamTypeRed)
        );

    void LeaveVolumeOf(Bush bush)
    {
        if (bushes.Remove(bush) && !bushes.Contains(bush))
            bush.RemoveInBushObject(team, Owner);
    }

    bool IsSeenBy(TeamType viewer)
    {
        if (unit?.param is not { } record)
            return IsInSightOf(viewer) && !IsCoveredFrom(viewer);
        bool shown = !record.IsEnabledCC(UnitLock.Vanished);
        if (viewer == team || HasJumpedOut(record))
            return shown;
        if (!IsInSightOf(viewer))
            return false;
        if (record.IsEnabledCC(UnitLock.Revealed))
            return shown;
        if (record.IsEnabledCC(UnitLock.Stealth))
            return false;
        // A bush that lets the viewer see in shows even a vanished unit.
        return bushes.Count > 0 ? !IsCoveredFrom(viewer) : shown;
    }

    bool IsInSightOf(TeamType viewer) => FOWSystem.Instance?.IsVisible(viewer, Owner.Position) == true;

    bool IsCoveredFrom(TeamType viewer)
    {
        foreach (var bush in bushes)
        {
            if (bush.IsVisible(viewer, team))
                return false;
        }
        return bushes.Count > 0;
    }
}
