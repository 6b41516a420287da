using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Tests.Battle.AI;

/// <summary>
/// A duel on its authority as matching makes it for a newcomer: the player against one computer that plays the
/// beginner's game. The player stays in his base, where he is when the duel opens.
/// </summary>
public sealed class BeginnerDuelTests : GameTest
{
    const int Me = 700_001;
    const int Foe = 700_002;
    const int MySeat = 1;
    const int BeginnerAiId = 1;
    const int MyChampion = 1002;

    /// <summary>From the base's centre to the lane's first checkpoint, the nearest sign of having left.</summary>
    const float LeftBaseMetres = 20;

    [Theory]
    [InlineData(1001)]
    [InlineData(1002)]
    [InlineData(1003)]
    [InlineData(1004)]
    [InlineData(1005)]
    [InlineData(1006)]
    [InlineData(1007)]
    [InlineData(1008)]
    [InlineData(1009)]
    [InlineData(1010)]
    public void The_computer_walks_out_of_its_base_within_the_first_minute_whatever_its_champion(int champion)
    {
        StartDuel(champion);
        var foe = BattleDataManager.Instance.GetUnit(Foe)!;
        Assert.True(foe.param.IsNPC);
        Assert.Equal(BeginnerAiId, foe.param.GetAiId());
        var start = foe.Position;
        Assert.True(foe.param.IsBasecamp);

        float farthest = 0;
        for (int second = 0; second < 60; second++)
        {
            StepSeconds(1);
            farthest = Math.Max(farthest, Vector3.Distance(start, foe.Position));
        }
        Assert.True(farthest > LeftBaseMetres, $"Champion {champion} went {farthest:0.0} m from where it began.");
    }

    void StartDuel(int foeChampion)
    {
        MasterDataAccessor.Init();
        Certification.ViewerId = Me;
        RealtimeNetworkManager.changePlayMode(USER_PLAYER_MODE.USER_PLAYER_MODESINGLE).Connect();
        SharedState.disableMasterServerUI = true;
        var mode = VesselManager.challengeGameModeData;
        (mode.gameMode, mode.isCpuBattle) = (GameMode.GameModeMultiBattle, true);
        mode.battleMasterId = (int)
            MasterDataAccessor
                .GetBattleMasterTable()
                .All.First(row => row.type == (uint)MultiBattleType.MultiBattleTypeOneOnOneBattle)
                .id;
        var me = Seat(Me, TeamType.TeamTypeBlue, 0, MyChampion, isNpc: false);
        PreMatchingDataManager.Instance.myMatchingInfo = me;
        Seat(Foe, TeamType.TeamTypeRed, GlobalConstPVP.MaxTeamMemberSize, foeChampion, isNpc: true).aiId = BeginnerAiId;
        Scenes.Load(GlobalConst.SCENE_NAME_IN_GAME);
        StepUntil(() => Main.Instance is { Init: true });
        MultiEventEmitter.Instance.SendStageLoadDone(Me, MySeat);
    }

    static PlayerMatchingInfo Seat(int viewerId, TeamType team, int index, int champion, bool isNpc)
    {
        var player = new PlayerMatchingInfo
        {
            viewerId = viewerId,
            team = team,
            idx = index,
            championId = champion,
            championLv = 1,
            isNPC = isNpc,
        };
        PreMatchingDataManager.Instance.RegisterPlayerMatchingInfo(player, index);
        return player;
    }
}
