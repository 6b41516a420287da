using Zeth.Game.MasterData.Records;
using Zeth.Testing;

namespace Zeth.Game.Tests.MasterData;

public partial class StructUtilTests
{
    enum Side : short
    {
        Red = -2,
    }

    [FixedRecord]
    partial struct Flags
    {
        public byte first;
        public bool narrow;

        [Bool32]
        public bool wide;
        public byte last;
    }

    [FixedRecord]
    partial struct Name
    {
        [StringSize(8)]
        public string text;
    }

    [FixedRecord]
    partial struct Point(float x, uint y)
    {
        public float x = x;
        public uint y = y;
    }

    [FixedRecord]
    partial struct Mixed
    {
        public sbyte @checked;
        public Name name;
        public Side side;
        public Point point;

        [FixedArray(2)]
        public int[] ids;
        public long big;
        public byte tail;
    }

    static byte[] Hex(string digits) => Convert.FromHexString(digits.Replace(" ", ""));

    [Fact]
    public void Fields_are_aligned_and_padding_is_written_as_zero()
    {
        var expected = Hex(
            "FF 6162000000000000 00 FEFF 0000803F07000000 0100000002000000 00000000 0807060504030201 09 00000000000000"
        );
        var record = new Mixed
        {
            @checked = -1,
            name = new() { text = "ab" },
            side = Side.Red,
            point = new(1, 7),
            ids = [1, 2, 3],
            big = 0x0102030405060708,
            tail = 9,
        };
        var dirty = Enumerable.Repeat((byte)0xEE, expected.Length).ToArray();

        Assert.Equal(expected.Length, StructUtil.Write(record, dirty));
        Assert.Equal(expected, dirty);
        Assert.Equal(expected, StructUtil.getBytes(StructUtil.getObject<Mixed>(expected)));
        Assert.Equal(new("side", FieldKind.Int16, 10, 2), RecordLayout.Of<Mixed>().Find("side"));
    }

    [FixedRecord]
    partial struct Kill
    {
        [FixedArray(3)]
        public int[] helpers;
        public int dead;
    }

    [Fact]
    public void A_record_read_into_a_kept_value_fills_its_array_in_place_and_reads_as_a_fresh_one()
    {
        byte[] first = StructUtil.getBytes(new Kill { helpers = [1, 2, 3], dead = 4 });
        byte[] second = StructUtil.getBytes(new Kill { helpers = [5, 6, 7], dead = 8 });
        var kept = new Kill();

        StructUtil.getObject(first, ref kept);
        var helpers = kept.helpers;
        long before = GC.GetAllocatedBytesForCurrentThread();
        StructUtil.getObject(second, ref kept);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Same(helpers, kept.helpers);
        Assert.Equal(StructUtil.getObject<Kill>(second).helpers, kept.helpers);
        Assert.Equal(new[] { 5, 6, 7, 8 }, kept.helpers.Append(kept.dead).ToArray());
    }

    [Fact]
    public void Any_non_zero_flag_is_true_and_is_written_back_as_one() =>
        Assert.Equal(
            Hex("05 01 0000 01000000 06 000000"),
            StructUtil.getBytes(StructUtil.getObject<Flags>(Hex("05 02 EEEE 00000100 06 EEEEEE")))
        );

    [Theory]
    [InlineData("ABCDEFGHIJ", "41424344454647 00")]
    [InlineData("あいう", "E38182 E38184 0000")]
    [InlineData("abcd😀", "61626364 00000000")]
    [InlineData("a\0b", "61 00000000000000")]
    [InlineData(null, "0000000000000000")]
    public void Text_keeps_the_whole_characters_that_fit_before_a_zero(string? text, string bytes) =>
        Assert.Equal(Hex(bytes), StructUtil.getBytes(new Name { text = text! }));

    [Theory]
    [InlineData("4142434445464748 49", "ABCDEFGH")]
    [InlineData("4100FFFFFFFFFFFF", "A")]
    [InlineData("41FF000000000000", "")]
    public void Text_ends_at_a_zero_or_the_field_and_is_empty_when_invalid(string bytes, string text) =>
        Assert.Equal(text, StructUtil.getObject<Name>(Hex(bytes)).text);

    [Fact]
    public void An_absent_array_is_zeros_and_a_short_one_is_refused()
    {
        Assert.Equal(new byte[StructUtil.getSize<Mixed>()], StructUtil.getBytes(default(Mixed)));
        Assert.Throws<ArgumentException>(() => StructUtil.getBytes(new Mixed { ids = [1] }));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    [InlineData(int.MaxValue)]
    public void A_record_that_does_not_fit_is_logged_reads_as_zero_and_leaves_the_offset(int start)
    {
        using var errors = new ErrorWatch();
        var offset = start;
        var record = new Mixed
        {
            ids = [1],
            name = new() { text = "old" },
        };

        var logged = errors.During(() => record = StructUtil.getObject<Mixed>(new byte[49], ref offset));

        Assert.EndsWith(
            $"StructUtilTests+Mixed pointer to struct failed. param(49)<offset({start})+size(48)",
            Assert.Single(logged).Message
        );
        Assert.Equal((start, ""), (offset, record.name.text));
        Assert.Equal([0, 0], record.ids);
    }

    [Fact]
    public void A_span_too_short_for_the_record_is_refused_whether_it_is_copied_whole_or_field_by_field()
    {
        Assert.Throws<ArgumentOutOfRangeException>(() => StructUtil.Read<Point>(new byte[7]));
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            StructUtil.Read<Flags>(new byte[StructUtil.getSize<Flags>() - 1])
        );
        Assert.Throws<ArgumentOutOfRangeException>(() => StructUtil.Write(new Point(1, 2), new byte[7]));
    }

    [Fact]
    public void A_record_that_just_fits_moves_the_offset_to_the_end()
    {
        var offset = 1;
        Assert.Equal(7u, StructUtil.getObject<Point>(Hex("EE 00000000 07000000"), ref offset).y);
        Assert.Equal(9, offset);
    }
}
