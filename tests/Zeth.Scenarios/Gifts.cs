using Dapper;
using Zeth.Game.MasterData.Rewards;

namespace Zeth.Scenarios;

/// <summary>
/// Gifts put into the present box of the local server's player, as the server's own deliveries are: each counted in the
/// box's kept counts of presents without a deadline, the whole box's and its block's.
/// </summary>
public static class Gifts
{
    public static void Send(GamePlayer player, PRESENT_TYPE type, int objectId, int num = 1)
    {
        using var database = player.Server!.OpenDatabase();
        database.Execute(
            """
            INSERT INTO presents (viewer_id, present_id, type, object_id, num, received_at, message_id)
            SELECT viewer_id, (SELECT COALESCE(MAX(present_id), 0) + 1 FROM presents), @type, @objectId, @num,
              strftime('%s', 'now'), 900002
            FROM accounts;
            INSERT INTO present_boxes (viewer_id, untimed, counted_from) SELECT viewer_id, 1, 0 FROM accounts WHERE true
            ON CONFLICT (viewer_id) DO UPDATE SET untimed = present_boxes.untimed + 1;
            INSERT INTO present_blocks (viewer_id, block, untimed)
            SELECT viewer_id, MAX(present_id) / 512, 1 FROM presents WHERE true GROUP BY viewer_id
            ON CONFLICT (viewer_id, block) DO UPDATE SET untimed = present_blocks.untimed + 1;
            """,
            new
            {
                type = (int)type,
                objectId,
                num,
            }
        );
    }
}
