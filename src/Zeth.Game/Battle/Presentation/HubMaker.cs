namespace Zeth.Game.Battle.Presentation;

/// <summary>Makes the manager of a battle's display on its scene, with the canvas only where the battle is shown.</summary>
public delegate IBattleHub HubMaker(SceneObject scene, bool presented, bool landscape, bool showsPlayers);
