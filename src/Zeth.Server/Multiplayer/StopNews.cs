namespace Zeth.Server.Multiplayer;

/// <summary>
/// The news that a server's stop ended a player's battle, kept on his standing's row until his game has been given it:
/// the title resets a lost battle before the home screen reads why it was lost, and may do so on another server.
/// </summary>
static class StopNews
{
    /// <summary>The standing that a player's game is given; news of a stop counts as told once it has been given.</summary>
    public static BattleStatus Tell(Call call)
    {
        var status = BattleStatus.Of(call);
        if (UserMultiStatus.IsEndedByAStop(status.user_status) && status.stop_told == 0)
        {
            status.stop_told = 1;
            call.Db.Put(status);
        }
        return status;
    }

    /// <summary>Frees the player of every battle, unless that would drop news of a stop that their game has not been given.</summary>
    public static void Reset(Call call)
    {
        var status = BattleStatus.Of(call);
        if (UserMultiStatus.IsEndedByAStop(status.user_status) && status.stop_told == 0)
            return;
        call.Db.DeleteAllOf<BattleStatus>(call.ViewerId);
    }
}
