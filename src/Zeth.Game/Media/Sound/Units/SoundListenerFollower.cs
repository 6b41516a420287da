namespace Zeth.Game.Media.Sound.Units;

/// <summary>Keeps its object at the player's character.</summary>
public sealed class SoundListenerFollower(SceneObject playerCharacter) : Component
{
    protected override void OnFrame() => Owner.Position = playerCharacter.Position;
}
