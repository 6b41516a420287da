namespace Zeth.Engine.Objects;

public abstract partial class Component
{
    List<Routine>? routines;

    /// <summary>Runs the steps at once up to their first wait. They end when the object is deactivated.</summary>
    public Routine StartRoutine(IEnumerator<Wait> steps)
    {
        if (!IsGone && Owner.IsActive)
            return Launch(Routine.Take(this, steps, detached: false));
        Log.Warning($"{this} cannot start a routine while inactive.");
        var idle = new Routine(this, steps, call: null);
        idle.Stop();
        return idle;
    }

    /// <summary>
    /// Runs the steps as <see cref="StartRoutine"/> does, but hands out no routine, so that the routine can serve
    /// again once it has ended: for steps that nobody waits for or stops, started often in a frame.
    /// </summary>
    public void RunDetached(IEnumerator<Wait> steps)
    {
        if (!IsGone && Owner.IsActive)
            Launch(Routine.Take(this, steps, detached: true));
        else
            Log.Warning($"{this} cannot start a routine while inactive.");
    }

    /// <summary>Gives the component room to run so many routines at once, so that starting them grows no list.</summary>
    public void ReserveRoutines(int count)
    {
        (routines ??= []).EnsureCapacity(count);
        Routines.Reserve(count);
    }

    public void StopRoutines() => StopWhere(calls: false, only: null);

    /// <summary>Calls after scaled seconds, even if the object is inactive by then. Calls stack.</summary>
    public Routine CallAfter(float delay, Action call) => Launch(new Routine(this, Calls(call, delay, null), call));

    public Routine CallEvery(float delay, float interval, Action call) =>
        Launch(new Routine(this, Calls(call, delay, interval), call));

    /// <summary>Cancels the pending calls of <paramref name="call"/>, or all of them.</summary>
    public void CancelCalls(Action? call = null) => StopWhere(calls: true, only: call);

    IEnumerator<Wait> Calls(Action call, float delay, float? interval)
    {
        double due = Clock.Seconds + delay;
        do
        {
            yield return Wait.Seconds((float)(due - Clock.Seconds));
            if (IsGone)
                yield break;
            call();
            due += interval ?? 0;
        } while (interval is not null);
    }

    Routine Launch(Routine routine)
    {
        routines ??= [];
        int kept = 0;
        for (int i = 0; i < routines.Count; i++)
        {
            var held = routines[i];
            if (held.IsRunning)
                routines[kept++] = held;
            else
                held.LeaveOwner();
        }
        routines.RemoveRange(kept, routines.Count - kept);
        routines.Add(routine);
        Routines.Start(routine);
        return routine;
    }

    void StopWhere(bool calls, Action? only)
    {
        if (routines is null)
            return;
        foreach (var routine in routines)
        {
            if (routine.Call is not null == calls && (only is null || only == routine.Call))
                routine.Stop();
        }
    }
}
