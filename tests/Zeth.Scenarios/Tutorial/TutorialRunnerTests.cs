using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleView.Staging.Talks;
using Zeth.Game.Core;
using Zeth.Game.Home.Lobby.Normal;
using Zeth.Game.Home.LoginBonus;
using Zeth.Game.Home.Top;
using Zeth.Game.Home.Tutorial;
using Zeth.Game.Home.Tutorial.Runner;
using Zeth.Scenarios.Lobby;

namespace Zeth.Scenarios.Tutorial;

/// <summary>
/// The authored chains as a new player meets them: the rune step at the end of the first visit home, and the
/// introductions of the first five against five.
/// </summary>
public sealed class TutorialRunnerTests
{
    /// <summary>The summon's champion beside a new player's four, so that five against five is open.</summary>
    static readonly int[] MoreChampions = [1009];

    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void The_rune_step_leads_home_and_the_first_five_against_five_is_introduced_once(View view)
    {
        using var player = new GamePlayer(view, newcomer: true);
        ComeHomeAt(player, GlobalConst.TutorialStepRune, MoreChampions);

        PlayRuneStep(player, look: true);
        player.WaitUntil(
            () => VesselManager.userData.tutorial_flag == GlobalConst.TutorialStepGetBoostItem,
            what: "step 90"
        );
        Assert.True(VesselManager.runeData.Has(GlobalConst.TutorialRuneID));
        // The rune handed over stands on the leader's board that the step showed.
        int leader = VesselManager.deckData.GetCharacterList(VesselManager.userData.deck_slot)[0];
        Assert.Contains(GlobalConst.TutorialRuneID, VesselManager.runeCharacterData.Get(leader)!.attack_rune_ids);
        TutorialRoadTests.ReadTalk(player, 7, "tutorial/rune-end");
        TutorialRoadTests.ReadTalk(player, 15, null);
        player.WaitUntil(() => VesselManager.userData.IsTutorialEnd, what: "the tutorial's end");
        player.WaitUntil(() => Scenes.Find(HomeTutorialManager.ObjectName) is null, what: "home without the tutorial");
        player.WaitForPage<HomeTopContent>();
        // The first day's login sheet comes once the tutorial is over.
        player.WaitUntil(
            () => Scenes.Find<LoginBonusContent>() is not null || Scenes.Find<LoginBonusContentOne>() is not null,
            what: "the first day's login sheet"
        );
        player.PassLoginBonuses();

        LobbyRoad.TapCard(player, LobbyRoad.FiveOnFive, "BattleTop5on5");
        Introduce(player, [30, 31], "a");
        var page = player.WaitForPage<HomeBattleNormalTopContent>();
        Assert.Equal(1, SavedataManager.GetInt(PlayerPrefKeyWold.TUTORIAL_5ON5_A));
        player.Wait(1);
        player.Look("tutorial/five-page");

        // The first press only introduces the matching; the next one applies, and may come at once.
        player.Wait(1);
        player.Tap("Play Alone");
        Introduce(player, [35], "b");
        Assert.False(page.battleMatchingWaitingDialog.Owner.Active);
        Assert.True(player.CanTap("Play Alone"), "Play Alone is out of reach after the introduction.");
        Assert.Equal(1, SavedataManager.GetInt(PlayerPrefKeyWold.TUTORIAL_5ON5_B));
        LobbyRoad.Apply(player, page);
    }

    /// <summary>The rune step, from its first talk to its last: the leader's touch, its runes and the rune it gives.</summary>
    internal static void PlayRuneStep(GamePlayer player, bool look)
    {
        TutorialRoadTests.ReadTalk(player, 20, look ? "tutorial/rune-welcome" : null);
        var frame = FramedLeader(player);
        if (look)
        {
            player.Look("tutorial/rune-touch");
            // A tap beside the frame is held back, and the leader stays framed.
            var frameRect = frame.ScreenRect;
            player.TapAt(new(frameRect.Center.X, frameRect.Max.Y + (Screen.Height - frameRect.Max.Y) / 2));
            player.Wait(1);
            Assert.Same(frame, Scenes.Find<HomeTutorialManager>()!.Target);
            Assert.False(Scenes.Find<TutorialTalkManager>() is { IsTalking: true });
        }
        player.Tap(frame);

        TutorialRoadTests.ReadTalk(player, 21, look ? "tutorial/rune-status" : null);
        Press(player, look ? "tutorial/rune-runes" : null);
        TutorialRoadTests.ReadTalk(player, 22, look ? "tutorial/rune-board" : null);
        Press(player, look ? "tutorial/rune-acquired" : null);
        TutorialRoadTests.ReadTalk(player, 23, look ? "tutorial/rune-leave" : null);
    }

    /// <summary>The frame around the leader behind the pages, once it stands still, to be tapped where it shows.</summary>
    internal static Widget FramedLeader(GamePlayer player)
    {
        player.WaitUntil(
            () => Scenes.Find<HomeTutorialManager>() is { Target: { IsActive: true, Name: "FocusScreen" } },
            what: "the framed leader"
        );
        player.Wait(0.5f);
        return Scenes.Find<HomeTutorialManager>()!.Target!;
    }

    /// <summary>Signs a new player up, then gives them what the steps before <paramref name="step"/> would have.</summary>
    internal static void ComeHomeAt(GamePlayer player, int step, int[] champions)
    {
        LessonPlay.ComeBackAt(player, step, champions, name: "Ayla");
        player.WaitForPage<HomeTopContent>();
        Assert.Equal(step, VesselManager.userData.tutorial_flag);
    }

    /// <summary>Reads an introduction's talks and turns the pages of its pop-up, until it has gone.</summary>
    internal static void Introduce(GamePlayer player, int[] talks, string name)
    {
        player.WaitUntil(() => Scenes.Find<HomeTutorial5on5Manager>() is not null, what: $"introduction {name}");
        TutorialRoadTests.ReadTalk(player, talks[0], $"tutorial/five-{name}-talk");
        bool sawPopup = false;
        player.WaitUntil(
            () =>
            {
                if (Scenes.Find<HomeTutorial5on5Manager>() is null)
                    return true;
                if (Scenes.Find<InGameTutorialPopupDialog>() is not null)
                {
                    player.Wait(0.5f);
                    if (!sawPopup)
                        player.Look($"tutorial/five-{name}-popup");
                    sawPopup = true;
                    player.Tap(player.CanTap("Close") ? "Close" : "Next");
                }
                else if (Scenes.Find<TutorialTalkManager>() is { IsTalking: true } layer && layer.TalkId != talks[0])
                    TutorialRoadTests.ReadTalk(player, layer.TalkId, $"tutorial/five-{name}-talk-{layer.TalkId}");
                else
                    player.Wait(0.2f);
                return false;
            },
            seconds: 60,
            what: $"the end of introduction {name}"
        );
        Assert.True(sawPopup, $"Introduction {name} showed no pop-up.");
    }

    /// <summary>Presses the one control that the rune chain waits for.</summary>
    internal static void Press(GamePlayer player, string? shot)
    {
        player.WaitUntil(() => Scenes.Find<HomeTutorialRune>() is { Target: not null }, what: $"the press {shot}");
        player.Wait(1);
        if (shot is not null)
            player.Look(shot);
        player.Tap(Scenes.Find<HomeTutorialRune>()!.Target!);
    }
}
