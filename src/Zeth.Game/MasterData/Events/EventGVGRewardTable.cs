using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Rewards;

namespace Zeth.Game.MasterData.Events;

/// <summary>One thing that a guild battle reward grants.</summary>
[FixedRecord]
public partial struct event_gvg_rewardTable
{
    public uint id;
    public uint reward_id;

    /// <summary>A <see cref="PRESENT_TYPE"/>.</summary>
    public uint type;
    public uint object_id;
    public uint num;
}

/// <summary>The contents of the guild battle rewards.</summary>
public sealed class EventGVGRewardTable() : KeyedTable<long, event_gvg_rewardTable>("table/events/event_gvg_reward")
{
    protected override long KeyOf(event_gvg_rewardTable row) => row.reward_id;

    /// <summary>What the reward grants; a box when that is several things.</summary>
    public PRESENT_TYPE GetType(int rewardId) =>
        Index[rewardId] switch
        {
            [] => PRESENT_TYPE.None,
            [var only] => (PRESENT_TYPE)only.type,
            _ => PRESENT_TYPE.Box,
        };

    public int GetObjectId(int rewardId) => (int)Index.FirstOrZero(rewardId).object_id;

    public List<event_gvg_rewardTable> GetRewardList(int rewardId) => [.. Index[rewardId]];
}
