using Zeth.Game.AppServer.Jobs.Player;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.BattleView.Tutorial;
using Zeth.Game.Core;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Decks;
using Zeth.Game.Home.Gacha.Results;
using Zeth.Game.Home.Top;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Tutorial;

// The deck step: from the summon's result to the deck page, where the drawn champion joins the leader.
public sealed partial class HomeTutorialManager
{
    const float CellPressWait = 0.1f;
    const int LeaderPlace = 0;
    const int SecondPlace = 1;

    /// <summary>The step began on the top page, after a restart, rather than on the summon's result.</summary>
    bool isTutorial3Start;

    /// <summary>The chosen champion's cell in the character list.</summary>
    HomeCharacterListUnit? targetCharacterUnitObject;

    void Tutorial3() => Talk(3, MarkFooterHomeButton);

    /// <summary>
    /// On the summon's result a home button of the tutorial's own lies over the page's back, which would lead to the
    /// summoning hall; the page's back stays hidden.
    /// </summary>
    void MarkFooterHomeButton()
    {
        if (Home.currentContent is not HomeGatyaGetContent { Pieces.backButtonFrame: { IsActive: true } back })
        {
            isTutorial3Start = true;
            StartRoutine(MarkTeamSetButtonWait());
            return;
        }
        var home = new TextButton(GetMessageText(TextId.RESULT_HOME), ButtonKind.Primary).Named("TutorialHomeButton");
        home.SetParent(setWindow);
        var place = LiftedControl.Raise(back, setWindow);
        LiftedControl.Layout.Of(back).Restore(home);
        place.PutBack();
        home.OnTap(TutorialFooterHomeButton);
        back.Active = false;
        BackScreen(true);
        Target = home;
        SetArrow(home);
    }

    void TutorialFooterHomeButton()
    {
        if (setWindow.Find("TutorialHomeButton") is { } home)
            home.Destroy();
        Target = null;
        DisableArrow();
        StartRoutine(MarkTeamSetButtonWait());
    }

    IEnumerator<Wait> MarkTeamSetButtonWait()
    {
        BackScreen(false);
        if (!isTutorial3Start)
        {
            Home.header.FadeIn(activeCheck: true);
            Home.footer.FadeIn(activeCheck: true);
        }
        State.refreshAction?.Invoke();
        if (Home.currentContent is not HomeTopContent)
            Home.ChangeContent(ContentType.top, waitTime: PageWait, fadeTime: PageWait);
        yield return Wait.Until(() => Home.currentContent is HomeTopContent { canvasGroup.Alpha: >= OpaqueEnough });
        yield return Wait.Seconds(PageWait);
        var top = (HomeTopContent)Home.currentContent!;
        Lift(top.RosterButton, TutorialListButtonClick);
    }

    void TutorialListButtonClick() => StartRoutine(TutorialListSetButton());

    IEnumerator<Wait> TutorialListSetButton()
    {
        yield return Wait.Until(() => Home.currentContent is HomeListContent { canvasGroup.Alpha: >= OpaqueEnough });
        var list = (HomeListContent)Home.currentContent!;
        Lift(list.TeamButton, TutorialTeamSetClick);
    }

    void TutorialTeamSetClick() => StartRoutine(MarkTeamSetLeaderWait());

    /// <summary>
    /// The second cell's own tap opens the character list for that place. Its hold would open the detail of the
    /// champion who stands there, off the tutorial's way, so it answers a tap only while it is lifted.
    /// </summary>
    IEnumerator<Wait> MarkTeamSetLeaderWait()
    {
        yield return Wait.Until(() => Home.currentContent is HomeTeamSetContent { canvasGroup.Alpha: >= OpaqueEnough });
        yield return Wait.Seconds(PageWait);
        var second = ((HomeTeamSetContent)Home.currentContent!).ShownCells[SecondPlace];
        second.TakesHolds = false;
        Lift(
            (Widget)second.Owner,
            second.button,
            () =>
            {
                second.TakesHolds = true;
                TeamSetLeaderButton();
            }
        );
    }

    void TeamSetLeaderButton() => StartRoutine(MarkGetCharacterWait());

    IEnumerator<Wait> MarkGetCharacterWait()
    {
        BackScreen(false);
        yield return Wait.Seconds(CellPressWait + PageWait);
        yield return Wait.Until(() =>
            Home.currentContent is HomeCharacterListContent { canvasGroup.Alpha: >= OpaqueEnough }
        );
        var list = (HomeCharacterListContent)Home.currentContent!;
        targetCharacterUnitObject = ChooseCharacter(list.Grid.Cells);
        if (targetCharacterUnitObject is not { } target)
        {
            // Nobody but the leader to choose: back to the deck as it stands, and the step sends no champion.
            Home.BackContent(waitTime: PageWait, fadeTime: PageWait);
            Talk(4, MarkTeamLeader);
            yield break;
        }
        target.StartNewImageAnimation();
        Cover((Widget)target.Owner, TutorialCharacterButton);
    }

    static HomeCharacterListUnit? ChooseCharacter(IReadOnlyList<HomeCharacterListUnit> cells)
    {
        int place = ChosenPlace([.. cells.Select(cell => cell.characterId)]);
        return place < 0 ? null : cells[place];
    }

    /// <summary>
    /// Where in the list's order the champion of the step stands: the one drawn a step before when it is still known,
    /// or else the first besides the leader, which then becomes the step's. -1 when there is none.
    /// </summary>
    internal static int ChosenPlace(IReadOnlyList<int> characterIds)
    {
        for (int place = 0; place < characterIds.Count; place++)
        {
            int id = characterIds[place];
            if (State.tutorialGetCharacterId == 0 && id is not (0 or GlobalConst.TutorialCharacterID))
                State.tutorialGetCharacterId = id;
            if (id != 0 && id == State.tutorialGetCharacterId)
                return place;
        }
        return -1;
    }

    void TutorialCharacterButton()
    {
        targetCharacterUnitObject?.KillNewImageAnimation();
        State.setUnitDecisionIndex = SecondPlace;
        State.leaderCharacterData.setUnitDecisionCharacterID = State.tutorialGetCharacterId;
        Home.BackContent(waitTime: PageWait, fadeTime: PageWait);
        Talk(4, MarkTeamLeader);
    }

    /// <summary>The leader's cell, framed: only the tutorial answers it, for its own press would choose a new leader.</summary>
    void MarkTeamLeader()
    {
        if (Home.currentContent is not HomeTeamSetContent deck)
        {
            MarkTeamLeaderButton();
            return;
        }
        // The frame says "this one" where the dark screen would say "only this one": both are kept.
        var leader = (Widget)deck.ShownCells[LeaderPlace].Owner;
        Cover(leader, MarkTeamLeaderButton);
        Focus(leader, MarkTeamLeaderButton);
    }

    /// <summary>
    /// Leaves the deck page as it stands, without its save: the step's request places the champion on the server,
    /// whose answer brings the deck into the store.
    /// </summary>
    void MarkTeamLeaderButton()
    {
        BackScreen(true);
        Home.BackContent(waitTime: PageWait, fadeTime: PageWait);
        StartRoutine(Tutorial3UpdateStep());
    }

    IEnumerator<Wait> Tutorial3UpdateStep()
    {
        yield return Wait.Frame;
        yield return Wait.Until(() => NetworkJobManager.Instance is not { IsConnecting: true });
        Send(
            new TutorialUpdateStepNetworkJob { characterId = State.tutorialGetCharacterId },
            _ => Tutorial3UpdateStepSuccess()
        );
    }

    void Tutorial3UpdateStepSuccess()
    {
        SoundManagerEx.Instance.SetLeaderVoice(Leader);
        Tutorial4();
    }
}
