/*
 * Shows a player's champion as a tile with a button over its whole area, and reports taps to
 * registered objects. Build wires the button to OpenDialog, which opens nothing itself: it
 * publishes the tap to the ICharacterIconReceiver objects added through RegistEvent. Those get the
 * icon as argument, and can read from it the idx and viewerId that SetCharacerIcon stored along
 * with the champion's picture.
 */
using Zeth.Game.Home.Characters;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Helpers;
using Zeth.Game.Toolkit.Units;

namespace Zeth.Game.Home.Lobby.Icons;

/// <summary>The champion of a player in a member's or an invitation's slot.</summary>
public sealed class CharacterIcon(HomeCharacterListUnit characterListUnit, Button characterChangeButton)
    : HomeAnimationItem
{
    readonly EventHandle eventHandle = new();

    public int viewerId { get; private set; }
    public int idx { get; private set; }
    public bool isFriend { get; set; }

    public static CharacterIcon Build(float size = RarityTile.UsualSize)
    {
        var icon = new Widget
        {
            HomeCharacterListUnit.Build(size).Out(out var cell),
            new Button().Fill().As(out var button),
        }
            .Sized(size)
            .With(new CharacterIcon(cell, button));
        // Wired only after With has returned the icon, because the handler is a method of that
        // instance.
        button.OnTap(icon.OpenDialog);
        return icon;
    }

    public void SetCharacerIcon(int idx, int viewerId, int championId, int skinId)
    {
        (this.idx, this.viewerId) = (idx, viewerId);
        characterListUnit.SetImage(championId, skinId);
        characterListUnit.starImage.Active = true;
    }

    /// <summary>
    /// Stops taps on the tile while leaving the picture as it is; this class has no call that turns
    /// the button back on.
    /// </summary>
    public void DisableButton() => characterChangeButton.Interactable = false;

    public void RegistEvent(SceneObject receiver) => eventHandle.AddRecieVer(receiver);

    public void OpenDialog() =>
        eventHandle.Publish<ICharacterIconReceiver>(receiver => receiver.CallBackCharacterIconPress(this));
}
