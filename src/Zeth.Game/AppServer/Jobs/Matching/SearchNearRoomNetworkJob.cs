using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Matching;

/// <summary>Lists the rooms of players nearby.</summary>
public sealed class SearchNearRoomNetworkJob() : RoomSearchNetworkJob(ApiType.Type.MultiSearchNearRoom);
