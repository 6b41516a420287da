using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.AppServer.Jobs.Collection;

/// <summary>Reports that the player has seen the new runes.</summary>
public sealed class UserRuneLookUpdateJob() : NetworkJob(ApiType.Type.RuneLookUpdate);
