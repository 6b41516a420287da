namespace Zeth.Server.Storage;

/// <summary>One request's view of the database. Values go in as named arguments, never into the SQL text.</summary>
/// <param name="readOnly">
/// A read beside the writer: a write asked of it is refused with <see cref="WriteInRead"/> before it reaches the store,
/// which would refuse it too, and tell its own log of an error.
/// </param>
sealed class Transaction(IStatementRunner statements, SqlDialect dialect, bool readOnly = false)
{
    readonly List<Action> committed = [];

    /// <summary>Rows read ahead by <see cref="ReadAhead"/>, by their table and player, until the first look takes them.</summary>
    readonly Dictionary<(Type Table, int ViewerId), object> ahead = [];

    /// <summary>How the store spells what differs between stores.</summary>
    public SqlDialect Dialect => dialect;

    /// <summary>
    /// Runs <paramref name="step"/> once the transaction is on the disk, before the next one begins; never when it is
    /// undone. For what lives beside the database, which must not run ahead of it. A read runs no such steps.
    /// </summary>
    public void AfterCommit(Action step)
    {
        committed.Add(step);
        HasOrderedSteps = true;
    }

    /// <summary>
    /// As <see cref="AfterCommit"/>, for a step that no later transaction waits for, such as telling players of a change:
    /// where the store commits several transactions at once, it may run after the later ones of the same commit have
    /// run, though still in their order and before their own steps.
    /// </summary>
    public void Tell(Action step) => committed.Add(step);

    /// <summary>The steps kept by <see cref="AfterCommit"/> and <see cref="Tell"/>, for the database to run.</summary>
    internal IReadOnlyList<Action> CommittedSteps => committed;

    /// <summary>Whether a step must run before the next transaction begins.</summary>
    internal bool HasOrderedSteps { get; private set; }

    /// <summary>How many statements that may write the transaction has run.</summary>
    public int Writes { get; private set; }

    /// <summary>Gives the number of rows changed.</summary>
    public int Execute(string sql, object? arguments = null)
    {
        RefuseInRead(sql);
        ahead.Clear();
        Writes++;
        return statements.Execute(sql, arguments);
    }

    /// <summary>
    /// A write whose outcome nobody reads: the store may send it with the next statement or the commit, so that it costs
    /// no wait of its own. Should it fail, the transaction fails there and is undone, as it would have been at once.
    /// </summary>
    public void Write(string sql, object? arguments = null)
    {
        RefuseInRead(sql);
        ahead.Clear();
        Writes++;
        statements.Write(sql, arguments);
    }

    public List<T> Query<T>(string sql, object? arguments = null)
    {
        // A query that is no plain SELECT may write, as one that returns what it inserted does.
        if (!sql.StartsWith("SELECT ", StringComparison.Ordinal))
        {
            // One that begins with WITH may only read: the store tells.
            if (SurelyWrites(sql))
                RefuseInRead(sql);
            ahead.Clear();
            Writes++;
        }
        return statements.Query<T>(sql, arguments);
    }

    /// <summary>Whether the statement's first word is one that writes.</summary>
    static bool SurelyWrites(string sql)
    {
        var text = sql.AsSpan().TrimStart();
        int end = text.IndexOfAny(" \n\r\t");
        return (end < 0 ? text : text[..end]) is "INSERT" or "UPDATE" or "DELETE";
    }

    void RefuseInRead(string sql)
    {
        if (readOnly)
            throw new WriteInRead(sql);
    }

    /// <summary>
    /// Where each statement waits for the store's answer, reads all of a player's rows of the tables that the returned
    /// list is given, in one wait, when it is told to <see cref="Tables.Read"/>; the first <see cref="AllOf{T}"/> of
    /// each takes them. A write in between drops them, as it may change them. Elsewhere nothing is read ahead.
    /// </summary>
    public Tables ReadAhead(int viewerId) => new(this, viewerId);

    /// <summary>Whether <see cref="ReadAhead"/> reads anything: only where queries sent together save waits.</summary>
    bool ReadsAhead => statements.AnswersFromAfar;

    /// <summary>Tables of one player to read together.</summary>
    public sealed class Tables(Transaction db, int viewerId)
    {
        readonly List<(Type Table, Reading Reading)> readings = [];

        public Tables Of<T>()
            where T : PlayerRow
        {
            // Where nothing is read ahead, a request need not build the queries either.
            if (db.ReadsAhead)
                readings.Add((typeof(T), new(AllOfText<T>(db.Dialect), new { viewerId }, RowReader.All<T>)));
            return this;
        }

        public void Read() => db.Take(readings, viewerId);
    }

    void Take(List<(Type Table, Reading Reading)> readings, int viewerId)
    {
        if (readings.Count == 0)
            return;
        var rows = statements.QueryTogether([.. readings.Select(reading => reading.Reading)]);
        for (int index = 0; index < readings.Count; index++)
            ahead[(readings[index].Table, viewerId)] = rows[index];
    }

    public T? Find<T>(string condition, object arguments)
        where T : PlayerRow => Where<T>(condition, arguments).SingleOrDefault();

    /// <summary>The rows that meet a condition, in the order of their key unless the condition orders them.</summary>
    public List<T> Where<T>(string condition, object arguments)
        where T : PlayerRow => Query<T>(WhereText<T>(dialect, condition), arguments);

    static string WhereText<T>(SqlDialect dialect, string condition)
        where T : PlayerRow =>
        condition.Contains("ORDER BY", StringComparison.Ordinal)
            ? $"SELECT {SqlDialect.Table<T>.Columns} FROM {SqlDialect.Table<T>.Name} WHERE {condition}"
            : $"SELECT {SqlDialect.Table<T>.Columns} FROM {SqlDialect.Table<T>.Name} WHERE {condition} ORDER BY {dialect.KeyOrderOf(SqlDialect.Table<T>.Name)}";

    /// <summary>All of a player's rows, in the order of their key.</summary>
    public List<T> AllOf<T>(int viewerId)
        where T : PlayerRow =>
        ahead.Remove((typeof(T), viewerId), out var read)
            ? (List<T>)read
            : Query<T>(AllOfText<T>(dialect), new { viewerId });

    static string AllOfText<T>(SqlDialect dialect)
        where T : PlayerRow => WhereText<T>(dialect, "viewer_id = @viewerId");

    /// <summary>The stored row with the key that <paramref name="key"/> holds, whatever its other columns hold.</summary>
    public T? Get<T>(T key)
        where T : PlayerRow => Query<T>(dialect.LookupOf<T>(), key).SingleOrDefault();

    /// <summary>How many rows a player has in a table.</summary>
    public int CountOf<T>(int viewerId)
        where T : PlayerRow =>
        (int)
            Query<long>(
                $"SELECT COUNT(*) FROM {SqlDialect.Table<T>.Name} WHERE viewer_id = @viewerId",
                new { viewerId }
            )[0];

    /// <summary>Inserts a row, or overwrites the one with its key.</summary>
    public void Put<T>(T row)
        where T : PlayerRow => Write(dialect.UpsertOf<T>(), row);

    /// <summary>Writes these columns of a stored row, found by its key; the others stay as they are.</summary>
    public void Update<T>(T row, IReadOnlyList<string> columns)
        where T : PlayerRow => Write(dialect.UpdateOf<T>(columns), row);

    public void DeleteAllOf<T>(int viewerId)
        where T : PlayerRow =>
        Write($"DELETE FROM {SqlDialect.Table<T>.Name} WHERE viewer_id = @viewerId", new { viewerId });
}
