/*
 * Settles what happens when a cell is tapped to fill a slot. The routine finds out who holds the
 * slot now, then goes straight back, opens a comparison dialog or does nothing. Yes leads to
 * DecisionCharacter, which leaves the choice in the shared state and returns to the page that
 * opened the list.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters.Detail;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Characters;

// Choosing the tapped character for the slot that the list was opened to fill.
public sealed partial class HomeCharacterListUnit
{
    /// <summary>No character stands in the slot, as the character list's opener may leave it.</summary>
    const int NoCharacter = -1;

    public void OpenChengeCharacterDialog() => StartRoutine(OpenChengeCharacterDialogEnumerator());

    public IEnumerator<Wait> OpenChengeCharacterDialogEnumerator()
    {
        int slot = State.setUnitSelectIndex;
        // A slot beyond the list reads as 0. The value is replaced below when an earlier choice is
        // on record, and in the SetAll mode even by -1.
        int current = Backdrop.SetCharacterIdList.ElementAtOrDefault(slot);
        if (State.selectCharacterID != NoCharacter || State.characterListContentMode == "SetAll")
            current = State.selectCharacterID;
        // Nobody chosen yet counts as an empty slot.
        bool isEmpty = current is 0 or NoCharacter;
        // The deck's leader is not offered for an empty slot, which would put the same character
        // in two places.
        if (current == 0 && characterId == State.tempDeckLeaderId)
            yield break;

        // The state is reset below while the dialog is still open, so No needs its own copy to put
        // back.
        int kept = current;
        Action no = () => State.selectCharacterID = kept;
        Action yes = () => DecisionCharacter(slot);
        // Choosing the character who already holds the slot changes nothing, so no dialog is
        // needed.
        if (current == characterId)
            Manager.BackContent(param: null);
        else
        {
            var dialogs = DialogManager.instance;
            var dialog = dialogs.CreateDialog<HomeCharacterChengeDialog>(
                isEmpty
                    ? DialogManager.DialogType.ChengeCharacterSingleDialog
                    : DialogManager.DialogType.ChengeCharacterDialog
            );
            (dialog.callBackYes, dialog.callBackNo) = (yes, no);
            int newSkin = isNPC ? 0 : OwnedSkinOf(characterId);
            int currentSkin = isNPC || isEmpty ? 0 : OwnedSkinOf(current);
            dialog.SetDialog(isEmpty ? 0 : current, characterId, currentSkin, newSkin);
            dialog.OpenDialog();
            // Leaving by the back key must restore the selection just as No does.
            dialogs.SetCurrentDialogBackKeyAction(no);
        }
        State.selectCharacterID = NoCharacter;
        yield return Wait.Frame;
    }

    /// <summary>Hands the tapped character back to the page that opened the list.</summary>
    public void DecisionCharacter(int setUnitSelectIndex)
    {
        if (MasterDataAccessor.GetCharacterVoiceMasterTable().Get(characterId, out var voice))
            SoundManagerEx.Instance.Play(voice.matching_cv);
        State.setUnitDecisionIndex = setUnitSelectIndex;
        State.leaderCharacterData.setUnitDecisionCharacterID = characterId;
        // A computer character has no owned skin, so the skin stored earlier stays as it is.
        if (!isNPC)
            State.leaderCharacterData.setUnitDecisionSkinID = OwnedSkinOf(characterId);
        if (
            Manager.GetBeforeContentType() == ContentType.teamSetStatus
            && Manager.GetContent(ContentType.teamSetStatus) is HomeTeamSetStatusContent detail
        )
            detail.ChangeChara();
        SoundManagerEx.Instance.Play(SoundId.SE_SYS_CHR_DECIDE);
        Manager.BackContent(
            new PageParameters { ["selectCharacterIndex"] = setUnitSelectIndex, ["selectCharacterId"] = characterId }
        );
    }

    /// <summary>
    /// Skin 0 also serves for a character that is not owned, so callers need not check first.
    /// </summary>
    static int OwnedSkinOf(int id) =>
        VesselManager.characterData.GetCharaContains(id) ? VesselManager.characterData.Get(id).skin : 0;
}
