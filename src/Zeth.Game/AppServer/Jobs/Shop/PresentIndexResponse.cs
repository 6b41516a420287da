/*
 * Holds one page of the present box as plain fields, nested like the answer's JSON: the data, its
 * list of presents, and the rewards inside each present.
 */
using Zeth.Game.MasterData.Rewards;

namespace Zeth.Game.AppServer.Jobs.Shop;

/// <summary>The shape of the present box's answer: <c>response.jsonData.As&lt;PresentIndexResponse&gt;()</c>.</summary>
public sealed class PresentIndexResponse
{
    public Data data = new();

    public sealed class Data
    {
        public int page;
        public int per_page;
        public int present_count;
        /// <summary>
        /// Starts empty rather than null, so a fresh instance can be enumerated at once.
        /// </summary>
        public List<PresentList> present_list = [];

        public sealed class PresentList
        {
            public int present_id;
            public int send_id;
            public int state;
            public int message_id;
            public int[] message_params = [];
            public string reward_limit_time = "";
            public string create_time = "";
            public List<Rewards> rewards = [];
        }

        public readonly record struct Rewards(int id, PRESENT_TYPE type, int count);
    }
}
