using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.World.Fog;

// The update of the grid, which runs on the worker where there is one.
public abstract partial class FOWSystem
{
    readonly List<Revealer> mRevealers = [];
    readonly SightCache sightCache = new(
        SharedState.disableMasterServerUI ? SightCache.UnseenSets : SightCache.DefaultSets
    );

    // Each is its own lock.
    readonly List<Revealer> mAdded = [];
    readonly List<Revealer> mRemoved = [];

    // Handed over with the buffers.
    FogPicture? updatedPicture;
    float updateBlend;
    bool isUpdateSkipped;

    /// <summary>An inactive revealer, which takes part from the next update on.</summary>
    public Revealer CreateRevealer()
    {
        var revealer = new Revealer();
        lock (mAdded)
            mAdded.Add(revealer);
        return revealer;
    }

    /// <summary>
    /// Sizes a revealer's lists for an outer radius, so that they do not grow in the battle. The battlefield's side is
    /// the stage's, which the grid takes only when it starts, after the units are built.
    /// </summary>
    public void Reserve(Revealer revealer, float outer)
    {
        int side =
            StageDataManager.Instance.stageData is { } stage && WorldSizeOf(stage) > 0 ? WorldSizeOf(stage) : worldSize;
        revealer.Reserve(SightField.MostRunNumbers(outer, (float)TextureSize / side));
    }

    public void DeleteRevealer(Revealer revealer)
    {
        lock (mRemoved)
            mRemoved.Add(revealer);
    }

    protected virtual void BlendTextureBufferOnMaster() { }

    /// <summary>The buffer that takes a team's sight in this update, where the participant keeps one.</summary>
    protected virtual byte[]? SightOf(TeamType team) => null;

    void UpdateBuffer()
    {
        if (isUpdateSkipped)
            return;
        TakeRevealerChanges();
        updatedPicture?.Blend(updateBlend);
        BlendTextureBufferOnMaster();
        foreach (var revealer in mRevealers)
        {
            lock (revealer.Gate)
            {
                if (revealer.isActive)
                    Reveal(revealer);
            }
        }
        updatedPicture?.Finish(settings.blurIterations);
    }

    void TakeRevealerChanges()
    {
        // Both at once, or a revealer that comes and goes between the two would stay for ever.
        lock (mAdded)
            lock (mRemoved)
            {
                mRevealers.AddRange(mAdded);
                foreach (var revealer in mRemoved)
                    mRevealers.Remove(revealer);
                mAdded.Clear();
                mRemoved.Clear();
            }
    }

    void Reveal(Revealer revealer)
    {
        var field = new SightField(revealer, mOrigin, (float)TextureSize / worldSize, mHeights);
        if (revealer is { los: LOSChecks.LOSChecksOnlyOnce, isValid: false })
        {
            field.RevealIntoCache(revealer.cachedRuns);
            revealer.isValid = true;
        }
        else if (revealer.los == LOSChecks.LOSChecksEveryUpdate)
            NoteStanding(revealer, field);
        for (var team = TeamType.TeamTypeBlue; HasSight(team); team++)
        {
            if (!revealer.enabledTeams[(int)team])
                continue;
            if (SightOf(team) is { } sight)
                Reveal(revealer, field, sight, isDisplay: false);
            if (team != myTeam || updatedPicture is null)
                continue;
            Reveal(revealer, field, updatedPicture.Sight, isDisplay: true);
            if (revealer.los == LOSChecks.LOSChecksOnlyOnce)
                SightField.RevealUsingCache(revealer.cachedRuns, updatedPicture.Explored);
        }
    }

    void Reveal(Revealer revealer, in SightField field, byte[] sight, bool isDisplay)
    {
        if (revealer.los == LOSChecks.LOSChecksNone)
            field.RevealUsingRadius(sight, wholeBox: isDisplay);
        else if (revealer.los == LOSChecks.LOSChecksOnlyOnce)
            SightField.RevealUsingCache(revealer.cachedRuns, sight);
        else if (revealer.isStillCached)
            SightField.RevealUsingCache(revealer.stillRuns, sight);
        else if (sightCache.TryRunsOf(field, out var seen))
            SightField.RevealUsingCache(seen, sight);
        else
            field.RevealUsingLOS(sight);
    }

    /// <summary>
    /// Traces the sight of a revealer that has not moved since the last update once, to be reused while it stays. One
    /// that moves keeps tracing only the cells that others have not lit yet, which costs less than tracing them all.
    /// </summary>
    static void NoteStanding(Revealer revealer, in SightField field)
    {
        var key = field.Key;
        if (revealer.lastField != key)
            (revealer.lastField, revealer.isStillCached) = (key, false);
        else if (!revealer.isStillCached)
        {
            field.RevealIntoCache(revealer.stillRuns);
            revealer.isStillCached = true;
        }
    }
}
