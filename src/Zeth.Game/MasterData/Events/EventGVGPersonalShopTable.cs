using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Events;

/// <summary>A guild battle reward that a player buys with points.</summary>
[FixedRecord]
public partial struct event_gvg_personal_shopTable
{
    public uint id;
    public uint consume_point;
    public uint event_gvg_reward_id;
}

/// <summary>The personal shop of the guild battle event.</summary>
public sealed class EventGVGPersonalShopTable()
    : MasterTableBase<event_gvg_personal_shopTable>("table/events/event_gvg_personal_shop")
{
    public IReadOnlyList<event_gvg_personal_shopTable> rewardList => All;
}
