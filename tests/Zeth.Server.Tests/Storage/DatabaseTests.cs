/*
 * Sends works to a database that commits queued writes in batches, and checks what each caller is
 * told and what reaches the file. The tests of batches first occupy the writer with HoldWriter,
 * queue their works behind it, then release it, so that these works are waiting together when it
 * comes free. NotesOnDisk reads the file over a connection of its own and therefore sees committed
 * rows only. The last test uses a file of its own, made with plain SQLite, to follow free pages
 * through two openings.
 */
using Microsoft.Data.Sqlite;
using Zeth.Server.Api;
using Zeth.Server.Storage;
using Zeth.Testing;

namespace Zeth.Server.Tests.Storage;

/// <summary>Writes that arrive together share a commit, and each still stands or falls alone.</summary>
public sealed class DatabaseTests : IDisposable
{
    /// <summary>
    /// Bounds each wait on an event, so that a broken writer fails a test instead of hanging it.
    /// The wait returns false when the time is up; inside a work that merely ends the work, which
    /// then goes on to its commit.
    /// </summary>
    static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    /// <summary>
    /// Made before the constructor's body runs, which needs its path for the database file.
    /// </summary>
    readonly TemporaryFolder folder = new();
    readonly Database database;

    public DatabaseTests()
    {
        database = new(folder["server.db"]);
        // The ids grow with each insert, so ordering by id gives the order of the writes, and NOT
        // NULL is what lets a test provoke an error from SQLite itself.
        database.Transact(db => db.Execute("CREATE TABLE notes (id INTEGER PRIMARY KEY, text TEXT NOT NULL)"));
    }

    public void Dispose()
    {
        // The database goes first because its file lies in the folder, and an open file can keep a
        // folder from being deleted.
        database.Dispose();
        folder.Dispose();
    }

    /// <summary>Holds the writer inside its open transaction until released, so that what is sent meanwhile queues.</summary>
    (Task Held, ManualResetEventSlim Release) HoldWriter(string? note = null)
    {
        // Two events make the handshake: the work sets "entered" once it is inside its
        // transaction, and the caller sets "release" to let it end. The caller must set it before
        // awaiting Held, or that await lasts the whole of Patience.
        var release = new ManualResetEventSlim();
        var entered = new ManualResetEventSlim();
        var held = database.TransactAsync(db =>
        {
            // Written before "entered" is set, so a caller that gets control back knows the note
            // is already in the open transaction.
            if (note is not null)
                Note(db, note);
            entered.Set();
            return release.Wait(Patience);
        });
        // Without this wait the works sent next could be taken up together with the holding one,
        // and the tests could not tell what shares a batch.
        Assert.True(entered.Wait(Patience));
        return (held, release);
    }

    static int Note(Transaction db, string text) => db.Execute("INSERT INTO notes (text) VALUES (@text)", new { text });

    /// <summary>What another connection finds on the disk.</summary>
    string[] NotesOnDisk()
    {
        // Without pooling, disposing the connection closes the file, so no idle handle outlives
        // the call and stands in the way of removing the folder.
        using var connection = new SqliteConnection($"Data Source={folder["server.db"]};Pooling=false");
        connection.Open();
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT text FROM notes ORDER BY id";
        using var reader = command.ExecuteReader();
        List<string> texts = [];
        while (reader.Read())
            texts.Add(reader.GetString(0));
        return [.. texts];
    }

    [Fact]
    public async Task A_refusal_in_a_batch_undoes_its_own_writes_and_nothing_of_the_others()
    {
        var (held, release) = HoldWriter();
        var first = database.TransactAsync(db => Note(db, "first"));
        var refused = database.TransactAsync<int>(db =>
        {
            // The write comes before the refusal, so its absence from the disk shows an undo and
            // not merely a work that never wrote.
            Note(db, "refused");
            throw new Refusal(RC_USE_GOLD_ERROR);
        });
        // Fails in SQLite rather than by a refusal: the text is null, and id 1 has already gone to
        // "first".
        var broken = database.TransactAsync(db => db.Execute("INSERT INTO notes (id, text) VALUES (1, NULL)"));
        var last = database.TransactAsync(db => Note(db, "last"));
        // Released only now, with all four works queued behind the holder.
        release.Set();

        // The two failing tasks are left out, since WhenAll would throw their exceptions here;
        // each is awaited below for its own kind.
        await Task.WhenAll(held, first, last);
        Assert.Equal(RC_USE_GOLD_ERROR, (await Assert.ThrowsAsync<Refusal>(() => refused)).Code);
        await Assert.ThrowsAsync<SqliteException>(() => broken);
        Assert.Equal(["first", "last"], NotesOnDisk());
    }

    [Fact]
    public async Task No_write_of_a_batch_is_answered_before_the_batch_is_on_the_disk()
    {
        var (held, release) = HoldWriter();
        var early = database.TransactAsync(db => Note(db, "early"));
        using var releaseLater = new ManualResetEventSlim();
        using var entered = new ManualResetEventSlim();
        // This work stays inside the batch until told to go on, which keeps the common commit open
        // after "early" has run.
        var late = database.TransactAsync(db =>
        {
            Note(db, "late");
            entered.Set();
            return releaseLater.Wait(Patience);
        });
        release.Set();
        await held;

        // The writer is inside the batch of the two, after the early one ran.
        Assert.True(entered.Wait(Patience));
        // Were each work committed or answered by itself, "early" would be free to complete here
        // and its note to show on the disk.
        Assert.False(early.IsCompleted);
        Assert.Empty(NotesOnDisk());
        releaseLater.Set();
        await Task.WhenAll(early, late);
        Assert.Equal(["early", "late"], NotesOnDisk());
    }

    [Fact]
    public async Task A_step_after_a_commit_runs_before_the_next_work_of_its_batch_and_never_for_a_refusal()
    {
        // Needs no lock: the works and steps that add to it run one after another, and it is read
        // once the tasks are awaited.
        List<string> order = [];
        var (held, release) = HoldWriter();
        var refused = database.TransactAsync<int>(db =>
        {
            // Registered before the throw, so the step does exist when the refusal drops it.
            db.AfterCommit(() => order.Add("step of the refused"));
            throw new Refusal(RC_PARAM_ERROR);
        });
        var stepping = database.TransactAsync(db =>
        {
            order.Add("work");
            // Counts over another connection: 1 means that this work's note is committed and that
            // of the next is not yet written.
            db.AfterCommit(() => order.Add($"step, with {NotesOnDisk().Length} on the disk"));
            return Note(db, "stepping");
        });
        var next = database.TransactAsync(db =>
        {
            order.Add("next work");
            return Note(db, "next");
        });
        release.Set();

        await Task.WhenAll(held, stepping, next);
        await Assert.ThrowsAsync<Refusal>(() => refused);
        Assert.Equal(["work", "step, with 1 on the disk", "next work"], order);
    }

    [Fact]
    public async Task A_read_sees_only_what_is_committed_and_cannot_write()
    {
        var (held, release) = HoldWriter(note: "uncommitted");
        // Runs while the writer still holds its transaction, so it also shows that a read does not
        // wait for the writer.
        Assert.Empty(database.Read(db => db.Query<string>("SELECT text FROM notes")));
        release.Set();
        await held;

        Assert.Equal(["uncommitted"], database.Read(db => db.Query<string>("SELECT text FROM notes")));
        // A write is refused by the read itself; one whose text does not tell, by the connection that may only read.
        var refused = Assert.Throws<WriteInRead>(() => database.Read(db => Note(db, "from a read")));
        var hidden = Assert.Throws<SqliteException>(() =>
            database.Read(db =>
                db.Query<long>("WITH added (text) AS (SELECT 'hidden') INSERT INTO notes (text) SELECT text FROM added")
            )
        );
        // The two refusals have different exception types, and IsWriteInRead must know both.
        Assert.All<Exception>([refused, hidden], write => Assert.True(database.IsWriteInRead(write)));
        Assert.Equal(["uncommitted"], NotesOnDisk());
    }

    [Fact]
    public async Task A_file_an_earlier_version_made_keeps_its_free_pages_until_a_start_with_compact_rewrites_it_to_give_them_back()
    {
        string path = folder["older.db"];
        // An earlier version's file, without giving back its pages, with room that removed rows left free.
        using (var older = new SqliteConnection($"Data Source={path};Pooling=false"))
        {
            older.Open();
            using var command = older.CreateCommand();
            // Writes 2,000 blobs of 4,000 bytes, about 8 MB, and deletes all but 100. SQLite
            // leaves the file at its size and keeps the emptied pages for reuse.
            command.CommandText = """
                CREATE TABLE play (id INTEGER PRIMARY KEY, data BLOB NOT NULL);
                WITH RECURSIVE n (i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 2000)
                INSERT INTO play SELECT i, zeroblob(4000) FROM n;
                DELETE FROM play WHERE id > 100;
                """;
            command.ExecuteNonQuery();
        }
        long Pragma(Database store, string name) => store.Read(db => db.Query<long>($"PRAGMA {name}")[0]);
        using var heard = new HeardLog();
        // The block closes this database before the file is measured and opened again.
        using (var kept = new Database(path))
        {
            // 0 is SQLite's mode without auto-vacuum, in which free pages cannot be handed back
            // step by step, hence the 0 given back.
            Assert.Equal(0, Pragma(kept, "auto_vacuum"));
            Assert.Equal(0, await kept.GiveBackAsync(1_000));
        }
        heard.WaitFor($"The database \"{path}\" was made without giving back its free pages");
        long before = new FileInfo(path).Length;

        using var compacted = new Database(path, compacts: true);

        heard.WaitFor($"Rewriting the database \"{path}\" so that it gives back the pages that removed rows free:");
        heard.WaitFor($"The database \"{path}\" gives back its free pages now: rewritten in ");
        // 2 is SQLite's incremental mode: freed pages stay listed until they are asked for. An
        // existing file changes to it only by being rewritten.
        Assert.Equal(2, Pragma(compacted, "auto_vacuum"));
        // About 0.4 MB of the 8 MB is still in use, so a quarter leaves ample room for overhead.
        Assert.True(new FileInfo(path).Length < before / 4, "The rewritten file kept the free pages.");
        Assert.Equal(100, compacted.Read(db => db.Query<long>("SELECT COUNT(*) FROM play")[0]));
        // Frees the pages of the last 100 rows, so that giving back has something to do and the
        // list of free pages can be seen to reach zero.
        compacted.Transact(db => db.Execute("DELETE FROM play"));
        Assert.True(await compacted.GiveBackAsync(1_000) > 0);
        Assert.Equal(0, Pragma(compacted, "freelist_count"));
    }
}
