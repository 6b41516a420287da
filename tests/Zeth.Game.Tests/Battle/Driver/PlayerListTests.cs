/*
 * Checks that a lobby list is taken in whole or not at all, and that each player's rune lists come
 * out exactly ten long. Humans builds the JSON for ids 1 to count, and the results are read from
 * the registry's two lists, the players to create and the fixed seats.
 */
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Tests.Battle.Driver;

/// <summary>The lobby's list of players, which the battle's fixed seats are filled from.</summary>
public sealed class PlayerListTests : GameTest
{
    static BattleDataManager Registry => BattleDataManager.Instance;

    static Payload Humans(int count, string runes = "{}") =>
        Payload.Parse($"[{string.Join(',', Enumerable.Range(1, count).Select(id => Human(id, runes)))}]");

    /// <summary>
    /// Ids 1 to 5 play for team 1 and later ones for team 2; player_idx counts from 0, one below
    /// the id.
    /// </summary>
    static string Human(int id, string runes) =>
        $$"""
            {"player_idx": {{id - 1}}, "viewer_id": {{id}}, "player_type": 1, "runes": {{runes}}, "champion_id": 1,
             "champion_lv": 1, "equipment_id_1": 0, "equipment_id_2": 0, "equipment_id_3": 0, "lane": 0,
             "team": {{(id <= 5 ? 1 : 2)}}, "skin_id": 0, "is_manual_target": 0}
            """;

    [Fact]
    public void A_list_longer_than_the_seats_is_refused_whole()
    {
        Assert.Throws<PayloadException>(() =>
            Registry.SetPlayerInstantiationList(Humans(GlobalConstPVP.MaxChampionSize + 1))
        );

        // The refusal must come before anything is stored, so no seat holds even the first
        // players.
        Assert.Empty(Registry.playerInstantiationInfoList);
        Assert.All(Registry.playerIdInfoList, seat => Assert.Equal(0, seat.viewerId));
    }

    [Fact]
    public void Short_rune_lists_are_padded_with_zeros_and_long_ones_cut()
    {
        Registry.SetPlayerInstantiationList(
            Humans(
                GlobalConstPVP.MaxChampionSize,
                """{"attack_rune_ids": [6], "defense_rune_ids": [1,2,3,4,5,6,7,8,9,10,11]}"""
            )
        );

        var last = Registry.playerInstantiationInfoList[^1];
        Assert.Equal([6, 0, 0, 0, 0, 0, 0, 0, 0, 0], last.attackRuneIds);
        Assert.Equal(Enumerable.Range(1, 10), last.defenseRuneIds);
        // A rune list missing from the JSON counts as empty, so it becomes ten zeros too.
        Assert.Equal(new int[10], last.specialityRuneIds);
        Assert.Equal(GlobalConstPVP.MaxChampionSize, Registry.playerIdInfoList[^1].viewerId);
    }
}
