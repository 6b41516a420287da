using System.ComponentModel.DataAnnotations.Schema;

namespace Zeth.Server.Equipment;

/// <summary>A piece that was sold, and the gold that its sale left the player.</summary>
[Table("equipment_sales")]
sealed class EquipmentSale : PlayerRow
{
    public int serial_id { get; set; }
    public int after_gold { get; set; }
}
