using System.ComponentModel.DataAnnotations.Schema;
using Zeth.Game.MasterData.Rewards;

namespace Zeth.Server.Presents;

/// <summary>A gift in a player's present box: waiting until it is taken, and kept afterwards as its history.</summary>
[Table("presents")]
sealed class Present : PlayerRow
{
    /// <summary>The text of a present that came without one of its own.</summary>
    public const int DeliveryMessage = 900002;

    /// <summary>The text of a drawn piece that found the player's equipment full.</summary>
    public const int DrawOverLimitMessage = 900003;

    /// <summary>The text of a rewarded piece that found the player's equipment full.</summary>
    public const int RewardOverLimitMessage = 900004;

    public int present_id { get; set; }

    /// <summary>A <see cref="PRESENT_TYPE"/>; with a present set, that of its first row.</summary>
    public int type { get; set; }
    public int object_id { get; set; }
    public int num { get; set; }

    /// <summary>Seconds since 1970-01-01 UTC at which it came into the box.</summary>
    public long received_at { get; set; }

    /// <summary>When not 0, the present holds every row of this set in place of the single gift above.</summary>
    public int present_set_id { get; set; }

    /// <summary>A row of the message table, and the texts of its placeholders, separated by tabs.</summary>
    public int message_id { get; set; }
    public string message_params { get; set; } = "";

    /// <summary>Seconds since 1970-01-01 UTC after which it can no longer be taken; 0 for never.</summary>
    public long limit_at { get; set; }

    /// <summary>Seconds since 1970-01-01 UTC at which the player took it; 0 while it waits.</summary>
    public long taken_at { get; set; }

    public bool IsWaiting() => taken_at == 0;

    public bool HasExpired(long now) => limit_at != 0 && limit_at <= now;

    public string[] Params() => message_params.Length == 0 ? [] : message_params.Split('\t');

    /// <summary>Puts a gift into the caller's box under the next free number, with the text of where it came from.</summary>
    public static Present Send(Call call, PRESENT_TYPE type, int objectId, int num, int messageId = DeliveryMessage) =>
        Put(
            call,
            new Present
            {
                type = (int)type,
                object_id = objectId,
                num = num,
                message_id = messageId,
            }
        );

    /// <summary>Puts a whole present set into the caller's box, with its message and its deadline (0 for none).</summary>
    public static Present SendSet(
        Call call,
        present_setsTable first,
        int messageId,
        string[] messageParams,
        long limitAt
    ) =>
        Put(
            call,
            new Present
            {
                type = first.type,
                object_id = first.object_id,
                num = Math.Max(1, first.num),
                present_set_id = first.present_set_id,
                message_id = messageId,
                message_params = string.Join('\t', messageParams),
                limit_at = limitAt,
            }
        );

    static Present Put(Call call, Present present)
    {
        present.present_id =
            call.Db.Query<int>(
                "SELECT COALESCE(MAX(present_id), 0) FROM presents WHERE viewer_id = @viewerId",
                new { viewerId = call.ViewerId }
            )[0] + 1;
        present.received_at = call.Now;
        call.Put(present);
        PresentEndpoints.Counted(call, present, taken: false);
        return present;
    }
}
