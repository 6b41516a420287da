/*
 * Fills a list with one cell per skin of a character and routes the cells' callbacks to one of two
 * windows laid over that list. SetCharacterID builds the cells; their choices arrive in
 * ChangeCharacterSkin or NotBaySkin, which both call OpenWindow to hide the list and point the
 * back key at PressNot. PressNot reverses that state. A confirmed change leaves through
 * skinChange, with targetSkin carrying the id from the choice to the confirmation.
 */
using Zeth.Game.AppServer.Jobs.Collection;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Appearance;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Characters.Looks;

/// <summary>Lists every skin of a character: the owned ones can be worn, the others lead to the shop.</summary>
public sealed partial class SkinDialog(SkinDialog.Parts parts) : DialogBase
{
    readonly List<character_skinTable> skinTable = [];

    public bool isBattle { get; private set; }
    public int baseCharacterID { get; private set; }
    public int targetSkin { get; private set; }

    /// <summary>Told the skin chosen; the opener sends the change.</summary>
    public Action<int>? skinChange { get; set; }

    public Action? animationAction { get; set; }

    /// <summary>The pieces of the dialog, as its template lays them out.</summary>
    public sealed record Parts(
        Widget scrollBase,
        Widget skinListBase,
        Widget skinBase,
        SkinDIalogWindow changeWindow,
        SkinDialogNotShopWindow notShopWindow,
        SkinAnimation animationBase
    );

    protected override void OnCreate()
    {
        base.OnCreate();
        parts.animationBase.hideAction = SkinHide;
    }

    /// <summary>
    /// Adds cells and removes none, so it expects a dialog whose list is still empty.
    /// </summary>
    public void SetCharacterID(int characterID, bool isBattle)
    {
        (this.isBattle, baseCharacterID) = (isBattle, characterID);
        MasterDataAccessor.GetCharacterSkinMaster().GetCharacterSkinList(characterID, skinTable);
        var owned = VesselManager.characterData;
        // Ownership is tested before Get; for a character not owned, skin 0 counts as the worn
        // one.
        int current = owned.GetCharaContains(characterID) ? owned.Get(characterID).skin : 0;
        int fresh = 0;
        foreach (var row in skinTable)
        {
            var cell = HomeSkinUnit.Build();
            ((Widget)cell.Owner).Named($"Skin{row.skin_id}").SetParent(parts.scrollBase);
            cell.pressSkinChange = SkinSpriteChange;
            if (cell.SetSkinUI(baseCharacterID, row.skin_id, row.skin_id == current))
            {
                fresh++;
                cell.NewIconActive();
            }
            cell.missingBaySkin = NotBaySkin;
            cell.changeSkin = ChangeCharacterSkin;
        }
        // One request covers the character however many new skins were counted, and with none new
        // nothing is sent. The local record is updated only in the success callback.
        if (fresh >= 1)
            NetworkJobManager.Send(
                new CharacterSkinUpdateNetworkJob
                {
                    character_id = characterID,
                    CallbackOnSuccess = _ => VesselManager.userSkinData.AllLookSkin(characterID),
                }
            );
    }

    public void StartSkinAnimation(Action action)
    {
        // The action is stored before Play, so it is in place when the animation starts.
        parts.animationBase.animationAction = action;
        parts.animationBase.Play();
    }

    public void SkinHide() => parts.skinBase.Active = false;

    public void CloseButton() => CloseDialog();

    public void ChangeCharacterSkin(int skinID)
    {
        OpenWindow();
        // Kept because PressChangeSkin takes no argument and reads the chosen skin from here.
        targetSkin = skinID;
        var window = parts.changeWindow;
        window.SetSkin(baseCharacterID, skinID);
        window.ShowChange(true);
        window.yesAction = PressChangeSkin;
    }

    public void NotBaySkin(int skinID)
    {
        OpenWindow();
        // In battle the other window opens and the method returns, so no path to the shop is
        // attached.
        if (isBattle)
        {
            parts.notShopWindow.SetSkin(baseCharacterID, skinID);
            ((Widget)parts.notShopWindow.Owner).LocalScale = Vector3.One;
            return;
        }
        parts.changeWindow.SetSkin(baseCharacterID, skinID);
        parts.changeWindow.ShowChange(false);
        parts.changeWindow.yesAction = PressGoShop;
    }

    public void SkinSpriteChange(Sprite? image)
    {
        // The callback brings only the picture, not which window will follow, so both windows
        // receive it.
        parts.changeWindow.characterImage.Sprite = image;
        parts.notShopWindow.SetSkinImage(image);
    }

    /// <summary>The worn skin is not compared: choosing it sends a request too.</summary>
    public void PressChangeSkin() => skinChange?.Invoke(targetSkin);

    public void PressGoShop()
    {
        DialogManager.instance.CloseDialog();
        var manager = HomeManager.instance;
        manager.footer.FadeIn();
        manager.footer.OpenGoldShop(isPlaySE: true);
    }

    public void PressNot()
    {
        var dialogs = DialogManager.instance;
        // Closing by the back key is released and the special action removed before the list
        // returns. Both windows are hidden without asking which was open, since hiding a hidden
        // one changes nothing.
        dialogs.BlockClosingOnBackKeyPressed = false;
        dialogs.SetCurrentDialogBackKeyAction(null);
        ((Widget)parts.changeWindow.Owner).LocalScale = new(0, 0, 1);
        ((Widget)parts.notShopWindow.Owner).LocalScale = new(0, 0, 1);
        parts.skinListBase.LocalScale = Vector3.One;
    }

    void OpenWindow()
    {
        var dialogs = DialogManager.instance;
        dialogs.BlockClosingOnBackKeyPressed = true;
        dialogs.SetCurrentDialogBackKeyAction(PressNot);
        // Zero width hides the list while it stays active; PressNot restores the scale.
        parts.skinListBase.LocalScale = new(0, 1, 1);
    }
}
