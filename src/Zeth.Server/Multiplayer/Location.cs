using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Multiplayer;

/// <summary>Where a player last was, in metres on the plane of the nearby searches.</summary>
[Table("locations")]
sealed class Location : PlayerRow
{
    public double x { get; set; }
    public double y { get; set; }
    public long reported_at { get; set; }
}
