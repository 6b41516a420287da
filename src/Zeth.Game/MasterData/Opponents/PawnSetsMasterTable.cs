using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Opponents;

/// <summary>One pawn of a wave and how its level grows.</summary>
[FixedRecord]
public partial struct pawn_setsTable
{
    public int id;
    public int pawn_set_id;
    public int np_character_id;
    public int boss_flag;

    /// <summary>An <see cref="NpcReinforceFlag"/>.</summary>
    public int npc_reinforce_flag;

    /// <summary>Seconds of battle time per level; below 1 the level stays.</summary>
    public int npc_reinforce_time;
    public int level_limit;
}

/// <summary>The pawn waves, each in spawning order.</summary>
public sealed class PawnSetsMasterTable() : KeyedTable<int, pawn_setsTable>("table/pawn_sets")
{
    protected override int KeyOf(pawn_setsTable row) => row.pawn_set_id;

    RowIndex<int, pawn_setsTable> ByCharacter => field ??= IndexBy(row => row.np_character_id);

    public bool Get(int pawnSetId, ref pawn_setsTable result) => Index.First(pawnSetId, ref result);

    public void GetAll(int pawnSetId, List<pawn_setsTable> list) => Index.Append(pawnSetId, list);

    public bool GetWithCharacterId(int characterId, ref pawn_setsTable result) =>
        ByCharacter.First(characterId, ref result);
}
