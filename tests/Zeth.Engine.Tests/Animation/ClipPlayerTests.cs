/*
 * Plays clips on a small figure and checks its arm, the events and the clock frame by frame. The
 * constructor builds the nodes, gives the player the clips Reach and Turn, and notes each event of
 * Reach in heard with its frame number. Thirty frames make a second, so a clip of one second moves
 * the arm by one unit a frame in Reach.
 */
using Zeth.Testing;

namespace Zeth.Engine.Tests.Animation;

public class ClipPlayerTests : HostedTest
{
    readonly SceneObject figure = new("Figure");
    readonly SceneObject arm;
    readonly ClipPlayer player;
    readonly List<string> heard = [];

    public ClipPlayerTests()
    {
        arm = new("Arm", new SceneObject("Body", figure)) { LocalPosition = new(0, 5, 0) };
        // Key values are added to the rest position: the arm keeps its y of 5 although the keys
        // say 0. No node is called Tail, so that track has nothing to move and must do no harm.
        var reach = new AnimationClip("Reach", 1)
        {
            Tracks =
            [
                // Keys and events come out of order, as code may give them; a clip plays them in order of time.
                new("Arm", AnimatedValue.Position, new(1, 30, 0, 0), new(0, 0, 0, 0)),
                new("Tail", AnimatedValue.Scale, new Keyframe(0, 2)),
            ],
            Events = [new(1, "End"), new(0, "Start"), new(0.5f, "Hit")],
        };
        var turn = new AnimationClip("Turn", 1)
        {
            Tracks = [new("Arm", AnimatedValue.Rotation, new Keyframe(0, 0, 300, 0))],
        };
        player = figure.With(new ClipPlayer(reach, turn));
        foreach (var moment in reach.Events)
            player.On(moment.Name, () => heard.Add($"{moment.Name}@{Clock.FrameCount}"));
    }

    [Fact]
    public void A_clip_moves_nodes_from_their_rest_and_holds_its_last_pose_while_its_time_runs_on()
    {
        player.Play("Reach");
        Step(15);
        AssertArmAt(15);
        Step(15);
        Assert.False(player.IsPlaying);
        Assert.True(player.Current!.Progress >= 1);

        Step(30);
        AssertArmAt(30);
        Assert.Equal(2, player.Current.Progress, 0.001);
        Assert.Equal(["Start@1", "Hit@15", "End@30"], heard);
    }

    /// <summary>
    /// At speed 45 one frame covers 45 / 30 = 1.5 laps, so Start and Hit come twice. At speed 2
    /// from 0.6 the lap ends after 0.4 * 30 / 2 = 6 frames, and Hit at 0.5 is already past.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 45, "Start@1 Hit@15 End@30 Start@30 Hit@45")]
    [InlineData(45, 0, 1, "Start@1 Hit@1 End@1 Start@1 Hit@1")]
    [InlineData(2, 0.6f, 6, "End@6 Start@6")]
    public void A_loop_raises_each_event_once_a_lap_at_any_speed(float speed, float start, int frames, string expected)
    {
        player["Reach"]!.Loops = true;
        player["Reach"]!.Speed = speed;
        player.Play("Reach", start);
        Step(frames);
        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void A_listener_that_starts_another_clip_ends_the_events_of_the_old_one()
    {
        // Speed 30 runs the whole clip in one frame, so Hit and End fall due together. Turn starts
        // at Hit, and End is dropped.
        player.On("Hit", () => player.Play("Turn")).Speed = 30;
        player.Play("Reach");
        Step(2);
        Assert.Equal(["Start@1", "Hit@1"], heard);
    }

    [Fact]
    public void A_cross_fade_turns_the_short_way_and_gives_back_what_the_new_clip_does_not_move()
    {
        player.Play("Reach", progress: 1);
        player.CrossFade("Turn", 0.2f);
        // Three of the fade's six frames are half of it: the position goes from 30 to 15, and the
        // turn from 0 towards 300 takes the short way to -30, which reads as 330.
        Step(3);
        player.CrossFade("Turn", 0.2f);
        AssertArmAt(15);
        Assert.Equal(330, arm.LocalEulerAngles.Y, 0.01);

        // Four more frames finish the fade only because the second call for the same clip did not
        // start it again.
        Step(4);
        AssertArmAt(0);
        arm.LocalPosition = new(7, 5, 0);
        Step();
        AssertArmAt(7);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 10)]
    public void A_pause_holds_a_clip_unless_it_is_told_to_run_on(bool runsWhilePaused, float x)
    {
        (Clock.Scale, player.RunsWhilePaused) = (0, runsWhilePaused);
        player.Play("Reach");
        Step(10);
        AssertArmAt(x);
    }

    [Fact]
    public void Disabling_pauses_but_showing_the_object_again_starts_afresh()
    {
        player.Play(player.AutoPlay = "Reach");
        Step(5);
        // The five disabled frames do not count: 5 + 1 = 6.
        player.Enabled = false;
        Step(5);
        player.Enabled = true;
        Step();
        AssertArmAt(6);

        figure.Active = false;
        figure.Active = true;
        AssertArmAt(0);
    }

    [Fact]
    public void A_widget_is_animated_from_where_its_creator_put_it()
    {
        var slide = new AnimationClip("In", 1)
        {
            Tracks =
            [
                new("", AnimatedValue.Position, new(0, -300, 0, 0), new(1, 0, 0, 0)),
                new("", AnimatedValue.Alpha, new(0, 0), new(1, 1)),
            ],
        };
        var banner = new Widget("Banner", new Canvas());
        banner.With(new ClipPlayer(slide) { AutoPlay = "In" });
        // Set after the player was added, yet it counts as the rest: halfway the slide is at -150,
        // and 100 - 150 = -50.
        banner.AnchoredPosition = new(100, 40);

        Step(15);
        Assert.Equal(-50, banner.AnchoredPosition.X, 0.01);
        Assert.Equal(0.5f, banner.Alpha, 0.001);
    }

    void AssertArmAt(float x) => Assert.Equal(0, Vector3.Distance(new(x, 5, 0), arm.LocalPosition), 0.001);

    [Fact]
    public void Clips_whose_nodes_were_found_ahead_start_without_allocating()
    {
        // Finding the nodes beforehand leaves the measured Play nothing to look up or store.
        player.FindAllTargets();
        player.Play("Turn");
        long before = GC.GetAllocatedBytesForCurrentThread();
        player.Play("Reach");
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Step(15);
        AssertArmAt(15);
    }
}
