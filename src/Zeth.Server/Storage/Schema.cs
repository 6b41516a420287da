namespace Zeth.Server.Storage;

/// <summary>
/// Runs each of the project's scripts for the store (.sql for SQLite, .pgsql for PostgreSQL) once per database, in order
/// of name and, within one name, of number. A released file never changes (the server's tests hold every script to the
/// hash it was released with): "players.sql" is followed by "players.2.sql", and "players.10.sql" comes after
/// "players.9.sql". The scripts of the two stores give the same tables and columns.
/// </summary>
static class Schema
{
    /// <summary>Gives the number of scripts that were new to the database.</summary>
    public static int Update(Transaction db)
    {
        db.Execute(db.Dialect.ScriptTable);
        var pending = InOrder(
                Embedded
                    .Names.Where(name => name.EndsWith(db.Dialect.ScriptExtension, StringComparison.Ordinal))
                    .Except(db.Query<string>("SELECT name FROM schema_scripts"))
            )
            .ToList();
        foreach (string name in pending)
        {
            db.Execute(Embedded.Text(name));
            db.Execute("INSERT INTO schema_scripts VALUES (@name)", new { name });
        }
        return pending.Count;
    }

    /// <summary>The scripts in the order they run: by the name of their series, then by number, the first unnumbered.</summary>
    public static IEnumerable<string> InOrder(IEnumerable<string> scripts) =>
        scripts
            .Select(script => (Script: script, Place: PlaceOf(script)))
            .OrderBy(script => script.Place.Series, StringComparer.Ordinal)
            .ThenBy(script => script.Place.Number)
            .Select(script => script.Script);

    /// <summary>"Rooms.rooms.12.sql" is the twelfth of "Rooms.rooms"; "Rooms.rooms.sql" its first.</summary>
    static (string Series, long Number) PlaceOf(string script)
    {
        string name = Path.GetFileNameWithoutExtension(script);
        int dot = name.LastIndexOf('.');
        return
            dot >= 0
            && long.TryParse(name.AsSpan(dot + 1), System.Globalization.NumberStyles.None, null, out long number)
            ? (name[..dot], number)
            : (name, 1);
    }
}
