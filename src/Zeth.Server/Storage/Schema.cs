namespace Zeth.Server.Storage;

/// <summary>
/// Runs each of the project's .sql files once per database, in order of name. A released file never changes:
/// "players.sql" is followed by "players.2.sql".
/// </summary>
static class Schema
{
    /// <summary>Gives the number of scripts that were new to the database.</summary>
    public static int Update(Transaction db)
    {
        db.Execute("CREATE TABLE IF NOT EXISTS schema_scripts (name TEXT PRIMARY KEY) STRICT");
        var pending = Embedded
            .Names.Where(name => name.EndsWith(".sql", StringComparison.Ordinal))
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
