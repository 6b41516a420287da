/*
 * Holds the relay client and the play mode, and keeps the callback slots in step with both.
 * changePlayMode leaves the current room and, if the mode differs, registers the slots and the
 * event receiver anew. A disconnection runs ClearNetworkInfo, which undoes that registration and
 * sets the mode to none.
 */
using Zeth.Game.BattleNet.Events;
using Zeth.Relay;

namespace Zeth.Game.BattleNet.Connection;

/// <summary>Owns the process's one relay client and switches it between play modes.</summary>
public static class RealtimeNetworkManager
{
    static RealtimeMultiPlayManager? realtimePlayManager;

    static RealtimeNetworkManager() =>
        Statics.ResetWith(() =>
        {
            // The old client is shut down before its replacement is made, as the reference to it
            // is lost on the next line.
            Relay.Shutdown();
            Relay = new(new Realtime());
            currentPlayMode = USER_PLAYER_MODE.USER_PLAYER_MODENONE;
            realtimePlayManager = null;
        });

    public static RelayClient Relay { get; private set; } = new(new Realtime());
    public static USER_PLAYER_MODE currentPlayMode { get; private set; }

    /// <summary>None before the first change of play mode.</summary>
    public static RealtimeMultiPlayManager? getMultiPlayManager() => realtimePlayManager;

    public static string? getPlayerName(int playerId) => Relay.Room?.FindPlayer(playerId)?.Name;

    public static RealtimeMultiPlayManager changePlayMode(USER_PLAYER_MODE playMode)
    {
        Relay.LeaveRoom();
        MultiEventEmitter.Destroy();
        realtimePlayManager ??= RealtimeMultiPlayManager.Instance;
        // With the mode unchanged, the slots keep their handlers, including those that
        // MultiPlayManager assigned.
        if (playMode == currentPlayMode)
            return realtimePlayManager;

        RealtimeCallBackDelegate.resetDelegate();
        realtimePlayManager.RegistCallBack();
        // Added after the reset, which would remove it. EnableRaiseEventCall likewise has to wait
        // for RegistCallBack, because it copies the event slot.
        RealtimeCallBackDelegate.callBackDisconnected += ClearNetworkInfo;
        Realtime.EnableRaiseEventCall();
        SetPlayMode(playMode);
        return realtimePlayManager;
    }

    /// <summary>Runs on every disconnection, so that the next change of play mode registers everything again.</summary>
    public static void ClearNetworkInfo()
    {
        Realtime.DisableRaiseEventCall();
        SetPlayMode(USER_PLAYER_MODE.USER_PLAYER_MODENONE);
        RealtimeCallBackDelegate.resetDelegate();
    }

    static void SetPlayMode(USER_PLAYER_MODE playMode)
    {
        // The mode is stored here and in the manager; changing both together keeps them equal.
        currentPlayMode = playMode;
        realtimePlayManager?.SetPlayMode(playMode);
    }
}
