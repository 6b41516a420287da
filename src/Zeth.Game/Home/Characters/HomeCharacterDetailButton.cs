using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Shell;
using Zeth.Game.Toolkit.Buttons;

namespace Zeth.Game.Home.Characters;

/// <summary>A button over a character of the main deck in the backdrop, which opens that character's detail.</summary>
public sealed class HomeCharacterDetailButton(int index) : Component
{
    /// <summary>The backdrop place of the character it covers.</summary>
    public int index { get; set; } = index;

    static HomeManager Manager => HomeManager.instance;

    /// <summary>Waits while the camera moves, and browses the main deck.</summary>
    public void OnTapButton()
    {
        if (Manager.backgroundCharacter.IsCheckZoom)
            return;
        var state = VesselManager.vesselHomeSceneParameter;
        state.selectCharacterIndex = index;
        state.tempCurrentDeckSlot = VesselManager.userData.deck_slot - 1;
        _showCharacterDetail();
    }

    public void OnPressButton() => _showCharacterDetail();

    public void _showCharacterDetail()
    {
        var deck = VesselManager.deckData.GetCharacterList(VesselManager.userData.deck_slot);
        int id = deck.ElementAtOrDefault(index);
        if (id == 0)
            return;
        Owner.Get<UIButton>()?.PlaySE();
        var backdrop = Manager.backgroundCharacter;
        if (index < 0 || backdrop.isZoomIn)
            return;
        backdrop.CharacterZoom(index);
        Manager.PushContent(
            HomeManager.ContentType.teamSetStatus,
            new() { ["selectCharacterIndex"] = index, ["selectCharacterId"] = id }
        );
        var state = VesselManager.vesselHomeSceneParameter;
        state.nowDeckCharacterId = deck;
        state.teamFlg = true;
    }
}
