using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Matching;

/// <summary>Lists the rooms that the player may join.</summary>
public sealed class SearchBattleRoomNetworkJob() : RoomSearchNetworkJob(ApiType.Type.MultiSearchBattleRoom);
