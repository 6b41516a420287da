using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Gacha;

/// <summary>A piece of equipment that a gacha can give.</summary>
[FixedRecord]
public partial struct gacha_equipmentTable
{
    public int id;
    public int gacha_group_id;
    public int equipment_id;

    /// <summary>Weight against the sum of the whole file.</summary>
    public int ratio;
    public int bonus_characterlv;
}

/// <summary>The odds of one gacha, loaded on demand from the file that its price row names.</summary>
public sealed class GachaEquipmentTable : MasterTableBase<gacha_equipmentTable>
{
    public const string Folder = "table/gacha_odds/";

    /// <summary>The name of the odds file that <see cref="Load"/> reads.</summary>
    public string FileNameSet { get; set; } = "";

    public override void Load() => Load(Folder + FileNameSet);

    /// <inheritdoc cref="GachaLists.Replace"/>
    public bool Get(ref List<gacha_equipmentTable> result) => GachaLists.Replace(ref result, All);
}
