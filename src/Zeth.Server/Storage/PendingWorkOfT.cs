namespace Zeth.Server.Storage;

/// <summary>Pending work that gives a value.</summary>
sealed class PendingWork<T>(Func<Transaction, T> work) : PendingWork
{
    readonly TaskCompletionSource<T> answer = new(TaskCreationOptions.RunContinuationsAsynchronously);
    T result = default!;

    /// <summary>Ends once the work's commit is on the disk and its steps have run.</summary>
    public Task<T> Answer => answer.Task;

    protected override void Produce(Transaction view) => result = work(view);

    protected override void Succeed() => answer.SetResult(result);

    protected override void Fail(Exception exception) => answer.SetException(exception);
}
