using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Collection;

/// <summary>One rune as the home screens show it.</summary>
[FixedRecord]
public partial struct runesTable
{
    public int id;

    [StringSize(256)]
    public string name;

    /// <summary>A <see cref="RuneCategory"/>.</summary>
    public int categories;

    [StringSize(256)]
    public string icon;

    [StringSize(256)]
    public string image;

    [StringSize(512)]
    public string discription;

    /// <summary>0 marks a master rune.</summary>
    public int rune_categories;
    public int sort;

    /// <summary>What the player pays for the rune, in gold.</summary>
    public int selling_price;

    [StringSize(256)]
    public string start_at;

    [StringSize(256)]
    public string end_at;
    public int event_flag;

    [StringSize(512)]
    public string text;

    [StringSize(256)]
    public string caption;
}

/// <summary>The rune catalogue.</summary>
public sealed class RunesMasterTable() : KeyedTable<int, runesTable>("table/runes")
{
    protected override int KeyOf(runesTable row) => row.id;

    public bool Get(int id, out runesTable result) => Index.Last(id, out result);

    public bool isMasterRune(int id) => Get(id, out var rune) && rune.rune_categories == 0;

    public RuneCategory GetRuneCategory(int id) =>
        Get(id, out var rune) ? (RuneCategory)rune.categories : RuneCategory.RuneCategoryNone;
}
