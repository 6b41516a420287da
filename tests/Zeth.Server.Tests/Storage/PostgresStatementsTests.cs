using System.ComponentModel.DataAnnotations.Schema;
using Dapper;
using Npgsql;
using Zeth.Server.Api;
using Zeth.Server.Storage;
using Zeth.Testing;

namespace Zeth.Server.Tests.Storage;

/// <summary>
/// Writes held for the next read or the commit on PostgreSQL, and rows read ahead, come out as statements sent one by
/// one would: in order, failing where they fail, and never seen stale.
/// </summary>
public sealed class PostgresStatementsTests : IDisposable
{
    readonly TestDatabase database = new();
    readonly PostgresStore store;

    public PostgresStatementsTests()
    {
        using (var connection = database.Open())
            connection.Execute(
                "CREATE TABLE notes (viewer_id integer, id integer, text text NOT NULL, PRIMARY KEY (viewer_id, id))"
            );
        store = new(database.Address);
    }

    public void Dispose()
    {
        store.Dispose();
        database.Dispose();
    }

    [Table("notes")]
    sealed class Note : PlayerRow
    {
        public int id { get; set; }
        public string? text { get; set; }
    }

    static void Put(Transaction db, int viewer, int id, string? text) =>
        db.Put(
            new Note
            {
                viewer_id = viewer,
                id = id,
                text = text,
            }
        );

    string[] NotesOnDisk()
    {
        using var connection = database.Open();
        return [.. connection.Query<string>("SELECT text FROM notes ORDER BY viewer_id, id")];
    }

    [PostgresFact]
    public void A_read_and_a_count_of_rows_changed_see_the_writes_held_before_them_in_order()
    {
        var (seen, changed) = store.Transact(db =>
        {
            Put(db, 1, 1, "first");
            Put(db, 1, 1, "overwritten");
            Put(db, 1, 2, "second");
            var seen = db.AllOf<Note>(1).ConvertAll(note => note.text);
            db.Write("DELETE FROM notes WHERE id = 2");
            return (seen, db.Execute("UPDATE notes SET text = text || '!'"));
        });

        Assert.Equal(["overwritten", "second"], seen);
        Assert.Equal(1, changed);
        Assert.Equal(["overwritten!"], NotesOnDisk());
    }

    [PostgresFact]
    public void A_held_write_that_fails_fails_its_transaction_and_nothing_of_it_stays()
    {
        store.Transact(db => db.Execute("INSERT INTO notes VALUES (9, 9, 'before')"));
        bool wentOn = false;

        // Failing at the commit, and failing at the read after it, which the work does not go past.
        var atCommit = Assert.Throws<PostgresException>(() =>
            store.Transact(db =>
            {
                Put(db, 1, 1, "kept back");
                Put(db, 1, 2, null);
                return 0;
            })
        );
        var atRead = Assert.Throws<PostgresException>(() =>
            store.Transact(db =>
            {
                Put(db, 1, 3, null);
                db.AllOf<Note>(9);
                wentOn = true;
                return 0;
            })
        );

        Assert.All([atCommit, atRead], failure => Assert.Equal(PostgresErrorCodes.NotNullViolation, failure.SqlState));
        Assert.False(wentOn);
        Assert.Equal(["before"], NotesOnDisk());
        // The failed transactions gave their connections back undone, fit for the next.
        Assert.Equal(1, store.Transact(db => db.Execute("UPDATE notes SET text = 'after'")));
    }

    [PostgresFact]
    public void A_refusal_after_held_writes_leaves_nothing_and_a_read_may_not_write()
    {
        Assert.Throws<Refusal>(() =>
            store.Transact<int>(db =>
            {
                Put(db, 1, 1, "refused");
                throw new Refusal(RC_USE_GOLD_ERROR);
            })
        );
        // A write is refused before it is sent: the read goes on, where the database would have ended its transaction at
        // the error, and told its log.
        var (write, seen) = store.Read(db =>
            (
                Assert.Throws<WriteInRead>(() => Put(db, 1, 1, "from a read")),
                db.Query<int>("SELECT COUNT(*) FROM notes")
            )
        );

        Assert.Equal([0], seen);
        Assert.True(store.IsWriteInRead(write));
        Assert.Empty(NotesOnDisk());
    }

    [PostgresFact]
    public void A_step_after_the_commit_that_meets_a_conflict_fails_without_running_the_committed_work_again()
    {
        int runs = 0;
        var failure = Assert.Throws<PostgresException>(() =>
            store.Transact(db =>
            {
                runs++;
                Put(db, 1, runs, "committed");
                db.AfterCommit(() =>
                    throw new PostgresException(
                        "met another",
                        "ERROR",
                        "ERROR",
                        PostgresErrorCodes.SerializationFailure
                    )
                );
                return 0;
            })
        );

        Assert.Equal(PostgresErrorCodes.SerializationFailure, failure.SqlState);
        Assert.Equal(1, runs);
        Assert.Equal(["committed"], NotesOnDisk());
    }

    [PostgresFact]
    public void Rows_read_ahead_are_what_a_look_then_finds_and_a_write_between_drops_them()
    {
        store.Transact(db => db.Execute("INSERT INTO notes VALUES (1, 1, 'one'), (1, 2, 'two'), (2, 1, 'other')"));

        var (ahead, afterWrite, again) = store.Transact(db =>
        {
            db.ReadAhead(1).Of<Note>().Read();
            var ahead = db.AllOf<Note>(1).ConvertAll(note => note.text);
            db.ReadAhead(1).Of<Note>().Read();
            Put(db, 1, 3, "three");
            var afterWrite = db.AllOf<Note>(1).ConvertAll(note => note.text);
            db.ReadAhead(2).Of<Note>().Read();
            db.Execute("UPDATE notes SET text = 'changed' WHERE viewer_id = 2");
            return (ahead, afterWrite, db.AllOf<Note>(2).ConvertAll(note => note.text));
        });

        Assert.Equal(["one", "two"], ahead);
        Assert.Equal(["one", "two", "three"], afterWrite);
        Assert.Equal(["changed"], again);
    }
}
