namespace Zeth.Server.Storage;

/// <summary>A row that belongs to one player. Its class names the table, and its properties are the columns.</summary>
abstract class PlayerRow
{
    public int viewer_id { get; set; }
}
