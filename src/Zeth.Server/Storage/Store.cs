using System.Data.Common;

namespace Zeth.Server.Storage;

/// <summary>
/// Where a server keeps its accounts: the SQLite file in its data folder, or a PostgreSQL database that several servers
/// may share.
/// </summary>
abstract class Store : IDisposable
{
    /// <summary>Opens the store that the options name, with its schema brought up to date.</summary>
    public static Store Open(ServerOptions options) =>
        options.DatabaseAddress is { } address
            ? new PostgresStore(address)
            : new Database(options.DatabasePath, options.Compacts);

    /// <summary>What a log may say of the store: never a password.</summary>
    public abstract string Name { get; }

    /// <summary>
    /// An exception undoes everything that <paramref name="work"/> wrote; the steps that it left for after the commit run
    /// only once the commit is done. Transactions that share one of their <paramref name="players"/> run one at a time,
    /// however many servers share the store; others may run beside them.
    /// </summary>
    public abstract T Transact<T>(Func<Transaction, T> work, IReadOnlyCollection<int>? players = null);

    /// <summary>As <see cref="Transact{T}"/>, ending once the commit is done.</summary>
    public abstract Task<T> TransactAsync<T>(Func<Transaction, T> work, IReadOnlyCollection<int>? players = null);

    /// <summary>
    /// As <see cref="TransactAsync{T}"/>, for the server's own work that no player waits on, as the removal of old play
    /// is: it runs behind the players' transactions, taking the store only while they leave it free, and takes few of
    /// its connections however much of it waits.
    /// </summary>
    public abstract Task<T> TransactBehindAsync<T>(Func<Transaction, T> work, IReadOnlyCollection<int>? players = null);

    /// <summary>
    /// Gives back to the file system up to so many of the pages that removed rows freed, behind the players'
    /// transactions; gives the pages given back. A store that keeps its own space gives none.
    /// </summary>
    public virtual Task<int> GiveBackAsync(int pages) => Task.FromResult(0);

    /// <summary>
    /// Makes the room of the rows that the table's updates left behind free for its next ones, where the store writes
    /// an updated row anew and keeps the old one until a vacuum, as PostgreSQL does: a walk that rewrites every row of a
    /// table calls it every few thousand rows, so that the table does not double meanwhile. A store that writes a row
    /// where it stood has nothing to do.
    /// </summary>
    public virtual void MakeRoom(string table) { }

    /// <summary>
    /// As <see cref="TransactAsync{T}"/> for one player, for work that writes the row of his account whenever it writes
    /// anything, as a request under his session does. Inside this server his transactions take turns as there; between
    /// servers that row orders them already, since of two at once the one that writes it second is undone and runs
    /// again, so no lock across servers is taken for them, but while a count beside the server may still reach his
    /// account (<see cref="HoldTurns"/>).
    /// </summary>
    public virtual Task<T> TransactForAsync<T>(Func<Transaction, T> work, int player) => TransactAsync(work, [player]);

    /// <summary>
    /// As <see cref="TransactAsync{T}"/>, for work that no account's row orders yet, as a sign-up's: transactions that
    /// share one of the named <paramref name="turns"/> run one at a time, however many servers share the store; others
    /// run beside them. An account that it opens comes wholly before or after a step of a count beside the server
    /// (<see cref="HoldTurns"/>).
    /// </summary>
    public virtual Task<T> TransactInTurnsAsync<T>(Func<Transaction, T> work, IReadOnlyCollection<string> turns) =>
        TransactAsync(work);

    /// <summary>
    /// Runs <paramref name="work"/> over what was committed when it began, writing nothing, beside the writes and other
    /// reads. It runs no steps after a commit.
    /// </summary>
    public abstract T Read<T>(Func<Transaction, T> work);

    /// <summary>As <see cref="Read{T}"/>, waiting for a turn without holding a thread where the store has turns.</summary>
    public abstract Task<T> ReadAsync<T>(Func<Transaction, T> work);

    /// <summary>
    /// As <see cref="Read{T}"/>, for a look that a transaction takes while it holds its own connection, or a step
    /// after its commit: where connections are pooled, it takes one from a pool apart, since as many transactions
    /// at once as the pool holds would otherwise each wait for a second connection that none of them gives back.
    /// </summary>
    public virtual T ReadApart<T>(Func<Transaction, T> work) => Read(work);

    /// <summary>
    /// Like <see cref="Transact"/>, while no other server sharing the store runs work of its own here: for what must
    /// happen once per database however many servers start together.
    /// </summary>
    public abstract T Alone<T>(Func<Transaction, T> work);

    /// <summary>
    /// Whether no other server was using the store when this one opened it: only then is a battle that the store has
    /// under way left over from an earlier run, rather than running on another server.
    /// </summary>
    public virtual bool OpenedAlone => true;

    /// <summary>
    /// Whether other servers may share the store: then the messages to players that they all serve go through it, and
    /// its rows are changed by transactions that run side by side.
    /// </summary>
    public virtual bool IsShared => false;

    /// <summary>This server's number among those that share the store; 0 where it shares it with none.</summary>
    public virtual long ServerId => 0;

    /// <summary>
    /// The database's own clock, where servers share the store and so count time by one clock; none where the store is
    /// this server's alone.
    /// </summary>
    public virtual DateTimeOffset? DatabaseTime() => null;

    /// <summary>Sends a message to every other server that shares the store; where none does, nobody hears it.</summary>
    public virtual void Publish(byte[] message) { }

    /// <summary>Told, on a thread of the store's own, each message that another server sharing the store published.</summary>
    public event Action<byte[]>? Heard;

    protected void Hear(byte[] message) => Heard?.Invoke(message);

    /// <summary>
    /// Whether this server is the one matcher of those that share the store: it takes the part when no other holds it,
    /// as when its holder stopped or died.
    /// </summary>
    public virtual bool IsMatcher() => true;

    /// <summary>Whether the server of that number has stopped or died since it took its number.</summary>
    public virtual bool IsGone(long serverId) => false;

    /// <summary>
    /// Whether a write was refused because it came inside <see cref="Read{T}"/>: by the read's transaction, before it
    /// went to the store, or by the store, for a statement whose text does not tell that it writes.
    /// </summary>
    public bool IsWriteInRead(Exception exception) => exception is WriteInRead || RefusedInRead(exception);

    /// <summary>Whether the store itself refused a write because it came inside <see cref="Read{T}"/>.</summary>
    protected abstract bool RefusedInRead(Exception exception);

    /// <summary>
    /// Whether the exception is a trouble of the store that every request meets alike and that the log has told of: a
    /// full disk, or a database server out of reach. The refusal is counted with the others and needs no line of its own.
    /// </summary>
    public abstract bool IsTold(Exception exception);

    /// <summary>Whether an exception comes from the store rather than from the server's own code.</summary>
    public static bool IsStoreFault(Exception exception) => exception is DbException;

    /// <summary>
    /// What the world's first start left to build or count beside the server, by the name of its index or of the table
    /// that keeps how far it has gone, as far as this server knows.
    /// </summary>
    readonly HashSet<string> unready = [];

    /// <summary>The tables that keep how far a count beside the server has gone, which the server reads around meanwhile.</summary>
    static readonly string[] CountsBeside = ["present_box_filling", "gold_shop_counting"];

    /// <summary>
    /// Whether the index or the count that <paramref name="name"/> names is there to be read: one that the world's
    /// first start left to the server is read around until this server has seen it done.
    /// </summary>
    public bool IsReady(string name)
    {
        lock (unready)
            return !unready.Contains(name);
    }

    /// <summary>Tells the server that the index or count is done, as a walk that finds it done does.</summary>
    public void Ready(string name)
    {
        lock (unready)
            unready.Remove(name);
        lock (countsAt)
            countsAt.Remove(name);
    }

    /// <summary>Takes from the store, as it opens, what is still to build or count beside the server.</summary>
    protected void FindUnready(Transaction db)
    {
        var left = db.Query<string>("SELECT name FROM index_builds");
        foreach (string table in CountsBeside)
            if (db.Query<(long After, long Last)>($"SELECT after_viewer_id, last_viewer_id FROM {table}") is [var at])
            {
                left.Add(table);
                lock (countsAt)
                    countsAt[table] = at;
            }
        lock (unready)
            unready.UnionWith(left);
    }

    /// <summary>
    /// How far each count beside the server that is not yet done had gone, as this server last saw it committed, and
    /// the last account that it counts: never further than it has gone.
    /// </summary>
    readonly Dictionary<string, (long After, long Last)> countsAt = [];

    /// <summary>Tells the server that the count kept in <paramref name="cursor"/> has gone past the accounts up to <paramref name="after"/>.</summary>
    public void Counted(string cursor, long after)
    {
        lock (countsAt)
            if (countsAt.TryGetValue(cursor, out var at) && at.After < after)
                countsAt[cursor] = (after, at.Last);
    }

    /// <summary>
    /// Whether a count beside the server may still have to reach the player's account: then his transactions take
    /// the turns that its steps hold (<see cref="HoldTurns"/>).
    /// </summary>
    protected bool AwaitsCount(int player)
    {
        lock (countsAt)
            foreach (var (after, last) in countsAt.Values)
                if (after < player && player <= last)
                    return true;
        return false;
    }

    /// <summary>Whether a count beside the server may still have accounts to reach.</summary>
    protected bool Counting
    {
        get
        {
            lock (countsAt)
                return countsAt.Count > 0;
        }
    }

    /// <summary>
    /// Holds, until the transaction of the server's own work ends, the turns of the accounts that
    /// <paramref name="accounts"/> names, a query of their keys in order: a transaction of one of those players that
    /// writes then runs wholly before it, and it sees what that one wrote, or wholly after it, and sees what it wrote.
    /// An account that the query does not see is opened after the work commits. Where one writer runs every
    /// transaction in turn, as on SQLite, they are in turn already.
    /// </summary>
    public virtual void HoldTurns(Transaction db, string accounts, object arguments) { }

    /// <summary>
    /// Builds an index that the world's first start left to build beside the server, unless another server sharing the
    /// store has built it, drops the index that it replaces, and strikes it from those to build; the server names it
    /// from then on.
    /// </summary>
    /// <param name="rests">Whether a build that goes in steps rests after each, as long as the step held the writer.</param>
    /// <returns>
    /// How a build in steps went, as the log tells it, or whether another server built the index; none for a build in
    /// one statement, after which a walk beside the players rests.
    /// </returns>
    public string? Build(Schema.IndexBuild index, CancellationToken stop, bool rests)
    {
        string? how = BuildBeside(index, stop, rests);
        Ready(index.Name);
        return how;
    }

    /// <summary>What a build tells of an index that another server sharing the store built meanwhile.</summary>
    internal const string BuiltByAnother = "by another server";

    /// <inheritdoc cref="Build"/>
    protected abstract string? BuildBeside(Schema.IndexBuild index, CancellationToken stop, bool rests);

    public abstract void Dispose();
}
