using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Tests.BattleNet.Events;

/// <summary>
/// A running battle on its authority, by default without presentation: two humans against one computer champion, or in a
/// duel one against one.
/// </summary>
public abstract class SmallBattleTest : GameTest
{
    // Viewer ids, which are also the champions' view ids.
    protected const int Me = 700_001;
    protected const int Mate = 700_002;
    protected const int Foe = 700_003;

    // Relay ids.
    protected const int MySeat = 1;
    protected const int MatesSeat = 2;
    protected const int Stranger = 9;

    const int ChampionId = 1002;

    /// <summary>How long the battle has run when a test takes it over.</summary>
    protected const int OpenedSeconds = 3;

    protected SmallBattleTest(bool isPresented = false) =>
        StartBattle(isPresented, MultiBattleType.MultiBattleTypeNormalBattle, TeamType.TeamTypeBlue);

    /// <summary>Ends the host and starts the battle afresh in another, on the same seed: by default the same battle.</summary>
    /// <param name="myTeam">The side of the local player and his mate; the computer is on the other.</param>
    /// <param name="matesLoadHeard">False when the mate's game reported its stage loaded before the authority was there to hear it.</param>
    /// <param name="foeAiId">The rule set that matching gives the computer; 0 leaves it to the quest.</param>
    /// <param name="foeChampion">The champion that the computer plays.</param>
    protected void RestartBattle(
        bool isPresented,
        MultiBattleType type = MultiBattleType.MultiBattleTypeNormalBattle,
        TeamType myTeam = TeamType.TeamTypeBlue,
        bool matesLoadHeard = true,
        int foeAiId = 0,
        int foeChampion = ChampionId
    )
    {
        Restart();
        Sent.Clear();
        StartBattle(isPresented, type, myTeam, matesLoadHeard, foeAiId, foeChampion);
    }

    void StartBattle(
        bool isPresented,
        MultiBattleType type,
        TeamType myTeam,
        bool matesLoadHeard = true,
        int foeAiId = 0,
        int foeChampion = ChampionId
    )
    {
        // A duel seats one player a side.
        bool hasMate = type != MultiBattleType.MultiBattleTypeOneOnOneBattle;
        MasterDataAccessor.Init();
        Certification.ViewerId = Me;
        RealtimeNetworkManager.changePlayMode(USER_PLAYER_MODE.USER_PLAYER_MODESINGLE).Connect();
        SharedState.disableMasterServerUI = !isPresented;

        var mode = VesselManager.challengeGameModeData;
        (mode.gameMode, mode.isCpuBattle) = (GameMode.GameModeMultiBattle, true);
        mode.battleMasterId = (int)
            MasterDataAccessor.GetBattleMasterTable().All.First(row => row.type == (uint)type).id;
        var foes = myTeam == TeamType.TeamTypeBlue ? TeamType.TeamTypeRed : TeamType.TeamTypeBlue;
        PreMatchingDataManager.Instance.myMatchingInfo = AddPlayer(Me, myTeam, FirstSeatOf(myTeam), ChampionId);
        if (hasMate)
            AddPlayer(Mate, myTeam, FirstSeatOf(myTeam) + 1, ChampionId);
        AddPlayer(Foe, foes, FirstSeatOf(foes), foeChampion).aiId = foeAiId;

        Channel.Broadcasting += (code, payload) => Sent.Add((code, payload.ToArray()));
        Scenes.Load(GlobalConst.SCENE_NAME_IN_GAME);
        StepUntil(() => Main.Instance is { Init: true });
        Channel.SendStageLoadDone(Me, MySeat);
        if (hasMate && matesLoadHeard)
            Channel.SendStageLoadDone(Mate, MatesSeat);
        StepSeconds(OpenedSeconds);
    }

    /// <summary>The authority's broadcasts, since the battle began or the list was cleared.</summary>
    protected List<(EMIT_EVENT_CODE Code, byte[] Payload)> Sent { get; } = [];

    protected static MultiEventEmitter Channel => MultiEventEmitter.Instance;

    protected static Unit Champion(int viewId) => BattleDataManager.Instance.GetUnit(viewId)!;

    /// <summary>A payload from its fields, each an int or a float.</summary>
    protected static byte[] Fields(params object[] fields) =>
        [
            .. fields.SelectMany(field =>
                field is float number ? BitConverter.GetBytes(number) : BitConverter.GetBytes((int)field)
            ),
        ];

    /// <summary>The codes of what an action has the authority broadcast.</summary>
    protected EMIT_EVENT_CODE[] CodesSentBy(Action action)
    {
        Sent.Clear();
        action();
        return [.. Sent.Select(sent => sent.Code)];
    }

    static int FirstSeatOf(TeamType team) => team == TeamType.TeamTypeBlue ? 0 : GlobalConstPVP.MaxTeamMemberSize;

    static PlayerMatchingInfo AddPlayer(int viewerId, TeamType team, int index, int champion)
    {
        var player = new PlayerMatchingInfo
        {
            viewerId = viewerId,
            team = team,
            idx = index,
            championId = champion,
            championLv = 1,
            isNPC = viewerId == Foe,
        };
        PreMatchingDataManager.Instance.RegisterPlayerMatchingInfo(player, index);
        return player;
    }
}
