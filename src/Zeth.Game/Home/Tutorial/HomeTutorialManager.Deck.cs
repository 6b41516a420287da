using Zeth.Game.AppServer.Jobs.Player;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Home.Decks;
using Zeth.Game.Home.Top;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Tutorial;

// The deck step: the drawn champion joins the deck beside the leader.
public sealed partial class HomeTutorialManager
{
    void Tutorial3() => Talk(3, Tutorial3UpdateStep);

    /// <summary>
    /// The champion drawn a step before joins the deck beside the leader; the server places it, since the deck page
    /// keeps only what its own Save sends.
    /// </summary>
    void Tutorial3UpdateStep()
    {
        int drawn = 0;
        foreach (int owned in VesselManager.characterData.dictionary.Keys)
            if (owned != GlobalConst.TutorialCharacterID)
                drawn = owned;
        State.tutorialGetCharacterId = drawn;
        Send(new TutorialUpdateStepNetworkJob { characterId = drawn }, _ => StartRoutine(MarkTeamSetButtonWait()));
    }

    IEnumerator<Wait> MarkTeamSetButtonWait()
    {
        BackScreen(false);
        Home.header.FadeIn(activeCheck: true);
        Home.footer.FadeIn(activeCheck: true);
        if (Home.currentContent is not HomeTopContent)
            Home.ChangeContent(ContentType.top, waitTime: PageWait, fadeTime: PageWait);
        yield return Wait.Until(() => Home.currentContent is HomeTopContent { canvasGroup.Alpha: >= OpaqueEnough });
        yield return Wait.Seconds(PageWait);
        var top = (HomeTopContent)Home.currentContent!;
        Lift(top.RosterButton, () => StartRoutine(MarkTeamButtonWait()));
    }

    IEnumerator<Wait> MarkTeamButtonWait()
    {
        yield return Wait.Until(() => Home.currentContent is HomeListContent { canvasGroup.Alpha: >= OpaqueEnough });
        var list = (HomeListContent)Home.currentContent!;
        Lift(list.TeamButton, () => StartRoutine(TeamSetTalkWait()));
    }

    IEnumerator<Wait> TeamSetTalkWait()
    {
        BackScreen(false);
        yield return Wait.Until(() => Home.currentContent is HomeTeamSetContent { canvasGroup.Alpha: >= OpaqueEnough });
        yield return Wait.Seconds(PageWait);
        Talk(4, LeaveTeamSet);
    }

    void LeaveTeamSet()
    {
        BackScreen(false);
        Home.ChangeContent(ContentType.top, waitTime: PageWait, fadeTime: PageWait);
        StartRoutine(EquipTalkWait());
    }

    IEnumerator<Wait> EquipTalkWait()
    {
        yield return Wait.Until(() => Home.currentContent is HomeTopContent { canvasGroup.Alpha: >= OpaqueEnough });
        Tutorial4();
    }
}
