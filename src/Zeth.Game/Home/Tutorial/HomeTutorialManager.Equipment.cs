using Zeth.Game.AppServer.Jobs.Player;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Characters.Detail;
using Zeth.Game.Home.Equipment;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Tutorial;

// The equipment step: the leader in the backdrop, its status, its equipment, a piece from the list and the recommendation.
public sealed partial class HomeTutorialManager
{
    const float ButtonWait = 0.4f;
    const float ListWait = 0.2f;
    const float RecommendWait = 1;
    const float RequestWait = 0.1f;
    const int FirstSlot = 0;

    /// <summary>Above the piece's picture, which stands over its change button.</summary>
    static readonly Vector2 SlotArrowOffset = new(0, 120);

    /// <summary>Step 80's champion is always the deck's leader.</summary>
    static int Leader => VesselManager.deckData.Get(User.deck_slot).character_id_0;

    void Tutorial4() => Talk(5, MarkBackgroundCharacter);

    /// <summary>Frames the leader where it stands in the backdrop.</summary>
    void MarkBackgroundCharacter() =>
        Focus(Home.backgroundCharacter.ScreenAreaOf(LeaderPlace), MarkBackgroundCharacterButton);

    /// <summary>A camera still on its way somewhere refuses the zoom: the frame then waits for another tap.</summary>
    void MarkBackgroundCharacterButton()
    {
        State.tutorialGetCharacterId = Leader;
        if (!Home.backgroundCharacter.CameraZoomCharacter(LeaderPlace))
        {
            MarkBackgroundCharacter();
            return;
        }
        State.nowDeckCharacterId = VesselManager.deckData.GetCharacterList(User.deck_slot);
        State.teamFlg = true;
        Home.PushContent(
            ContentType.teamSetStatus,
            new() { ["selectCharacterIndex"] = LeaderPlace, ["selectCharacterId"] = Leader },
            PageWait,
            PageWait
        );
        Home.EnableBlockScreen();
        StartRoutine(FocusBackgroundCharacterWait());
    }

    IEnumerator<Wait> FocusBackgroundCharacterWait()
    {
        yield return Wait.Seconds(ButtonWait);
        yield return Wait.Until(() =>
            Home.currentContent is HomeTeamSetStatusContent { canvasGroup.Alpha: >= OpaqueEnough }
        );
        Home.DisableBlockScreen();
        var status = (HomeTeamSetStatusContent)Home.currentContent!;
        Lift(status.EquipButton, TutorialEquipButton);
    }

    /// <summary>The button's own press has opened the equipment page; the camera leaves the leader meanwhile.</summary>
    void TutorialEquipButton()
    {
        Home.backgroundCharacter.CameraDefaultPosition();
        StartRoutine(FocusEquipChangeButtonWait());
    }

    /// <summary>The first slot's change button opens the list of pieces for it; its hold is off meanwhile.</summary>
    IEnumerator<Wait> FocusEquipChangeButtonWait()
    {
        BackScreen(false);
        yield return Wait.Seconds(ButtonWait);
        yield return Wait.Until(() => Home.currentContent is HomeEquipContent { canvasGroup.Alpha: >= OpaqueEnough });
        var slot = ((HomeEquipContent)Home.currentContent!).Units[FirstSlot];
        var change = slot.ChangeButton;
        var hold = change.Get<UIButtonAction>() is { } action ? (action, action.longPress) : default;
        hold.action?.longPress = null;
        Lift(
            (Widget)slot.Owner,
            change,
            () =>
            {
                hold.action?.longPress = hold.longPress;
                StartRoutine(FocusEquipListButtonWait());
            },
            SlotArrowOffset
        );
    }

    IEnumerator<Wait> FocusEquipListButtonWait()
    {
        yield return Wait.Seconds(ListWait);
        BackScreen(false);
        Home.EnableBlockScreen();
        yield return Wait.Until(() =>
            Home.currentContent is HomeEquipListContent { canvasGroup.Alpha: >= OpaqueEnough }
        );
        Home.DisableBlockScreen();
        var list = (HomeEquipListContent)Home.currentContent!;
        if (list.allTabWindow.Cells is not [var first, ..])
        {
            // Nothing to put on: the recommendation still has its say.
            Home.BackContent(waitTime: PageWait, fadeTime: PageWait);
            StartRoutine(RecommendTalkWait());
            yield break;
        }
        first.StartNewImageAnimation();
        Cover((Widget)first.Owner, () => TutorialEquipListButtonUnit(first.GetSerialId()));
    }

    /// <summary>
    /// Puts the first piece of the list into the first slot in the store, as the set dialog would, without asking;
    /// the equipment page shows it when it shows again.
    /// </summary>
    void TutorialEquipListButtonUnit(int serialId)
    {
        HomeEquipSetDialog.PutOn(State.tutorialGetCharacterId, FirstSlot, serialId);
        BackScreen(false);
        Home.EnableBlockScreen();
        Home.BackContent(waitTime: PageWait, fadeTime: PageWait);
        StartRoutine(RecommendTalkWait());
    }

    IEnumerator<Wait> RecommendTalkWait()
    {
        yield return Wait.Seconds(RecommendWait);
        yield return Wait.Until(() => Home.currentContent is HomeEquipContent { canvasGroup.Alpha: >= OpaqueEnough });
        Home.DisableBlockScreen();
        Talk(6, MarkRecommendButton);
    }

    void MarkRecommendButton()
    {
        var page = (HomeEquipContent)Home.currentContent!;
        Lift(page.RecommendButton, TutorialCompletionTalk);
    }

    void TutorialCompletionTalk()
    {
        Home.DisableBlockScreen();
        Talk(13, TutorialRecommendButton);
    }

    void TutorialRecommendButton()
    {
        var page = (HomeEquipContent)Home.currentContent!;
        Lift(page.CompletionButtonControl, TutorialCompletionButton);
    }

    /// <summary>
    /// The page has gone back on this press and sent nothing. Its backup goes in the same frame, or the page, destroyed
    /// once its fade ends, would put the old pieces back after the step's answer has brought the new ones.
    /// </summary>
    void TutorialCompletionButton()
    {
        State.equipListBackup.Clear();
        Home.backgroundCharacter.CameraZoomCharacter(LeaderPlace);
        BackScreen(false);
        Home.EnableBlockScreen();
        StartRoutine(RecommendButtonWait());
    }

    IEnumerator<Wait> RecommendButtonWait()
    {
        yield return Wait.Seconds(RequestWait);
        Home.DisableBlockScreen();
        Tutorial4UpdateStep();
    }

    void Tutorial4UpdateStep()
    {
        if (State.tutorialGetCharacterId == 0)
            State.tutorialGetCharacterId = Leader;
        int champion = State.tutorialGetCharacterId;
        var job = new TutorialUpdateStepNetworkJob
        {
            characterId = champion,
            serialIds = VesselManager.equipmentData.GetCharacterEquipmentSerialIdList(champion),
        };
        Send(job, _ => Tutorial4UpdateStepSuccess());
    }

    void Tutorial4UpdateStepSuccess()
    {
        State.equipListBackup.Clear();
        TutorialRune();
    }
}
