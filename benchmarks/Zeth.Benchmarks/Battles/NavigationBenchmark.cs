/*
 * Times path queries and the re-dividing of the map when an obstacle comes or goes. Index 1 of the
 * navigator holds the round buildings and answers all the queries, while the passing rectangles
 * are put into index 0. The map has to be loaded and index 1 divided before the queries are
 * measured.
 */
using Zeth.Navigation;
using Zeth.Testing;

namespace Zeth.Benchmarks.Battles;

/// <summary>Queries and dividers on the three-lane map, with as many obstacles as it has towers and cores.</summary>
sealed class NavigationBenchmark : Benchmark
{
    const int Buildings = 24;
    const int Walks = 2000;
    const float HalfSide = 50;

    readonly Navigator navigator = new();
    /// <summary>
    /// Handed to every FindPath, so that a query needs no new array for its result.
    /// </summary>
    readonly Vector2[] corners = new Vector2[10];
    readonly Chance chance = new(1);

    public override string Name => "navigation";

    WalkableArea Area => navigator[1];

    public override void Run(Report report)
    {
        navigator.Load(File.ReadAllBytes(Path.Combine(BuiltAssets.Loose, "navimesh", "valley.bytes")));
        navigator.Clear(1, margin: 0.1f);
        for (int i = 0; i < Buildings; i++)
            navigator.Add(1, Obstacle.Circle(AnyPlace(), 1.2f));
        navigator.Divide(1);

        // Keeps walks longer than 80 units, drawing pairs until there are 2,000. The array fixes
        // them; a lazy sequence would draw new ones at each pass.
        var walks = Enumerable
            .Range(0, int.MaxValue)
            .Select(_ => (From: AnyPlace(), To: AnyPlace()))
            .Where(walk => Vector2.Distance(walk.From, walk.To) > 1.6f * HalfSide)
            .Take(Walks)
            .ToArray();
        report.Note("rounds of warming up", Measure.WarmUntilSettled(() => AskEverything(walks)));

        report.AtMost("allocated by queries", Measure.AllocatedBytes(() => AskEverything(walks)), 0, "B");
        report.AtMost(
            "median path across the map",
            1000
                * Measure.Median(
                    walks.Select(walk => Measure.Milliseconds(() => Area.FindPath(walk.From, walk.To, corners)))
                ),
            30,
            "µs"
        );

        // All 2,000 rounds are run, but the first 1,000 only warm up and are dropped.
        var changes = Enumerable.Range(0, Walks).Select(_ => AddAndRemove()).ToArray()[(Walks / 2)..];
        report.AtMost("adding a divider, median", Measure.Median(changes.Select(change => change.Adding)), 2, "ms");
        report.AtMost("removing a divider, median", Measure.Median(changes.Select(change => change.Removing)), 2, "ms");
    }

    void AskEverything((Vector2 From, Vector2 To)[] walks)
    {
        foreach (var (from, to) in walks)
        {
            Area.FindPath(from, to, corners);
            Area.Raycast(from, to, out _);
            Area.TryNearest((from + to) / 2, out _);
        }
    }

    (double Adding, double Removing) AddAndRemove()
    {
        // Half a turn covers every direction of a rectangle. Adding and clearing stay outside the
        // timing, which holds the dividing alone.
        navigator.Add(0, Obstacle.Rectangle(AnyPlace(), new(6, 2), chance.Range(0, MathF.PI)));
        double adding = Measure.Milliseconds(DivideBoth);
        navigator.Clear(0, margin: 0.1f);
        return (adding, Measure.Milliseconds(DivideBoth));
    }

    void DivideBoth()
    {
        navigator.Divide(0);
        navigator.Divide(1);
    }

    Vector2 AnyPlace()
    {
        Area.TryNearest(new(chance.Range(-HalfSide, HalfSide), chance.Range(-HalfSide, HalfSide)), out var place);
        return place;
    }
}
