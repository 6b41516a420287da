using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Rooms;

/// <summary>Gives up the player's seat.</summary>
public sealed class MultiLeaveRoomNetworkJob() : NetworkJob(ApiType.Type.MultiLeaveRoom);
