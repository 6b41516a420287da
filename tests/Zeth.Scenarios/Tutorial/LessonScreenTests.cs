using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.BattleView.Hub.Layout;
using Zeth.Game.BattleView.Staging.Talks;
using Zeth.Game.BattleView.Tutorial;
using Zeth.Game.Core.Clocks;
using static Zeth.Scenarios.Battles.BattleHand;

namespace Zeth.Scenarios.Tutorial;

/// <summary>What the lessons leave on the screen, and for how long, when they are played as a newcomer plays them.</summary>
public sealed class LessonScreenTests
{
    const int WalkingLesson = 10001;
    const int SparringLesson = 10002;
    const int TowerLesson = 10003;

    /// <summary>Where the walking lesson's flag stands, and the lesson ends.</summary>
    static readonly Vector3 Flag = new(3, 0, 3);

    /// <summary>The sparring lesson's opening talk, whose last line tells who the foe is.</summary>
    const string LastOpeningLine = "Go easy on me... or don't. I won't go easy on you!";

    /// <summary>
    /// The first lesson's way leads to a flag far along the road, which the camera shows while Rowan names it; the way
    /// he tells is the way the road runs on screen once the camera is back on the champion, to the right.
    /// </summary>
    [Fact]
    public void The_walking_lesson_shows_its_flag_as_it_tells_the_way_there()
    {
        using var player = new GamePlayer(View.Window, newcomer: true);
        LessonPlay.ReachFirstLesson(player);
        LessonPlay.WaitForLesson(player, WalkingLesson);
        player.WaitUntil(
            () =>
            {
                if (player.Sees("to the right, all the way to this flag"))
                    return true;
                if (Scenes.Find<InGameTalkManager>() is not null)
                {
                    player.Wait(1.5f);
                    player.TapAt(Screen.Size / 2);
                }
                else
                    player.Wait(0.2f);
                return false;
            },
            what: "the way to the flag told"
        );
        player.Wait(1);
        player.Look("tutorial/lesson-1-flag");
        Assert.True(IsOnScreen(Flag), "The flag is out of sight while the talk names it.");
        player.Wait(1.5f);
        player.TapAt(Screen.Size / 2);
        player.WaitUntil(() => Scenes.Find<InGameTalkManager>() is null, what: "the talk over");
        player.Wait(3);
        // Back on the champion, the road runs sideways: the flag is to the right, not up the screen.
        player.Look("tutorial/lesson-1-way");
        var way = OnScreen(Flag) - OnScreen(Me.Position);
        Assert.True(way.X > 2 * Math.Abs(way.Y), $"The flag lies {way} from the champion on screen, not to the right.");
    }

    [Fact]
    public void A_tap_while_a_talks_last_line_types_shows_the_line_whole_and_the_next_tap_ends_the_talk()
    {
        using var player = new GamePlayer(View.Headless, newcomer: true);
        StartAt(player, SparringLesson);
        player.WaitUntil(() => Scenes.Find<InGameTalkManager>() is not null, what: "the opening talk");
        // Past the second in which the talk takes no touch, and with the first line typed out.
        player.Wait(3);
        player.TapAt(Screen.Size / 2);
        player.WaitUntil(() => Windows().Count == 2, what: "the talk's last line");
        player.Wait(0.9f);
        var last = Assert.Single(Windows(), window => !window.IsEnd);

        // On the speech window itself, where the eye is.
        player.TapAt(((Widget)last.Owner).ScreenRect.Center);
        player.Wait(1);
        Assert.NotNull(Scenes.Find<InGameTalkManager>());
        Assert.True(player.Sees(LastOpeningLine));

        player.TapAt(Screen.Size / 2);
        player.WaitUntil(() => Scenes.Find<InGameTalkManager>() is null, what: "the end of the talk");
    }

    /// <summary>Rowan's one speech at the tower lesson's start is one window, whole on the screen, and one tap ends it.</summary>
    [Fact]
    public void The_tower_lesson_opens_with_Rowan_s_words_in_one_window()
    {
        using var player = new GamePlayer(View.Window, newcomer: true);
        StartAt(player, TowerLesson);
        player.WaitUntil(() => Scenes.Find<InGameTalkManager>() is not null, what: "the opening talk");
        // Past the second in which the talk takes no touch; a tap then shows the line whole.
        player.Wait(3);
        var window = Assert.Single(Windows());
        if (!window.IsEnd)
            player.TapAt(Screen.Size / 2);
        player.WaitUntil(() => window.IsEnd, what: "the whole line");
        player.Wait(0.5f);
        Assert.Single(Windows());
        player.Look("tutorial/lesson-3-talk");
        Assert.True(player.Sees("walk behind your pawns"));

        player.TapAt(Screen.Size / 2);
        player.WaitUntil(() => Scenes.Find<InGameTalkManager>() is null, what: "the end of the talk");
    }

    /// <summary>
    /// Auto plays the skill lesson: the champion's own use of its first skill ends the lesson's step.
    /// </summary>
    [Fact]
    public void On_auto_the_skill_lesson_goes_on_by_itself()
    {
        using var player = new GamePlayer(View.Headless, newcomer: true);
        StartAt(player, SparringLesson);
        bool sawFocus = false,
            isAuto = false;
        Play(
            player,
            idle: () =>
            {
                if (!isAuto && player.CanTap("AutoButton"))
                {
                    player.Tap("AutoButton");
                    isAuto = true;
                }
                else
                    player.Wait(0.2f);
            },
            () =>
            {
                var focus = Scenes.Find<TutorialButtonController>();
                sawFocus |= focus is { IsFocusing: true };
                return sawFocus && focus is { IsFocusing: false };
            },
            what: "the end of the skill lesson's focus"
        );
        Assert.DoesNotContain("TutorialWindow", Hud.statusUI.skillButtons[0].Owner.Path);
    }

    /// <summary>
    /// The upgrade window is gone before the pop-up that follows it stops the battle. Once the tower has hurt the
    /// champion, the battle stands still while Return is pointed at, however long a newcomer takes to find it; the press
    /// takes the champion home alive, and back at the tower the lesson does not stop for Return again.
    /// </summary>
    [Fact]
    public void The_tower_lesson_leaves_no_upgrade_window_behind_and_stands_still_while_it_points_at_return()
    {
        using var player = new GamePlayer(View.Window, newcomer: true);
        StartAt(player, TowerLesson);
        Play(
            player,
            idle: () => WalkAtTheTower(player),
            () =>
            {
                if (Scenes.Find<InGameTutorialPopupDialog>() is not null)
                {
                    player.Wait(1.5f);
                    Assert.False(Hud.reinforcementUI.Owner.Active, "The upgrade window stays under the pop-up.");
                }
                return PointsHome();
            },
            what: "the way home pointed at"
        );

        var (health, clock) = (Me.param.hp, TimeScaleUtil.GetIngameTime());
        player.Wait(10);
        player.Look("tutorial/lesson-3-return");
        Assert.Equal((health, clock), (Me.param.hp, TimeScaleUtil.GetIngameTime()));
        // A hit breaks the way home, and a player who sees himself still standing presses Return again.
        for (int press = 0; press < 8 && !Me.param.IsBasecamp && !Me.IsDeadOrInactive(); press++)
        {
            player.Tap(Hud.returnButton);
            for (
                float end = Clock.RealTime + 8;
                Clock.RealTime < end && !Me.param.IsBasecamp && !Me.IsDeadOrInactive();

            )
                player.Step();
        }
        Assert.True(Me.param.IsBasecamp || Me.IsDeadOrInactive(), "The champion never got home.");
        Assert.False(Me.IsDeadOrInactive(), "The champion fell on its way home.");

        float healed = Me.param.hp;
        Play(
            player,
            idle: () => WalkAtTheTower(player),
            () =>
            {
                Assert.False(PointsHome(), "The lesson stopped for Return a second time.");
                return Me.IsDeadOrInactive() || Me.param.hp < healed * 0.5f;
            },
            what: "the tower's shots after the way home"
        );
    }

    /// <summary>Walks up to the tower and stands before it, in its reach, as a newcomer who was told to meet it does.</summary>
    static void WalkAtTheTower(GamePlayer player)
    {
        const float BeforeTheTower = 4;
        if (
            !Me.IsDeadOrInactive()
            && NearestFoe(unit => unit.IsStructure) is { } tower
            && Vector3.Distance(Me.Position, tower.Position) > BeforeTheTower
        )
            LessonPlay.WalkTowards(player, tower.Position);
        else
            player.Wait(0.2f);
    }

    static bool PointsHome() =>
        Scenes.Find<TutorialButtonController>() is { Target: { } target } && target == Hud.returnButton;

    /// <summary>
    /// A lesson has no pause button, and the upgrade, which hides it while it is taught, brings none back. A champion
    /// that is on Auto, and so leaves the camp at once, meets the upgrade all the same.
    /// </summary>
    [Fact]
    public void The_upgrade_lesson_comes_on_auto_too_and_leaves_no_pause_button_behind()
    {
        using var player = new GamePlayer(View.Headless, newcomer: true);
        StartAt(player, TowerLesson);
        Assert.False(Hud.statusUI.pauseButton.Active);
        bool sawConfirm = false;
        Play(
            player,
            idle: () =>
            {
                LessonPlay.OnAuto(player);
                player.Wait(0.2f);
            },
            () =>
            {
                var focus = Scenes.Find<TutorialButtonController>();
                sawConfirm |= focus is { Target: { } target } && target == Hud.reinforcementUI.decideButton;
                return sawConfirm && focus is { IsFocusing: false };
            },
            what: "the upgrade lesson's confirm"
        );
        Assert.False(Hud.statusUI.pauseButton.Active, "The upgrade brought a pause button into the lesson.");
    }

    static InGameCanvas Hud => ClientRenderIngameSceneManager.Of(InGameSceneManager.instance).inGameCanvas;

    static List<InGameTalkWindow> Windows() => Scenes.FindAll<InGameTalkWindow>();

    /// <summary>A newcomer's way from the title to a lesson, winning those before it on Auto.</summary>
    static void StartAt(GamePlayer player, int questId) => LessonPlay.ReachLesson(player, questId);

    /// <summary>
    /// Answers the talks and pop-ups and presses what the upgrade lesson points at, until <paramref name="done"/>
    /// holds; the skill and return buttons are never pressed. In between the player does <paramref name="idle"/>.
    /// </summary>
    static void Play(GamePlayer player, Action idle, Func<bool> done, string what)
    {
        player.WaitUntil(
            () =>
            {
                if (done())
                    return true;
                if (Scenes.Find<InGameTutorialPopupDialog>() is not null)
                {
                    player.Wait(0.5f);
                    player.Tap(player.CanTap("Close") ? "Close" : "Next");
                }
                else if (Scenes.Find<InGameTalkManager>() is not null)
                {
                    player.Wait(0.5f);
                    player.TapAt(Screen.Size / 2);
                }
                else if (
                    Scenes.Find<TutorialButtonController>() is { Target: { } control }
                    && control != Hud.returnButton
                    && control.Name != "s1Button"
                )
                {
                    player.Wait(0.5f);
                    player.Tap(control);
                }
                else
                    idle();
                return false;
            },
            seconds: 300,
            what: what
        );
    }
}
