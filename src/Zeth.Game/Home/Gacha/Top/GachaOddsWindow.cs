using System.Globalization;
using System.Text;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Gacha.Top;

/// <summary>
/// Every piece that the group can give, by rarity from 5 stars down, with its share and the champion it brings, and
/// each rarity's total. A share is cut to two decimals, a total rounded, so 66.66 may stand beside 66.67.
/// </summary>
public sealed class GachaOddsWindow(IReadOnlyList<GachaOddsWindow.Block> blocks, ScrollView scroll)
    : HomeGachaWindowBase
{
    public const float ITEMSIZE = 57;
    const float BlockHeight = 70;
    const string UnlockColor = "<color=#1F797EFF>";

    /// <summary>The pieces of one rarity: from 5 at index 0 down to 1 at index 4.</summary>
    public sealed record Block(Widget star, Label names, Label shares, Label total);

    readonly double[] sums = new double[6];

    public long maxProbability { get; private set; }
    public IReadOnlyList<Block> Blocks => blocks;

    public void Open(List<gacha_equipmentTable> gachaEquipmentTableList)
    {
        DrawItemSetting(gachaEquipmentTableList);
        Owner.Active = true;
        scroll.ScrollToStart();
    }

    void DrawItemSetting(List<gacha_equipmentTable> rows)
    {
        var names = new StringBuilder[6];
        var shares = new StringBuilder[6];
        var heights = new float[6];
        for (int rarity = 1; rarity <= 5; rarity++)
            (names[rarity], shares[rarity], heights[rarity], sums[rarity]) = (new(), new(), BlockHeight, 0);
        var counts = new int[6];
        maxProbability = 0;
        foreach (var row in rows)
            maxProbability += row.ratio;
        foreach (var row in rows)
        {
            GetEquipmentsMaster().Get(row.equipment_id, out var piece);
            if (piece.rarity is < 1 or > 5)
                continue;
            heights[piece.rarity] += ItemStrSet(row.ratio, piece, names[piece.rarity], shares[piece.rarity]);
            sums[piece.rarity] += row.ratio;
            counts[piece.rarity]++;
        }
        int lowest = 0;
        for (int rarity = 5; rarity >= 1; rarity--)
            if (counts[rarity] > 0)
            {
                heights[rarity] += ITEMSIZE;
                lowest = rarity;
            }
        if (lowest > 0)
            heights[lowest] += ITEMSIZE;
        for (int rarity = 5; rarity >= 1; rarity--)
        {
            var block = blocks[5 - rarity];
            (block.names.Text, block.shares.Text) = (names[rarity].ToString(), shares[rarity].ToString());
            block.star.Height = heights[rarity];
            if (counts[rarity] > 0)
                block.star.Active = true;
            double total = maxProbability > 0 ? sums[rarity] / maxProbability * 100 : 0;
            block.total.Text = total.ToString("f2", CultureInfo.InvariantCulture) + Percent;
        }
    }

    /// <summary>Writes one piece's line and gives the height that it adds.</summary>
    float ItemStrSet(
        int weight,
        Zeth.Game.MasterData.Collection.equipmentsTable piece,
        StringBuilder names,
        StringBuilder shares
    )
    {
        // In whole hundredths, so that a weight of 29 in 10000 shows 0.29 and not a hair below it.
        long cut = maxProbability > 0 ? (long)weight * 10000 / maxProbability : 0;
        names.Append(piece.name);
        shares.Append((cut / 100.0).ToString(CultureInfo.InvariantCulture)).Append(Percent);
        float height = ITEMSIZE;
        if (piece.with_character_id != 0)
        {
            GetCharacters().Get(piece.with_character_id, out var character);
            names
                .Append('\n')
                .Append(UnlockColor)
                .Append(GetMessageText(TextId.GACHA_ODDS_UNLOCKS, character.name))
                .Append("</color>\n");
            shares.Append('\n');
            height += ITEMSIZE;
        }
        else
            names.Append('\n');
        shares.Append('\n');
        return height;
    }

    static string Percent => GetMessageText(TextId.COMMON_PERCENT);
}
