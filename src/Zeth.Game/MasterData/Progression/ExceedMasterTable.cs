/*
 * Finds what a limit break costs, its price and up to five item and number pairs, by character and
 * step together; the row's own id plays no part in the lookup.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Progression;

/// <summary>The gold and items that one limit break of a character costs.</summary>
[FixedRecord]
public partial struct exceedTable
{
    public int id;
    public int character_id;
    public int exceed_step;
    public int price;
    public int item_id_01;
    public int item_number_01;
    public int item_id_02;
    public int item_number_02;
    public int item_id_03;
    public int item_number_03;
    public int item_id_04;
    public int item_number_04;
    public int item_id_05;
    public int item_number_05;
}

/// <summary>The limit breaks of each character.</summary>
public sealed class ExceedMasterTable() : KeyedTable<TableKey, exceedTable>("table/exceed")
{
    /// <summary>
    /// Get builds its key in this same order, character then step, so changing one without the
    /// other would make lookups miss or hit another row.
    /// </summary>
    protected override TableKey KeyOf(exceedTable row) => new(row.character_id, row.exceed_step);

    public bool Get(int characterId, int exceedStep, ref exceedTable result) =>
        Index.First(new(characterId, exceedStep), ref result);
}
