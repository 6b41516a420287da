namespace Zeth.Game.Battle.World.Fog;

public abstract partial class FOWSystem
{
    /// <summary>How often a revealer's lines of sight are traced; without them it reveals a plain circle.</summary>
    public enum LOSChecks
    {
        LOSChecksNone,
        LOSChecksOnlyOnce,
        LOSChecksEveryUpdate,
    }

    /// <summary>Heights on the scale of the height grid.</summary>
    public enum HeightType
    {
        HeightTypeNone,
        HeightTypeBush,
        HeightTypeFogObject,
    }

    /// <summary>What the worker knows of a source of sight. Both threads hold its lock to use it.</summary>
    public sealed class Revealer
    {
        public readonly Lock Gate = new();
        public readonly bool[] enabledTeams = new bool[fogSize];
        public bool isActive;
        public LOSChecks los = LOSChecks.LOSChecksEveryUpdate;
        public HeightType height;
        public Vector3 pos;

        /// <summary>The radius that is revealed whatever stands in the way.</summary>
        public float inner;
        public float outer;

        /// <summary>Whether <see cref="cachedRuns"/> is current.</summary>
        public bool isValid;

        /// <summary>The cells seen, as runs along rows: each a first cell and a length.</summary>
        public readonly List<int> cachedRuns = [];

        /// <summary>
        /// Where a revealer that traces its sight in every update stood in the last, and, once it has stood there for
        /// two, the runs of cells it sees from there, which stay the same for as long as it does.
        /// </summary>
        internal (HeightGrid, int, int, int, int, int, int, int, int, int, int)? lastField;
        internal bool isStillCached;
        internal readonly List<int> stillRuns = [];

        /// <summary>Sizes both lists of runs for a field of that many numbers, so that neither grows in the battle.</summary>
        public void Reserve(int runNumbers)
        {
            cachedRuns.EnsureCapacity(runNumbers);
            stillRuns.EnsureCapacity(runNumbers);
        }
    }
}
