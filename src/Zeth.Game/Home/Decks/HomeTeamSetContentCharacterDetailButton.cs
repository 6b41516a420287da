using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Shell;

namespace Zeth.Game.Home.Decks;

/// <summary>The button over a deck position that opens its character's detail, browsing the deck being edited.</summary>
public sealed class HomeTeamSetContentCharacterDetailButton(HomeTeamSetContent page, int place) : Component
{
    public HomeTeamSetContent content => page;

    /// <summary>The deck position, 0 to 3.</summary>
    public int index => place;

    public void OnPressButton()
    {
        if (HomeManager.instance.backgroundCharacter.IsCheckZoom)
            return;
        VesselManager.vesselHomeSceneParameter.selectCharacterIndex = index;
        content.OpenStatus(index);
    }
}
