using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Scenarios.Lobby;
using Zeth.Scenarios.Online;

namespace Zeth.Scenarios.Rooms;

/// <summary>
/// Two friends go from a team room into a battle; the friend's game dies, the computer takes his champion over, and
/// the player's battle says so, as it does when the friend's game comes back.
/// </summary>
public sealed class RoomMateDropTests : IDisposable
{
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    /// <summary>The battle clock before which nobody's coming or going is told.</summary>
    const float Settling = 5;

    readonly RoomsServer rooms = new(options => options with { MatchingFillTime = TimeSpan.FromSeconds(3) });

    [Fact]
    public void A_room_mate_whose_game_dies_in_battle_is_told_to_the_team_as_gone_and_as_back_when_it_rejoins()
    {
        using var friend = rooms.OtherGame(TeamRoomClientProgram.Command, "join");
        int friendId = int.Parse(friend.WaitFor("viewer", Patience), CultureInfo.InvariantCulture);
        using var player = rooms.ArriveHome(View.Window, (friend, friendId));

        TeamRoomRoad.OpenSearch(player);
        TeamRoomRoad.CreateRoom(player, "LimitFriend");
        friend.Tell(Certification.ViewerId.ToString(CultureInfo.InvariantCulture));
        friend.WaitFor("champion", Patience);
        RoomHand.WaitForMembers(player, 2);
        player.Tap("StartMatching");
        friend.WaitFor("matching", Patience);
        RoomPagesRoad.Pick(player);
        friend.WaitFor("picking", Patience);
        LobbyRoad.WaitForBattle(player);

        string name = PreMatchingDataManager.Instance.GetPlayerMatchingInfoByViewerId(friendId)!.playerName;
        player.WaitUntilAnswered(
            () => BattleDataManager.Instance.GetUnit(friendId) is not null && TimeScaleUtil.GetIngameTime() > Settling,
            Patience,
            what: "the friend's champion in a settled battle"
        );
        friend.Kill();
        string gone = MasterDataAccessor.GetMessageText(TextId.BATTLE_ANNOUNCE_PLAYER_LEFT, name);
        // The relay lets the friend go only after his game has been silent a while, and the authority tells the team:
        // both keep to the wall's clock, beside the player's stepped one. Once told, the news goes before any kill.
        player.WaitUntilAnswered(() => player.Sees(gone), Patience, $"\"{gone}\"");
        // The line fades in after the face.
        player.Wait(1);
        player.Look("rooms/room-mate-gone");

        // Started again, his game finds its way back in, and the computer gives the champion back.
        using var again = rooms.OtherGame(OnlineClientProgram.Command, OnlineClientProgram.Rejoin, name: "join");
        string back = MasterDataAccessor.GetMessageText(TextId.BATTLE_ANNOUNCE_PLAYER_RECONNECTED, name);
        player.WaitUntilAnswered(() => player.Sees(back), Patience, $"\"{back}\"");
        player.Wait(1);
        player.Look("rooms/room-mate-back");
    }

    public void Dispose() => rooms.Dispose();
}
