namespace Zeth.Engine.Timing;

/// <summary>Steps that run across frames on behalf of a component.</summary>
public sealed class Routine
{
    /// <summary>Detached routines that have ended and that neither list holds any more.</summary>
    static readonly Stack<Routine> spares = [];

    IEnumerator<Wait> steps;
    Stack<IEnumerator<Wait>>? callers;
    Routine? waiter;
    Wait wait;
    int waitingSince;
    double due;

    /// <summary>Nobody was handed this routine, so once over it can run the steps of another.</summary>
    bool isDetached;
    bool isHeldByOwner;
    bool isHeldByRunning;

    internal Routine(Component owner, IEnumerator<Wait> steps, Action? call) =>
        (Owner, this.steps, Call) = (owner, steps, call);

    static Routine() => Statics.ResetWith(spares.Clear);

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; private set; }

    /// <summary>What a delayed or repeating call runs; none for an ordinary routine.</summary>
    internal Action? Call { get; }

    public void Stop() => IsRunning = false;

    /// <summary>
    /// Stops the routine for good and gives up the handle: the routine may then serve another, so whoever calls this
    /// must forget it.
    /// </summary>
    public void Release()
    {
        Stop();
        isDetached = true;
        GiveBackIfFree();
    }

    /// <summary>Makes spare routines until so many wait, so that as many started at once later make none.</summary>
    public static void Reserve(int count)
    {
        while (spares.Count < count)
            spares.Push(new(null!, null!, call: null));
    }

    /// <summary>A routine made anew or taken from those that have ended; one whose handle nobody keeps is detached.</summary>
    internal static Routine Take(Component owner, IEnumerator<Wait> steps, bool detached)
    {
        var routine = spares.TryPop(out var spare) ? spare : new(owner, steps, call: null);
        (routine.Owner, routine.steps, routine.IsRunning) = (owner, steps, true);
        (routine.waiter, routine.wait, routine.waitingSince, routine.due) = (null, default, 0, 0);
        routine.callers?.Clear();
        (routine.isDetached, routine.isHeldByOwner, routine.isHeldByRunning) = (detached, true, true);
        return routine;
    }

    /// <summary>Its component has dropped it from its list.</summary>
    internal void LeaveOwner()
    {
        isHeldByOwner = false;
        GiveBackIfFree();
    }

    /// <summary>The running list has dropped it.</summary>
    internal void LeaveRunning()
    {
        isHeldByRunning = false;
        GiveBackIfFree();
    }

    void GiveBackIfFree()
    {
        if (isDetached && !isHeldByOwner && !isHeldByRunning)
        {
            (Owner, steps) = (null!, null!);
            spares.Push(this);
        }
    }

    internal bool AwaitsEndOfFrame => IsRunning && wait.Kind == Wait.Kinds.EndOfFrame;

    internal void ResumeIfDue()
    {
        if (IsRunning && waitingSince != Clock.FrameCount)
            Run(waitIsOver: false);
    }

    internal void Resume() => Run(waitIsOver: true);

    void Run(bool waitIsOver)
    {
        try
        {
            while (IsRunning && (waitIsOver || IsDue()))
            {
                if (!Advance())
                    break;
                waitIsOver = true;
            }
        }
        catch (Exception exception)
        {
            IsRunning = false;
            Owner.Report(exception);
        }
        if (!IsRunning && waiter is { IsRunning: true } next && next.wait.Subject == this)
            next.Resume();
    }

    bool IsDue() =>
        wait.Kind switch
        {
            Wait.Kinds.Frame => true,
            Wait.Kinds.Seconds => Clock.Seconds + Clock.Tolerance >= due,
            Wait.Kinds.RealSeconds => Clock.RealSeconds + Clock.Tolerance >= due,
            Wait.Kinds.Condition => ((Func<bool>)wait.Subject!)(),
            Wait.Kinds.Routine => !((Routine)wait.Subject!).IsRunning,
            _ => false,
        };

    /// <summary>Runs to the next yield, and tells whether the routine goes on at once.</summary>
    bool Advance()
    {
        // While the steps run, the routine waits for nothing: a routine that ends meanwhile must not re-enter it.
        wait = default;
        if (!steps.MoveNext())
        {
            if (callers?.TryPop(out var caller) == true)
                steps = caller;
            else
                IsRunning = false;
            return IsRunning;
        }

        wait = steps.Current;
        waitingSince = Clock.FrameCount;
        due = wait.Duration + (wait.Kind == Wait.Kinds.Seconds ? Clock.Seconds : Clock.RealSeconds);
        switch (wait.Subject)
        {
            case IEnumerator<Wait> inner:
                (callers ??= []).Push(steps);
                steps = inner;
                return true;
            case Routine other:
                other.waiter = this;
                return !other.IsRunning;
            default:
                return wait.Kind == Wait.Kinds.Condition && IsDue();
        }
    }
}
