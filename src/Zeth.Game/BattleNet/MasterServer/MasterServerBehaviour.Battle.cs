using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Battles;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Stages;
using Zeth.Relay;
using static Zeth.Game.BattleNet.Connection.RealtimeCallBackDelegate;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;

namespace Zeth.Game.BattleNet.MasterServer;

// The road of a hosted battle: the team from the server, the room, the battle, its replay and its result.
public sealed partial class MasterServerBehaviour
{
    /// <summary>The name under which the authority appears in its room.</summary>
    const string AuthorityName = "authority";

    /// <summary>The exit code of an authority whose battle could not start.</summary>
    public const int GivenBackExitCode = 3;

    MultiEventEmitter? recordedChannel;
    bool isReported;

    /// <summary>The players who have dropped out of the battle and not come back yet.</summary>
    readonly HashSet<int> dropped = [];

    /// <summary>Set once the process has nothing more to do; the code with which it ends.</summary>
    public int? ExitCode { get; private set; }

    static RelayClient Relay => RealtimeNetworkManager.Relay;

    void FetchTeam()
    {
        (Certification.ViewerId, Certification.SessionId) = (0, masterServerData.key);
        NetworkJobManager.Send(
            new MasterServerGetBattleTeamInfoNetworkJob
            {
                battle_master_id = masterServerData.battleMasterId,
                team_id = masterServerData.teamId,
                room_id = RoomName,
                upid = masterServerData.roomId,
                CallbackOnSuccess = response =>
                {
                    TakeTeam(response.data);
                    JoinRoom();
                },
                CallbackOnFailure = _ => GiveBack(),
                CallbackOnMaintenance = GiveBack,
            },
            showConnectingOverlay: false
        );
    }

    static string RoomName => masterServerData.roomId.ToString(CultureInfo.InvariantCulture);

    static void TakeTeam(Payload data)
    {
        var registry = BattleDataManager.Instance;
        registry.battleRoomId = masterServerData.roomId;
        registry.lowTowerHitPoints = data["tower_hp"].Or(0);
        registry.battleTeamId = data["battle_team_id"].Or(masterServerData.teamId);
        var mode = VesselManager.challengeGameModeData;
        (mode.battleMasterId, mode.gameMode) = (
            data["battle_master_id"].Or(masterServerData.battleMasterId),
            GameMode.GameModeMultiBattle
        );
        var players = PreMatchingDataManager.Instance;
        foreach (var user in data["user_list"].Items)
        {
            var player = PreMatchingDataManager.MakePlayerMatchingInfo(user);
            players.RegisterPlayerMatchingInfo(player, player.idx);
        }
        registry.SetPlayerInstantiationList(data["user_list"]);
        MasterServerUtil.Log(
            $"The teams of battle {RoomName}: {AuthorityWords.Teams(players.playerMatchingInfoList)}."
        );
    }

    void JoinRoom()
    {
        Relay.Identity = (0, AuthorityName);
        Relay.Ticket = masterServerData.key;
        // The process steps every frame and does nothing else, so the relay needs no threads of its own.
        Relay.RunsOnCallingThread = true;
        callBackJoinedLoby = () => Relay.JoinOrCreateRoom(RoomName, maxPlayers: 0);
        callBackJoinedRoom = OnJoinedRoom;
        callBackPlayerConnected = TellEntry;
        callBackPlayerDisconnected = player =>
        {
            if (!isReported && dropped.Add(player.ViewerId))
                MasterServerUtil.Log($"{Who(player)} dropped out of the battle.");
            BattleDataManager.Instance.OnPlayerDisconnect(player.Id, player.ViewerId);
        };
        callBackConnectionFail = _ => Abandon();
        callBackFailedToConnect = callBackJoinRoomFailed = callCreateRoomFailed = Abandon;
        if (!Relay.Connect(masterServerData.relay_server_url))
            GiveBack();
    }

    void TellEntry(RelayPlayer player)
    {
        if (dropped.Remove(player.ViewerId))
            MasterServerUtil.Log($"{Who(player)} came back to the battle.");
    }

    static string Who(RelayPlayer player) =>
        PreMatchingDataManager.Instance.playerMatchingInfoList.Find(info => info.viewerId == player.ViewerId)
            is { } info
            ? $"{AuthorityWords.Player(info)}, of {AuthorityWords.Side(info.team)},"
            : $"Viewer {player.ViewerId.ToString(CultureInfo.InvariantCulture)}";

    void OnJoinedRoom()
    {
        SharedState.isMaster = true;
        BattleAuthority.masterId = Relay.LocalPlayer.Id;
        RealtimeRoomPropertiesManager.Instance.masterServerJoined = true;
        RealtimeRoomPropertiesManager.Instance.Emit();
        SharedState.isAbleToMoveInGameScene = true;
    }

    /// <summary>
    /// Every broadcast up to the result goes into the replay, the ones for the others only too, in the order sent. The
    /// replay ends with the result, as its viewers do, and is closed before the report, which the server keeps it with.
    /// </summary>
    void FollowChannel()
    {
        var channel = MultiEventEmitter.Instance;
        if (channel == recordedChannel)
            return;
        if (recordedChannel is not null)
            recordedChannel.Broadcasting -= Record;
        recordedChannel = channel;
        channel.Broadcasting += Record;
    }

    void Record(EMIT_EVENT_CODE code, ReadOnlySpan<byte> payload)
    {
        if (isReported)
            return;
        recordedChannel!.AddReplaySaveData(code, payload, isDirect: false);
        if (code != EMIT_EVENT_CODESTAGE_EVENT_BATTLE_RESULT)
            return;
        ReplayDatamanager.Instance.CloseBytes();
        Report((TeamType)BitConverter.ToInt32(payload));
    }

    void Report(TeamType winTeam)
    {
        isReported = true;
        MasterServerUtil.Log($"The battle's outcome: {AuthorityWords.Outcome(winTeam)}.");
        MasterServerUtil.Log($"The battle is over.\n{BattleDataManager.Instance.DescribeStanding(winTeam)}");
        BattleDataManager.Instance.ReportBattleResult(
            winTeam,
            masterServerData.roomId,
            masterServerData.teamId,
            masterServerData.battleMasterId,
            battleEndType: 0,
            taken => ExitCode = taken ? 0 : 1
        );
    }

    /// <summary>Lost the room: a battle that had not started goes back, and one that had is over for this process.</summary>
    void Abandon()
    {
        if (SharedState.isAbleToMoveInGameScene)
        {
            // Otherwise a battle that its server's end took down would stop in this log without a word.
            if (!isReported)
                MasterServerUtil.LogWarning(
                    "The battle's room was lost, as when its server stops: the battle ends unfinished."
                );
            ExitCode = 1;
        }
        else
        {
            MasterServerUtil.LogWarning("The battle's room was lost before the battle began: it is given back.");
            GiveBack();
        }
    }

    void GiveBack() =>
        NetworkJobManager.Send(
            new MasterServerRevertApplyMasterServer
            {
                room_id = RoomName,
                upid = masterServerData.roomId,
                CallbackOnSuccess = _ => ExitCode = GivenBackExitCode,
                CallbackOnFailure = _ => ExitCode = GivenBackExitCode,
                CallbackOnMaintenance = () => ExitCode = GivenBackExitCode,
            },
            showConnectingOverlay: false
        );
}
