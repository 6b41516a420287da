using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Battle.Driver.Registry;

public sealed partial class BattleDataManager
{
    public record struct StagetLoadInfo(int viewerId, int status);

    /// <summary>A player's seat. Its relay id is 0 while the player is not connected.</summary>
    public record struct PlayerIdInfo(int viewerId, int playerId);

    public readonly record struct ReConnectDefaultChannelData(byte eventCode, int sequenceId, byte[] data);

    public readonly record struct BattleStartQueData(byte eventCode, byte[] receiveData, int senderId, int sendCode);

    /// <summary>The events that the authority buffers for one player while they reconnect.</summary>
    public sealed class ReConnectQue(int viewerId)
    {
        public int viewerId { get; } = viewerId;
        public int newPlayerId { get; set; }
        public PLAYER_QUE_STATUS status { get; set; }
        public Queue<byte[]> data { get; } = [];
    }

    const int MostPlayers = GlobalConstPVP.MaxChampionSize;

    const int Loaded = 1;

    /// <summary>Every champion, in order of activation.</summary>
    public List<Unit> playerList { get; } = [];
    public List<Unit> blueTeamplayerList { get; } = [];
    public List<Unit> redTeamplayerList { get; } = [];
    public List<PlayerInstantiationInfo> playerInstantiationInfoList { get; } = [];
    public StagetLoadInfo[] stagetLoadInfoList { get; } = new StagetLoadInfo[MostPlayers];
    public PlayerIdInfo[] playerIdInfoList { get; } = new PlayerIdInfo[MostPlayers];
    public List<ReConnectQue> playerReconnectQueList { get; } = [];

    // These three hold viewer ids. The driver drains the first two; the third allows one reconnection each.
    public List<int> connectPlayerIdList { get; } = [];
    public List<int> disconnectPlayerIdList { get; } = [];
    public List<int> reconnectPlayerIdList { get; } = [];

    /// <summary>Per seat, how often its player has connected; only a second or later connection is a return.</summary>
    readonly int[] connectionCounts = new int[MostPlayers];

    public int battle_master_id { get; set; }
    public int battleRoomId { get; set; }

    /// <summary>
    /// The hit points at which the authority stands every tower and core at the start, when a server started for tests
    /// asks so to keep a battle short; 0 leaves them as the battle has them.
    /// </summary>
    public int lowTowerHitPoints { get; set; }
    public int battleTeamId { get; set; }
    public bool isLeader { get; set; }

    /// <summary>On a client, the events that arrived while it was reconnecting.</summary>
    public Queue<ReConnectDefaultChannelData> defaultChannelQueueData { get; } = [];

    /// <summary>On a client, the events that arrived before its stage was loaded.</summary>
    public Queue<BattleStartQueData> battleStartQueData { get; } = [];

    public List<Unit> PlayersOf(TeamType side) => IsBlue(side) ? blueTeamplayerList : redTeamplayerList;

    public Unit? GetPlayerById(int id)
    {
        foreach (var champion in playerList)
        {
            if (champion.param.id == id)
                return champion;
        }
        return null;
    }

    /// <summary>The set-up record of a champion's view id, or the zero record.</summary>
    public PlayerInstantiationInfo GetPlayerInstantiationInfoById(int id) =>
        playerInstantiationInfoList.FirstOrDefault(player => player.id == id, new());

    public ReConnectQue? GetPlayerReconnectQue(int viewerId) =>
        playerReconnectQueList.Find(que => que.viewerId == viewerId);

    /// <summary>Takes the players from a battle's "user_list".</summary>
    /// <exception cref="PayloadException">The list is malformed or too long; nothing is taken from it.</exception>
    public void SetPlayerInstantiationList(Payload data)
    {
        if (data.Count > MostPlayers)
            throw new PayloadException($"A battle has at most {MostPlayers} players.");
        foreach (var (slot, player) in data.Items.Select(PlayerInstantiationInfo.Read).ToArray().Index())
        {
            playerInstantiationInfoList.Add(player);
            if (data[slot]["player_type"].Int == (int)MultiPlayerType.MultiPlayerType_PLAYER)
                playerReconnectQueList.Add(new(player.viewerId));
            if (player is { viewerId: not 0, isNpc: 0 })
                Seat(slot, player.viewerId);
        }
    }

    /// <summary>Adds one player of an offline battle against the computer.</summary>
    public void SetPlayerInstantiation(PlayerMatchingInfo info, int playerIdx)
    {
        playerInstantiationInfoList.Add(
            PlayerInstantiationInfo.Of(info, playerIdx, outGameLevel: 1) with
            {
                playerRole = info.lane,
            }
        );
        if (info.viewerId == 0 || info.isNPC)
            return;
        playerReconnectQueList.Add(new(info.viewerId));
        Seat(playerInstantiationInfoList.Count - 1, info.viewerId);
    }

    public void UpdateStagetLoadInfo(int viewerId, int status)
    {
        if (Array.FindIndex(stagetLoadInfoList, seat => seat.viewerId == viewerId) is >= 0 and var slot)
            stagetLoadInfoList[slot].status = status;
    }

    public bool CheckPlayerStageLoadStatus() =>
        stagetLoadInfoList.All(seat => seat.viewerId == 0 || seat.status == Loaded);

    public void OnPlayerConnect(int viewerId, int playerId)
    {
        if (Array.IndexOf(playerIdInfoList, new(viewerId, 0)) is not (>= 0 and var slot))
            return;
        playerIdInfoList[slot].playerId = playerId;
        connectionCounts[slot]++;
        connectPlayerIdList.Add(viewerId);
    }

    /// <summary>Whether the player's latest connection brought him back, rather than in for the first time.</summary>
    public bool IsReturning(int viewerId) =>
        Array.FindIndex(playerIdInfoList, seat => seat.viewerId == viewerId) is >= 0 and var slot
        && connectionCounts[slot] > 1;

    /// <summary>
    /// A connection has left the battle. Its seat is the one whose stage it reported loaded; a game that reported
    /// before the authority was in the room to hear it has no such seat, and is found by the viewer id that the relay
    /// stamps on every connection, as long as its seat never had one.
    /// </summary>
    public void OnPlayerDisconnect(int playerId, int viewerId = 0)
    {
        int slot = Array.FindIndex(playerIdInfoList, seat => seat.playerId == playerId);
        if (
            slot < 0
            && viewerId != 0
            && Array.IndexOf(playerIdInfoList, new(viewerId, 0)) is >= 0 and var unheard
            && connectionCounts[unheard] == 0
        )
        {
            slot = unheard;
            connectionCounts[slot]++;
        }
        if (slot < 0)
            return;
        playerIdInfoList[slot].playerId = 0;
        disconnectPlayerIdList.Add(playerIdInfoList[slot].viewerId);
        reconnectPlayerIdList.Add(playerIdInfoList[slot].viewerId);
    }

    public void ClearConnectPlayerIdList() => connectPlayerIdList.Clear();

    public void ClearDisconnectPlayerIdList() => disconnectPlayerIdList.Clear();

    public void RemoveReconnectPlayerIdList(int viewerId) => reconnectPlayerIdList.Remove(viewerId);

    void Seat(int slot, int viewerId) => stagetLoadInfoList[slot].viewerId = playerIdInfoList[slot].viewerId = viewerId;
}
