/*
 * Changes the skin of the character on the detail page. OpenDialog hands Skin to the dialog as its
 * callback, Skin sends the request for an owned character, and Success writes the answered skin
 * into the local record before it repaints other places that show the character. The model at the
 * page's own place changes last, in ShowSkin, which waits for the dialog's animation when a skin
 * dialog is open and runs at once otherwise.
 */
using Zeth.Game.AppServer.Jobs.Collection;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Characters.Looks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Shop;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Characters.Detail;

// The skins of the shown character.
public sealed partial class HomeTeamSetStatusContent
{
    public bool IsShowSkinButton()
    {
        var offers = new List<gold_shopTable>();
        MasterDataAccessor.GetGoldShopMasterTable().GetObjectID(characterId, offers);
        if (Manager.IsContentInStack(ContentType.goldShop))
            return false;
        // A character without a shop offer still gets the button if the player's skin data names
        // it, so both sources must come up empty to hide it here.
        if (offers.Count == 0 && !VesselManager.userSkinData.GetCharaSkinContains(characterId))
            return false;
        return !isNPC;
    }

    public void OpenDialog()
    {
        var dialog = DialogManager.instance.CreateDialog<SkinDialog>(DialogManager.DialogType.SkinDialog);
        dialog.skinChange = Skin;
        dialog.SetCharacterID(characterId, Manager.CurrentModeCheck(ContentMode.battle));
        dialog.OpenDialog();
    }

    /// <summary>A character that the player does not own has no skin to change.</summary>
    public void Skin(int skinID)
    {
        if (!VesselManager.characterData.GetCharaContains(characterId))
            return;
        NetworkJobManager.Send(
            new CharacterChangeSkinNetworkJob
            {
                character_id = characterId,
                skin_id = skinID,
                CallbackOnSuccess = Success,
            }
        );
    }

    public void Success(ResponseData response)
    {
        var changed = response.data["user_character"];
        int id = changed["character_id"].Or(characterId);
        int skin = changed["skin_id"].Or(0);
        DialogManager.instance.isEvent = true;
        if (!VesselManager.characterData.GetCharaContains(id))
            return;
        VesselManager.characterData.Get(id).skin = skin;
        // The character may also stand at another backdrop place, which is redrawn here; the
        // page's own place is left to ShowSkin. IndexOf gives -1 when it stands nowhere.
        int elsewhere = Backdrop.SetCharacterIdList.IndexOf(id);
        if (elsewhere >= 0 && elsewhere != selectCharacterIndex)
            Backdrop.AddCharacter(elsewhere, id, skin, true);
        if (Manager.GetContent(ContentType.characterList) is HomeCharacterListContent list)
            list.Grid.SetChangeUnitSkin(id, skin);
        if (DialogManager.instance.CurrentDialog?.Get<SkinDialog>() is { } dialog)
            dialog.StartSkinAnimation(() => ShowSkin(id, skin));
        else
            ShowSkin(id, skin);
    }

    void ShowSkin(int id, int skin)
    {
        DialogManager.instance.isEvent = false;
        Backdrop.AddCharacter(selectCharacterIndex, id, skin, true);
        Backdrop.CharacterZoom(selectCharacterIndex);
        LoadVoices();
    }
}
