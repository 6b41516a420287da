using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Characters;

[FixedRecord]
public partial struct charactersTable
{
    public int character_id;

    /// <summary>1 fighter, 2 tank, 3 hunter, 4 wizard, 5 assassin.</summary>
    public int type;
    public int rarity;

    [StringSize(256)]
    public string name;
    public int level_limit;
    public int lvup_type;
    public float min_hp;
    public float max_hp;
    public float min_atk;
    public float max_atk;
    public float min_def;
    public float max_def;
    public float min_as_persec;
    public float max_as_persec;
    public float min_atk_range;
    public float max_atk_range;
    public float min_move_speed;
    public float max_move_speed;
    public int grow_type;
    public float view;

    /// <summary>Growth within a battle from level 1; the next two take over at levels 6 and 11 when above 0.</summary>
    public int reinforcement_type_01;
    public int reinforcement_type_05_01;
    public int reinforcement_type_10_01;
    public float min_hpreg;
    public float max_hpreg;
    public float min_skill_atk;
    public float max_skill_atk;
    public int main_role;
    public int sub_role;
    public float critical_chance_ratio;
    public float critical_damage_ratio;

    /// <summary>1 or 5 top, 3 or 4 bottom, otherwise middle.</summary>
    public int recommend_lane;

    [StringSize(1024)]
    public string profile;

    /// <summary>The level cap at each limit-break step.</summary>
    public int exceed_00;
    public int exceed_01;
    public int exceed_02;
    public int is_playable;

    /// <summary>The voice credit.</summary>
    [StringSize(256)]
    public string character_voice;
}

/// <summary>The class, stats and profile of every kind of unit.</summary>
public sealed class CharactersMasterTable() : KeyedTable<int, charactersTable>("table/characters")
{
    protected override int KeyOf(charactersTable row) => row.character_id;

    public bool Get(int character_id, out charactersTable result) => Index.Last(character_id, out result);

    public charactersTable[] GetAll() => All;
}
