using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Events;

/// <summary>A guild battle reward that a team buys with points.</summary>
[FixedRecord]
public partial struct event_gvg_team_shopTable
{
    public uint id;
    public uint consume_point;
    public uint event_gvg_reward_id;
}

/// <summary>The team shop of the guild battle event.</summary>
public sealed class EventGVGTeamShopTable()
    : MasterTableBase<event_gvg_team_shopTable>("table/events/event_gvg_team_shop")
{
    public IReadOnlyList<event_gvg_team_shopTable> rewardList => All;
}
