namespace Zeth.Engine.Timing;

/// <summary>The running routines, in the order in which they were started.</summary>
static class Routines
{
    static readonly List<Routine> running = [];
    static readonly List<Routine> atEndOfFrame = [];

    static Routines() => Statics.ResetWith(running.Clear);

    /// <summary>Gives the lists room for so many more routines than run now.</summary>
    public static void Reserve(int count)
    {
        running.EnsureCapacity(running.Count + count);
        atEndOfFrame.EnsureCapacity(running.Capacity);
    }

    public static void Start(Routine routine)
    {
        running.Add(routine);
        routine.Resume();
    }

    public static void RunDue()
    {
        for (int i = 0; i < running.Count; i++)
            running[i].ResumeIfDue();
    }

    public static void RunEndOfFrame()
    {
        // Collected first, so that a routine that waits for the frame's end again gets the next frame's.
        foreach (var routine in running)
        {
            if (routine.AwaitsEndOfFrame)
                atEndOfFrame.Add(routine);
        }
        foreach (var routine in atEndOfFrame)
            routine.Resume();
        atEndOfFrame.Clear();
        DropEnded();
    }

    /// <summary>Removes the routines that have ended, keeping the order of the others.</summary>
    static void DropEnded()
    {
        int kept = 0;
        for (int i = 0; i < running.Count; i++)
        {
            var routine = running[i];
            if (routine.IsRunning)
                running[kept++] = routine;
            else
                routine.LeaveRunning();
        }
        running.RemoveRange(kept, running.Count - kept);
    }
}
