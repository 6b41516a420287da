using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Collection;
using Zeth.Server.Collection;

namespace Zeth.Server.Runes;

/// <summary>What a champion's rune board must satisfy before the server stores it.</summary>
static class RuneRules
{
    const int MasterType = 0;

    /// <summary>Refuses a board with a gap, an unknown or unowned rune, a rune in the wrong slot or too many runes.</summary>
    public static void Check(Call call, OwnedCharacter character, int[][] boards, int master)
    {
        var runes = call.Table<RunesMasterTable>();
        var owned = call.All<OwnedRune>().Select(rune => rune.rune_id).ToHashSet();
        int count = 0;
        for (int index = 0; index < boards.Length; index++)
        {
            var category = (RuneCategory)(index + 1);
            bool gap = false;
            foreach (int id in boards[index])
            {
                Refusal.Unless(id >= 0, RC_PARAM_ERROR);
                if (id == 0)
                {
                    gap = true;
                    continue;
                }
                Refusal.Unless(!gap, RC_DATA_VALIDATION_ERROR);
                CheckRune(runes, owned, id, isMaster: false);
                Refusal.Unless(runes.GetRuneCategory(id) == category, RC_RUNE_SET_NOT_MATCHED_RUNE_CATEGORY_ERROR);
                count++;
            }
        }
        Refusal.Unless(count <= Capacity(call, character), RC_RUNE_SET_OVER_MAX_RUNE_COUNT);
        if (master == 0)
            return;
        CheckRune(runes, owned, master, isMaster: true);
        // A master rune needs every slot of the category that it names.
        int needed = (int)runes.GetRuneCategory(master) - 1;
        Refusal.Unless(
            needed >= 0 && needed < boards.Length && Array.TrueForAll(boards[needed], id => id > 0),
            RC_RUNE_SET_DISABLE_MASTER_RUNE_ERROR
        );
    }

    static void CheckRune(RunesMasterTable runes, HashSet<int> owned, int id, bool isMaster)
    {
        Refusal.Unless(runes.Get(id, out var rune), RC_RUNE_SET_UNKOWN_CSV_RUNE_ERROR);
        Refusal.Unless(owned.Contains(id), RC_RUNE_SET_NO_RUNE_ERROR);
        Refusal.Unless((rune.rune_categories == MasterType) == isMaster, RC_RUNE_SET_NOT_MATCHED_RUNE_TYPE_ERROR);
    }

    /// <summary>How many base runes the champion carries at its limit-break stage.</summary>
    public static int Capacity(Call call, OwnedCharacter character)
    {
        if (!call.Table<CharactersMasterTable>().Get(character.character_id, out var row))
            return 0;
        return character.limit_break switch
        {
            1 => row.exceed_01,
            2 => row.exceed_02,
            _ => row.exceed_00,
        };
    }
}
