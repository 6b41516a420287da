using Zeth.Game.Core.Clocks;

namespace Zeth.Game.Battle.World.Fog;

/// <summary>Lifts the fog of war around its object.</summary>
public sealed class FOWRevealer : Component
{
    /// <summary>The inner and the outer radius.</summary>
    public Vector2 range = new(0, 30);
    public FOWSystem.LOSChecks lineOfSightCheck = FOWSystem.LOSChecks.LOSChecksEveryUpdate;
    public FOWSystem.HeightType sightHeight;
    public bool isActive = true;

    /// <summary>Blue, then red.</summary>
    public bool[] enabledTeams = [false, false];

    /// <summary>Seconds of battle time from <see cref="startTime"/>; 0 or less is for ever.</summary>
    public float durationTime;
    public float startTime;

    FOWSystem? fog;
    FOWSystem.Revealer? mRevealer;

    public void UpdateMRevealer()
    {
        if (durationTime > 0 && TimeScaleUtil.GetIngameTime() > startTime + durationTime)
            isActive = false;
        if (mRevealer is not { } revealer || !(isActive || revealer.isActive))
            return;
        lock (revealer.Gate)
        {
            revealer.isActive = isActive;
            revealer.isValid &= isActive && lineOfSightCheck == FOWSystem.LOSChecks.LOSChecksOnlyOnce;
            (revealer.pos, revealer.inner, revealer.outer) = (Owner.Position, range.X, range.Y);
            (revealer.height, revealer.los) = (sightHeight, lineOfSightCheck);
            (revealer.enabledTeams[0], revealer.enabledTeams[1]) = (enabledTeams[0], enabledTeams[1]);
        }
    }

    /// <summary>
    /// Makes the revealer and its lists for an outer radius while the battle loads, rather than in the first frames of
    /// its object's first life. It stays inactive until that life begins.
    /// </summary>
    public void Prepare(float outer)
    {
        fog ??= FOWSystem.Instance;
        if (fog is null)
            return;
        mRevealer ??= fog.CreateRevealer();
        fog.Reserve(mRevealer, outer);
    }

    /// <summary>Stops revealing at once, and keeps the revealer for its object's next use.</summary>
    public void Silence()
    {
        isActive = false;
        if (mRevealer is null)
            return;
        lock (mRevealer.Gate)
            mRevealer.isActive = false;
    }

    /// <summary>Has the lines of sight traced again where they are traced only once.</summary>
    public void Rebuild()
    {
        if (mRevealer is null)
            return;
        lock (mRevealer.Gate)
            mRevealer.isValid = false;
    }

    protected override void OnStart()
    {
        startTime = TimeScaleUtil.GetIngameTime();
        if (fog != FOWSystem.Instance)
            (fog, mRevealer) = (FOWSystem.Instance, null);
        mRevealer ??= fog?.CreateRevealer();
        UpdateMRevealer();
    }

    protected override void OnLateFrame() => UpdateMRevealer();

    protected override void OnDisable()
    {
        if (mRevealer is null)
            return;
        lock (mRevealer.Gate)
            mRevealer.isActive = false;
    }

    protected override void OnDestroy()
    {
        if (fog.IsAlive() && mRevealer is not null)
            fog.DeleteRevealer(mRevealer);
        mRevealer = null;
    }
}
