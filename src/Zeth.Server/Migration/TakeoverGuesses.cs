using System.Net;
using Zeth.Server.Accounts;

namespace Zeth.Server.Migration;

/// <summary>
/// Counts the wrong takeover passwords so that they cannot be guessed, without letting strangers lock a code's owner
/// out. The code is the viewer id, which other players see, and the install id and session of a guess are whatever the
/// guesser makes up: only the address a guess comes from is his own. So guesses are counted by code and source, and by
/// source alone over all codes; and by code alone, which slows a guesser who spreads his guesses over many sources but
/// never shuts out a source that has not guessed wrong at the code itself within the quarter hour. The guesses are rows
/// of the database, so that every server sharing it counts the same ones: a guesser gains nothing by going from one
/// server to another.
/// </summary>
/// <remarks>
/// The reckoning: a password has 8 to 16 letters and digits with at least one small letter, one capital and one digit,
/// so even the shortest is one of 62^8 - 2 * 36^8 - 52^8 + 2 * 26^8 + 10^8, about 1.6 * 10^14. Up to its limit a code
/// takes 20 wrong guesses a quarter hour from all sources together, under 2,000 a day; past it each source gets one. A
/// guesser with ten thousand sources then makes under a million guesses a day, 3.5 * 10^8 a year, however many servers
/// he sends them to: about one chance in 450,000 a year of hitting even the shortest password. The owner, for his part,
/// waits a quarter hour at most after his own last wrong guess, whatever others send; only those who share his source,
/// which one subscriber holds, can hold him longer. The rows stay bounded by what the limits let through: ten a quarter
/// hour from each source, each gone once its quarter hour is over.
/// </remarks>
sealed class TakeoverGuesses(Store store, TimeProvider time)
{
    const int Quarter = 15 * 60;

    /// <summary>The guesses that one source may make at a code while the code has had its fill from all sources.</summary>
    const int PerSourceOfABusyCode = 1;

    const int CodeFromSource = 0;
    const int Source = 1;
    const int Code = 2;

    /// <summary>Most wrong guesses within a window, for each counted kind, with the rows that it counts.</summary>
    static readonly (string Counted, int Allowed, int Window)[] Limits =
    [
        // One code from one source.
        ("code = @code AND source = @source", 5, Quarter),
        // One source over all codes: a little more, as a household or a carrier may share it.
        ("source = @source", 10, Quarter),
        // One code from anywhere, past which each source is held to one guess at it.
        ("code = @code", 20, Quarter),
    ];

    static readonly int LongestWindow = Limits.Max(limit => limit.Window);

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
                    $"SELECT COUNT(*) FROM takeover_guesses WHERE {Limits[limit].Counted} AND guessed_at > @since",
                    new
                    {
                        code,
                        source = from,
                        since = now - Limits[limit].Window,
                    }
                )[0];
            long fromSource = CountOf(CodeFromSource);
            Refusal.Unless(
                fromSource < Limits[CodeFromSource].Allowed
                    && CountOf(Source) < Limits[Source].Allowed
                    && (CountOf(Code) < Limits[Code].Allowed || fromSource < PerSourceOfABusyCode),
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
    static int Forget(Transaction db, long now)
    {
        long oldest = now - LongestWindow;
        return db.Execute("DELETE FROM takeover_guesses WHERE guessed_at <= @oldest", new { oldest })
            + db.Execute("DELETE FROM takeover_guess_turns WHERE last_at <= @oldest", new { oldest });
    }
}
