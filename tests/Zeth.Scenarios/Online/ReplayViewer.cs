/*
 * Puts a replay's mode, players and parsed records into shared game state, then loads the battle
 * scene over them, so a second call overwrites what the first one set.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.Core;

namespace Zeth.Scenarios.Online;

/// <summary>Starts watching a replay, as the battle history does.</summary>
static class ReplayViewer
{
    /// <param name="players">The replay's players, as the battle history lists them.</param>
    /// <param name="edit">Changes the parsed records before they play.</param>
    public static ReplayDatamanager Play(
        byte[] replay,
        int battleMasterId,
        IEnumerable<InGameReplayData> players,
        float speed,
        bool isPresented = true,
        Action<Queue<MultiEventEmitter.ReplayObject>>? edit = null
    )
    {
        var mode = VesselManager.challengeGameModeData;
        (mode.gameMode, mode.battleMasterId) = (GameMode.GameModeMultiBattle, battleMasterId);
        VesselManager.replayInfoData.replayData = [.. players];
        var playback = ReplayDatamanager.Instance;
        playback.Init();
        // A failed parse throws before the play mode changes or the scene loads, but the battle
        // mode and players set above stay changed.
        if (!playback.BytesLoad(replay))
            throw new InvalidOperationException("The replay does not parse.");
        // The callback returns nothing, so it must edit this queue in place.
        edit?.Invoke(playback.replayObjList!);
        playback.SetTimeScale(speed);
        RealtimeNetworkManager.changePlayMode(USER_PLAYER_MODE.USER_PLAYER_MODEREPLAY).Connect();
        SharedState.isMaster = false;
        SharedState.disableMasterServerUI = !isPresented;
        Scenes.Load(GlobalConst.SCENE_NAME_IN_GAME);
        // This is the shared instance, so a caller can watch replayObjList run down to 0 as the
        // battle plays.
        return playback;
    }
}
