/*
 * Checks how the table step turns CSV files into the tables that the game loads. Most tests write
 * a few rows, run the build and read the output back with the game's own table classes, so writer
 * and reader are tested against each other. The rest check the place and reason of an error, or
 * hold the list of rules against the table layouts. Apart from one test with its own build, a
 * missing table is no error here, so a test writes only what it needs.
 */
using System.Text;
using Zeth.AssetBuilder.Tables;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.MasterData.Guidance;
using Zeth.Game.MasterData.Messages;

namespace Zeth.AssetBuilder.Tests.Tables;

public sealed class TableStepTests : IDisposable
{
    /// <summary>
    /// The note step is there for a note whose title must be found among the messages of a table.
    /// </summary>
    readonly TestBuild build = new(new TableStep(), new NoteStep());

    public void Dispose() => build.Dispose();

    [Fact]
    public void Cells_go_by_column_name_and_the_rest_is_zero()
    {
        // The comment line is skipped before quotes are looked at, so its lone quotation mark
        // opens nothing. In the next row the doubled marks become single ones and the comma stays
        // in the name. The empty param gives 0, as does rarity, which has no column. Boost and the
        // plain number 1 are both valid for category.
        build.Write(
            "tables/item_list.csv",
            "name,id,category,param\r\n# A comment, \"half quoted\r\n\"Tea, \"\"hot\"\"\",1,Boost,\r\n\r\n茶,2,1,7\r\n"
        );
        Assert.Empty(build.Run());

        var items = new ItemListMasterTable();
        items.LoadFromBinary(build.Output("table/item_list"));
        Assert.Equal(
            ["1 Tea, \"hot\" 2 0 0", "2 茶 1 7 0"],
            items.All.Select(row => $"{row.id} {row.name} {row.category} {row.param} {row.rarity}")
        );
    }

    [Fact]
    public void Names_stand_for_numbers_and_settings_fill_the_rows_below_them()
    {
        build.Write("tables/_names.yaml", "tea: 12\nplenty: 99");
        build.Write(
            "tables/item_list.csv",
            "id,name,param\n1,tea,\n@param=plenty,name=A long name,category=Boost\ntea,,\n3,Pie,7\n@param=\n4,,"
        );
        Assert.Empty(build.Run());

        var items = new ItemListMasterTable();
        items.LoadFromBinary(build.Output("table/item_list"));
        Assert.Equal(
            ["1 tea 0 0", "12 A long name 2 99", "3 Pie 2 7", "4 A long name 2 0"],
            items.All.Select(row => $"{row.id} {row.name} {row.category} {row.param}")
        );
    }

    [Fact]
    public void A_folder_is_one_table_whose_keys_are_unique_across_its_files()
    {
        // The two files name their columns in a different order, as each has its own first line.
        build.Write("tables/client_message_text/b.csv", "text,text_id\nTwo,B");
        build.Write("tables/client_message_text/a.csv", "text_id,text\nA,One");
        // The title is found only if the messages in the table folder are known to the other step.
        build.Write("notes/n.yaml", "title: B");
        Assert.Empty(build.Run());
        var texts = new ClientMessageTextMasterTable();
        texts.LoadFromBinary(build.Output("table/client_message_text"));
        Assert.Equal(["One", "Two"], texts.All.Select(row => row.text));

        // A key must be unique in the whole folder. The later file gets the blame, and the reason
        // points to the row that had the key first.
        build.Write("tables/client_message_text/c.csv", "text_id\nA");
        Assert.Equal(
            [
                "tables/client_message_text/c.csv(2): Duplicate key: tables/client_message_text/a.csv(2) also has text_id A.",
            ],
            build.Run()
        );
    }

    [Fact]
    public void Odds_files_and_the_text_table_come_out_as_the_game_reads_them()
    {
        build.Write("tables/gacha_odds/spring.csv", "id,ratio\n1,50");
        build.Write("tables/downloading_character_images.csv", "text,id\nHello,4");
        Assert.Empty(build.Run());

        var odds = new GachaEquipmentTable();
        // An odds file keeps its own name below gacha_odds, and each one is read with the same
        // table class.
        odds.LoadFromBinary(build.Output("table/gacha_odds/spring"));
        Assert.Equal(50, Assert.Single(odds.All).ratio);
        var shown = new DownLoadCharacterMasterTable();
        // This table is loaded from text, not from the binary form, so the output is decoded as
        // UTF-8 first. It is also the only one of the two that goes into "builtin".
        shown.LoadByte(Encoding.UTF8.GetString(build.Output(shown.FilePath)));
        Assert.Equal((4u, "Hello"), (shown.All.Single().id, shown.All.Single().text));
        Assert.Equal([shown.FilePath + ".bytes"], build.Listing("builtin"));
    }

    /// <summary>
    /// Lines are counted as they stand in the file: comments, blank lines and line breaks inside
    /// quotes all count. Keys are compared as numbers, so 01 repeats 1, and two rows without an id
    /// column both have 0. A quest may name 0 as its condition, which refers to no row, while 9
    /// must exist. The type decides where an object_id is looked up: 500 passes for Gold, but 77
    /// for Item needs a row of item_list.
    /// </summary>
    [Theory]
    [InlineData("item_list", "id,nmae", "(1): Unknown column \"nmae\"")]
    [InlineData("item_list", "id,id", "(1): The column \"id\" appears twice.")]
    [InlineData("item_list", "", "(1): The first line must name the columns.")]
    [InlineData("item_list", "id\n# note\n\n1.5", "(4): id: \"1.5\" is not a number")]
    [InlineData("item_list", "id,name\n1,\"two\nlines\"\n2,a,b", "(4): There are 3 cells under 2 columns.")]
    [InlineData("item_list", "id,name\n1,\"open\n2,b", "(2): A quotation mark is not closed.")]
    [InlineData("item_list", "id,category\n1,Snack", "(2): category: \"Snack\" is no ItemCategory")]
    [InlineData("item_list", "id\n@nmae=Tea\n1", "(2): Unknown column \"nmae\"")]
    [InlineData("rune_recommend", "id\n-1", "(2): id: \"-1\" is not a number of type UInt32")]
    [InlineData("item_list", "id\n1\n01", "(3): Duplicate key")]
    [InlineData("parameter_const", "id,key\n1,a\n1,b", "(3): Duplicate key")]
    [InlineData("parameter_const", "id,key\n1,a\n2,a", "(3): Duplicate key")]
    [InlineData("rune_recommend", "priority\n1\n2", "(3): Duplicate key")]
    [InlineData("quests", "quest_id,clear_dialog\n1,WELL_DONE", "(2): There is no message \"WELL_DONE\".")]
    [InlineData("item_list", "id,icon\n1,tea", "(2): There is no resource \"Textures/UI/ItemImage/tea\".")]
    [InlineData("equipments", "id,icon\n1,axe", "(2): There is no resource \"Textures/UI/EquipmentImage/axe\".")]
    [InlineData("equipments", "id,image\n1,axe", "(2): There is no resource \"Textures/UI/EquipmentImage/axe\".")]
    [InlineData(
        "quests",
        "quest_id,release_condition_quest_id\n1,0\n2,1\n3,9",
        "(4): No row of quests has quest_id 9."
    )]
    [InlineData("quests", "quest_id,auto_ai\n1,0\n2,3", "(3): No row of character_ai has ai_id 3.")]
    [InlineData("present_sets", "id,type,object_id\n1,Gold,500\n2,Item,77", "(3): No row of item_list has id 77.")]
    [InlineData("gold_shop", "id,object_id,type\n1,5,CharacterSkin", "(2): No row of characters has character_id 5.")]
    [InlineData(
        "character_images",
        "character_id,chara_talk_icon\n0,talk.png",
        "(2): There is no resource \"CharacterImage/CH_MD_000/00/Image/talk\"."
    )]
    [InlineData(
        "login_bonuses",
        "id,start_at\n1,2030/01/01 00:00:00\n2,2030-01-01",
        "(3): start_at: \"2030-01-01\" is not a moment"
    )]
    [InlineData(
        "special_quest_schedule",
        "id,end_time\n1,23:59:59\n2,24:00:00",
        "(3): end_time: \"24:00:00\" is not a time"
    )]
    [InlineData("downloading_character_images", "text\n\"a,b\"", "(2): The game reads this table as plain text")]
    [InlineData("item_lists", "id", "(1): The game has no table item_lists.")]
    public void Bad_input_is_reported_with_file_line_and_reason(string table, string text, string error)
    {
        build.Write($"tables/{table}.csv", text);
        // Single also fails on a second error, so one fault must not set off others.
        Assert.StartsWith($"tables/{table}.csv{error}", Assert.Single(build.Run()));
    }

    [Fact]
    public void A_text_must_fit_its_field_in_bytes()
    {
        // The character takes three bytes in UTF-8, so 85 of them fill the 255 bytes exactly and
        // row 1 passes. The "!" in row 2 makes 256.
        build.Write("tables/message.csv", $"message_id,title\n1,{new string('茶', 85)}\n2,{new string('茶', 85)}!");
        Assert.Equal(["tables/message.csv(3): title: The text takes 256 bytes; 255 fit."], build.Run());
    }

    [Fact]
    public void Every_table_needs_a_source()
    {
        // The shared build lets tables be missing, so this test needs one that does not. Many
        // tables are missing at once, hence the search for one error among several.
        using var whole = new TestBuild(new TableStep()) { IsComplete = true };
        Assert.Contains("tables/characters.csv(1): The game needs this file.", whole.Run());
    }

    [Fact]
    public void Every_rule_names_tables_and_columns_that_exist()
    {
        // A rule of one table is paired with that table alone. A common rule is paired with all
        // the tables, so its columns need to exist in just one of them.
        var rules = TableRules
            .ByTable.SelectMany(table => table.Value, (table, rule) => (Tables: new[] { table.Key }, Rule: rule))
            .Concat(TableRules.Common.Select(rule => (Tables: TableCatalog.Names.ToArray(), Rule: (TableRule)rule)));
        Assert.All(
            rules,
            entry =>
            {
                var columns = entry.Tables.SelectMany(ColumnsOf).ToHashSet();
                if (entry.Rule is KeyRule key)
                    Assert.Subset(columns, key.Columns.ToHashSet());
                if (entry.Rule is ColumnRule rule)
                    Assert.Contains(columns, rule.Covers);
                // The value "1" is only a probe to make the rule give its target. Targets that are
                // not rows, such as resources, have no column to check.
                if ((entry.Rule as ReferenceRule)?.TargetOf("1") is { Kind: ReferenceKind.Row } target)
                    Assert.Contains(target.Column, ColumnsOf(target.Table));
                if (entry.Rule is ChosenReferenceRule chosen)
                    Assert.Contains(chosen.Chooser, columns);
            }
        );

        // A table without a layout makes this throw, so a misspelt table name fails the test as
        // well.
        static IEnumerable<string> ColumnsOf(string table) => TableCatalog.LayoutOf(table)!.Fields.Select(f => f.Name);
    }
}
