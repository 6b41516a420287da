using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Opponents;

/// <summary>The monster of a neutral spawner and how its level grows.</summary>
[FixedRecord]
public partial struct monster_setsTable
{
    public int id;
    public int np_character_id;

    /// <summary>An <see cref="NpcReinforceFlag"/>.</summary>
    public int npc_reinforce_flag;

    /// <summary>Seconds of battle time per level; below 1 the level stays.</summary>
    public int npc_reinforce_time;
    public int level_limit;
}

/// <summary>The neutral monsters, by set or by character.</summary>
public sealed class MonsterSetsMasterTable() : KeyedTable<int, monster_setsTable>("table/monster_sets")
{
    protected override int KeyOf(monster_setsTable row) => row.id;

    RowIndex<int, monster_setsTable> ByCharacter => field ??= IndexBy(row => row.np_character_id);

    public bool Get(int monsterSetId, ref monster_setsTable result) => Index.First(monsterSetId, ref result);

    public bool GetWithCharacterId(int characterId, ref monster_setsTable result) =>
        ByCharacter.First(characterId, ref result);

    public void GetAll(int characterId, List<monster_setsTable> list) => ByCharacter.Append(characterId, list);
}
