using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Skills.Actions;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.World.Bushes;

/// <summary>Hides those inside it from a team that has nobody in it, and has had nobody in it lately.</summary>
public sealed class Bush : Component
{
    const float LingerSeconds = 60;

    /// <summary>How long a team's view lasts at most once the other team has taken the bush.</summary>
    const float ContestedLingerSeconds = 5;
    const int RevealerCount = 2;
    const int MarkerIcon = 4;

    /// <summary>One team's part in the bush. A timer runs while it is above 0.</summary>
    sealed class Side
    {
        public readonly List<SceneObject> inBushObjects = new(capacity: 8);
        public bool isActiveRevealers;
        public float remainingRevealerTime;
        public bool enabledStealth = true;
        public float remainingDisabledStealthTime;
    }

    /// <summary>Blue, red and neutral. Neutral units are hidden too, but nobody sees through their eyes.</summary>
    readonly Side[] sides = [new(), new(), new()];
    FOWRevealer[] fOWRevealers = [];
    bool isInitialized;
    SceneObject? marker;
    SceneObject? icon;

    /// <summary>The view id.</summary>
    public int id { get; set; }
    public Vector3 centerPosition { get; private set; }

    public void Initialize()
    {
        if (isInitialized)
            return;
        isInitialized = true;
        fOWRevealers = [.. Owner.GetAllInChildren<FOWRevealer>().Take(RevealerCount)];
        foreach (var revealer in fOWRevealers)
        {
            (revealer.isActive, revealer.durationTime) = (false, 0);
            revealer.sightHeight = FOWSystem.HeightType.HeightTypeBush;
            revealer.lineOfSightCheck = FOWSystem.LOSChecks.LOSChecksEveryUpdate;
            // Sized now, so that the first visit to the bush in the battle grows none of its sight's lists.
            revealer.Prepare(revealer.range.Y);
        }
        centerPosition =
            Owner.Aggregate(Vector3.Zero, (sum, child) => sum + child.Position) / Math.Max(Owner.Children.Count, 1);
    }

    public void TriggerEnter(Collider other)
    {
        if (other.Owner.Get<FogClient>() is { } participant)
            participant.InBush(this);
        else if (other.Owner.Get<NeoBullet>()?.fogClient is { } shooter)
            BulletInBush(shooter.team);
    }

    public void TriggerExit(Collider other) => other.Owner.Get<FogClient>()?.OutBush(this);

    /// <summary>A scouting bullet counts as a visit that ends at once.</summary>
    public void BulletInBush(TeamType team)
    {
        if (!SharedState.isMaster)
            return;
        AddInBushObject(team, Owner);
        RemoveInBushObject(team, Owner);
    }

    public void AddInBushObject(TeamType team, SceneObject member)
    {
        if (!FOWSystem.HasSight(team))
            return;
        Of(team).inBushObjects.Add(member);
        TurnOn(team);
        if (!IsHeldBy(OpponentOf(team)))
            TurnOffFast(OpponentOf(team));
    }

    public void RemoveInBushObject(TeamType team, SceneObject member)
    {
        if (!FOWSystem.HasSight(team))
            return;
        Of(team).inBushObjects.Remove(member);
        if (IsHeldBy(team))
            return;
        TurnOff(team);
        if (IsHeldBy(OpponentOf(team)))
            TurnOffFast(team);
    }

    /// <summary>Whether <paramref name="srcTeam"/> may see the units of <paramref name="dstTeam"/> in here.</summary>
    public bool IsVisible(TeamType srcTeam, TeamType dstTeam) =>
        !Of(dstTeam).enabledStealth || IsHeldBy(srcTeam) || IsRevealersEnabled(srcTeam);

    public bool IsRevealersEnabled(TeamType team) => Of(team).isActiveRevealers;

    /// <summary>Switches a team's view of the bush, on every participant.</summary>
    public void EnableRevealers(TeamType team, bool enabled)
    {
        if (!FOWSystem.HasSight(team) || IsRevealersEnabled(team) == enabled)
            return;
        Initialize();
        Of(team).isActiveRevealers = enabled;
        foreach (var revealer in fOWRevealers)
        {
            revealer.isActive = enabled || IsRevealersEnabled(OpponentOf(team));
            revealer.enabledTeams[(int)team] = enabled;
        }
        if (!BattlePresenters.IsAttached || team != CharacterUtil.GetMyTeamId(TeamType.TeamTypeNone))
            return;
        if (enabled)
            EnableEmotion(team);
        else
            DisableEmotion();
    }

    /// <summary>Marks the bush on the minimap.</summary>
    public void EnableEmotion(TeamType team)
    {
        (marker, icon) =
            BattlePresenters.Minimap?.Ping(MarkerIcon, centerPosition, team, id, LingerSeconds, isPermanent: true)
            ?? default;
    }

    public void DisableEmotion()
    {
        BattlePresenters.Minimap?.EndPing(marker);
        BattlePresenters.Minimap?.EndPing(icon);
        // They go back to a pool, and may mark something else next.
        (marker, icon) = (null, null);
    }

    public void EnableStealths(TeamType team, bool enabled) => Of(team).enabledStealth = enabled;

    public void JumpOut(TeamType team, float disabledStealthSec)
    {
        EnableStealths(team, false);
        Of(team).remainingDisabledStealthTime = MathF.Max(Of(team).remainingDisabledStealthTime, disabledStealthSec);
    }

    protected override void OnStart() => Initialize();

    protected override void OnFrame()
    {
        for (var team = TeamType.TeamTypeBlue; team <= TeamType.TeamTypeNeutral; team++)
        {
            if (RunsOut(ref Of(team).remainingRevealerTime))
                MultiEventEmitter.Instance.BushVisible(id, team, false);
            if (RunsOut(ref Of(team).remainingDisabledStealthTime))
                EnableStealths(team, true);
        }
    }

    static TeamType OpponentOf(TeamType team) => CharacterUtil.GetOponentTeamId(team, TeamType.TeamTypeNeutral);

    static bool RunsOut(ref float remaining) =>
        remaining > 0 && (remaining = MathF.Max(remaining - Clock.Delta, 0)) == 0;

    Side Of(TeamType team) => sides[Math.Min((int)team, (int)TeamType.TeamTypeNeutral)];

    bool IsHeldBy(TeamType team) => Of(team).inBushObjects.Count > 0;

    void TurnOn(TeamType team)
    {
        Of(team).remainingRevealerTime = 0;
        MultiEventEmitter.Instance.BushVisible(id, team, true);
    }

    void TurnOff(TeamType team) => Of(team).remainingRevealerTime = LingerSeconds;

    void TurnOffFast(TeamType team) =>
        Of(team).remainingRevealerTime = MathF.Min(Of(team).remainingRevealerTime, ContestedLingerSeconds);
}
