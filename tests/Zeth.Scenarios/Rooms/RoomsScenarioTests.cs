using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core;
using Zeth.Scenarios.Online;
using static Zeth.Game.BattleNet.Matching.PreMatchingJob;

namespace Zeth.Scenarios.Rooms;

/// <summary>
/// Three players, each in a game of their own, meet in rooms on one server and its node: a duel, a team room of
/// friends that is matched, and a free battle room that starts with its computers.
/// </summary>
public sealed class RoomsScenarioTests : IDisposable
{
    const int FreeBattle = GlobalConst.BattleMasterIdFree;
    const int FiveOnFive = GlobalConst.BattleMasterIdNormal;
    const int OneOnOne = GlobalConst.BattleMasterIdOneOnOne;
    const int ToAll = 0;
    const int ToFriends = 1;
    const int ToInvited = 2;
    const int AsInvited = 1;
    const int NotThere = 4005;
    const int NotYours = 502;
    static readonly TimeSpan Patience = TimeSpan.FromMinutes(3);

    readonly RoomsServer rooms = new(options =>
        options with
        {
            // A battle's authority that ends without a result gives its battle back, which frees its players.
            Authority = new("/bin/sh", ["-c", "exec sleep 3"]),
            MatchingFillTime = TimeSpan.FromSeconds(3),
        }
    );

    [Fact]
    public void Friends_duel_gather_in_a_team_room_that_is_matched_and_start_a_free_room_and_forgeries_change_nothing()
    {
        using var friend = new OtherPlayer(OtherGame("friend"));
        using var stranger = new OtherPlayer(OtherGame("stranger"));
        using var player = rooms.ArriveHome(View.Headless, friend.ViewerId);
        int me = Certification.ViewerId;

        // A duel: the player waits in a room of his own, and his friend finds it and takes him on.
        RoomHand.Apply(player, OneOnOne, isTeam: true);
        Assert.Contains($"{me}", friend.Ask($"search {OneOnOne} duels").Split(','));
        Assert.Equal("applied", friend.Ask($"apply {OneOnOne} team {me}"));
        Assert.Equal(nameof(JOB_PROCESS_STATUS.END), friend.Ask("matched"));
        RoomHand.WaitUntilMatched(player);

        // A team room open to friends: the friend finds and joins it, the stranger is kept out even as "invited".
        string room = RoomHand.Create(player, FiveOnFive, MULTI_ROOM_LIMIT_TYPE.CREATE_ROOM_TYPE_FRIEND);
        Assert.Contains(room, friend.Ask($"search {FiveOnFive} rooms").Split(','));
        Assert.Equal("True", friend.Ask($"join {room} {ToFriends} 0"));
        Assert.Equal("False", stranger.Ask($"join {room} {ToAll} {AsInvited}"));
        string gathered = RoomHand.WaitForMembers(player, 2);
        Assert.Equal($"0 {me} 1 1001 -1 1,1 {friend.ViewerId} 1 1001 -1 0", gathered);

        foreach (
            var (who, forgery, code) in new (OtherPlayer?, string, int)[]
            {
                (friend, $"forge-remove 0 {me}", NotYours),
                (null, $"forge-remove 0 {me}", NotYours),
                (friend, "forge-champion 0 1003", NotYours),
                (friend, "forge-cpu 2 1002", NotYours),
                (friend, $"forge-limit {ToAll}", NotYours),
            }
        )
        {
            string answer = who is null ? RoomsClientProgram.Do(player, forgery) : who.Ask(forgery);
            Assert.Equal(code.ToString(CultureInfo.InvariantCulture), answer);
        }
        Assert.Equal(gathered, RoomHand.Settle(player));
        Assert.Equal("False", stranger.Ask($"join {room} {ToAll} 0"));

        // Invited, the stranger comes in, on the place that the server gives, as a player whatever he claims to be.
        RoomsClientProgram.Do(player, $"limit {ToInvited}");
        RoomsClientProgram.Do(player, $"invite {stranger.ViewerId}");
        Assert.Equal($"{room} {ToInvited}", stranger.Ask("invitation"));
        Assert.Equal("True", stranger.Ask($"join {room} {ToInvited} {AsInvited} 0 0"));
        Assert.EndsWith($",2 {stranger.ViewerId} 1 1001 -1 0", RoomHand.WaitForMembers(player, 3));

        // Each changes his own place, and everybody sees it.
        friend.Ask("lane 2");
        friend.Ask("champion 1 1003");
        RoomHand.WaitForPlace(player, $"1 {friend.ViewerId} 1 1003 2 0");
        stranger.Ask($"place 1 {friend.ViewerId} 1 1003 2 0");

        // The leader sends the stranger away, and the room goes to matching as a team of two.
        RoomsClientProgram.Do(player, $"remove 2 1 {stranger.ViewerId}");
        Assert.DoesNotContain($"{stranger.ViewerId}", RoomHand.WaitForMembers(player, 2));
        RoomHand.Apply(player, FiveOnFive, isTeam: true);
        RoomHand.WaitUntilMatched(player);
        Assert.Equal(nameof(JOB_PROCESS_STATUS.MATCHING_DONE), friend.Ask("matched"));

        // The stranger's free battle room starts at once, his computers in it.
        string free = stranger.Ask($"create {FreeBattle} {ToAll}");
        Assert.Matches("^[0-9]+$", free);
        stranger.Ask("cpu 1 1002");
        stranger.Ask("cpu 5 1003");
        Assert.Equal(3, stranger.Ask("members 3").Split(',').Length);
        Assert.Equal("applied", stranger.Ask($"apply {FreeBattle} alone"));
        Assert.Equal(nameof(JOB_PROCESS_STATUS.MATCHING_DONE), stranger.Ask("matched"));
    }

    public void Dispose() => rooms.Dispose();

    ClientProcess OtherGame(string name) => rooms.OtherGame(RoomsClientProgram.Command, name);

    /// <summary>Another player's game, which answers each line that it is told.</summary>
    sealed class OtherPlayer(ClientProcess process) : IDisposable
    {
        int asked;

        public int ViewerId { get; } = int.Parse(process.WaitFor("viewer", Patience), CultureInfo.InvariantCulture);

        public string Ask(string line)
        {
            process.Tell(line);
            return process.WaitFor($"r{++asked}", Patience);
        }

        public void Dispose()
        {
            process.Tell("quit");
            process.Dispose();
        }
    }
}
