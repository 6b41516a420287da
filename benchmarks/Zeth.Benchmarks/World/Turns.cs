namespace Zeth.Benchmarks.World;

/// <summary>
/// Two timers that take turns, one cycle each, so that both sides of a ratio are measured in the same seconds: each
/// side runs its endpoints in its own thread, both meet at the start of each run of cycles, and within it a side's
/// cycle waits for the other's to end. A side that has gone past its runs, or whose cycles were refused, no longer
/// holds the other up.
/// </summary>
sealed class Turns
{
    readonly object gate = new();
    readonly int[] runs = new int[2];
    readonly bool[] within = new bool[2];
    readonly bool[] finished = new bool[2];
    readonly int[] cycles = new int[2];
    bool busy;
    int turn;

    /// <summary>Waits until the other side has come to this run of cycles too, or has no more.</summary>
    public void Enter(int side)
    {
        lock (gate)
        {
            runs[side]++;
            Monitor.PulseAll(gate);
            while (runs[1 - side] < runs[side] && !finished[1 - side])
                Monitor.Wait(gate);
            within[side] = true;
        }
    }

    /// <summary>Runs one cycle of the side when its turn comes.</summary>
    public void Take(int side, Action cycle)
    {
        lock (gate)
        {
            while (busy || (turn != side && within[1 - side]))
                Monitor.Wait(gate);
            busy = true;
        }
        try
        {
            cycle();
        }
        finally
        {
            lock (gate)
            {
                busy = false;
                cycles[side]++;
                turn = 1 - side;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>How many cycles the side has run so far.</summary>
    public int Cycles(int side)
    {
        lock (gate)
            return cycles[side];
    }

    public void Leave(int side)
    {
        lock (gate)
        {
            within[side] = false;
            Monitor.PulseAll(gate);
        }
    }

    public void Finish(int side)
    {
        lock (gate)
        {
            within[side] = false;
            finished[side] = true;
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>Runs both sides, each on a thread of its own, and gives the first fault of either once both are done.</summary>
    public static void Together(Action<Turns, int> first, Action<Turns, int> second)
    {
        var turns = new Turns();
        var faults = new Exception?[2];
        var threads = new[] { first, second }
            .Select(
                (side, index) =>
                    new Thread(() =>
                    {
                        try
                        {
                            side(turns, index);
                        }
                        catch (Exception exception)
                        {
                            faults[index] = exception;
                        }
                        finally
                        {
                            turns.Finish(index);
                        }
                    })
            )
            .ToArray();
        foreach (var thread in threads)
            thread.Start();
        foreach (var thread in threads)
            thread.Join();
        if (faults.FirstOrDefault(fault => fault is not null) is { } fault)
            throw new InvalidOperationException("A side of the measurement failed.", fault);
    }
}
