using System.ComponentModel.DataAnnotations.Schema;
using Zeth.Game.MasterData.Rewards;

namespace Zeth.Server.Presents;

/// <summary>A gift waiting in a player's present box.</summary>
[Table("presents")]
sealed class Present : PlayerRow
{
    public int present_id { get; set; }

    /// <summary>A <see cref="PRESENT_TYPE"/>.</summary>
    public int type { get; set; }
    public int object_id { get; set; }
    public int num { get; set; }

    /// <summary>Seconds since 1970-01-01 UTC.</summary>
    public long received_at { get; set; }

    /// <summary>Puts a gift into the caller's box under the next free number.</summary>
    public static Present Send(Call call, PRESENT_TYPE type, int objectId, int num)
    {
        var waiting = call.All<Present>();
        var present = new Present
        {
            present_id = waiting.Count == 0 ? 1 : waiting.Max(row => row.present_id) + 1,
            type = (int)type,
            object_id = objectId,
            num = num,
            received_at = call.Now,
        };
        call.Put(present);
        return present;
    }
}
