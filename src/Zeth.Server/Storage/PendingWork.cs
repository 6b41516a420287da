using Zeth.Server.Rules;

namespace Zeth.Server.Storage;

/// <summary>A transaction's work that waits for the writer, and then for its batch's commit.</summary>
abstract class PendingWork
{
    IReadOnlyList<Action> committedSteps = [];
    bool hasOrderedSteps;

    /// <summary>When the work was queued, by the steady timer of <see cref="WorldClock"/>.</summary>
    public long QueuedAt { get; } = WorldClock.Steady.GetTimestamp();

    /// <summary>Why the work, or its batch, failed; null while it has not.</summary>
    public Exception? Failure { get; private set; }

    /// <summary>True when the work left steps that must run after its commit and before the next work.</summary>
    public bool HasOrderedSteps => hasOrderedSteps;

    /// <summary>Runs the work inside its batch's transaction; false when it threw, and its writes are to be undone.</summary>
    public bool Run(Transaction view)
    {
        try
        {
            Produce(view);
            committedSteps = view.CommittedSteps;
            hasOrderedSteps = view.HasOrderedSteps;
            return true;
        }
        catch (Exception exception)
        {
            Failure = exception;
            return false;
        }
    }

    /// <summary>The batch was not committed: whatever the work did is undone, and it must not be answered as done.</summary>
    public void Undo(Exception exception)
    {
        Failure ??= exception;
        committedSteps = [];
        hasOrderedSteps = false;
    }

    /// <summary>After the batch's commit: runs the work's steps for then, and gives its answer.</summary>
    public void Finish()
    {
        if (Failure is null)
        {
            try
            {
                foreach (var step in committedSteps)
                    step();
            }
            catch (Exception exception)
            {
                Failure = exception;
            }
        }
        if (Failure is null)
            Succeed();
        else
            Fail(Failure);
    }

    protected abstract void Produce(Transaction view);

    protected abstract void Succeed();

    protected abstract void Fail(Exception exception);
}
