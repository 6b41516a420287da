/*
 * Keeps one row per measured frame in parallel arrays that share the frame's number as their
 * index. Note copies the figures that FrameTrace holds for the frame just run, so it has to be
 * called before another frame replaces them. Print sorts and groups the rows afterwards; it
 * allocates freely, so it belongs outside the measured loop, and it needs at least one noted
 * frame.
 */
using System.Text;

namespace Zeth.Benchmarks.Battles;

/// <summary>What ran in each measured frame, so that the slowest can be told apart by their cause.</summary>
/// <remarks>Room for every frame is taken up front, so that noting one allocates nothing.</remarks>
sealed class FrameLog(int capacity)
{
    /// <summary>
    /// Limits both the list of frames and the list of allocating callbacks.
    /// </summary>
    const int Slowest = 15;

    /// <summary>
    /// Read once, since Enum.GetValues makes a new array at each call. A value's position here is
    /// its column in the two-dimensional arrays, which is not necessarily its numeric value.
    /// </summary>
    static readonly FrameTrace.Phase[] Phases = Enum.GetValues<FrameTrace.Phase>();
    static readonly FrameTrace.Work[] Works = Enum.GetValues<FrameTrace.Work>();

    readonly double[] milliseconds = new double[capacity];
    readonly double[,] phases = new double[capacity, Phases.Length];
    readonly long[,] phaseBytes = new long[capacity, Phases.Length];
    readonly Type?[] wastefulTypes = new Type?[capacity];

    // The objects rather than their names: a numbered object's name is spelt out when first read, which would allocate
    // in the measured frame.
    readonly SceneObject?[] wastefulOwners = new SceneObject?[capacity];
    readonly string[] wastefulCallbacks = new string[capacity];
    readonly long[] wastefulBytes = new long[capacity];
    readonly int[,] works = new int[capacity, Works.Length];
    readonly long[] allocated = new long[capacity];
    readonly int[] collections = new int[capacity];
    readonly float[] seconds = new float[capacity];
    readonly int[] battles = new int[capacity];
    readonly Type?[] slowestTypes = new Type?[capacity];
    readonly SceneObject?[] slowestOwners = new SceneObject?[capacity];
    readonly string[] slowestCallbacks = new string[capacity];
    readonly double[] slowestMilliseconds = new double[capacity];
    /// <summary>
    /// Rows below this number are valid, and it is also the index of the next row. Rows from it on
    /// may be left from before a Clear, so every reader has to stop at it.
    /// </summary>
    int count;

    /// <summary>
    /// Forgets the rows without touching the arrays, so no new memory is taken. Old rows keep their
    /// scene objects referenced until they are overwritten.
    /// </summary>
    public void Clear() => count = 0;

    /// <summary>Notes the frame that has just run.</summary>
    public void Note(double frameMilliseconds, long bytes, int gcs, int battle, float second)
    {
        // No more than the given capacity may be noted between two calls of Clear; one more throws
        // an IndexOutOfRangeException here or just below.
        int at = count++;
        milliseconds[at] = frameMilliseconds;
        for (int i = 0; i < Phases.Length; i++)
            (phases[at, i], phaseBytes[at, i]) = (FrameTrace.Milliseconds(Phases[i]), FrameTrace.Bytes(Phases[i]));
        for (int i = 0; i < Works.Length; i++)
            works[at, i] = FrameTrace.Count(Works[i]);
        (allocated[at], collections[at], battles[at], seconds[at]) = (bytes, gcs, battle, second);
        var component = FrameTrace.SlowestCallback;
        // A null type marks a frame without such a callback, and Describe then leaves that part
        // out.
        slowestTypes[at] = component?.GetType();
        slowestOwners[at] = component?.Owner;
        slowestCallbacks[at] = FrameTrace.SlowestCallbackName;
        slowestMilliseconds[at] = FrameTrace.SlowestCallbackMilliseconds;
        var wasteful = FrameTrace.MostAllocating;
        wastefulTypes[at] = wasteful?.GetType();
        wastefulOwners[at] = wasteful?.Owner;
        wastefulCallbacks[at] = FrameTrace.MostAllocatingName;
        wastefulBytes[at] = FrameTrace.MostAllocatedBytes;
    }

    /// <summary>Prints the slowest frames, each with its dearest phases, its slowest callback and the work it did.</summary>
    public void Print(double reference)
    {
        Console.WriteLine($"  The {Slowest} slowest frames (the reference frame takes {reference:0.0} ms):");
        var slowest = Enumerable.Range(0, count).OrderByDescending(at => milliseconds[at]).Take(Slowest);
        foreach (int at in slowest)
            Console.WriteLine(Describe(at, reference));
        Console.WriteLine("  Each phase's median and 99th percentile in ms, and its mean allocation in bytes:");
        for (int i = 0; i < Phases.Length; i++)
        {
            // Each phase is sorted by itself, so its median and its percentile usually come from
            // different frames. With 1,000 frames they are the entries at 500 and 990.
            double[] sorted = [.. Enumerable.Range(0, count).Select(at => phases[at, i]).Order()];
            double bytes = Enumerable.Range(0, count).Average(at => (double)phaseBytes[at, i]);
            Console.WriteLine(
                $"    {Phases[i], -16} {sorted[sorted.Length / 2], 7:0.00} {sorted[Math.Min(sorted.Length - 1, (int)(0.99 * sorted.Length))], 7:0.00} {bytes, 9:0.0}"
            );
        }
        PrintAllocators();
        Console.WriteLine("  Work done in all the frames, and in how many of them:");
        for (int i = 0; i < Works.Length; i++)
        {
            int work = i;
            // The frames that did this work at least once, so the line shows the total beside the
            // number of frames it is spread over.
            var doing = Enumerable.Range(0, count).Where(at => works[at, work] > 0).ToArray();
            Console.WriteLine($"    {Works[i], -16} {doing.Sum(at => works[at, work]), 7} {doing.Length, 7}");
        }
        int collected = collections.AsSpan(0, count).ToArray().Count(gcs => gcs > 0);
        Console.WriteLine($"  Frames with a garbage collection: {collected} of {count}");
    }

    /// <summary>The callbacks that allocated most often, with what they allocated in all.</summary>
    void PrintAllocators()
    {
        // Each frame names just its single most allocating callback, so the sums leave out what a
        // callback allocated in frames where another allocated more. Grouping by type and callback
        // name puts different objects of one type together.
        var allocators = Enumerable
            .Range(0, count)
            .Where(at => wastefulTypes[at] is not null)
            .GroupBy(at => $"{wastefulTypes[at]!.Name}.{wastefulCallbacks[at]}")
            .OrderByDescending(group => group.Sum(at => wastefulBytes[at]))
            .Take(Slowest);
        Console.WriteLine("  Callbacks that allocated most in a frame, with the frames and bytes:");
        // The owner shown is that of the group's first frame; the other frames may belong to other
        // objects.
        foreach (var group in allocators)
            Console.WriteLine(
                $"    {group.Key} on {wastefulOwners[group.First()]?.Name}: {group.Count()} frames, {group.Sum(at => wastefulBytes[at])} B"
            );
    }

    string Describe(int at, double reference)
    {
        var line = new StringBuilder();
        line.Append(
            $"    {milliseconds[at], 6:0.0} ms ({milliseconds[at] / reference:0.00}×) battle {battles[at]} at {seconds[at]:0.0} s:"
        );
        // At most three phases, dearest first, without those under half a millisecond: 4.0, 0.7,
        // 0.3 and 0.2 ms leave the first two.
        foreach (
            int i in Enumerable
                .Range(0, Phases.Length)
                .OrderByDescending(i => phases[at, i])
                .Take(3)
                .Where(i => phases[at, i] >= 0.5)
        )
            line.Append($" {Phases[i]} {phases[at, i]:0.0}");
        if (slowestTypes[at] is { } type)
            line.Append(
                $"; slowest {type.Name}.{slowestCallbacks[at]} on {slowestOwners[at]?.Name} {slowestMilliseconds[at]:0.0} ms"
            );
        for (int i = 0; i < Works.Length; i++)
            if (works[at, i] > 0)
                line.Append($"; {Works[i]} {works[at, i]}");
        if (collections[at] > 0)
            line.Append($"; {collections[at]} collection(s)");
        if (allocated[at] > 0)
            line.Append($"; {allocated[at]} B allocated");
        return line.ToString();
    }
}
