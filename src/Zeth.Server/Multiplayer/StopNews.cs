using System.Collections.Concurrent;

namespace Zeth.Server.Multiplayer;

/// <summary>
/// The players whose game has been told, since this server started, that a stop ended their battle. Until it is told,
/// a reset of the player's standing leaves that news in place: the title resets a lost battle before the home screen
/// reads why it was lost.
/// </summary>
sealed class StopNews
{
    readonly ConcurrentDictionary<int, byte> told = new();

    /// <summary>The standing that a player's game is given; news of a stop counts as told once it has been given.</summary>
    public BattleStatus Tell(Call call)
    {
        var status = BattleStatus.Of(call);
        if (BattleStatus.IsEndedByAStop(status.user_status))
            call.Db.AfterCommit(() => told.TryAdd(call.ViewerId, 0));
        return status;
    }

    /// <summary>Frees the player of every battle, unless that would drop news of a stop that their game has not been given.</summary>
    public void Reset(Call call)
    {
        if (BattleStatus.IsEndedByAStop(BattleStatus.Of(call).user_status) && !told.ContainsKey(call.ViewerId))
            return;
        call.Db.DeleteAllOf<BattleStatus>(call.ViewerId);
        call.Db.AfterCommit(() => told.TryRemove(call.ViewerId, out _));
    }
}
