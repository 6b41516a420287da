/*
 * Checks the list of players in a matching room and the two lookups beside it, by seat and by
 * viewer id. Registering, moving and removing a player must keep these views in agreement, and an
 * update from the server changes a player in place.
 */
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleNet.Matching;

namespace Zeth.Game.Tests.BattleNet.Matching;

public sealed class PreMatchingDataManagerTests
{
    readonly PreMatchingDataManager room = new();

    [Fact]
    public void Humans_are_known_by_viewer_id_and_computer_players_by_seat()
    {
        // An empty room answers null, not an empty list.
        Assert.Null(room.GetAllViewerIds());
        Seat(viewer: 1, seat: 0);
        // The second registration of viewer 1 replaces the first. At seat 1 the computer with id 5
        // replaces the one with id 1, whose id never disturbs the human's entry.
        var again = Seat(viewer: 1, seat: 0);
        Seat(viewer: 1, seat: 1, human: false);
        var computer = Seat(viewer: 5, seat: 1, human: false);
        Assert.Equal([again, computer], room.playerMatchingInfoList);
        Assert.Equal([again], room.playerMatchingInfoViewerIdDic.Values);

        room.UnregisterPlayerMatchingInfo(0);
        Assert.Null(room.GetPlayerMatchingInfoByViewerId(1));
        // The computer player's id is listed here, although the lookup by viewer id holds only
        // humans.
        Assert.Equal([5], room.GetAllViewerIds());
    }

    /// <summary>
    /// First moves from 0 to 1, so second takes the free seat 0. The newcomer comes from -1, which
    /// is no seat, so first has nowhere to go and drops out.
    /// </summary>
    [Fact]
    public void A_member_swaps_seats_and_a_newcomer_evicts()
    {
        var (first, second, newcomer) = (Seat(1, 0), Seat(2, 1), Player(3, 1));
        room.ChangePlayerMatchingInfoIndex(first, 0, 1);
        Assert.Equal([second, first], [room.playerMatchingInfoIdxDic[0], room.playerMatchingInfoIdxDic[1]]);
        room.ChangePlayerMatchingInfoIndex(newcomer, -1, 1);
        Assert.Equal([second, newcomer], [room.playerMatchingInfoIdxDic[0], room.playerMatchingInfoIdxDic[1]]);
    }

    [Fact]
    public void An_update_keeps_most_fields_but_resets_skin_and_master_rune()
    {
        var player = PreMatchingDataManager.MakePlayerMatchingInfo(
            Payload.Parse("""{"lane": 2, "skin_id": 3, "runes": {"master_rune_id": 4, "attack_rune_ids": [6]}}""")
        );
        Assert.Equal(4, player.masterRuneId);
        // A null lane and missing attack runes keep their values 2 and 6, but the missing skin and
        // master rune fall back to 0.
        PreMatchingDataManager.UpdatePlayerMatchingInfo(player, Payload.Parse("""{"lane": null}"""));
        Assert.Equal(
            (2, 6, 0, 0, -1),
            (player.lane, player.attackRuneIds[0], player.skin_id, player.masterRuneId, player.idxFrom)
        );
    }

    static PlayerMatchingInfo Player(int viewer, int seat, bool human = true) =>
        PreMatchingDataManager.MakePlayerMatchingInfo(
            Payload.Parse(
                $$"""{"viewer_id": {{viewer}}, "player_idx": {{seat}}, "player_type": {{(human ? 1 : 0)}} }"""
            )
        );

    /// <summary>
    /// Registers under the same seat that the player's own data names, and returns the object for
    /// identity checks.
    /// </summary>
    PlayerMatchingInfo Seat(int viewer, int seat, bool human = true)
    {
        var player = Player(viewer, seat, human);
        room.RegisterPlayerMatchingInfo(player, seat);
        return player;
    }
}
