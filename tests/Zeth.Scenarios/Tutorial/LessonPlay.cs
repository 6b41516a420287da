using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleView.Staging.Results;
using Zeth.Game.BattleView.Staging.Talks;
using Zeth.Game.BattleView.Tutorial;
using Zeth.Game.Boot.Opening;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Top;
using static Zeth.Scenarios.Battles.BattleHand;

namespace Zeth.Scenarios.Tutorial;

/// <summary>
/// Plays a lesson battle as a new player does: reads its talks and pop-ups, presses the control that it points at,
/// and leaves the rest to a move of the player's own or to auto battle.
/// </summary>
public static class LessonPlay
{
    /// <summary>How a lesson went.</summary>
    /// <param name="Seconds">The battle's own clock when it ended, which stands still while a talk is read.</param>
    public sealed record Outcome(int QuestId, bool Won, float Seconds, bool SawTalk, bool SawPopup);

    /// <summary>From a new account's title to the first lesson: the terms, the opening, and the right hand.</summary>
    public static void ReachFirstLesson(GamePlayer player, Action<string>? look = null)
    {
        ReachOpening(player);
        player.Wait(2);
        look?.Invoke("tutorial/opening");
        player.Tap("Skip");

        player.WaitFor<SelectHandDialog>();
        player.Wait(1);
        look?.Invoke("tutorial/hand");
        player.Tap("Right hand");
        // The picture quality is offered in the options page's own words.
        player.Tap("Normal");
        player.Tap("High");
        player.Tap("Start");
    }

    static readonly int[] Lessons = [10001, 10002, 10003];

    /// <summary>From a new account's title through the three lessons, each won on Auto, to the top page.</summary>
    public static void WinTheLessonsOnAuto(GamePlayer player)
    {
        WinOnAutoUntil(player, lesson: 0);
        player.WaitForPage<HomeTopContent>();
    }

    /// <summary>From a new account's title to the opening of a lesson, each one before it won on Auto.</summary>
    public static void ReachLesson(GamePlayer player, int questId)
    {
        WinOnAutoUntil(player, questId);
        WaitForLesson(player, questId);
    }

    /// <summary>Wins the lessons on Auto from the first, up to <paramref name="lesson"/> or all of them for none.</summary>
    static void WinOnAutoUntil(GamePlayer player, int lesson)
    {
        ReachFirstLesson(player);
        foreach (int played in Lessons.TakeWhile(played => played != lesson))
        {
            var outcome = Play(player, played, () => OnAuto(player), minutes: 10);
            if (!outcome.Won)
                throw new InvalidOperationException($"Lesson {played} was not won: {outcome}.");
        }
    }

    /// <summary>From the title through the terms and the download to the opening.</summary>
    public static void ReachOpening(GamePlayer player)
    {
        player.Tap("Tap to Start");
        player.WaitUntil(() => AgreeOr(player, () => Scenes.Find<OpeningManager>() is not null), what: "the opening");
    }

    /// <summary>Waits until the lesson's battle has opened its window.</summary>
    public static void WaitForLesson(GamePlayer player, int questId) =>
        player.WaitUntil(
            () =>
                InGameSceneManager.Instance is { openWindowComplete: true }
                && VesselManager.challengeGameModeData.questid == questId,
            seconds: 120,
            what: $"lesson {questId}"
        );

    /// <summary>Pulls the movement pad with a finger towards a point of the field for a second.</summary>
    public static void WalkTowards(GamePlayer player, Vector3 goal)
    {
        var pad = new Vector2(Screen.Width * 0.5f, Screen.Height * 0.4f);
        var direction = (OnScreen(goal) - OnScreen(Me.Position)).Normalized;
        player.Drag(pad, pad + direction * 60, seconds: 0.15f, hold: 1);
    }

    /// <summary>Switches auto battle on by its button, as a player does, when it is not on already.</summary>
    public static void OnAuto(GamePlayer player)
    {
        if (Me.param.IsAUTO || !player.CanTap("AutoButton"))
        {
            player.Wait(0.5f);
            return;
        }
        player.Tap("AutoButton");
        player.WaitUntil(() => Me.param.IsAUTO, seconds: 5, what: "auto battle to start");
    }

    /// <summary>Waits for the lesson to open, plays it with <paramref name="play"/> between the lesson's own asks, and
    /// leaves its result. Unless told to stop at its middle, it is played to its end or until the battle's clock
    /// reaches <paramref name="minutes"/>, when the lesson is left unfinished.</summary>
    /// <param name="name">Names the screenshots; none are taken without it.</param>
    public static Outcome Play(
        GamePlayer player,
        int questId,
        Action play,
        string? name = null,
        bool untilEnd = true,
        float minutes = 15
    )
    {
        WaitForLesson(player, questId);
        void Look(string shot)
        {
            if (name is not null)
                player.Look($"tutorial/{name}-{shot}");
        }
        bool sawTalk = false,
            sawPopup = false;
        while (Scenes.Find<InGameBattleResult>() is null)
        {
            if (TimeScaleUtil.GetIngameTime() > minutes * 60)
                return new(questId, false, TimeScaleUtil.GetIngameTime(), sawTalk, sawPopup);
            // A talk or a pop-up may open over a pointed control, and is read first.
            if (Scenes.Find<InGameTutorialPopupDialog>() is not null)
            {
                player.Wait(0.5f);
                if (!sawPopup)
                    Look("popup");
                sawPopup = true;
                player.Tap(player.CanTap("Close") ? "Close" : "Next");
            }
            else if (Scenes.Find<InGameTalkManager>() is not null)
            {
                player.Wait(0.5f);
                if (!sawTalk)
                    Look("talk");
                sawTalk = true;
                player.TapAt(Screen.Size / 2);
            }
            else if (Scenes.Find<TutorialButtonController>() is { Target: { } control })
            {
                player.Wait(0.5f);
                // A talk that opened meanwhile, such as the hint for a hurt champion, covers the control until read.
                if (!player.CanTap(control.Name))
                    continue;
                Look($"focus-{control.Name}");
                player.Tap(control);
                // The upgrade lesson's last press sends the step that its second press chose.
                if (control.Name == "footerBtnBackground")
                    player.WaitUntil(() => Me.param.GetEquipmentStep(0) > 0, what: "the first equipment's step");
            }
            else if (player.CanTap("Confirm"))
            {
                Look("upgrade");
                if (player.CanTap("ReleaseButtonImage"))
                    player.Tap("ReleaseButtonImage");
                player.Tap("Confirm");
            }
            else if (!untilEnd && sawPopup)
                return new(questId, false, TimeScaleUtil.GetIngameTime(), sawTalk, sawPopup);
            else if (Me.IsDeadOrInactive())
                player.Wait(1);
            else
                play();
        }
        Outcome outcome = new(
            questId,
            VesselManager.vesselHomeSceneParameter.battleResultVictory,
            TimeScaleUtil.GetIngameTime(),
            sawTalk,
            sawPopup
        );
        LeaveResult(player, questId, Look);
        return outcome;
    }

    /// <summary>Taps through the result and the closing talk, until the next lesson or the home screen loads.</summary>
    static void LeaveResult(GamePlayer player, int questId, Action<string> look)
    {
        bool sawResult = false;
        player.WaitUntil(
            () =>
            {
                if (Scenes.Find<InGameBattleResult>() is null)
                    return true;
                if (!sawResult && player.Sees("Tap to continue"))
                    look("won");
                sawResult |= player.Sees("Tap to continue");
                if ((sawResult || Scenes.Find<InGameTalkManager>() is not null) && !Road.IsScreenSettling)
                    player.TapAt(Screen.Size / 2);
                return false;
            },
            seconds: 60,
            what: $"the end of lesson {questId}"
        );
    }

    static bool AgreeOr(GamePlayer player, Func<bool> done)
    {
        if (done())
            return true;
        foreach (string agreement in (string[])["Accept", "Download"])
            if (player.CanTap(agreement))
                player.Tap(agreement);
        return false;
    }
}
