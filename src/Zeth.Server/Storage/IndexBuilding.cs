using System.Globalization;
using Zeth.Engine.Hosting;
using Zeth.Server.Rules;

namespace Zeth.Server.Storage;

/// <summary>
/// Builds, as the server runs, the indexes of released scripts that a world's first start left to build (the rows of
/// <c>index_builds</c>), one by one, with a pause after each built in one statement that is four times as long as it
/// took, and after each step of one built in steps (<see cref="Store.Build"/>); until an index is
/// built the server reads without it, as the world read before the script. Each build says in the log how long it
/// took. Every server that shares the store may run it at once: the store builds an index once, and the others find
/// it built. A later start goes on with those that are left.
/// </summary>
sealed class IndexBuilding : BackgroundWalk
{
    readonly Store store;

    public IndexBuilding(Store store)
        : base("Building of indexes", "build the indexes left to build") => this.store = store;

    protected override string? WalkToTheEnd(CancellationToken stop)
    {
        if (StoppedBeforeItBegins(stop))
            return null;
        int built = Build(stop, rests: true);
        return built > 0 ? $"The {built} index(es) that the database's upgrade left to build are built now." : null;
    }

    /// <summary>Builds every index still to build; gives how many it built or found built.</summary>
    /// <param name="rests">Whether the builds rest as they go.</param>
    public int Build(CancellationToken stop, bool rests = false)
    {
        var names = store.Read(db => db.Query<string>("SELECT name FROM index_builds ORDER BY name"));
        var dialect = store.Read(db => db.Dialect);
        int built = 0;
        foreach (string name in names)
        {
            stop.ThrowIfCancellationRequested();
            var index =
                Schema.IndexBuilt(name, dialect)
                ?? throw new InvalidOperationException($"No script knows the index {name} that is left to build.");
            long began = WorldClock.Steady.GetTimestamp();
            // The removal of old battles waits for their index by age, so its build goes on without a rest.
            bool pauses = rests && name != Schema.BattlesByAge;
            string? how = store.Build(index, stop, pauses);
            var took = WorldClock.Steady.GetElapsedTime(began);
            Log.Info(
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"The index {name} is built, in {took.TotalSeconds:0.00} s{(how is null ? "" : ", " + how)}."
                )
            );
            built++;
            if (pauses && how is null)
                RestAfter(began, stop);
        }
        return built;
    }
}
