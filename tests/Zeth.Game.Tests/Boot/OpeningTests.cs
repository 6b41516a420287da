using Zeth.Game.AppServer.Store;
using Zeth.Game.Boot.Opening;
using Zeth.Game.Media.Movies;
using Zeth.Game.Tests.AppServer;

namespace Zeth.Game.Tests.Boot;

public class OpeningTests : RequestTest
{
    [Fact]
    public void The_opening_reports_its_step_and_runs_faster_while_the_screen_is_held()
    {
        VesselManager.userData.tutorial_flag = 10;
        Scenes.Load(OpeningManager.SceneName);
        var request = NextRequest();
        request.Answer(data: """{"step": 20}""");
        AwaitAnswer();
        Assert.Equal((10, 20), (request.Keys["step"].Int, VesselManager.userData.tutorial_flag));

        var movie = Scenes.Find<GameMoviePlayer>()!;
        Touch(ScreenMiddle);
        float before = movie.Time;
        StepSeconds(1);
        Assert.Equal(4, movie.Time - before, 0.01f);
        Lift(ScreenMiddle);
        Assert.Equal(1, movie.Speed);
    }
}
