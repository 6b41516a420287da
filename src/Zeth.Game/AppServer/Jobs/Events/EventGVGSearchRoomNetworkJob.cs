/*
 * Sends a battle type to the endpoint that EventGVGCreateRoomNetworkJob also uses, with the same
 * key and default, so the keys do not tell the two apart.
 */
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.AppServer.Jobs.Events;

/// <summary>Lists the rooms of a guild battle event.</summary>
public sealed class EventGVGSearchRoomNetworkJob() : NetworkJob(ApiType.Type.EventGVGSearchBattleRoom)
{
    public MultiBattleType battle_type = MultiBattleType.MultiBattleTypeEventGVGBattle;

    protected override WireMap Keys => new() { ["battle_type"] = battle_type };
}
