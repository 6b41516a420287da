/*
 * Builds the theater page around a single movie player, which is shared by the picture that shows
 * it, the button that replays it and the page that starts it.
 */
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Movies;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Top;

/// <summary>Lays out the theater, which shows the opening movie in a gold frame.</summary>
static class TheaterTemplate
{
    [Template("UI/Home/PlayMovingImage/PlayMovingImageContent")]
    public static HomePlayMovingImageContent Build()
    {
        var movie = new GameMoviePlayer { MoviePath = GameMoviePlayer.Opening };
        var frame = new PageFrame(GetMessageText(TextId.THEATER_TITLE))
        {
            new Panel(Skins.Window) { new Image().Sized(864, 1536).With(movie) }
                .Sized(896, 1568)
                .At(Anchor.Top),
            new TextButton(GetMessageText(TextId.RESULT_WATCH_AGAIN), ButtonKind.Primary)
                .Named("Watch again")
                .At(Anchor.Bottom, 0, 24)
                .OnTap(() => Replay(movie)),
        };
        var page = frame.With(new HomePlayMovingImageContent(movie));
        // One closure serves both the frame's back button and the page's back action, so either
        // way out runs BackButton and rests that button briefly.
        frame.Back.OnTap(page.backButtonAction = () => page.BackButton(frame.Back));
        return page;
    }

    static void Replay(GameMoviePlayer movie)
    {
        // The tap can come while the movie is still running, so it is stopped before it is played
        // again.
        movie.Stop();
        movie.Play();
    }
}
