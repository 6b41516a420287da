namespace Zeth.Server.Storage;

/// <summary>
/// Runs each of the project's scripts for the store (.sql for SQLite, .pgsql for PostgreSQL) once per database, in order of name. A released file never changes:
/// "players.sql" is followed by "players.2.sql". The scripts of the two stores give the same tables and columns.
/// </summary>
static class Schema
{
    /// <summary>Gives the number of scripts that were new to the database.</summary>
    public static int Update(Transaction db)
    {
        db.Execute(db.Dialect.ScriptTable);
        var pending = Embedded
            .Names.Where(name => name.EndsWith(db.Dialect.ScriptExtension, StringComparison.Ordinal))
            .Except(db.Query<string>("SELECT name FROM schema_scripts"))
            .OrderBy(Path.GetFileNameWithoutExtension, StringComparer.Ordinal)
            .ToList();
        foreach (string name in pending)
        {
            db.Execute(Embedded.Text(name));
            db.Execute("INSERT INTO schema_scripts VALUES (@name)", new { name });
        }
        return pending.Count;
    }
}
