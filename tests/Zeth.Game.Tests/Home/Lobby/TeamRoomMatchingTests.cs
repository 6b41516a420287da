using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Home.Lobby.Rooms.Team;
using Zeth.Game.MasterData;

namespace Zeth.Game.Tests.Home.Lobby;

public sealed class TeamRoomMatchingTests : GameTest
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void After_a_cancelled_matching_every_player_s_empty_places_wait_for_a_player_again(bool isLeader)
    {
        VesselManager.Init();
        MasterDataAccessor.Init();
        BattleDataManager.Instance.isLeader = isLeader;
        var room = TeamMatchingTemplate.Build();

        room.OnMatchingStart();
        Assert.All(room.memberList, member => Assert.False(member.notCharaText.Active));
        room.OnCancelMatching();

        Assert.All(room.memberList, member => Assert.True(member.notCharaText.Active));
        Assert.Equal(HomeNormalBattleTeamMatchingContent.RoomSeconds, room.closeRoomTime);
    }
}
