/*
 * Checks the leader cell of a listed room for two battle types. The cell is built, placed on a
 * canvas and filled by SetUnit; the face must show in both, the position mark only for type 2.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.MasterData;

namespace Zeth.Game.Tests.Home.Lobby;

public sealed class RoomCellTests : GameTest
{
    const int Knight = 1001;

    [Theory]
    [InlineData(2, true)]
    [InlineData(7, false)]
    public void A_listed_room_shows_its_leader_s_face_and_hides_only_the_position_mark_in_three_on_three(
        int battleType,
        bool marked
    )
    {
        VesselManager.Init();
        MasterDataAccessor.Init();
        // The cell learns the battle type through the chosen battle id, so row 1 carries the type
        // under test.
        MasterDataAccessor.GetBattleMasterTable().LoadByte($"id,type\n1,{battleType}");
        VesselManager.challengeGameModeData.battleMasterId = 1;
        var leader = BattleCharacterTeamUnit.BuildLeader();
        _ = new Canvas { (Widget)leader.Owner };

        leader.SetUnit(Knight, lane: 2, userStatus: 1, leader: 1, isSet: 1, skinID: 0, userName: "Ada");

        var face = leader.Owner.GetInChildren<Portrait>(includeInactive: true)!;
        Assert.True(face.IsActive);
        Assert.NotNull(face.Picture.Sprite);
        Assert.Equal(marked, leader.position.IsActive);
    }
}
