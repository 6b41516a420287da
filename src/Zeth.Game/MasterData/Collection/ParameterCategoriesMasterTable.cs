using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;

namespace Zeth.Game.MasterData.Collection;

/// <summary>How one kind of stat is named and written on the rune screens.</summary>
[FixedRecord]
public partial struct parameter_categoriesTable
{
    /// <summary>A <see cref="ParameterType"/>.</summary>
    public int parameter_type_id;

    [StringSize(512)]
    public string title;

    [StringSize(512)]
    public string rune_equip_text;

    [StringSize(512)]
    public string character_text;

    /// <summary>1: the value is shown as a percentage.</summary>
    public uint rune_equip_percent_flag;
    public uint character_percent_flag;

    [StringSize(256)]
    public string title_rune_ui_totalvalue;
}

/// <summary>The display texts of each kind of stat.</summary>
public sealed class ParameterCategoriesMasterTable()
    : KeyedTable<int, parameter_categoriesTable>("table/parameter_categories")
{
    protected override int KeyOf(parameter_categoriesTable row) => row.parameter_type_id;

    public bool Get(ParameterType type, out parameter_categoriesTable result) => Index.Last((int)type, out result);

    /// <summary>Whether the stat is itself a share, such as cool-down reduction, written with a percent sign.</summary>
    public bool IsShare(ParameterType type) => Get(type, out var row) && row.rune_equip_percent_flag == 1;
}
