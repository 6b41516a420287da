namespace Zeth.Game.Battle.World.Movement;

/// <summary>The movement of a participant that only replays what it is sent.</summary>
public sealed class ZethMovementControllerClient : ZethMovementController;
