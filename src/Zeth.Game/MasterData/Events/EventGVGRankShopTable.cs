using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Events;

/// <summary>The guild battle reward for finishing at or above a rank.</summary>
[FixedRecord]
public partial struct event_gvg_rank_shopTable
{
    public uint id;
    public uint rank;
    public uint event_gvg_reward_id;
}

/// <summary>The rank rewards of the guild battle event, best rank first.</summary>
public sealed class EventGVGRankShopTable()
    : MasterTableBase<event_gvg_rank_shopTable>("table/events/event_gvg_rank_shop")
{
    public const int NoReward = -1;

    public int GetRewardId(int rank) =>
        FindAll(row => row.rank >= rank) is [var first, ..] ? (int)first.event_gvg_reward_id : NoReward;
}
