using Zeth.Game.AppServer.Jobs.Collection;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Decks;

// Leaving the page: sending what changed, or putting the stored decks back.
public sealed partial class HomeTeamSetContent
{
    static string RefusedDeck => GetMessageText(TextId.TEAM_ERR_REFUSED);

    readonly List<int> sentDecks = [];

    public void DeckNameCheck()
    {
        var dialog = DialogManager.instance.CreateDialog<HomeDeckNameDialog>(DialogManager.DialogType.DeckNameDialog);
        dialog.callBack = name => deckNameInputField.Text = name;
        dialog.OpenDialog(currentDeckSlot);
    }

    public void DecisionButton()
    {
        waitImage.Active = true;
        if (characterChangeFlg || positionChangeFlg)
            DeckChangeCheck();
        else if (currentDeckSlot + 1 != MainDeckId)
            DeckSlotChange();
        else
            Leave();
    }

    /// <summary>Sends the marked decks; their marks are cleared only once the server has them.</summary>
    public void DeckChangeCheck()
    {
        var changed = new List<DeckEditNetworkJob.ParamDeckInfo>();
        sentDecks.Clear();
        for (int slot = 0; slot < DeckCount; slot++)
        {
            if (!deckChangeFlgList[slot])
                continue;
            changed.Add(new(slot + 1, [.. deckTempCharacterIdList[slot]], [.. deckTempLaneList[slot]]));
            sentDecks.Add(slot);
        }
        if (changed.Count == 0 && currentDeckSlot + 1 == MainDeckId)
        {
            // Nothing is left to send, as after the detail page saved the only marked deck.
            Leave();
            return;
        }
        NetworkJobManager.Send(
            new DeckEditNetworkJob
            {
                main_deck_id = currentDeckSlot + 1,
                deck_info_list = changed.Count > 0 ? changed : null,
                CallbackOnSuccess = DeckChangeSuccess,
                CallbackOnFailure = EditFailed,
            }
        );
    }

    public void DeckSlotChange() =>
        NetworkJobManager.Send(
            new DeckEditNetworkJob
            {
                main_deck_id = currentDeckSlot + 1,
                CallbackOnSuccess = DeckSlotChangeSuccess,
                CallbackOnFailure = EditFailed,
            }
        );

    public void DeckChangeSuccess(ResponseData response)
    {
        foreach (int slot in sentDecks)
            deckChangeFlgList[slot] = false;
        sentDecks.Clear();
        SoundManagerEx.Instance.SetLeaderVoice(response.data["user_info"]["leader_character_id"].Or(0));
        string? message =
            characterChangeFlg ? TextId.DIALOG_INFO_CHANGE_TEAM_MENBER
            : positionChangeFlg ? TextId.DIALOG_INFO_CHANGE_POSITION
            : null;
        if (message is not null)
            DialogManager.instance.CreateDialog(GetMessageText(message), buttonText1: GetMessageText(TextId.COMMON_OK));
        characterChangeFlg = positionChangeFlg = false;
        Leave();
    }

    public void DeckSlotChangeSuccess(ResponseData response)
    {
        SoundManagerEx.Instance.SetLeaderVoice(response.data["user_info"]["leader_character_id"].Or(0));
        Leave();
    }

    public void BackButton()
    {
        if (!characterChangeFlg && !positionChangeFlg)
        {
            BackCheck();
            return;
        }
        string message = characterChangeFlg
            ? TextId.DIALOG_CONFIRM_RETURN_PREVIOUS_TEAM_SETTING_REDLECT
            : TextId.DIALOG_CONFIRM_POSITION_CHANGE_SETTING_REDLECT;
        DialogManager.instance.CreateDialog(
            GetMessageText(message),
            BackCheck,
            DeckChangeCheck,
            GetMessageText(TextId.COMMON_NO),
            GetMessageText(TextId.COMMON_YES)
        );
    }

    /// <summary>Drops the edits and leaves; the store was never changed.</summary>
    public void BackCheck()
    {
        RestoreBackdrop();
        Manager.BackContent();
    }

    public void ResetTeamID()
    {
        if (currentDeckSlot + 1 == MainDeckId)
            return;
        ShowStoredMainDeck();
    }

    void RestoreBackdrop()
    {
        if (characterChangeFlg)
            ShowStoredMainDeck();
        ResetTeamID();
    }

    static void ShowStoredMainDeck()
    {
        var stored = VesselManager.deckData.GetCharacterList(MainDeckId);
        for (int place = 0; place < DeckSize; place++)
            Backdrop.AddCharacter(place, stored[place], OwnedSkin(stored[place]), true);
    }

    /// <summary>A deck the server refuses leaves the page as it was, its edits kept, so the player can mend them.</summary>
    void EditFailed(ResponseData response)
    {
        sentDecks.Clear();
        waitImage.Active = false;
        if (response.resultCode == ResultCode.RC_DATA_VALIDATION_ERROR)
            DialogManager.instance.CreateDialog(RefusedDeck, buttonText1: GetMessageText(TextId.COMMON_OK));
        else
            NetworkJobManager.ErrorPopup(response.resultCode);
    }

    void Leave() => Manager.BackContent();
}
