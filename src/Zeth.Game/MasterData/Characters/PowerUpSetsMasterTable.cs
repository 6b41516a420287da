using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Characters;

[FixedRecord]
public partial struct PowerUpSetsMaster
{
    public int id;
    public int powerup_set_id;
    public int status;
    public int step;
    public float param;
    public int type;
    public int forcestone_price;
    public int gain_icon;
}

/// <summary>Power-up sets. The table has no file and is never loaded.</summary>
public sealed class PowerUpSetsMasterTable : MasterTableBase<PowerUpSetsMaster>;
