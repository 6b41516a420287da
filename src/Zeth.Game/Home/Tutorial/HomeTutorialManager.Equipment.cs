using Zeth.Game.AppServer.Jobs.Player;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Equipment;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Tutorial;

// The equipment step: the leader is dressed by the recommendation.
public sealed partial class HomeTutorialManager
{
    void Tutorial4() => Talk(5, OpenLeaderEquipment);

    /// <summary>Step 80's champion is always the deck's leader.</summary>
    static int Leader => VesselManager.deckData.Get(User.deck_slot).character_id_0;

    void OpenLeaderEquipment()
    {
        BackScreen(false);
        State.tutorialGetCharacterId = Leader;
        Home.PushContent(ContentType.Equip, new() { ["characterId"] = Leader }, PageWait, PageWait);
        StartRoutine(RecommendTalkWait());
    }

    IEnumerator<Wait> RecommendTalkWait()
    {
        yield return Wait.Until(() => Home.currentContent is HomeEquipContent { canvasGroup.Alpha: >= OpaqueEnough });
        Talk(6, MarkRecommendButton);
    }

    void MarkRecommendButton()
    {
        var page = (HomeEquipContent)Home.currentContent!;
        Lift(page.RecommendButton, () => Talk(13, MarkCompletionButton));
    }

    void MarkCompletionButton()
    {
        var page = (HomeEquipContent)Home.currentContent!;
        var chosen = VesselManager.equipmentData.GetCharacterEquipmentSerialIdList(Leader);
        Lift(page.CompletionButtonControl, () => TutorialCompletionButton(chosen));
    }

    /// <summary>
    /// The page goes back on this press and sends nothing; the step request carries the change, and no backup of the
    /// page may undo it in the store once the answer is in.
    /// </summary>
    void TutorialCompletionButton(List<int> chosen)
    {
        State.equipListBackup.Clear();
        var job = new TutorialUpdateStepNetworkJob { characterId = Leader, serialIds = chosen };
        Send(job, _ => TutorialRune());
    }
}
