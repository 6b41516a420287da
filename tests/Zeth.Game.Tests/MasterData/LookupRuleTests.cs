/*
 * Runs the same few questions against many master tables, so that a change to one table's lookup
 * shows up by the table's name. Case builds a table with a repeated key and returns a function
 * that asks for a key and reports the text left in the caller's row. The Indexed and Scanned lists
 * hold such functions, and each list has one theory that asks for key 1, which exists twice, and
 * key 2, which does not exist. NegativeKeys holds row counts instead, made with Top, Found and
 * Appended.
 */
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Appearance;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Events;
using Zeth.Game.MasterData.Guidance;
using Zeth.Game.MasterData.Progression;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Shop;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.Tests.MasterData.TableFixture;

namespace Zeth.Game.Tests.MasterData;

/// <summary>
/// Callers rely on how a lookup treats a repeated key and the row they pass in: an indexed one takes the last row and
/// empties the caller's row on a miss, a scanning one takes the first and leaves the caller's row as it was.
/// </summary>
public class LookupRuleTests
{
    /// <summary>
    /// Func cannot pass an argument by reference, so the cases need a delegate of their own. Its
    /// ref row also serves lookups that take out, since a ref variable may be handed on as out.
    /// </summary>
    delegate bool Lookup<TTable, TRow>(TTable table, int key, ref TRow row);

    /// <summary>
    /// Each table holds "first" and then "second" under key 1; a case tells what the caller's row holds after asking.
    /// </summary>
    public static TheoryData<string, Func<int, string>> Indexed =>
        new()
        {
            {
                "chapters",
                Case<ChapterMasterTable, chapter_masterTable>(
                    "chapter_id,chapter_name",
                    (table, key, ref row) => table.Get(key, out row)
                )
            },
            {
                "equipment",
                Case<EquipmentsMasterTable, equipmentsTable>(
                    "id,name",
                    (table, key, ref row) => table.Get(key, out row)
                )
            },
            {
                "runes",
                Case<RunesMasterTable, runesTable>("id,name", (table, key, ref row) => table.Get(key, out row))
            },
            {
                "stat texts",
                Case<ParameterCategoriesMasterTable, parameter_categoriesTable>(
                    "parameter_type_id,title",
                    (table, key, ref row) => table.Get((ParameterType)key, out row)
                )
            },
            {
                "unique names",
                Case<CharacterUniqueNameMasterTable, character_unique_nameTable>(
                    "id,unique_name",
                    (table, key, ref row) => table.Get(key, out row)
                )
            },
            {
                "events",
                Case<EventScheduleMasterTable, event_scheduleTable>(
                    "id,event_introduction",
                    (table, key, ref row) => table.Get(key, out row)
                )
            },
        };

    /// <summary>
    /// These lookups take the row by ref and can leave it alone on a miss, whereas the ones in
    /// Indexed take it by out and must assign it. Moving a lookup from one form to the other
    /// therefore changes what its callers see, and its case belongs in the other list.
    /// </summary>
    public static TheoryData<string, Func<int, string>> Scanned =>
        new()
        {
            {
                "quests",
                Case<QuestsMasterTable, questsTable>(
                    "quest_id,quest_name",
                    (table, key, ref row) => table.GetQuest(key, ref row)
                )
            },
            {
                "items",
                Case<ItemListMasterTable, item_listTable>("id,name", (table, key, ref row) => table.Get(key, ref row))
            },
            {
                "character images",
                Case<CharacterImagesMasterTable, character_imagesTable>(
                    "character_id,name",
                    (table, key, ref row) => table.Get(key, ref row)
                )
            },
            {
                "ranked tiers",
                Case<RankedTierMasterTable, ranked_tierTable>(
                    "id,tier_name",
                    (table, key, ref row) => table.Get(key, ref row)
                )
            },
            {
                "present set titles",
                Case<PresentSetTitleTextMasterTable, present_set_title_textTable>(
                    "present_set_id,title_text",
                    (table, key, ref row) => table.Get(key, ref row)
                )
            },
        };

    /// <summary>
    /// Key 1 must leave "second" and key 2, which has no row, must clear the "kept" that Case put
    /// in beforehand. Both answers are compared as one pair, and the table's label is the failure
    /// message.
    /// </summary>
    [Theory]
    [MemberData(nameof(Indexed))]
    public void An_indexed_lookup_takes_the_last_row_and_empties_the_callers_on_a_miss(
        string table,
        Func<int, string> rowAfterAsking
    ) => Assert.True(("second", "") == (rowAfterAsking(1), rowAfterAsking(2)), table);

    /// <summary>
    /// Here "kept" has to survive the question for key 2, which shows that the lookup wrote
    /// nothing, not even an empty row.
    /// </summary>
    [Theory]
    [MemberData(nameof(Scanned))]
    public void A_scanning_lookup_takes_the_first_row_and_leaves_the_callers_on_a_miss(
        string table,
        Func<int, string> rowAfterAsking
    ) => Assert.True(("first", "kept") == (rowAfterAsking(1), rowAfterAsking(2)), table);

    /// <summary>How many rows a lookup finds for -1 in a table whose only row holds the largest unsigned key.</summary>
    public static TheoryData<string, Func<int>> NegativeKeys =>
        new()
        {
            { "products", () => Found<gold_shopTable>(Top<GoldShopMasterTable>("id").Get) },
            {
                "set titles",
                () => Found<present_set_title_textTable>(Top<PresentSetTitleTextMasterTable>("present_set_id").Get)
            },
            {
                "voices",
                () => Appended<character_sample_voiceTable>(Top<CharacterVoicePlayMasterTable>("character_id").Get)
            },
            {
                "recommended equipment",
                () =>
                    Appended<equipment_recommendTable>(
                        Top<EquipmentRecommenMasterTable>("character_id").GetCharacterEquips
                    )
            },
            {
                "recommended runes",
                () => Appended<rune_recommendTable>(Top<RuneRecommendMasterTable>("character_id").GetCharacterRunes)
            },
            {
                "tutorial pages",
                () => Appended<tutorialTable>(Top<TutoriaMasterlTable>("tutorial_id").GetForTutorialId)
            },
            { "login bonus lines", () => Top<LoginBonusTextMasterTable>("bonus_type").Get(-1, 0).Length },
            {
                "guild rewards",
                () => Table<EventGVGRewardTable>("reward_id,type", "4294967295,5").GetRewardList(-1).Count
            },
        };

    /// <summary>
    /// Cast to an unsigned number, -1 becomes 4294967295, which is exactly the stored key. A lookup
    /// that casts the key before comparing would find that row, so a count of 0 shows that the sign
    /// is respected.
    /// </summary>
    [Theory]
    [MemberData(nameof(NegativeKeys))]
    public void A_negative_key_matches_no_unsigned_field(string table, Func<int> rowsFound) =>
        Assert.True(rowsFound() == 0, table);

    /// <summary>The table holds the key column and a text column, which marks the rows and the caller's row.</summary>
    static Func<int, string> Case<TTable, TRow>(string header, Lookup<TTable, TRow> lookup)
        where TTable : MasterTable, new()
        where TRow : struct, IFixedRecord<TRow> =>
        key =>
        {
            // With the header "id,name" the rows are id 1 named first and id 1 named second.
            var table = Table<TTable>(header, "1,first", "1,second");
            // The second header column is the text column, and its place in the record is looked
            // up by name, so a case must list the key first and the text second.
            var marker = RecordLayout.Of<TRow>().Find(header.Split(',')[1])!;
            var bytes = new byte[TRow.Size];
            // TRow is generic and its fields cannot be named here, so the text goes into the
            // record's bytes and the row is read from them.
            marker.TryStore("kept", bytes);
            var row = TRow.Read(bytes);
            // The returned bool is dropped because only the state of the row counts here.
            lookup(table, key, ref row);
            // The row goes back into the same buffer, and only the text column is then cut out. A
            // cleared row gives an empty string, an untouched one still gives "kept".
            TRow.Write(row, bytes);
            return FixedText.Read(bytes.AsSpan(marker.Offset, marker.Width));
        };

    /// <summary>
    /// The table is already bound in the method group passed as this delegate, so only the key and
    /// the row remain.
    /// </summary>
    delegate bool RowLookup<TRow>(int key, ref TRow row);

    /// <summary>
    /// The only row's key is the largest 32-bit unsigned value, which has the same bits as the
    /// signed number -1.
    /// </summary>
    static T Top<T>(string column)
        where T : MasterTable, new() => Table<T>(column, "4294967295");

    /// <summary>
    /// Turns the yes or no of a single-row lookup into a count, so that it fits the same theory as
    /// the lookups that fill a list.
    /// </summary>
    static int Found<TRow>(RowLookup<TRow> lookup)
        where TRow : struct
    {
        var row = new TRow();
        return lookup(-1, ref row) ? 1 : 0;
    }

    /// <summary>
    /// Starts from an empty list, so its final count is the number of rows that the lookup added
    /// for -1.
    /// </summary>
    static int Appended<TRow>(Action<int, List<TRow>> lookup)
    {
        List<TRow> rows = [];
        lookup(-1, rows);
        return rows.Count;
    }
}
