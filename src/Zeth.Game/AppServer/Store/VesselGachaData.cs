/*
 * Holds a header and a list of gacha offers, both open to callers to fill. Gacha_List.Read turns
 * one entry of an answer into a row, with 0 for each number that the entry lacks.
 */
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Store;

/// <summary>The player's standing with each gacha offer, as the index answers gave it.</summary>
public sealed class VesselGachaData
{
    public Gacha_Data_Header data_header = new();
    public List<Gacha_List> data = [];

    /// <summary>
    /// Assigns new objects rather than emptying the old ones, so a caller that still holds the
    /// earlier list keeps its rows.
    /// </summary>
    public void InitData() => (data_header, data) = (new(), []);

    public sealed class Gacha_Data_Header
    {
        public int result_code;
        public int viewer_id;
        public int user_id;
        public string sid = "";
        public DateTime servertime;
    }

    public sealed class Gacha_List
    {
        public int gacha_id;
        public int limit;
        public int limit_type;
        public int draw_cnt;
        public int max_step;
        public int current_step;

        public static Gacha_List Read(Payload offer) =>
            new()
            {
                gacha_id = offer["gacha_id"].Or(0),
                limit = offer["limit"].Or(0),
                limit_type = offer["limit_type"].Or(0),
                draw_cnt = offer["draw_cnt"].Or(0),
                max_step = offer["max_step"].Or(0),
                current_step = offer["current_step"].Or(0),
            };
    }
}
