/*
 * Plays short chains of tutorial steps through HomeTutorialRune on a small page and checks that
 * whatever a step changes is put back. The constructor builds the page, lays the tutorial overlay
 * over it and finds the talk manager; Runner attaches a runner with callbacks that count endings
 * and record the back screen. A test then calls Play with a step id and ends talks or taps to move
 * on. The last test checks chains without playing them, through HomeTutorialRuneData.Faults.
 */
using Zeth.Game.Home.Tutorial;
using Zeth.Game.Home.Tutorial.Runner;
using Zeth.Game.MasterData;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.Home.Tutorial.Runner.HomeTutorialRuneData.E_KIND;

namespace Zeth.Game.Tests.Home.Tutorial;

public class HomeTutorialRuneTests : ScreenTest
{
    /// <summary>A talk of the home tutorial, as the talk table holds it.</summary>
    const int Talk = 1;

    readonly Widget page;
    readonly Image panel;
    readonly Button go;
    readonly Image badge;
    readonly HomeTutorialManager manager;
    readonly TutorialTalkManager talk;
    readonly List<bool> backScreen = [];
    int ended;
    /// <summary>
    /// Counts runs of the Go button's own handler, to tell them apart from presses that only move
    /// the tutorial on.
    /// </summary>
    int ownPresses;

    public HomeTutorialRuneTests()
    {
        MasterDataAccessor.Init();
        new Canvas
        {
            new Widget("Page")
            {
                new Image(Skins.Panel).Named("Panel").Sized(400, 300).At(Anchor.Center).As(out panel),
                new Image(Skins.Disc).Named("Badge").Sized(80, 80).At(Anchor.Top, 0, -100).As(out badge),
            }
                .Fill()
                .As(out page),
        }
            .Named("Canvas")
            .LayOutNow();
        panel.Add(new Button(Skins.Disc).Named("Go").Sized(120, 120).OnTap(() => ownPresses++).As(out go));
        panel.Add(new Label(Theme.Body, "Go on").Named("Caption").Sized(300, 60).At(Anchor.Bottom));
        // The overlay becomes a sibling of the page under the canvas, so scaling the page leaves
        // it alone.
        var overlay = Templates.Find(HomeTutorialManager.TemplatePath)!.Instantiate((SceneObject)page.Parent!);
        manager = overlay.Get<HomeTutorialManager>()!;
        ((Widget)overlay).Fill();
        Step();
        // The talk manager may be inactive at this point, hence the second search that includes
        // inactive objects.
        talk = Scenes.Find<TutorialTalkManager>() ?? overlay.GetInChildren<TutorialTalkManager>(includeInactive: true)!;
    }

    HomeTutorialRune Runner(params HomeTutorialRuneData[] steps)
    {
        var runner = page.With(new HomeTutorialRune([.. steps]) { homeTutorialManager = manager });
        runner.Init(() => ended++, talk, shown => backScreen.Add(shown));
        return runner;
    }

    /// <summary>
    /// Every step gets the talk id, even one without TALK. It overloads the inherited Step() that
    /// advances a frame.
    /// </summary>
    static HomeTutorialRuneData Step(int id, int next, params HomeTutorialRuneData.E_KIND[] kinds) =>
        new()
        {
            id = id,
            kind = [.. kinds],
            nextId = next,
            talkId = Talk,
        };

    /// <summary>
    /// Waits for the talk to begin before skipping it, then leaves a second for the runner to reach
    /// the next step.
    /// </summary>
    void EndTalk()
    {
        StepUntil(() => talk.IsTalking);
        talk.SkipButton();
        StepSeconds(1);
    }

    [Fact]
    public void A_talk_darkens_the_screen_lifts_its_copy_and_puts_both_away_before_the_next_step()
    {
        bool touches = badge.TakesTouches;
        var runner = Runner(
            Step(0, 1, BACKSCREEN_ON, TALK, COPY) with
            {
                copyTargetName = "Page/Badge",
            },
            Step(1, 1, END_NOT_NETWORKJOB)
        );
        runner.Play(0);
        Step();
        Assert.Equal([true, true], backScreen);
        // Despite the name COPY, the badge itself is moved to the lift layer, which is why its
        // parent and touch setting must be restored afterwards.
        Assert.Equal(manager.LiftLayer, badge.Parent);
        Assert.False(badge.TakesTouches);

        EndTalk();
        Assert.Equal([true, true, false], backScreen);
        Assert.Equal((page, touches), (badge.Parent, badge.TakesTouches));
        Assert.Equal((1, 1), (runner.id, ended));
    }

    [Fact]
    public void Reaching_the_end_without_a_request_twice_ends_twice_and_idle_steps_stall()
    {
        // Step 1 names itself as next, so the two ended talks bring the runner to it twice and the
        // callback runs twice.
        var runner = Runner(Step(0, 1, TALK), Step(1, 1, TALK, END_NOT_NETWORKJOB), Step(2, 2, IDLE, TUTORIAL));
        runner.Play(0);
        EndTalk();
        EndTalk();
        Assert.Equal(2, ended);

        int switches = backScreen.Count;
        // Neither kind of step 2 waits for anything or moves on, so after a second the id, endings
        // and back screen reports are unchanged.
        runner.Play(2);
        StepSeconds(1);
        Assert.Equal((2, 2, switches), (runner.id, ended, backScreen.Count));
    }

    [Fact]
    public void A_look_alike_is_pressed_in_place_of_its_target_which_comes_back_afterwards()
    {
        // Halving the page's scale shows whether the look-alike, which hangs outside the page,
        // takes over the size seen on the screen. The press then goes to nine tenths of it: 0.5
        // becomes 0.45.
        page.LocalScale = new(0.5f, 0.5f, 1);
        page.LayOutNow();
        var runner = Runner(
            Step(0, 1, BUTTON) with
            {
                buttonTargetName = "Panel",
                buttonTargetChildName = "Go",
                buttonCallbackRemove = true,
            },
            Step(1, 1, END_NOT_NETWORKJOB)
        );
        runner.Play(0);
        Step();
        var pressed = runner.Target!;
        var lookAlike = (Widget)pressed.Parent!;
        // The whole panel is hidden and duplicated, caption included, though only its child Go is
        // the target.
        Assert.False(panel.Active);
        Assert.Equal(manager.LiftLayer, lookAlike.Parent);
        Assert.Equal("Go on", lookAlike.GetInChildren<Label>()!.Text);
        // The press shrinks the look-alike from its scale on the screen.
        var animation = pressed.Get<HomeButtonClickAnimation>()!;
        Assert.Equal((new(0.5f, 0.5f, 1), new(0.45f, 0.45f, 0.9f)), (animation.scaleStart, animation.scaleEnd));

        Settle();
        Tap(pressed);
        Step();
        // With buttonCallbackRemove set, the tap moves the chain to its end without running the
        // button's own handler.
        Assert.Equal((0, 1), (ownPresses, ended));
        Assert.True(panel.Active);
        Assert.False(lookAlike.IsAlive());
        Assert.False(manager.BackScreenImage.Active);
    }

    [Fact]
    public void A_lifted_button_does_its_own_work_once_and_goes_back_pressable()
    {
        // Noted before the lift, to show that the panel keeps its place among its siblings.
        int place = panel.SiblingIndex;
        var runner = Runner(Step(0, 1, BUTTON) with { buttonTargetName = "Panel/Go" }, Step(1, 1, END_NOT_NETWORKJOB));
        runner.Play(0);
        Step();
        // Without a child name the real button is lifted, so its own handler runs, unlike with the
        // look-alike.
        Assert.Equal(go, runner.Target);
        Assert.Equal(manager.LiftLayer, go.Parent);

        // The second tap comes within the tap guard's wait.
        Settle();
        Tap(go);
        Tap(go);
        Assert.Equal((1, 1), (ownPresses, ended));
        Assert.Equal((panel, place, true), (go.Parent, panel.SiblingIndex, go.Interactable));
        Settle();
        Tap(go);
        Assert.Equal(2, ownPresses);
    }

    /// <summary>
    /// Each row holds a label for the failure message, the chain, the standalone flag and a piece
    /// of the expected fault text. The round, for example, goes from 0 to 1 and back to 0 without
    /// reaching an end.
    /// </summary>
    public static TheoryData<string, HomeTutorialRuneData[], bool, string> BrokenChains =>
        new()
        {
            { "no step 0", [Step(1, 1, END)], false, "first step" },
            { "a missing next", [Step(0, 5, TALK), Step(1, 1, END)], false, "lacks" },
            { "a round without end", [Step(0, 1, TALK), Step(1, 0, TALK)], false, "round again" },
            { "two waits", [Step(0, 1, TALK, BUTTON), Step(1, 1, END)], false, "more than one" },
            { "a stall", [Step(0, 1, ARROW, COPY), Step(1, 1, END)], false, "stalls" },
            { "a lift alone", [Step(0, 1, BUTTON), Step(1, 1, END)], true, "home tutorial" },
            {
                "an unknown operation",
                [Step(0, 1, TALK) with { callbackName = "Dance" }, Step(1, 1, END)],
                false,
                "not a step operation"
            },
        };

    [Theory]
    [MemberData(nameof(BrokenChains))]
    public void A_broken_chain_is_told(string what, HomeTutorialRuneData[] steps, bool standalone, string fault)
    {
        // Other faults may be reported alongside; one that contains the text is enough.
        Assert.True(HomeTutorialRuneData.Faults(steps, standalone).Any(reason => reason.Contains(fault)), what);
        // A sound chain with the same flag must give no faults, so the flag alone cannot be the
        // cause.
        Assert.Empty(HomeTutorialRuneData.Faults([Step(0, 1, TALK), Step(1, 1, END)], standalone));
    }
}
