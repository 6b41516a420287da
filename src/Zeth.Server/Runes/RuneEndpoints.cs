/*
 * Handles the requests that set a champion's runes, buy a rune with gold and mark owned runes as
 * seen, and builds the rune values for the load. Setting and buying put their checks before their
 * writes, so the order of the steps matters. Ownership lives in OwnedRune rows and a champion's
 * chosen runes in RuneSetUp rows, which the load reads back together.
 */
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Collection;
using Zeth.Server.Collection;

namespace Zeth.Server.Runes;

/// <summary>The requests about the runes that a player owns and sets on champions.</summary>
static class RuneEndpoints
{
    [Endpoint(ApiType.Type.RuneSet)]
    static object Set(Call call)
    {
        int characterId = call["character_id"].Int;
        var character = call.Get(new OwnedCharacter { character_id = characterId });
        Refusal.Unless(character is not null, RC_RUNE_SET_NO_CHARACTER_ERROR);
        // The order is fixed: 0 attack, 1 defense, 2 speciality. The check receives the boards in
        // it and the writes below index by it.
        int[][] boards =
        [
            Board(call["attack_rune_ids"].Ints),
            Board(call["defense_rune_ids"].Ints),
            Board(call["speciality_rune_ids"].Ints),
        ];
        int master = call["master_rune_id"].Int;
        RuneRules.Check(call, character, boards, master);

        var setUp = RuneSetUp.Of(call.Db, call.ViewerId, characterId);
        setUp.attack_rune_ids = RuneSetUp.Join(boards[0]);
        setUp.defense_rune_ids = RuneSetUp.Join(boards[1]);
        setUp.speciality_rune_ids = RuneSetUp.Join(boards[2]);
        setUp.master_rune_id = master;
        call.Put(setUp);
        return new { user_rune_character = setUp.Wire() };
    }

    /// <summary>A category's ten slots exactly; any other length is a malformed request.</summary>
    static int[] Board(int[] ids)
    {
        Refusal.Unless(ids.Length == RuneSetUp.SlotsPerCategory, RC_PARAM_ERROR);
        return ids;
    }

    [Endpoint(ApiType.Type.RuneBuy)]
    static object Buy(Call call)
    {
        int runeId = call["rune_id"].Int;
        Refusal.Unless(call.Table<RunesMasterTable>().Get(runeId, out var rune), RC_RUNE_SET_UNKOWN_CSV_RUNE_ERROR);
        // Refusing an owned rune before gold is taken is also why the result of Grant can be
        // ignored below.
        Refusal.Unless(call.Get(new OwnedRune { rune_id = runeId }) is null, RC_RUNE_BUY_RUNE_UNLOCKED_ALREADY);
        Refusal.Unless(OnSale(call, rune), RC_RUNE_BUY_IS_NOT_STILL_VALID);
        var profile = call.Profile;
        // Without the first test a price of -1 would pass the second, and the subtraction would
        // add gold.
        Refusal.Unless(rune.selling_price >= 0 && profile.gold >= rune.selling_price, RC_USE_GOLD_ERROR);
        profile.gold -= rune.selling_price;
        // The price is already off the gold here, so the answer adds it back: 500 gold and a price
        // of 300 give after 200, before 200 + 300 = 500.
        OwnedRune.Grant(call.Db, call.ViewerId, runeId);
        return new
        {
            rune_id = runeId,
            before_gold = profile.gold + rune.selling_price,
            after_gold = profile.gold,
        };
    }

    /// <summary>Whether the rune's period holds now; a row without dates is always on sale.</summary>
    static bool OnSale(Call call, runesTable rune)
    {
        // A row with just one date still goes through Period.Read.
        if (rune.start_at.Length == 0 && rune.end_at.Length == 0)
            return true;
        var period = Period.Read(rune.start_at, rune.end_at, call.Table<RunesMasterTable>());
        // A null period counts as not on sale. The moment is converted to the world's clocks, not
        // the machine's zone.
        return period is { } open && open.Contains(call.Calendar.Time(call.Now));
    }

    [Endpoint(ApiType.Type.RuneLookUpdate)]
    static void MarkSeen(Call call)
    {
        // Rows already seen are filtered out, so a repeated request writes nothing.
        foreach (var rune in call.All<OwnedRune>().FindAll(owned => owned.is_looked == 0))
        {
            rune.is_looked = 1;
            call.Put(rune);
        }
    }

    /// <summary>What the load sends: every owned rune, and a set-up for every owned champion.</summary>
    public static (object Owned, object SetUps) Load(Call call, List<OwnedCharacter> characters)
    {
        // Read once, then searched for each champion in the order given.
        var stored = call.All<RuneSetUp>();
        return (
            call.All<OwnedRune>().ConvertAll(rune => new { rune.rune_id, rune.is_looked }),
            characters.ConvertAll(character => RuneSetUp.Of(stored, character.character_id).Wire())
        );
    }
}
