using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleView.Staging.Talks;
using Zeth.Game.Home.Decks;
using Zeth.Game.Home.Gacha.Results;
using Zeth.Game.Home.LoginBonus;
using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Top;
using Zeth.Game.Home.Tutorial;
using Zeth.Game.Home.Tutorial.Runner;
using Zeth.Scenarios.Gacha;

namespace Zeth.Scenarios.Tutorial;

/// <summary>
/// The home tutorial as a new player walks it: its talks, the controls that it points at, the rune step and the
/// introductions of the first five against five. It throws rather than asserts, as the benchmarks walk it too.
/// </summary>
public static class HomeTutorialRoad
{
    /// <summary>Seconds that the home screen has to show the day's login sheet.</summary>
    const float SheetPatience = 15;

    /// <summary>The talks of the end page.</summary>
    internal static readonly (int Talk, string Shot)[] EndTalks =
    [
        (7, "tutorial/home-end"),
        (15, "tutorial/home-login"),
    ];

    /// <summary>The home steps straight through: the name, the summon, the deck, the equipment, the runes and the end.</summary>
    /// <param name="name">The name that the player gives himself at the first step.</param>
    public static void PlayThrough(GamePlayer player, string name = "Ayla")
    {
        ReachTheRuneStep(player, name);
        PlayRuneStep(player, look: false);
        foreach (var (talk, _) in EndTalks)
            ReadTalk(player, talk, null);
        player.WaitUntil(() => VesselManager.userData.IsTutorialEnd, what: "the tutorial's end");
        player.WaitUntil(() => Scenes.Find(HomeTutorialManager.ObjectName) is null, what: "home without the tutorial");
        player.WaitForPage<HomeTopContent>();
    }

    /// <summary>From the top page after the lessons through the name and the guided summon, to the summon's result.</summary>
    /// <param name="name">The name that the player gives himself at the first step.</param>
    public static void ReachTheDeckStep(GamePlayer player, string name = "Ayla")
    {
        ReadTalk(player, 1, null);
        player.Type(player.WaitFor<TextInput>(), name);
        player.Tap("OK");
        ReadTalk(player, 2, null);
        Press(player, null);
        ReadTalk(player, 12, null);
        Press(player, null);
        GachaRoad.OpenTheBook(player, null);
        GachaRoad.LeaveEveryPage(player, null);
        player.WaitForPage<HomeGatyaGetContent>();
    }

    /// <summary>From the top page after the lessons through the deck and the equipment steps, to the rune step.</summary>
    /// <param name="name">The name that the player gives himself at the first step.</param>
    public static void ReachTheRuneStep(GamePlayer player, string name = "Ayla")
    {
        ReachTheDeckStep(player, name);
        ReadTalk(player, 3, null);
        Press(player, null);
        ChooseCompanion(player, shots: false);
        ReadTalk(player, 4, null);
        Press(player, null);

        ReadTalk(player, 5, null);
        for (int press = 0; press < 4; press++)
            Press(player, null);
        ReadTalk(player, 6, null);
        Press(player, null);
        ReadTalk(player, 13, null);
        Press(player, null);
        player.WaitUntil(
            () => VesselManager.userData.tutorial_flag == Game.Core.GlobalConst.TutorialStepRune,
            what: "the equipment step's answer"
        );
    }

    /// <summary>
    /// A new player's first hour, up to the top page: the lessons won on Auto, the home tutorial, and the day's login
    /// sheet that follows it.
    /// </summary>
    /// <param name="name">The name that the player gives himself in the home tutorial.</param>
    public static void PlayTheFirstHour(GamePlayer player, string name = "Ayla")
    {
        LessonPlay.WinTheLessonsOnAuto(player);
        PlayThrough(player, name);
        if (WaitForLoginSheet(player))
            player.PassLoginBonuses();
    }

    /// <summary>Whether the home screen shows the day's login sheet within a while.</summary>
    public static bool WaitForLoginSheet(GamePlayer player)
    {
        for (float waited = 0; waited < SheetPatience; waited += 0.5f)
        {
            if (Scenes.Find<LoginBonusContent>() is not null || Scenes.Find<LoginBonusContentOne>() is not null)
                return true;
            player.Wait(0.5f);
        }
        return false;
    }

    /// <summary>From the top page to the champion chosen for the deck's second place, which shows there.</summary>
    internal static void ChooseCompanion(GamePlayer player, bool shots)
    {
        Press(player, shots ? "tutorial/home-roster" : null);
        Press(player, shots ? "tutorial/home-team" : null);
        Press(player, shots ? "tutorial/home-second-place" : null);
        Press(player, shots ? "tutorial/home-companion" : null);
        player.WaitUntil(
            () => HomeManager.instance.currentContent is HomeTeamSetContent { ShownDeck: [_, not 0, ..] },
            what: "the companion in the deck's second place"
        );
    }

    /// <summary>Reads a talk of the home tutorial to its end, a tap a line.</summary>
    internal static void ReadTalk(GamePlayer player, int talk, string? shot)
    {
        player.WaitUntil(
            () => Scenes.Find<TutorialTalkManager>() is { IsTalking: true } layer && layer.TalkId == talk,
            what: $"the talk {talk} at step {VesselManager.userData.tutorial_flag}"
        );
        if (shot is not null)
        {
            // Long enough for the first line to type itself out.
            player.Wait(2.5f);
            player.Look(shot);
        }
        player.WaitUntil(
            () =>
            {
                if (Scenes.Find<TutorialTalkManager>() is not { IsTalking: true } layer || layer.TalkId != talk)
                    return true;
                player.TapAt(Screen.Size / 2);
                player.Wait(0.3f);
                return false;
            },
            what: $"the end of the talk {talk}"
        );
    }

    /// <summary>Presses the one control that the home tutorial points at.</summary>
    internal static void Press(GamePlayer player, string? shot)
    {
        player.WaitUntil(() => Scenes.Find<HomeTutorialManager>() is { Target: not null }, what: $"the pointer {shot}");
        player.Wait(0.5f);
        if (shot is not null)
            player.Look(shot);
        player.Tap(Scenes.Find<HomeTutorialManager>()!.Target!);
    }

    /// <summary>
    /// The rune step, from its first talk to its last: the leader's touch, its runes and the rune it gives.
    /// <paramref name="beforeTouch"/> looks at the framed leader before it is touched.
    /// </summary>
    internal static void PlayRuneStep(GamePlayer player, bool look, Action<Widget>? beforeTouch = null)
    {
        ReadTalk(player, 20, look ? "tutorial/rune-welcome" : null);
        var frame = FramedLeader(player);
        beforeTouch?.Invoke(frame);
        player.Tap(frame);

        ReadTalk(player, 21, look ? "tutorial/rune-status" : null);
        PressOnRunes(player, look ? "tutorial/rune-runes" : null);
        ReadTalk(player, 22, look ? "tutorial/rune-board" : null);
        PressOnRunes(player, look ? "tutorial/rune-acquired" : null);
        ReadTalk(player, 23, look ? "tutorial/rune-leave" : null);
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

    /// <summary>Presses the one control that the rune chain waits for.</summary>
    internal static void PressOnRunes(GamePlayer player, string? shot)
    {
        player.WaitUntil(() => Scenes.Find<HomeTutorialRune>() is { Target: not null }, what: $"the press {shot}");
        player.Wait(1);
        if (shot is not null)
            player.Look(shot);
        player.Tap(Scenes.Find<HomeTutorialRune>()!.Target!);
    }

    /// <summary>Reads an introduction's talks and turns the pages of its pop-up, until it has gone.</summary>
    internal static void Introduce(GamePlayer player, int[] talks, string name)
    {
        player.WaitUntil(() => Scenes.Find<HomeTutorial5on5Manager>() is not null, what: $"introduction {name}");
        ReadTalk(player, talks[0], $"tutorial/five-{name}-talk");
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
                    ReadTalk(player, layer.TalkId, $"tutorial/five-{name}-talk-{layer.TalkId}");
                else
                    player.Wait(0.2f);
                return false;
            },
            seconds: 60,
            what: $"the end of introduction {name}"
        );
        if (!sawPopup)
            throw new InvalidOperationException($"Introduction {name} showed no pop-up.");
    }
}
