using Zeth.Server.Storage;
using Zeth.Testing;

namespace Zeth.Server.Tests.Storage;

/// <summary>One player's requests one at a time on a shared database, without a thread held for each that waits.</summary>
public sealed class PlayerTurnsTests
{
    [PostgresFact]
    public async Task A_request_that_waits_for_the_players_earlier_one_holds_no_thread_meanwhile()
    {
        using var database = new TestDatabase();
        using var store = new PostgresStore(database.Address);
        using var entered = new ManualResetEventSlim();
        using var release = new ManualResetEventSlim();
        var earlier = Task.Run(() =>
            store.Transact(
                _ =>
                {
                    entered.Set();
                    release.Wait();
                    return 1;
                },
                [7]
            )
        );
        Assert.True(entered.Wait(TimeSpan.FromSeconds(30)));

        // The call comes back at once with the request still waiting for its turn.
        var asking = Task.Factory.StartNew(() => store.TransactAsync(_ => 2, [7]), TaskCreationOptions.LongRunning);
        Assert.True(asking.Wait(TimeSpan.FromSeconds(10)));
        var later = asking.Result;
        Assert.False(later.IsCompleted);

        release.Set();
        Assert.Equal(1, await earlier);
        Assert.Equal(2, await later);
    }
}
