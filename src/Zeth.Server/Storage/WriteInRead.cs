namespace Zeth.Server.Storage;

/// <summary>
/// A write asked of a transaction that may only read, refused before it reaches the store: the work is for the writer.
/// </summary>
sealed class WriteInRead(string sql) : Exception($"A read may not write: {sql.Split('\n')[0]}");
