using System.ComponentModel.DataAnnotations.Schema;
using Zeth.Game.MasterData.Stages;
using Zeth.Server.Relay;

namespace Zeth.Server.Multiplayer;

/// <summary>How a player has fared in online battles.</summary>
[Table("battle_records")]
sealed class BattleRecord : PlayerRow
{
    public int wins { get; set; }
    public int losses { get; set; }
    public int draws { get; set; }

    const int Win = 1;
    const int Loss = 0;

    public static BattleRecord Of(Call call) => call.One<BattleRecord>() ?? new() { viewer_id = call.ViewerId };

    /// <summary>
    /// Counts a finished battle's outcomes for its human players, one result code per viewer in the same order. A free
    /// battle is the players' own match and counts for no record.
    /// </summary>
    public static void Tally(Transaction db, BattleSetup battle, IReadOnlyList<int> viewers, IReadOnlyList<int> wins)
    {
        if ((MultiBattleType)battle.BattleType == MultiBattleType.MultiBattleTypeFreeBattle)
            return;
        var humans = battle.HumanViewerIds.ToHashSet();
        for (int i = 0; i < viewers.Count && i < wins.Count; i++)
        {
            if (!humans.Contains(viewers[i]))
                continue;
            var record = db.AllOf<BattleRecord>(viewers[i]).SingleOrDefault() ?? new() { viewer_id = viewers[i] };
            _ = wins[i] switch
            {
                Win => record.wins++,
                Loss => record.losses++,
                _ => record.draws++,
            };
            db.Put(record);
        }
    }
}
