/*
 * Holds the state of the loading window and the player's screen options, which are read afresh on
 * each access. CloseLoadingWindow is a coroutine that waits for the hub, restores the sound and
 * fades the window out.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.BattleNet.Connection;

namespace Zeth.Game.Battle.Driver.Scene;

public abstract partial class InGameSceneManager
{
    const float LoadFadeTime = 0.6f;

    /// <summary>Asks for the loading window to close, after <see cref="openWindowDelayTime"/> real seconds.</summary>
    public bool openWindow { get; set; }
    public float openWindowDelayTime { get; set; }
    public bool openWindowComplete { get; private set; }

    public bool IsLandScape => VesselManager.GetIsLandScapeMode();
    /// <summary>
    /// Quests and battles keep separate settings for the same option.
    /// </summary>
    public bool IsLeftHand => Mode.isGameModeQuest() ? Options.IsLeftHandByQuest : Options.IsLeftHandByBattle;
    public bool ManualTarget => Mode.isGameModeQuest() ? Options.ManualTargetByQuest : Options.ManualTargetByBattle;

    static OptionSaveData Options => ClientSaveDataManager.OptionSaveData;

    // Players see each other's cards while the battle loads when they play over the relay, or against the computer.
    bool ShowsPlayersOnLoading => (Mode.isGameModeMultiBattle() && !Relay.IsOffline) || Mode.isCpuBattle;

    void FitHudToMode() => clientRender.FitToMode(Relay.IsOffline);

    IEnumerator<Wait> CloseLoadingWindow(float delay)
    {
        yield return Wait.Until(clientRender.IsStatusReady);
        // Without a delay it still waits for the end of the frame.
        yield return delay > 0 ? Wait.RealSeconds(delay) : Wait.EndOfFrame;
        // Ends the mute that PrepareServices set.
        BattlePresenters.Sounds?.SetAllMute(false);
        BattlePresenters.Sounds?.PlayMusic(stageData.sound_id);
        Connection.reconnectStep = RECONNECT_STEP.RECONNECT_STEPNONE;

        var window = clientRender.FadeOutLoadingWindow();
        // The window's contents must outlast the fade, so they are destroyed only after
        // LoadFadeTime; openWindowComplete does not wait for that.
        CallAfter(LoadFadeTime, window.DestroyChildren);
        openWindowComplete = true;
    }
}
