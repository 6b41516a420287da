namespace Zeth.Game.Battle.Skills.Actions;

/// <summary>A client's action, whose colliders are only for show.</summary>
public sealed class PlayActionDataClient : PlayActionData;
