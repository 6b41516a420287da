namespace Zeth.Game.Home.Lobby.Icons;

/// <summary>A component that hears when a <see cref="CharacterIcon"/> is tapped.</summary>
public interface ICharacterIconReceiver
{
    void CallBackCharacterIconPress(CharacterIcon unit);
}
