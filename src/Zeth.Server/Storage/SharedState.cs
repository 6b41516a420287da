using System.Text.Json;

namespace Zeth.Server.Storage;

/// <summary>
/// State that every server sharing the store reads and changes, one at a time: where the store is shared, each turn
/// reads what another server changed since and stores what it changes itself; alone, it lives in memory only.
/// </summary>
/// <remarks>A turn that fails stores nothing, and the next one reads the state again as it was stored.</remarks>
sealed class SharedState<TState>(Store store, string name)
    where TState : class, new()
{
    readonly Lock turn = new();
    TState state = new();
    long version;

    /// <summary>The state as last read or stored: a turn that leaves it so stores nothing.</summary>
    byte[] known = JsonSerializer.SerializeToUtf8Bytes(new TState(), StateForm.Options);
    int depth;

    /// <summary>
    /// Runs the work on the state while no other turn, on this server or another, does. A turn taken inside another
    /// belongs to it.
    /// </summary>
    public T Run<T>(Func<TState, T> work)
    {
        lock (turn)
        {
            if (!store.IsShared || depth > 0)
                return Inside(work);
            try
            {
                (var result, version) = store.OnShared(
                    name,
                    version,
                    stored =>
                    {
                        if (stored is not null)
                        {
                            state =
                                stored.Length == 0
                                    ? new()
                                    : JsonSerializer.Deserialize<TState>(stored, StateForm.Options)!;
                            known =
                                stored.Length == 0
                                    ? JsonSerializer.SerializeToUtf8Bytes(state, StateForm.Options)
                                    : stored;
                        }
                        var result = Inside(work);
                        byte[] after = JsonSerializer.SerializeToUtf8Bytes(state, StateForm.Options);
                        if (after.AsSpan().SequenceEqual(known))
                            return (result, null);
                        known = after;
                        return (result, after);
                    }
                );
                return result;
            }
            catch
            {
                // What the work changed in memory was not stored: the next turn reads the stored state again.
                version = -1;
                throw;
            }
        }
    }

    T Inside<T>(Func<TState, T> work)
    {
        depth++;
        try
        {
            return work(state);
        }
        finally
        {
            depth--;
        }
    }
}
