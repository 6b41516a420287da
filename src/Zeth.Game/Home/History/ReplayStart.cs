/*
 * Takes a past battle from its log path to a running replay, in steps that the caller has to put
 * in order. Prepare sets the game mode and fetches the log, and reports through its callback; Open
 * relies on that having succeeded and switches to the battle scene. PlayersOf stands apart from
 * both and only turns the history's team payload into player records. The steps share no fields
 * here: what they hand on lives in VesselManager, ReplayDatamanager and the other global managers.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.History;

/// <summary>Fetches a past battle's replay file and players, fills the replay's hand-over record and opens the battle.</summary>
public static class ReplayStart
{
    const int ComputerPlayer = 1;

    static VesselChallengeGameModeData Mode => VesselManager.challengeGameModeData;

    /// <summary>Downloads the replay file; false to <paramref name="done"/> when it cannot be fetched or read.</summary>
    public static void Prepare(string logPath, Action<bool> done)
    {
        // Open does not set the game mode, so it depends on this call having been made first.
        Mode.gameMode = GameMode.GameModeMultiBattle;
        ReplayDatamanager.Instance.Init();
        ReplayDatamanager.Instance.PrepareReplayLogData(logPath, done, isLocal: false);
    }

    public static void TellCannotPlay() =>
        DialogManager.OfScene.CreateDialog(
            GetMessageText(TextId.BATTLE_CAN_NOT_PLAY),
            buttonText1: GetMessageText(TextId.COMMON_CLOSE)
        );

    /// <summary>The players of the history's team information, sorted by team.</summary>
    public static List<InGameReplayData> PlayersOf(Payload data)
    {
        // A missing team or score field becomes zero in RecordOf, so an incomplete line still
        // yields a record.
        var players = data["team_history_detail"].Items.Select(RecordOf).ToList();
        // List.Sort is not stable: players of one team may end up in another order than the
        // payload's.
        players.Sort(static (a, b) => a.team.CompareTo(b.team));
        return players;
    }

    static InGameReplayData RecordOf(Payload line)
    {
        var record = new InGameReplayData
        {
            playerNameStr = line["player_name"] is { IsText: true } name ? name.Text : "",
            viewerId = line["viewer_id"].Or(0),
            killCountStr = $"{line["kill_count"].Or(0)}",
            deathCountStr = $"{line["death_count"].Or(0)}",
            assistCountStr = $"{line["assist_count"].Or(0)}",
            characterId = line["character_id"].Or(0),
            forceLevelStr = $"{line["level"].Or(0)}",
            masterRuneId = line["master_rune"].Or(0),
            equip1Id = line["eq_1"].Or(0),
            equip2Id = line["eq_2"].Or(0),
            equip3Id = line["eq_3"].Or(0),
            equip1Level = line["eq_1_level"].Or(0),
            equip2Level = line["eq_2_level"].Or(0),
            equip3Level = line["eq_3_level"].Or(0),
            skinId = line["skin_id"].Or(0),
            team = line["team"].Or(0),
            lane = line["lane"].Or(0),
            isNPC = line["is_cpu"].Or(0),
        };
        // Computer players are named after their character in the master data; if the character id
        // is not in the table, the name from the payload stays.
        if (record.isNPC == ComputerPlayer && GetCharacters().Get(record.characterId, out var character))
            record.playerNameStr = character.name;
        return record;
    }

    /// <summary>Plays the prepared file as a replay.</summary>
    public static void Open(MultiBattleType battleType)
    {
        // Battle type, play mode and the master flag are all set before the scene change, so that
        // the battle scene finds them in place when it starts.
        VesselManager.replayInfoData.battleType = battleType;
        RealtimeNetworkManager.changePlayMode(USER_PLAYER_MODE.USER_PLAYER_MODEREPLAY).Connect();
        SoundManagerEx.Instance.StopAll3DSound();
        SharedState.isMaster = false;
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_IN_GAME);
    }
}
