using System.Net;
using Zeth.Game.Content.Server;
using Zeth.Server.Accounts;

namespace Zeth.Server.Migration;

/// <summary>
/// Counts the wrong takeover passwords so that they cannot be guessed, without letting strangers lock a code's owner
/// out. The code is the viewer id, which other players see, and the install id and session of a guess are whatever the
/// guesser makes up: only the address a guess comes from is his own. So guesses are counted by code and source, and by
/// source alone over all codes; and by code alone, which slows a guesser who spreads his guesses over many sources but
/// never shuts out a source that has not guessed wrong at the code itself within the window. The guesses are rows of
/// the database, so that every server sharing it counts the same ones: a guesser gains nothing by going from one server
/// to another.
/// </summary>
/// <remarks>
/// How many guesses that lets through in a year, and what that gives a guesser against the shortest password, is
/// reckoned beside the limits' numbers in the rules. The rows stay bounded by what the limits let through from each
/// source, each gone once its window is over.
/// </remarks>
sealed class TakeoverGuesses(Store store, TimeProvider time, ServerRules.Guessing limits)
{
    const int CodeFromSource = 0;
    const int Source = 1;
    const int Code = 2;

    /// <summary>Most wrong guesses within the window, for each counted kind, with the rows that it counts.</summary>
    readonly (string Counted, int Allowed)[] counted =
    [
        ("code = @code AND source = @source", limits.CodeFromSource),
        ("source = @source", limits.FromSource),
        ("code = @code", limits.Code),
    ];

    const string TakeTurn = """
        INSERT INTO takeover_guess_turns (guessed, last_at) VALUES (@guessed, @now)
        ON CONFLICT (guessed) DO UPDATE SET last_at = excluded.last_at
        """;

    /// <summary>
    /// Counts a guess as wrong before it is checked, so that guesses sent at once, to one server or to several, cannot
    /// all slip under the limit while their passwords are being hashed. A guess that turns out right gives its count
    /// back with <see cref="Release"/>. A refused guess is not counted, so that it cannot draw a lock out, and leaves no
    /// row behind, so that guesses that the limits refuse cannot fill the tables either.
    /// </summary>
    /// <returns>The guess under which it is counted.</returns>
    /// <exception cref="Refusal">When a limit leaves the guess none.</exception>
    public long Reserve(int code, IPAddress source)
    {
        string from = AddressSource.Of(source);
        long now = time.GetUtcNow().ToUnixTimeSeconds();
        // Apart, so that the sweep never waits for a turn while holding one.
        store.Transact(db => Forget(db, now));
        return store.Transact(db =>
        {
            // The turns first, before anything is counted: a concurrent guess at the same code or from the same source
            // either waits for this one and then counts it, or is undone and runs again.
            db.Execute(TakeTurn, new { guessed = $"code {code}", now });
            db.Execute(TakeTurn, new { guessed = $"from {from}", now });
            long CountOf(int limit) =>
                db.Query<long>(
                    $"SELECT COUNT(*) FROM takeover_guesses WHERE {counted[limit].Counted} AND guessed_at > @since",
                    new
                    {
                        code,
                        source = from,
                        since = now - limits.Seconds,
                    }
                )[0];
            long fromSource = CountOf(CodeFromSource);
            Refusal.Unless(
                fromSource < counted[CodeFromSource].Allowed
                    && CountOf(Source) < counted[Source].Allowed
                    && (CountOf(Code) < counted[Code].Allowed || fromSource < limits.BusyCodeFromSource),
                RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR
            );
            return db.Query<long>(
                "INSERT INTO takeover_guesses (code, source, guessed_at) VALUES (@code, @from, @now) RETURNING id",
                new
                {
                    code,
                    from,
                    now,
                }
            )[0];
        });
    }

    public void Release(long guess) =>
        store.Transact(db => db.Execute("DELETE FROM takeover_guesses WHERE id = @guess", new { guess }));

    /// <summary>Deletes the guesses and turns that no window counts any more.</summary>
    int Forget(Transaction db, long now)
    {
        long oldest = now - limits.Seconds;
        return db.Execute("DELETE FROM takeover_guesses WHERE guessed_at <= @oldest", new { oldest })
            + db.Execute("DELETE FROM takeover_guess_turns WHERE last_at <= @oldest", new { oldest });
    }
}
