/*
 * Shows one skin as a tappable cell and reports taps through callbacks that its owner sets. Build
 * creates the cell with all marks hidden; SetSkinUI then fills it and decides whether it is
 * locked. A tap goes to PressNotBaySkin or PressChangeSkin by that lock, and both send the picture
 * to pressSkinChange before passing on the skin id.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Characters.Looks;

/// <summary>One skin of a character in the skin list: its picture, and marks for worn, new and locked.</summary>
public sealed class HomeSkinUnit(Image characterImage, Widget lockImage, Widget currentSkinIcon, Widget newIcon)
    : Component
{
    public int skinID { get; private set; }
    public Action<int>? missingBaySkin { get; set; }
    public Action<int>? changeSkin { get; set; }
    public Action<Sprite?>? pressSkinChange { get; set; }

    /// <summary>
    /// The lock picture's visibility is itself the state, so hiding or showing it also changes
    /// where a tap leads.
    /// </summary>
    public bool IsLocked => lockImage.Active;

    /// <summary>True when the skin is owned and not yet seen.</summary>
    public bool SetSkinUI(int characterID, int skinID, bool isCurrent)
    {
        ((Widget)Owner).LocalScale = characterID != 0 ? Vector3.One : new(0, 0, 1);
        this.skinID = skinID;
        characterImage.Sprite = SpriteLoader.LoadCharacterTalkIcon(characterID, skinID);
        currentSkinIcon.Active = isCurrent;
        var skins = VesselManager.userSkinData;
        // Skin 0 counts as owned for every character and is never reported as new.
        if (skinID == 0 || skins.CheckCharacterSkin(characterID, skinID))
        {
            lockImage.Active = false;
            return skinID != 0 && skins.GetNewCharacterSkin(characterID, skinID);
        }
        lockImage.Active = true;
        return false;
    }

    /// <summary>
    /// SetSkinUI only returns whether the skin is new, so the caller has to call this to show the
    /// mark.
    /// </summary>
    public void NewIconActive() => newIcon.Active = true;

    public void PressChangeSkin()
    {
        // Without a handler the tap does nothing at all, so the picture is not sent either.
        if (changeSkin is null)
            return;
        ChangeSkinImage();
        changeSkin(skinID);
    }

    public void PressNotBaySkin()
    {
        if (missingBaySkin is null)
            return;
        ChangeSkinImage();
        missingBaySkin(skinID);
    }

    /// <summary>
    /// Passes on the sprite that SetSkinUI loaded, so the receiver need not load it again.
    /// </summary>
    public void ChangeSkinImage() => pressSkinChange?.Invoke(characterImage.Sprite);

    public static HomeSkinUnit Build(float side = 200)
    {
        var cell = new Button(Skins.Inset)
        {
            new Image().Fill(8).As(out var picture),
            new Image(SpriteLoader.LoadLockImage()).Fill(40).As(out var locked),
            new Chip(GetMessageText(TextId.SKIN_WORN), Theme.Steel).At(Anchor.Bottom, 0, 6).As(out var worn),
            new Chip(GetMessageText(TextId.COMMON_NEW), Theme.Bad).At(Anchor.TopRight, 6, 6).As(out var fresh),
        }.Sized(side);
        locked.Active = worn.Active = fresh.Active = false;
        var unit = cell.With(new HomeSkinUnit(picture, locked, worn, fresh));
        // A locked skin leads to the shop, the others to the change.
        cell.OnTap(() =>
        {
            // Read at the tap, not at build time, so a later SetSkinUI call that unlocks the skin
            // takes effect without rebinding.
            if (unit.IsLocked)
                unit.PressNotBaySkin();
            else
                unit.PressChangeSkin();
        });
        return unit;
    }
}
