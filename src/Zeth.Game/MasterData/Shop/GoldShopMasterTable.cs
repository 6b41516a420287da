using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Rewards;

namespace Zeth.Game.MasterData.Shop;

/// <summary>One product of the gold shop; its flags are on only at 1.</summary>
[FixedRecord]
public partial struct gold_shopTable
{
    public uint id;
    public uint group_id;

    /// <summary>A <see cref="PRESENT_TYPE"/>.</summary>
    public uint type;
    public uint priority_in_type;

    /// <summary>What is sold; for a skin, the character that wears it.</summary>
    public uint object_id;

    /// <summary>A <see cref="GoldShopPriceType"/>.</summary>
    public uint price_type;
    public uint price;

    [StringSize(64)]
    public string start_at;

    [StringSize(64)]
    public string end_at;

    /// <summary>Most purchases; 0 or less for no limit.</summary>
    public int limit;

    /// <summary>Item id of a ticket that can pay instead.</summary>
    public uint ticket;
    public uint ticket_num;

    /// <summary>Shown as coming soon, and not for sale.</summary>
    public uint display_only;
    public uint discount;
    public uint skin_id;
    public uint hidden_if_owned;
    public uint count_down_timer;
    public uint release_date_notice;

    [StringSize(64)]
    public string release_date;
}

/// <summary>The products of the gold shop.</summary>
public sealed class GoldShopMasterTable() : KeyedTable<long, gold_shopTable>("table/gold_shop")
{
    protected override long KeyOf(gold_shopTable row) => row.id;

    RowIndex<TableKey, gold_shopTable> ByObject =>
        field ??= IndexBy(row => new TableKey((long)(PRESENT_TYPE)row.type, row.object_id));

    public bool Get(int productId, ref gold_shopTable result) => Index.First(productId, ref result);

    /// <summary>
    /// Whether a product bought this many times may be bought no more. The shop's list and the server's purchase both
    /// ask this, so that what is listed as unlimited is sold so.
    /// </summary>
    public static bool IsLimitReached(int limit, int bought) => limit > 0 && bought >= limit;

    /// <summary>Appends the character's skins that are on sale now.</summary>
    public void GetObjectID(int characterId, List<gold_shopTable> list)
    {
        var now = TimeScaleUtil.GetApiServerTime();
        foreach (var skin in ByObject[new((long)PRESENT_TYPE.CharacterSkin, characterId)])
        {
            if (Period.Read(skin.start_at, skin.end_at, this) is { } sale && sale.Contains(now))
                list.Add(skin);
        }
    }
}
