/*
 * Runs the opening scene: Build lays out the movie, a black cover, a touch relay and a skip
 * button, and attaches an OpeningManager to them. OnStart uncovers and plays the movie, and
 * holding the screen changes its speed. The end of the movie, a movie error and the skip button
 * all lead to TutorialStepUp, which covers the screen and sends the tutorial request; its success
 * callback starts the tutorial quest.
 */
using Zeth.Game.AppServer.Jobs.Player;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleView.Tutorial;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Movies;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Opening;

/// <summary>Plays the opening movie, faster while the screen is held, then moves the tutorial on to its first lesson.</summary>
public sealed class OpeningManager(GameMoviePlayer moviePlayer, Widget blackScreen)
    : ComponentSingleton<OpeningManager, SingletonDefaultPolicy>
{
    public const string SceneName = "OpeningScene";

    const float normalSpeed = 1;
    /// <summary>
    /// At 4, a movie of 60 seconds lasts 15 if the screen is held throughout.
    /// </summary>
    const float accelerationSpeed = 4;

    bool isStepSent;

    [Scene(SceneName)]
    public static void Build()
    {
        DialogManager.CreateLayer();
        var opening = new Canvas(0)
        {
            new Image().Fill().With(new GameMoviePlayer { MoviePath = GameMoviePlayer.Opening }).Out(out var movie),
            new Image(Color.Black).Fill().As(out var cover),
            new Widget().Fill().With(new PointerRelay()).Out(out var touches),
            new TextButton(GetMessageText(TextId.OPENING_SKIP), ButtonKind.Quiet)
                .Named("Skip")
                .Small()
                .At(Anchor.TopRight, -Theme.Padding, -Theme.Padding)
                .As(out var skip),
        }.With(new OpeningManager(movie, cover));
        (touches.Pressed, touches.Released) = (opening.PointerDown, opening.PointerUp);
        skip.OnTap(opening.TutorialStepUp);
    }

    protected override void OnStart()
    {
        blackScreen.Active = false;
        moviePlayer.Play();
        BGMPlayer.BGMCrossFade(BGMPlayer.BGM_TITLE);
    }

    protected override void OnFrame()
    {
        // An error counts as an end, so a movie that cannot play does not hold the player here.
        // The status may stay the same for many frames, and isStepSent turns the repeated calls
        // away.
        if (moviePlayer.Status is MovieStatus.Ended or MovieStatus.Error)
            TutorialStepUp();
    }

    void PointerDown(PointerEvent pointer) => moviePlayer.Speed = accelerationSpeed;

    void PointerUp(PointerEvent pointer) => moviePlayer.Speed = normalSpeed;

    /// <summary>Once only, whether the movie ended or was skipped: a second request would pass the first lesson.</summary>
    void TutorialStepUp()
    {
        if (isStepSent)
            return;
        isStepSent = true;
        moviePlayer.Speed = 0;
        blackScreen.Active = true;
        // The step sent is the tutorial flag as it stands now; nothing is added to it here. The
        // tutorial quest starts only from the success callback.
        NetworkJobManager.Send(
            new TutorialUpdateStepNetworkJob
            {
                step = VesselManager.userData.tutorial_flag,
                CallbackOnSuccess = TutorialStepUpSuccess,
            },
            showConnectingOverlay: true
        );
    }

    static void TutorialStepUpSuccess(ResponseData response) => TutorialQuests.StartTutorialQuest();
}
