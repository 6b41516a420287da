using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Collection;

/// <summary>One piece of equipment as the home screens show it, and what its liberation costs.</summary>
[FixedRecord]
public partial struct equipmentsTable
{
    public int id;

    [StringSize(256)]
    public string name;

    /// <summary>1 to 5.</summary>
    public int rarity;

    [StringSize(256)]
    public string icon;

    [StringSize(256)]
    public string image;

    [StringSize(256)]
    public string name_image;

    [StringSize(512)]
    public string straight_name_image;

    [StringSize(512)]
    public string discription;
    public int liberation_cost_00;

    /// <summary>Force stones to reach step 1 from the step below; likewise the next four.</summary>
    public int liberation_cost_01;
    public int liberation_cost_02;
    public int liberation_cost_03;
    public int liberation_cost_04;
    public int liberation_cost_05;

    /// <summary>1 fighter, 2 tank, 3 hunter, 4 wizard, 5 assassin; 0 for none.</summary>
    public int recommend_role;

    /// <summary>Effect filter: 1 attack, 2 defence, 3 auxiliary, 4 = 1+2, 5 = 1+3, 6 = 2+3, 7 all three.</summary>
    public int sort;

    /// <summary>Growth: 1 early, 2 normal, 3 late; 0 for none.</summary>
    public int release_type;

    /// <summary>The character that comes with the equipment; 0 for none.</summary>
    public int with_character_id;
    public int selling_price;
}

/// <summary>The equipment catalogue.</summary>
public sealed class EquipmentsMasterTable() : KeyedTable<int, equipmentsTable>("table/equipments")
{
    protected override int KeyOf(equipmentsTable row) => row.id;

    RowIndex<int, equipmentsTable> ByCharacter => field ??= IndexBy(row => row.with_character_id);

    public bool Get(int id, out equipmentsTable result) => Index.Last(id, out result);

    /// <summary>The character's own equipment: the first that brings it along.</summary>
    public equipmentsTable GetCharacterID(int characterId) => ByCharacter.FirstOrZero(characterId);
}
