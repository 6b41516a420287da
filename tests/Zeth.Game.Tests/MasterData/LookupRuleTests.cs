using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Appearance;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Events;
using Zeth.Game.MasterData.Guidance;
using Zeth.Game.MasterData.Progression;
using Zeth.Game.MasterData.Quests;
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
    delegate bool Lookup<TTable, TRow>(TTable table, int key, ref TRow row);

    /// <summary>What the caller's row holds after asking for key 1, held by "first" and then "second", and for key 2.</summary>
    public static TheoryData<string, Func<int, string>, string, string> Lookups =>
        new()
        {
            {
                "chapters",
                Case<ChapterMasterTable, chapter_masterTable>(
                    "chapter_id,chapter_name",
                    (table, key, ref row) => table.Get(key, out row),
                    row => row.chapter_name,
                    (ref row, text) => row.chapter_name = text
                ),
                "second",
                ""
            },
            {
                "equipment",
                Case<EquipmentsMasterTable, equipmentsTable>(
                    "id,name",
                    (table, key, ref row) => table.Get(key, out row),
                    row => row.name,
                    (ref row, text) => row.name = text
                ),
                "second",
                ""
            },
            {
                "runes",
                Case<RunesMasterTable, runesTable>(
                    "id,name",
                    (table, key, ref row) => table.Get(key, out row),
                    row => row.name,
                    (ref row, text) => row.name = text
                ),
                "second",
                ""
            },
            {
                "stat texts",
                Case<ParameterCategoriesMasterTable, parameter_categoriesTable>(
                    "parameter_type_id,title",
                    (table, key, ref row) => table.Get((ParameterType)key, out row),
                    row => row.title,
                    (ref row, text) => row.title = text
                ),
                "second",
                ""
            },
            {
                "unique names",
                Case<CharacterUniqueNameMasterTable, character_unique_nameTable>(
                    "id,unique_name",
                    (table, key, ref row) => table.Get(key, out row),
                    row => row.unique_name,
                    (ref row, text) => row.unique_name = text
                ),
                "second",
                ""
            },
            {
                "events",
                Case<EventScheduleMasterTable, event_scheduleTable>(
                    "id,event_introduction",
                    (table, key, ref row) => table.Get(key, out row),
                    row => row.event_introduction,
                    (ref row, text) => row.event_introduction = text
                ),
                "second",
                ""
            },
            {
                "quests",
                Case<QuestsMasterTable, questsTable>(
                    "quest_id,quest_name",
                    (table, key, ref row) => table.GetQuest(key, ref row),
                    row => row.quest_name,
                    (ref row, text) => row.quest_name = text
                ),
                "first",
                "kept"
            },
            {
                "items",
                Case<ItemListMasterTable, item_listTable>(
                    "id,name",
                    (table, key, ref row) => table.Get(key, ref row),
                    row => row.name,
                    (ref row, text) => row.name = text
                ),
                "first",
                "kept"
            },
            {
                "character images",
                Case<CharacterImagesMasterTable, character_imagesTable>(
                    "character_id,name",
                    (table, key, ref row) => table.Get(key, ref row),
                    row => row.name,
                    (ref row, text) => row.name = text
                ),
                "first",
                "kept"
            },
            {
                "ranked tiers",
                Case<RankedTierMasterTable, ranked_tierTable>(
                    "id,tier_name",
                    (table, key, ref row) => table.Get(key, ref row),
                    row => row.tier_name,
                    (ref row, text) => row.tier_name = text
                ),
                "first",
                "kept"
            },
            {
                "present set titles",
                Case<PresentSetTitleTextMasterTable, present_set_title_textTable>(
                    "present_set_id,title_text",
                    (table, key, ref row) => table.Get(key, ref row),
                    row => row.title_text,
                    (ref row, text) => row.title_text = text
                ),
                "first",
                "kept"
            },
        };

    [Theory]
    [MemberData(nameof(Lookups))]
    public void A_lookup_keeps_its_rule_for_repeats_and_misses(
        string table,
        Func<int, string> rowAfterAsking,
        string hit,
        string miss
    )
    {
        Assert.Equal(hit, rowAfterAsking(1));
        Assert.True(miss == rowAfterAsking(2), $"{table}: a miss left \"{rowAfterAsking(2)}\"");
    }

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

    [Theory]
    [MemberData(nameof(NegativeKeys))]
    public void A_negative_key_matches_no_unsigned_field(string table, Func<int> rowsFound) =>
        Assert.True(rowsFound() == 0, table);

    static Func<int, string> Case<TTable, TRow>(
        string header,
        Lookup<TTable, TRow> lookup,
        Func<TRow, string> marker,
        Marking<TRow> mark
    )
        where TTable : MasterTable, new()
        where TRow : struct =>
        key =>
        {
            var table = Table<TTable>(header, "1,first", "1,second");
            var row = new TRow();
            mark(ref row, "kept");
            lookup(table, key, ref row);
            return marker(row);
        };

    delegate void Marking<TRow>(ref TRow row, string text);

    delegate bool RowLookup<TRow>(int key, ref TRow row);

    static T Top<T>(string column)
        where T : MasterTable, new() => Table<T>(column, "4294967295");

    static int Found<TRow>(RowLookup<TRow> lookup)
        where TRow : struct
    {
        var row = new TRow();
        return lookup(-1, ref row) ? 1 : 0;
    }

    static int Appended<TRow>(Action<int, List<TRow>> lookup)
    {
        List<TRow> rows = [];
        lookup(-1, rows);
        return rows.Count;
    }
}
