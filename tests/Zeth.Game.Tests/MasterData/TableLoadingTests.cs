using CsCheck;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Tuning;
using Zeth.Testing;

namespace Zeth.Game.Tests.MasterData;

public class TableLoadingTests : HostedTest
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(31, 0)]
    [InlineData(32 + 7, 0)]
    [InlineData(32 + 2 * 8 + 5, 2)]
    public void A_file_holds_the_whole_rows_behind_its_header(int length, int rows)
    {
        var table = new ReinforcementStepMasterTable();
        table.LoadFromBinary([.. Enumerable.Range(0, length).Select(position => (byte)position)]);

        Assert.Equal(rows, table.Length);
        if (rows > 0)
            Assert.Equal((0x23222120, 0x2F2E2D2C), (table.All[0].reinforcement_step, table.All[1].need_force_stone));
    }

    [Fact]
    public void The_text_form_takes_columns_by_name_and_trims_only_lines_edged_with_a_space()
    {
        var table = new MessageMasterTable();
        table.LoadByte("title,message_id\r\n  a,1  \r   \n\tb, 2\n\n");

        Assert.Equal([(1, "a", ""), (2, "\tb", "")], table.All.Select(row => (row.message_id, row.title, row.message)));
    }

    [Theory]
    [InlineData("-5", 0u, -5, -5f)]
    [InlineData("1.5e2", 0u, 0, 150f)]
    [InlineData("3000000000", 3000000000u, 0, 3e9f)]
    [InlineData("1e99", 0u, 0, 0f)]
    [InlineData("", 0u, 0, 0f)]
    public void A_cell_that_is_no_number_of_its_kind_reads_as_zero(string cell, uint unsigned, int signed, float real)
    {
        var table = new KillingExpModifierMasterTable();
        table.LoadByte($"id,force_level_difference,exp_modfier\n9,9,9\n{cell},{cell},{cell}");

        var row = table.All[1];
        Assert.Equal((unsigned, signed, real), (row.id, row.force_level_difference, row.exp_modfier));
    }

    [Fact]
    public void A_line_with_the_wrong_number_of_cells_is_logged_and_leaves_no_row()
    {
        var table = new MessageMasterTable();
        var logged = Errors.During(() => table.LoadByte("message_id,title\n1,a,b\n2,c"));

        Assert.Contains("1,a,b", Assert.Single(logged).Message);
        Assert.Equal(2, Assert.Single(table.All).message_id);
    }

    [Fact]
    public void An_empty_text_fails_and_so_does_an_unknown_column_once_it_has_a_cell()
    {
        var table = new MessageMasterTable();
        table.LoadByte("nothing");

        Assert.Throws<InvalidDataException>(() => table.LoadByte("nothing\n1"));
        Assert.Throws<InvalidDataException>(() => table.LoadByte(""));
    }

    [Fact]
    public void Parameter_constants_can_be_reloaded_but_not_repeated()
    {
        var table = new ParameterConstMasterTable();
        table.LoadByte("id,key,param\n1,a,x\n2,b,y");
        table.LoadByte("id,key,param\n1,a,z");

        Assert.Equal(new("a", "z"), Assert.Single(table.dicByKey));
        Assert.Equal(new(1, "z"), Assert.Single(table.dicById));
        Assert.Throws<InvalidDataException>(() => table.LoadByte("id,key\n1,a\n2,a"));
        Assert.Throws<InvalidDataException>(() => table.LoadByte("id,key\n1,a\n1,b"));
    }

    [Fact]
    public void Damaged_bytes_load_as_whole_rows_or_fail_by_name()
    {
        // Mostly small values, so that texts end early and keys repeat.
        var files = Gen.OneOf(Gen.Byte[0, 2], Gen.Byte).Array[0, 12_000];
        Errors.During(() =>
            files.Sample(
                bytes =>
                {
                    foreach (var table in MasterDataAccessor.NewTables())
                    {
                        var failure = Record.Exception(() => table.LoadFromBinary(bytes));
                        Assert.True(failure is null or InvalidDataException, $"{table.FilePath}: {failure}");
                        Assert.Equal(
                            Math.Max(0, bytes.Length - MasterTable.HeaderSize) / table.Layout.Size,
                            table.Length
                        );
                    }
                },
                iter: 50,
                threads: 1
            )
        );
    }
}
