/*
 * Controls a running replay: stop and play, speed steps, which champion is followed, and the
 * dialog that leaves it. Time is driven through Playback.SetTimeScale, while isPlay and
 * currentPlaySpeed remember what to return to after a stop or a dialog. The portrait buttons turn
 * an icon index into a champion id through the team lists, which are filled once loading ends.
 * ReplayEnd closes the session for good, and isEnd blocks the dialog from restarting time
 * afterwards.
 */
using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.BattleView.Hud.Replay;

/// <summary>The bar over a replay: play and stop, the speed, whom to follow, each team's force stones, and leaving.</summary>
public sealed partial class InGameMoveControl : Component
{
    public const string ReplayEndSceneName = "replayEnd";

    /// <summary>
    /// The viewer's choice, not whether time is moving: an open dialog halts time and leaves this
    /// unchanged.
    /// </summary>
    public bool isPlay { get; private set; } = true;
    public required Widget playButton { get; init; }
    public required Widget stopButton { get; init; }
    public required Label speedText { get; init; }
    public required float[] movePlaySpeedList { get; init; }
    public required Image[] speedArrow { get; init; }
    public required Portrait[] blueTeamIcons { get; init; }
    public required Portrait[] redTeamIcons { get; init; }
    public required Label blueTeamTotal { get; init; }
    public required Label redTeamTotal { get; init; }
    public required Widget endDialog { get; init; }
    public required Widget blueTeamScoreBase { get; init; }
    public required Widget redTeamScoreBase { get; init; }
    public required Widget playButtonBase { get; init; }
    public required Widget speedButtonBase { get; init; }
    public required Widget endButtonBase { get; init; }
    public required Widget loadingBase { get; init; }

    public List<int> blueTeamList { get; private set; } = [];
    public List<int> redTeamList { get; private set; } = [];
    public int blueImageCount { get; private set; }
    public int redImageCount { get; private set; }
    public float currentPlaySpeed { get; private set; } = 1;
    /// <summary>
    /// The replay starts on entry 1 of movePlaySpeedList, so the first press moves on to entry 2 if
    /// there is one.
    /// </summary>
    public int currentSpeedListIndex { get; private set; } = 1;
    public bool isEnd { get; private set; }
    public bool isOpenDialog { get; private set; }
    public SceneObject? loadContent { get; private set; }

    public Color deadColor { get; init; } = new(0.4f, 0.4f, 0.4f, 1);
    public Color liveColor { get; init; } = new(1, 1, 1, 1);

    static ReplayDatamanager Playback => ReplayDatamanager.Instance;
    static BattleDataManager Registry => BattleDataManager.Instance;

    /// <summary>Runs each frame of a replay, from the HUD.</summary>
    public void UpdateMe()
    {
        // While the id lists and the registry's teams differ in size, as before the icons are
        // filled, neither the tint nor the Back key is handled.
        if (
            blueTeamList.Count != Registry.blueTeamplayerList.Count
            || redTeamList.Count != Registry.redTeamplayerList.Count
        )
            return;
        Colour(Registry.blueTeamplayerList, blueTeamList, blueTeamIcons);
        Colour(Registry.redTeamplayerList, redTeamList, redTeamIcons);

        // Back closes the leave dialog only when it is open, no other dialog could claim the key,
        // the tutorial is over and the replay is not already ending.
        bool closesDialog =
            VesselManager.userData.IsTutorialEnd
            && DialogManager.Instance?.HasDialog != true
            && Input.BackPressed
            && endDialog.Active
            && !isEnd;
        if (!closesDialog)
            return;
        // A replay that was stopped before the dialog opened stays stopped.
        if (isPlay)
            Playback.SetTimeScale(currentPlaySpeed);
        endDialog.Active = false;
        isOpenDialog = false;
    }

    public void ChengePlayState()
    {
        // The button shown is the action on offer: play while stopped, stop while running.
        // Resuming uses the last chosen speed, even one chosen during the stop.
        isPlay = !isPlay;
        playButton.Active = !isPlay;
        stopButton.Active = isPlay;
        Playback.SetTimeScale(isPlay ? currentPlaySpeed : 0);
    }

    public void ChengePlaySpeed()
    {
        // Steps through the list and wraps. With four speeds, presses from index 1 give 2, 3 and
        // then 0, where arrows 1 to 3 turn transparent and arrow 0 stays lit. Each speed needs an
        // arrow at the same index.
        if (++currentSpeedListIndex >= movePlaySpeedList.Length)
        {
            currentSpeedListIndex = 0;
            for (int i = 1; i <= 3 && i < speedArrow.Length; i++)
                speedArrow[i].Color = Color.White.WithAlpha(0);
        }
        speedArrow[currentSpeedListIndex].Color = Color.White;
        currentPlaySpeed = movePlaySpeedList[currentSpeedListIndex];
        // The invariant culture keeps a point as the decimal sign, so 0.5 never reads as 0,5.
        speedText.Text = "×" + currentPlaySpeed.ToString(CultureInfo.InvariantCulture);
        if (isPlay)
            Playback.SetTimeScale(currentPlaySpeed);
    }

    public void PushCharacterIconBlue(int index)
    {
        // An icon beyond the filled ones has no champion behind it, and the tap is ignored.
        if (index >= blueTeamList.Count)
            return;
        Playback.SetReplayViewerId(blueTeamList[index]);
        Registry.ReplayTowerActiveChenge(TeamType.TeamTypeBlue);
        ChangeTeamBush();
    }

    public void PushCharacterIconRed(int index)
    {
        if (index >= redTeamList.Count)
            return;
        Registry.ReplayTowerActiveChenge(TeamType.TeamTypeRed);
        Playback.SetReplayViewerId(redTeamList[index]);
        ChangeTeamBush();
    }

    /// <summary>Shows each bush as the followed champion's team sees it.</summary>
    public void ChangeTeamBush()
    {
        HudKit.Canvas.miniMapUI.RemoveAllEmotionIcon();
        foreach (var (viewId, (go, _)) in Registry.allPlayerObjectsTable)
        {
            // The table holds other objects as well; those without a Bush are passed over.
            if (go.Get<Bush>() is not { } bush)
                continue;
            // The order is fixed, blue at 0 and red at 1.
            ReadOnlySpan<bool> revealed =
            [
                bush.IsRevealersEnabled(TeamType.TeamTypeBlue),
                bush.IsRevealersEnabled(TeamType.TeamTypeRed),
            ];
            MultiEventEmitter.Instance.ReplayDataChangeTeamBush(viewId, revealed);
        }
    }

    public void DialogCreate()
    {
        // Halts time without touching isPlay, so that closing the dialog can tell whether to
        // resume.
        Playback.SetTimeScale(0);
        isOpenDialog = true;
        endDialog.Active = true;
    }

    public void CloseDialog()
    {
        // Once leaving has begun, time must not start again and the dialog stays up.
        if (isEnd)
            return;
        if (isPlay)
            Playback.SetTimeScale(currentPlaySpeed);
        isOpenDialog = false;
        endDialog.Active = false;
    }

    public void ReplayEnd()
    {
        // A second press would disconnect and change scene again. The flag is set before the
        // teardown, which covers presses that come while it runs.
        if (isEnd)
            return;
        isEnd = true;
        HudKit.Manager.OnGameSet();
        RealtimeMultiPlayManager.Instance.DisconnectWithClearData();
        SoundManagerEx.Instance.StopAll3DSound();
        Playback.ClearReplayData();
        RealtimeNetworkManager.Relay.LeaveRoom();
        // Stored before the scene change is requested.
        SharedState.currentSceneName = ReplayEndSceneName;
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME);
    }

    void Colour(List<Unit> champions, List<int> order, Portrait[] icons)
    {
        foreach (var champion in champions)
        {
            // Matched by id and not by position, so the tint reaches the right icon even if the
            // registry's order changes. An id without an icon gives -1 and is skipped.
            int slot = order.IndexOf(champion.param.id);
            if (slot >= 0 && slot < icons.Length)
                icons[slot].Picture.Color = champion.IsDeadOrInactive() ? deadColor : liveColor;
        }
    }
}
