using System.ComponentModel.DataAnnotations.Schema;
using Zeth.Game.MasterData.Progression;
using Zeth.Server.Rules;

namespace Zeth.Server.Players;

/// <summary>A player's name, level and purse. The columns are named as the game expects them.</summary>
[Table("profiles")]
sealed class Profile : PlayerRow
{
    public string user_name { get; set; } = "";
    public string comment { get; set; } = "";
    public int lv { get; set; } = 1;
    public int exp { get; set; }
    public int stamina { get; set; }

    /// <summary>Unix time from which the next stamina point is counted.</summary>
    public long stamina_heal_time { get; set; }

    public int gold { get; set; }
    public int jewel { get; set; }
    public int free_jewel { get; set; }
    public int max_equipment_num { get; set; }
    public int leader_character_id { get; set; }
    public int deck_slot { get; set; } = 1;
    public int tutorial_flag { get; set; }

    /// <summary>The takeover bonuses had so far, as bits.</summary>
    public int transition_flag { get; set; }

    public int rank_point { get; set; }
    public int rank_tier { get; set; } = 1;

    /// <summary>Trophies won one on one.</summary>
    public int rate_normal { get; set; }

    public int is_rookie { get; set; }

    public player_levelTable LevelRow(RuleTables tables)
    {
        var row = new player_levelTable();
        return tables.Get<PlayerLevelMasterTable>().Get(lv, ref row)
            ? row
            : throw new Refusal(RC_CSV_DATA_NOT_FOUND_ERROR);
    }

    /// <summary>Free jewels go first.</summary>
    public void SpendJewels(int price)
    {
        Refusal.Unless(price >= 0 && price <= (long)free_jewel + jewel, RC_USE_JEWEL_ERROR);
        int free = Math.Min(price, free_jewel);
        free_jewel -= free;
        jewel -= price - free;
    }
}
