using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Collection;

/// <summary>Four champions (0 for an empty place) and their lanes. The first is the leader.</summary>
[Table("decks")]
sealed class Deck : PlayerRow
{
    public int deck_id { get; set; }
    public string deck_name { get; set; } = "";
    public int character_id_0 { get; set; }
    public int character_id_1 { get; set; }
    public int character_id_2 { get; set; }
    public int character_id_3 { get; set; }
    public int lane_0 { get; set; }
    public int lane_1 { get; set; }
    public int lane_2 { get; set; }
    public int lane_3 { get; set; }
}
