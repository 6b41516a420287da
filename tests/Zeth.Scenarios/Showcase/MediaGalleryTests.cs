using Zeth.Game;
using Zeth.Game.Core.Bundles;
using Zeth.Game.DevTools;
using Zeth.Game.MasterData;
using Zeth.Game.Media.Movies;
using Zeth.Game.Media.Sound;
using Zeth.Game.Theming;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Testing;

namespace Zeth.Scenarios.Showcase;

/// <summary>Puts the sound test dialog and a story movie's question on the screen, to be looked at.</summary>
public sealed class MediaGalleryTests
{
    [Theory]
    [InlineData(View.Headless)]
    [InlineData(View.Window)]
    public void The_sound_test_and_the_movie_question_can_be_read(View view)
    {
        using var player = new Player(view, resourceFolder: BuiltAssets.Loose);
        AssetBundleResourcesUtil.isAssetBundleMode = false;
        Catalog.Register();
        MasterDataAccessor.Init();
        SoundManagerEx.Instance.BuildinInit();
        var backdrop = Panel.Backdrop();
        _ = new Canvas { backdrop };

        var dialogs = DialogManager.CreateLayer();
        dialogs.CreateDialog<SoundDialog>(DialogManager.DialogType.SEPlayDialog);
        player.Wait(0.3f);
        player.Type(player.WaitFor<TextInput>(), ((int)SoundId.SE_COM_COM_DECIDE).ToString());
        player.Look("media/sound-test");
        // A cue name reads like a message id, which is what a developer wants to see here.
        player.Tap("Play");
        player.WaitFor(nameof(SoundId.SE_COM_COM_DECIDE));
        player.Tap(player.WaitFor<DialogFrame>().CloseButton);
        player.WaitUntil(() => !dialogs.HasDialog);

        // In a battle the interface is hidden while a movie plays.
        backdrop.Destroy();
        ScreenMovieTemplates.MovieCamera().Active = true;
        var movie = new SceneObject("MoviePlayer").With(new ScreenMoviePlay());
        movie.SetMoviePath("story_movie_final.movie");
        movie.Play();
        player.Wait(1.5f);
        player.TapAt(Screen.Size / 2);
        player.WaitFor(MasterDataAccessor.GetMessageText("DIALOG_CONFIRM_QUIT_THE_MOVIE"));
        player.Look("media/movie-question");
        player.Tap(MasterDataAccessor.GetMessageText("COMMON_YES"));
        player.WaitUntil(() => !movie.isPlay);
    }
}
