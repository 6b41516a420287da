using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.World.Fog;

/// <summary>Knows which teams see a unit or stage item, and whether it stands in a bush.</summary>
public abstract class FogClient : Component
{
    /// <summary>By team; the neutral slot stays false.</summary>
    const int lastVisibleSize = 3;

    protected readonly bool[] lastVisible = new bool[lastVisibleSize];
    protected bool lastOnBush;

    public TeamType team { get; set; }
    public int viewId { get; set; }

    /// <summary>None for a stage item.</summary>
    protected Unit? unit { get; private set; }
    protected bool isInit { get; private set; }

    /// <summary>Runs each time that the object comes into play.</summary>
    public virtual void Init()
    {
        Array.Clear(lastVisible);
        unit = Owner.Get<Unit>();
        team = unit?.param.team ?? TeamType.TeamTypeNeutral;
        viewId = unit?.param.id ?? viewId;
        if (unit is not null && FOWSystem.HasSight(team))
            GiveSight(unit.param.view);
        isInit = true;
    }

    /// <summary>
    /// Gives a unit that will reveal its team's sight its revealer while the battle loads, sized for its sight, so
    /// that its first life builds none. A life begins with the same, for a unit built later.
    /// </summary>
    public void Prepare(Unit built, float sight)
    {
        if (!FOWSystem.HasSight(built.param.team))
            return;
        var revealer = Owner.GetOrAdd<FOWRevealer>();
        revealer.isActive = false;
        revealer.Prepare(sight);
    }

    public bool IsVisible(TeamType viewer) => isInit && (int)viewer < lastVisibleSize && lastVisible[(int)viewer];

    public bool IsOnBush() => isInit && lastOnBush;

    public void ChangeVisibleFromServer(TeamType viewer, bool visible)
    {
        if (!FOWSystem.HasSight(viewer))
            return;
        if (visible && unit?.param is { } record && viewer == record.GetEnemyTeamId())
        {
            record.SetReferenceEquipmentStep(record.equipmentStep);
            record.referenceLevel = record.level;
        }
        OnChangeVisibleFromServer(viewer, visible);
    }

    public void ChangeLastOnBushFromServer(bool isOnBush) => lastOnBush = isOnBush;

    // The rest is decided on the authority, and does nothing elsewhere.

    /// <summary>Decides whether a team sees the object, and broadcasts a change.</summary>
    public virtual void SyncLastVisibleWithFOWSystem(TeamType targetTeam) { }

    public virtual void SyncLastOnBush() { }

    /// <summary>The object entered one of a bush's volumes.</summary>
    public virtual void InBush(Bush bush) { }

    /// <summary>The object left one of a bush's volumes or, without a bush, all bushes.</summary>
    public virtual void OutBush(Bush? bush = null) { }

    /// <summary>Takes from the object's team, for a while, the cover of the bushes that it stands in.</summary>
    public virtual void JumpOutFromBush(float disabledStealthSec) { }

    protected virtual void OnChangeVisibleFromServer(TeamType viewer, bool visible) =>
        lastVisible[(int)viewer] = visible;

    void GiveSight(float range)
    {
        var revealer = Owner.GetOrAdd<FOWRevealer>();
        revealer.range = new(0, range);
        revealer.lineOfSightCheck = FOWSystem.LOSChecks.LOSChecksEveryUpdate;
        revealer.isActive = true;
        Array.Clear(revealer.enabledTeams);
        revealer.enabledTeams[(int)team] = true;
        revealer.Prepare(range);
    }
}
