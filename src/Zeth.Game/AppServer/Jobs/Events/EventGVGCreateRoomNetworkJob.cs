using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.AppServer.Jobs.Events;

/// <summary>Asks for a room in a guild battle event, through the same endpoint as the search.</summary>
public sealed class EventGVGCreateRoomNetworkJob() : NetworkJob(ApiType.Type.EventGVGSearchBattleRoom)
{
    public MultiBattleType battle_type = MultiBattleType.MultiBattleTypeEventGVGBattle;

    protected override WireMap Keys => new() { ["battle_type"] = battle_type };
}
