/*
 * Checks the gacha's tables against each other and reports each breach at the row that causes it.
 * Run first gathers the ids that offers and featured pieces must be found among, then tests the
 * offers, prices and featured rows against them. The odds tables are read by name as the price
 * rows call for them.
 */
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.MasterData.Gear;

namespace Zeth.AssetBuilder.Tables.Checks;

/// <summary>
/// What the gacha needs of its tables: each offer has a first price step whose odds can give something, and each
/// group of offers features one to three pieces, each of which brings a champion to turn on the page and has
/// parameters at its highest liberation.
/// </summary>
static class GachaCheck
{
    const int MostFeatured = 3;
    const int MostLiberated = 5;

    /// <summary>
    /// The result is a finished collection, so all checks have run by the time it returns. A table
    /// that was not built reads as empty; without the featured rows, for example, every offer is
    /// reported.
    /// </summary>
    public static IEnumerable<Diagnostic> Run(BuiltTables tables)
    {
        var offers = tables.Read(new GachaMasterTable());
        var prices = tables.Read(new GachaPriceTable());
        // Steps count from 0, so these are the offers that have a first price.
        var firstSteps = prices.Where(entry => entry.Row.step == 0).Select(entry => entry.Row.gacha_id).ToHashSet();
        var featured = tables.Read(new GachaTopCharacterMasterTable());
        // Only rows with text_flag 0 count, so a piece whose rows at the highest liberation all
        // have another flag is reported below.
        var fullyFreed = tables
            .Read(new EquipmentParameterMasterTable())
            .Where(entry => entry.Row.liberation == MostLiberated && entry.Row.text_flag == 0)
            .Select(entry => entry.Row.equipment_id)
            .ToHashSet();
        var champions = tables
            .Read(new EquipmentsMasterTable())
            .Where(entry => entry.Row.with_character_id != 0)
            .Select(entry => entry.Row.id)
            .ToHashSet();
        // Only step 0 must name its odds; a later step may leave the name empty and is then not
        // weighed. An offer without a featured piece is reported for each offer of the group, but
        // a group with four pieces only once, at its last row.
        return
        [
            .. offers.Refuse(offer => !firstSteps.Contains(offer.gacha_id), "An offer needs a price row of step 0."),
            .. prices.Refuse(
                price => price.step == 0 && price.table_name == "",
                "An offer's first price step names its odds table."
            ),
            .. prices
                .Where(entry => entry.Row.table_name != "")
                .Where(entry => Weight(tables, entry.Row.table_name) <= 0)
                .Select(entry => new Diagnostic(entry.Place, $"The odds \"{entry.Row.table_name}\" weigh 0 in all.")),
            .. offers
                .Where(entry => !featured.Any(row => row.Row.gacha_group_id == entry.Row.gacha_group_id))
                .Select(entry => new Diagnostic(
                    entry.Place,
                    $"Gacha group {entry.Row.gacha_group_id} features nothing."
                )),
            .. featured
                .GroupBy(entry => entry.Row.gacha_group_id)
                .Where(group => group.Count() > MostFeatured)
                .Select(group => new Diagnostic(
                    group.Last().Place,
                    $"Gacha group {group.Key} features more than {MostFeatured} pieces."
                )),
            .. featured.Refuse(
                row => !champions.Contains(row.equipment_id),
                "A featured piece brings a champion: its with_character_id is set."
            ),
            // The page shows a featured piece's parameters at their highest.
            .. featured.Refuse(
                row => !fullyFreed.Contains(row.equipment_id),
                $"A featured piece needs parameters at liberation {MostLiberated}."
            ),
        ];
    }

    /// <summary>
    /// Negative ratios count as 0, so 30, -5 and 70 weigh 100. The sum is a long because many large
    /// ratios could overflow an int. Odds that were not built have no rows and weigh 0, so a
    /// misspelt table name is reported as well.
    /// </summary>
    static long Weight(BuiltTables tables, string name) =>
        tables
            .Read(new GachaEquipmentTable(), GachaEquipmentTable.Folder + name)
            .Sum(entry => (long)Math.Max(0, entry.Row.ratio));
}
