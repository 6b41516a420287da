namespace Zeth.Engine.Timing;

/// <summary>Steps that run across frames on behalf of a component.</summary>
public sealed class Routine
{
    IEnumerator<Wait> steps;
    Stack<IEnumerator<Wait>>? callers;
    Routine? waiter;
    Wait wait;
    int waitingSince;
    double due;

    internal Routine(Component owner, IEnumerator<Wait> steps, Action? call) =>
        (Owner, this.steps, Call) = (owner, steps, call);

    public bool IsRunning { get; private set; } = true;

    internal Component Owner { get; }

    /// <summary>What a delayed or repeating call runs; none for an ordinary routine.</summary>
    internal Action? Call { get; }

    public void Stop() => IsRunning = false;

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
