/*
 * Runs the title as a chain of steps: m_updateFunc holds the current one, and OnFrame invokes it
 * on each frame. OnCreate blocks input and begins with UpdateCheckLocatePermission.
 * UpdateLoadTitleSceneWait watches m_isTitleEnd, which a tap sets once sign-up and the terms are
 * done. The last step then asks CanDownloadBytes whether to go to the download scene or straight
 * into the game.
 */
using System.Globalization;
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Boot.Download;
using Zeth.Game.Core;
using Zeth.Game.Core.Bundles;
using Zeth.Game.Core.Device;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Location;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Title;

/// <summary>The title: it finds the servers, waits for a tap, signs up, and leads on to the download or the game.</summary>
public sealed partial class TitleManager(
    HomeAnimationItem startButton,
    Label versionText,
    Label viewerIdText,
    Widget fadeImage,
    Widget m_inputBlockArea
) : Component
{
    const float FadeSeconds = 0.88f;
    const float BlinkSeconds = 0.3f;

    /// <summary>The music waits for the leader to call the title.</summary>
    const float VoiceSeconds = 1.6f;

    /// <summary>The step that runs each frame; none while a dialog or a request is pending.</summary>
    Action? m_updateFunc;
    /// <summary>
    /// Set by callbacks and polled by the waiting step, so the scene changes from OnFrame and not
    /// from inside a network or dialog callback.
    /// </summary>
    bool m_isTitleEnd;

    bool DisableInput
    {
        // True switches on the widget that lies over the buttons and catches taps.
        set => m_inputBlockArea.Active = value;
    }

    static DialogManager Dialogs => DialogManager.instance;

    public void StartButton()
    {
        // Blocked before the request goes out, so that a second tap can't send another sign-up.
        DisableInput = true;
        SoundManagerEx.Instance.Play(SoundId.SE_COM_COM_GAMESTART);
        // The result can be ignored: without isMaintenanceThrough, the callback is reached on
        // success alone.
        RequestSignup(isMaintenanceThrough: false, _ => LeaveOnceTermsAreAccepted());
    }

    public void OnClickMenuButton() =>
        RequestSignup(isMaintenanceThrough: true, result => TitleMenuDialog.Open().SetResultCode(result));

    /// <summary>Whether a download is due: nothing usable is stored, or the server insists on another version.</summary>
    internal static bool CanDownloadBytes(int serverResVer, bool canResourceCheck)
    {
        // A version number means nothing without the local dictionary, so it is cleared before it
        // is read below.
        if (!AssetBundleResourcesUtil.CheckLocalDicExists())
            ClientSaveDataManager.ClearResVer();
        // Text that isn't a number counts as 0, the same as nothing stored.
        int local = int.TryParse(ClientSaveDataManager.ResVer, CultureInfo.InvariantCulture, out int stored)
            ? stored
            : 0;
        // With 5 stored and 7 on the server, a download is due just when canResourceCheck is set.
        // With 0 stored it is due either way.
        return local == 0 || (canResourceCheck && local != serverResVer);
    }

    protected override void OnCreate()
    {
        SoundManagerEx.Instance.StopAll3DSound();
        fadeImage.TweenAlpha(0, FadeSeconds);
        DisableInput = true;
        m_updateFunc = UpdateCheckLocatePermission;
    }

    protected override void OnStart()
    {
        startButton.Blink(1, 0.5f, BlinkSeconds);
        UpdateViewerIdAndVersionText();
        m_devicePermissionController.Init();
        HomeLocationManager.PassedTitleUntilPermissionCheck = true;
        StartRoutine(BGMStart());
    }

    protected override void OnFrame() => m_updateFunc?.Invoke();

    protected override void OnDestroy() => m_devicePermissionController.OnDestroy();

    static IEnumerator<Wait> BGMStart()
    {
        SoundManagerEx.Instance.PlayTitleVoice();
        yield return Wait.Seconds(VoiceSeconds);
        BGMPlayer.Play(BGMPlayer.BGM_TITLE);
    }

    void UpdateViewerIdAndVersionText()
    {
        viewerIdText.Text = GetMessageText(TextId.TITLE_VIEWER_ID, Certification.ViewerId);
        versionText.Text = GetMessageText(TextId.TITLE_VERSION, DeviceManager.GetAppVersionName());
    }

    void UpdateLoadTitleSceneWait()
    {
        // The question about quitting waits until no dialog is open and no request is running, so
        // the back key doesn't stack dialogs.
        if (Input.BackPressed && !Dialogs.HasDialog && !NetworkJobManager.instance.IsConnecting)
            Dialogs.CreateDialog(
                GetMessageText(BuildInTextId.B_IN_GAME_END_TEXT),
                callBack2: Host.Current.Quit,
                buttonText1: GetMessageText(BuildInTextId.B_IN_BUTTON_NO),
                buttonText2: GetMessageText(BuildInTextId.B_IN_BUTTON_YES)
            );
        if (m_isTitleEnd)
            m_updateFunc = UpdateCheckLatestResourceVersion;
    }

    void LeaveOnceTermsAreAccepted()
    {
        var lastPlayed = ClientSaveDataManager.lastPlayedQuestData;
        // When Get() returns null, the value is assigned to itself and stays as it was.
        lastPlayed.lastSelectChapterId = (lastPlayed.Get() ?? lastPlayed).lastSelectChapterId;
        if (SavedataManager.GetInt(PlayerPrefKeyWold.ACCEPT_TERMS_OF_USE) == 0)
            ShowTermsOfUseConfirmDigalog();
        else
            m_isTitleEnd = true;
    }

    void ShowTermsOfUseConfirmDigalog()
    {
        var terms = Dialogs.CreateDialog<TermsOfUseConfirmDialogEx>(
            DialogManager.DialogType.TermsOfUseConfirmDialogEx,
            useBuildinFile: true
        );
        // Agree sets both, so input stays blocked while the title ends. Another answer clears
        // both, and the player can tap again.
        terms.SelectCallback = answer =>
            DisableInput = m_isTitleEnd = answer == TermsOfUseConfirmDialogEx.SelectType.Agree;
    }

    void UpdateCheckLatestResourceVersion()
    {
        // Cleared first, since OnFrame would otherwise repeat this step on each frame until the
        // scene is gone.
        m_updateFunc = null;
        if (CanDownloadBytes(VesselManager.signupResponseResourceVersion, CanResourceCheck))
            ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_DOWNLOAD);
        else
            GameEntry.Begin();
    }
}
