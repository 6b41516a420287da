using Zeth.Game.AppServer.Jobs.Player;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;
using Zeth.Game.Media.Movies;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Boot.Opening;

/// <summary>Plays the opening movie, faster while the screen is held, and moves the tutorial one step on.</summary>
public sealed class OpeningManager(GameMoviePlayer moviePlayer, Widget blackScreen)
    : ComponentSingleton<OpeningManager, SingletonDefaultPolicy>
{
    public const string SceneName = "OpeningScene";

    const float normalSpeed = 1;
    const float accelerationSpeed = 4;

    [Scene(SceneName)]
    public static void Build()
    {
        DialogManager.CreateLayer();
        var opening = new Canvas(0)
        {
            new Image().Fill().With(new GameMoviePlayer { MoviePath = GameMoviePlayer.Opening }).Out(out var movie),
            new Image(Color.Black).Fill().As(out var cover),
            new Widget().Fill().With(new PointerRelay()).Out(out var touches),
            new TextButton("Skip", ButtonKind.Quiet)
                .Small()
                .At(Anchor.TopRight, -Theme.Padding, -Theme.Padding)
                .As(out var skip),
        }.With(new OpeningManager(movie, cover));
        (touches.Pressed, touches.Released) = (opening.PointerDown, opening.PointerUp);
        skip.OnTap(opening.TutorialStepUp);
    }

    protected override void OnStart()
    {
        moviePlayer.Play();
        BGMPlayer.BGMCrossFade(BGMPlayer.BGM_TITLE);
        TutorialStepUp();
    }

    void PointerDown(PointerEvent pointer) => moviePlayer.Speed = accelerationSpeed;

    void PointerUp(PointerEvent pointer) => moviePlayer.Speed = normalSpeed;

    void TutorialStepUp() =>
        NetworkJobManager.Send(
            new TutorialUpdateStepNetworkJob
            {
                step = VesselManager.userData.tutorial_flag,
                CallbackOnSuccess = TutorialStepUpSuccess,
            }
        );

    void TutorialStepUpSuccess(ResponseData response) => blackScreen.Active = false;
}
