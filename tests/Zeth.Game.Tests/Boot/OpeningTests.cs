/*
 * Plays the opening scene as a player at tutorial step 10 would see it: hold, release, skip. The
 * skip sends the step to the server, whose answer moves the player on and brings up the dialog for
 * choosing a hand.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.BattleView.Tutorial;
using Zeth.Game.Boot.Opening;
using Zeth.Game.Media.Movies;
using Zeth.Game.Tests.AppServer;

namespace Zeth.Game.Tests.Boot;

public class OpeningTests : RequestTest
{
    [Fact]
    public void The_opening_runs_faster_while_held_and_its_skip_reports_the_step_once_then_asks_for_a_hand()
    {
        VesselManager.userData.tutorial_flag = 10;
        Scenes.Load(OpeningManager.SceneName);
        StepSeconds(0.5f);
        Assert.True(Server.Pending.IsEmpty);

        var movie = Scenes.Find<GameMoviePlayer>()!;
        Touch(ScreenMiddle);
        float before = movie.Time;
        StepSeconds(1);
        // One second of holding moves the movie by four, so it runs at four times its speed.
        Assert.Equal(4, movie.Time - before, 0.01f);
        Lift(ScreenMiddle);
        Assert.Equal(1, movie.Speed);

        Tap("Skip");
        var request = NextRequest();
        // A second skip while the answer is on its way must not pass the first lesson as well.
        Tap("Skip");
        request.Answer(data: """{"step": 20}""");
        AwaitAnswer();
        Settle();
        // The request carries the step just finished, 10; the stored flag takes the 20 from the
        // answer.
        Assert.Equal((10, 20), (request.Keys["step"].Int, VesselManager.userData.tutorial_flag));
        Assert.True(Server.Pending.IsEmpty);
        Assert.NotNull(Scenes.Find<SelectHandDialog>());
    }
}
