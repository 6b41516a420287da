using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Home.Runes;
using Zeth.Game.Home.Shell;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Tutorial.Runner;

// The operations that a step may run when it completes, by name.
public sealed partial class HomeTutorialRune
{
    const float PageWait = 0.5f;

    static HomeManager Home => HomeManager.instance;
    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    /// <summary>Zooms in on the deck's leader behind the pages and opens its status.</summary>
    /// <returns>False when the camera, still on its way, refused the zoom and nothing opened.</returns>
    public bool CharacterZoom()
    {
        if (State.tutorialGetCharacterId == 0)
            State.tutorialGetCharacterId = VesselManager.deckData.Get(VesselManager.userData.deck_slot).character_id_0;
        if (!Home.backgroundCharacter.CameraZoomCharacter(0))
            return false;
        Home.PushContent(
            ContentType.teamSetStatus,
            new() { ["selectCharacterIndex"] = 0, ["selectCharacterId"] = State.tutorialGetCharacterId },
            PageWait,
            PageWait
        );
        return true;
    }

    /// <summary>The dark screen turns black while the page goes back.</summary>
    public void BackscreenBlack()
    {
        Manager.BackScreenImage.Color = Color.Black;
        Home.BackContent(waitTime: PageWait, fadeTime: PageWait);
    }

    /// <summary>Announces the rune that the rune step gives, without the dialogs' dim backdrop.</summary>
    public void RuneGetEnable()
    {
        var dialog = DialogManager.instance.CreateDialog<HomeRuneAcquisitionDialog>(
            DialogManager.DialogType.RuneAcquisitionDialog
        );
        dialog.SetDialog(GlobalConst.TutorialRuneID, null);
        dialog.OpenDialog();
        DialogManager.instance.HideBack();
    }
}
