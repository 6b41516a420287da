/*
 * Asks first and downloads second: OnStart opens a dialog, has the download measured for it, and
 * runs nothing more until the dialog calls Init. Init ties the downloader's three events to the
 * progress bar and to Finish, then runs it. Finish draws the cover over the scene and, after a
 * pause, hands control to GameEntry.Begin. The downloader belongs to this component, which
 * detaches its handlers when it is destroyed.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Boot.Title.Scenery;
using Zeth.Game.Content;
using Zeth.Game.Core;
using Zeth.Game.Core.Device;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Boot.Download;

/// <summary>The scene that asks for, runs and shows the download, and then leads into the game.</summary>
public sealed class DownloadSceneManager(
    LoadingProgressBar loadingProgressBar,
    CharacterCarousel carousel,
    HomeAnimationItem fadeImage
) : Component
{
    /// <summary>
    /// Shorter than FarewellSeconds, so the cover has been opaque for about 0.2 seconds when
    /// GameEntry.Begin runs. Keep that order when changing either value.
    /// </summary>
    const float FadeSeconds = 0.8f;
    const float FarewellSeconds = 1;

    readonly BytesFileDownloader m_bytesDownloader = new();

    /// <summary>
    /// Read once for measuring and again for the run, so the size shown fits the files fetched only
    /// while this value stays the same in between.
    /// </summary>
    static int ServerResourceVersion => VesselManager.signupResponseResourceVersion;

    [Scene(GlobalConst.SCENE_NAME_DOWNLOAD)]
    public static void Build()
    {
        DialogManager.CreateLayer();
        new Canvas(0)
        {
            new Image(Resources.Load<Sprite>(TitleScenery.SkyPicture)).Sized(1920),
            CharacterCarousel.Build().Out(out var carousel).Owner.Inactive(),
            LoadingProgressBar.Build().Out(out var bar),
            new Image(Theme.Night).Fill().Catching().Inactive().With(new HomeAnimationItem()).Out(out var cover),
        }.With(new DownloadSceneManager(bar, carousel, cover));
        bar.rectTransform.At(Anchor.Bottom, 0, 150);
    }

    protected override void OnStart()
    {
        SoundManagerEx.Instance.UnloadCommon();
        var question = DialogManager.instance.CreateDialog<AssetDownloadCheckDialog>(
            DialogManager.DialogType.AssetDownloadCheckDialog,
            useBuildinFile: true
        );
        question.callBack = Init;
        m_bytesDownloader.Measure(ServerResourceVersion, question.ShowSize);
    }

    /// <summary>
    /// Also covers a scene that goes before Init or Finish has run. Removing a handler that was not
    /// added does nothing, so no check is needed.
    /// </summary>
    protected override void OnDestroy()
    {
        DeviceManager.SetKeepScreenOn(false);
        m_bytesDownloader.eventCallbackDownloadAssetBundleStepInit -= StartDownloadAnimation;
        m_bytesDownloader.eventCallbackDownloadAssetBundleStepNext -= loadingProgressBar.AddDownloadedNum;
        m_bytesDownloader.eventCallbackDownloadAssetBundleEnd -= Finish;
    }

    void Init()
    {
        CharacterEditorDataLoader.Instance.Reset();
        DeviceManager.SetKeepScreenOn(true);
        carousel.Show();
        BGMPlayer.BGMCrossFade(BGMPlayer.BGM_DOWNLOAD);
        loadingProgressBar.InitializeProgressData(LoadingProgressBar.eProgressType.Initialize, null);
        loadingProgressBar.ShowStatus(MasterDataAccessor.GetMessageText(TextId.LOAD_CONFIRM_LATEST_DATA));

        // The handlers are attached before Run, so that a step reported during that very call is
        // not lost.
        m_bytesDownloader.eventCallbackDownloadAssetBundleStepInit += StartDownloadAnimation;
        m_bytesDownloader.eventCallbackDownloadAssetBundleStepNext += loadingProgressBar.AddDownloadedNum;
        m_bytesDownloader.eventCallbackDownloadAssetBundleEnd += Finish;
        m_bytesDownloader.Run(ServerResourceVersion);
    }

    void StartDownloadAnimation(int current, int max)
    {
        loadingProgressBar.ShowStatus(MasterDataAccessor.GetMessageText(TextId.LOAD_DATA_DOWNLOADING));
        loadingProgressBar.SetDownloadTotalNum(max);
        // Comes after SetDownloadTotalNum, which writes 0%. With 5 of 20 files done the bar then
        // shows 25%; in the reverse order it would fall back to 0%.
        loadingProgressBar.AddDownloadedNum(current, max);
    }

    void Finish()
    {
        DeviceManager.SetKeepScreenOn(false);
        fadeImage.FadeIn(FadeSeconds, delayTime: 0, from: 0, to: 1);
        CallAfter(FarewellSeconds, GameEntry.Begin);
    }
}
