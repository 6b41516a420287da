using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Equipment;

/// <summary>A piece that was sold, and the gold that its sale left the player.</summary>
[Table("equipment_sales")]
sealed class EquipmentSale : PlayerRow
{
    public int serial_id { get; set; }
    public int after_gold { get; set; }

    /// <summary>Seconds since 1970-01-01 UTC; 0 for a sale from before the time was kept.</summary>
    public long sold_at { get; set; }
}
