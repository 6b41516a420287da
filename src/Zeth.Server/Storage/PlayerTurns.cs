namespace Zeth.Server.Storage;

/// <summary>
/// Lets one transaction of a player run at a time in this process, so that a player's requests queue here and hold no
/// more than one of the store's connections, however many he sends. Holds nothing for a player with none waiting.
/// </summary>
sealed class PlayerTurns
{
    readonly Dictionary<int, Turn> turns = [];

    /// <summary>Waits for the player's turn, which lasts until the handle is disposed.</summary>
    public Held Take(int player)
    {
        var turn = Join(player);
        turn.Gate.Wait();
        return new(this, player, turn);
    }

    /// <summary>As <see cref="Take"/>, holding no thread while the player's earlier requests run.</summary>
    public async Task<Held> TakeAsync(int player)
    {
        var turn = Join(player);
        await turn.Gate.WaitAsync().ConfigureAwait(false);
        return new(this, player, turn);
    }

    Turn Join(int player)
    {
        lock (turns)
        {
            if (!turns.TryGetValue(player, out var turn))
                turns[player] = turn = new();
            turn.Waiting++;
            return turn;
        }
    }

    void Give(int player, Turn turn)
    {
        turn.Gate.Release();
        lock (turns)
            if (--turn.Waiting == 0)
            {
                turns.Remove(player);
                turn.Gate.Dispose();
            }
    }

    internal sealed class Turn
    {
        public readonly SemaphoreSlim Gate = new(1, 1);
        public int Waiting;
    }

    /// <summary>A player's turn while it lasts.</summary>
    public readonly struct Held(PlayerTurns owner, int player, Turn turn) : IDisposable
    {
        public void Dispose() => owner.Give(player, turn);
    }
}
