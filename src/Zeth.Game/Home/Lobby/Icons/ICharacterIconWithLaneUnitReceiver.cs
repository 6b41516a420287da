namespace Zeth.Game.Home.Lobby.Icons;

/// <summary>Hears a lobby character icon's lane changes and its requests for the character list.</summary>
public interface ICharacterIconWithLaneUnitReceiver
{
    void CallBackLaneChanged(CharacterIconWithLaneUnit unit, int laneIndex);

    void OpenCharacterList(int idx);
}
