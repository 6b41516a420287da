using System.Net;
using Zeth.Game.Content.Server;

namespace Zeth.Server.Accounts;

/// <summary>
/// Holds the accounts that one address opens within a while to the rules' number, so that one machine cannot fill the
/// world with accounts, each with its gifts. The sign-ups are rows of the database, counted in the transaction that
/// opens the account, so that every server sharing it holds one limit: a machine gains nothing by going from one
/// server to another. A refused sign-up leaves no row; the rows of an address stay at most the limit.
/// </summary>
static class SignUps
{
    const string TakeTurn = """
        INSERT INTO sign_up_turns (source, last_at) VALUES (@source, @now)
        ON CONFLICT (source) DO UPDATE SET last_at = excluded.last_at
        """;

    /// <summary>Counts a new account from the address, or refuses it when the address has opened its fill.</summary>
    /// <param name="now">Seconds since 1970-01-01 UTC.</param>
    /// <exception cref="Refusal">When the address has opened as many as the limit allows within its window.</exception>
    public static void Count(Transaction db, IPAddress address, ServerRules.Window limit, long now)
    {
        var values = new
        {
            source = AddressSource.Of(address),
            now,
            since = now - limit.Seconds,
        };
        // The turn first, before anything is counted: a concurrent sign-up from the address, on any server, either
        // waits for this one and then counts it, or is undone and runs again.
        db.Execute(TakeTurn, values);
        db.Execute("DELETE FROM sign_ups WHERE source = @source AND signed_up_at <= @since", values);
        long opened = db.Query<long>("SELECT COUNT(*) FROM sign_ups WHERE source = @source", values)[0];
        Refusal.Unless(opened < limit.Allowed, RC_ACCESS_ERROR);
        db.Execute("INSERT INTO sign_ups (source, signed_up_at) VALUES (@source, @now)", values);
    }

    /// <summary>Deletes the sign-ups and turns of addresses that no window counts any more.</summary>
    public static int Forget(Transaction db, ServerRules.Window limit, long now)
    {
        var values = new { since = now - limit.Seconds };
        return db.Execute("DELETE FROM sign_ups WHERE signed_up_at <= @since", values)
            + db.Execute("DELETE FROM sign_up_turns WHERE last_at <= @since", values);
    }
}
