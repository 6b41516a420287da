/*
 * Tests the wire layer from bytes up to records: packing, tolerant unpacking, payload lookups,
 * filling records by name, and the encryption of viewer ids. Exact bytes and patterns pin the
 * formats, while random samples check rules that must hold for arbitrary input. The private
 * classes Owned and Piece serve only as a record with varied member types. Failure takes two forms
 * here: the Try methods return false on bad input, whereas payload reads throw a PayloadException
 * when a value is insisted on.
 */
using CsCheck;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store.Guilds;
using Zeth.Game.AppServer.Wire;

namespace Zeth.Game.Tests.AppServer.Wire;

public sealed class WireTests
{
    [Fact]
    public void Values_keep_their_kinds_on_the_wire()
    {
        byte[] packed = Packing.Pack(
            new WireMap
            {
                ["i"] = 0,
                ["f"] = 1.0,
                ["n"] = null,
                ["l"] = new List<int> { -1 },
            }
        );
        // The bytes are MessagePack: 84 opens a map of four, and A1 precedes a key of one
        // character. The int 0 is the single byte 00, 1.0 stays a double behind CB, null is C0,
        // and the list is 91 for one element followed by FF for -1.
        Assert.Equal("84" + "A16900" + "A166CB3FF0000000000000" + "A16EC0" + "A16C91FF", Convert.ToHexString(packed));

        Assert.True(
            WireFormat.TryDecode(WireFormat.Encode(new { id = ulong.MaxValue, text = "日本\u0001\"" }), out var map)
        );
        Assert.Equal((ulong.MaxValue, "日本\u0001\""), (map["id"].ULong, map["text"].Text));
    }

    [Fact]
    public void A_record_packs_as_the_map_of_its_members()
    {
        var record = new Piece { Serial = 7, Champion = 3 };
        // The order of the entries matters, because packed bytes are compared: Piece's own members
        // come first, with the field Count ahead of the properties, and the inherited Owner comes
        // last. Number types may differ, as short -2 and int -2 pack alike.
        var members = new WireMap
        {
            ["Count"] = -2,
            ["Serial"] = 7L,
            ["Kind"] = DayOfWeek.Friday,
            ["Champion"] = 3,
            ["Share"] = 0.5f,
            ["Nothing"] = null,
            ["Name"] = "日本",
            ["Protected"] = true,
            ["Biggest"] = ulong.MaxValue,
            ["Parts"] = new List<object> { new WireMap { ["x"] = 1 } },
            ["Owner"] = 9,
        };
        Assert.Equal(Convert.ToHexString(Packing.Pack(members)), Convert.ToHexString(Packing.Pack(record)));
        Assert.Equal(members.Keys, Packing.Members(record).Keys);
        // Members keeps the enum value itself; its conversion to a number belongs to packing.
        Assert.Equal(DayOfWeek.Friday, Packing.Members(record)["Kind"]);
    }

    class Owned
    {
        public int Owner { get; set; } = 9;
    }

    sealed class Piece : Owned
    {
        public short Count = -2;
        public long Serial { get; init; }
        public DayOfWeek Kind { get; } = DayOfWeek.Friday;
        public int? Champion { get; init; }
        public float Share => 0.5f;
        public string? Nothing => null;
        public string Name => "日本";
        public bool Protected => true;
        public ulong Biggest => ulong.MaxValue;
        public object[] Parts => [new { x = 1 }];
    }

    [Fact]
    public void No_damage_to_a_message_makes_its_reader_throw()
    {
        byte[] sound = Packing.Pack(new RequestIdentity(Guid.Empty.ToString(), 1, 2, "s").ToKeys(new()));
        // Overwrites one to four bytes of a sound message; the range includes its upper end, hence
        // the length minus one. Either answer from the readers is accepted, so only an exception
        // fails the sample.
        Gen.Select(Gen.Int[0, sound.Length - 1], Gen.Byte)
            .Array[1, 4]
            .Sample(
                damage =>
                {
                    byte[] packed = [.. sound];
                    foreach (var (at, value) in damage)
                        packed[at] = value;
                    if (Packing.TryUnpack(packed, out var request))
                        RequestIdentity.TryRead(request, new(), out _);
                },
                iter: 5000
            );

        // A map with one empty key, whose value opens 100,000 arrays nested in one another. A
        // reader that followed them by plain recursion could exhaust the stack, which cannot be
        // caught, so the depth has to be refused.
        byte[] endless = [0x81, 0xA0, .. Enumerable.Repeat((byte)0x91, 100_000)];
        Assert.False(Packing.TryUnpack(endless, out _));
        Assert.False(Packing.TryUnpack(Array.Empty<byte>(), out _));
        Assert.False(Packing.TryUnpack(Packing.Pack(new { x = double.NaN }), out _));
    }

    [Fact]
    public void Reading_forgives_or_insists_as_it_is_asked()
    {
        var data = Payload.Parse("""{"n": 3, "text": "x", "nil": null}""");
        // Or falls back to 9 for text that is no number and for a path that leads nowhere, while
        // Text turns the number 3 into "3".
        Assert.Equal(
            (3, 9, 9, "3"),
            (data["n"].Or(9), data["text"].Or(9), data["no"]["such"][2].Or(9), data["n"].Text)
        );
        // A key holding null is present for Has, but its value does not count as existing.
        Assert.True(data.Has("nil") && !data["nil"].Exists);
        Assert.Empty(data["no"].Items);
        Assert.Contains("\"no\"", Assert.Throws<PayloadException>(() => data["no"].Int).Message);
        // Strict turns the same lenient reads into exceptions, both for a value of the wrong kind
        // and for a missing list.
        Assert.Throws<PayloadException>(() => data.Strict["text"].Or(9));
        Assert.Throws<PayloadException>(() => data.Strict["no"].Items);
    }

    [Fact]
    public void Records_are_filled_by_name_and_keep_their_defaults()
    {
        var data = Payload.Parse(
            """{"members": [{"authority": 2, "comment": null, "leader_character": {"equip": [4]}}], "result": []}"""
        );
        var member = VesselGuildData.MemberData.Read(Assert.Single(data["members"].Items));
        // The null comment leaves the default empty string in place instead of overwriting it.
        Assert.Equal((2, "", 4), (member.authority, member.comment, member.leader_character.equip[0]));
        // An empty array where a record is expected reads as a record with its defaults.
        Assert.Equal(0, VesselGuildData.GuildData.Read(data["result"]).guild_id);
        // 4294967297 is 2^32 + 1, so an id squeezed into 32 bits would come out as 1. The numeric
        // message is read as text.
        var line = VesselGuildData.GuildChatComment.Read(Payload.Parse("""{"id": 4294967297, "message": 7}"""));
        Assert.Equal((4_294_967_297UL, "7"), (line.id, line.message));
    }

    [Fact]
    public void The_scrambler_is_undone_by_its_inverse()
    {
        Gen.String.Sample(text => Cryptographer.decode(Cryptographer.encode(text)) == text);
        // With an offset of 1, "a" becomes "b" and "b" becomes "c". The pattern fixes where the
        // letters stand but leaves the filler digits open, so they may differ from call to call.
        Assert.Matches("^0002[1-8]{2}b[1-8]{3}c[1-8]{33}$", Cryptographer.encode("ab", new() { Offset = 1 }));
    }

    [Fact]
    public void A_viewer_id_fills_one_block_and_needs_the_same_key()
    {
        string text = RequestIdentity.EncryptViewerId(int.MaxValue);
        // The first 32 characters are the vector. The other 44 are Base64 for 32 bytes, a single
        // block, even for the largest id with its ten digits.
        Assert.Matches("^[1-8]{32}.{43}=$", text);
        Assert.True(RequestIdentity.TryDecryptViewerId(text, new(), out int id) && id == int.MaxValue);
        Assert.False(RequestIdentity.TryDecryptViewerId(text, new() { Key = new('k', 32) }, out _));
        // Thirty-two characters still give 44, so a full block is not followed by a further block
        // of padding.
        Assert.Equal(44, AES256Crypt.Encrypt(new('x', 32), text[..32])!.Length);
        // A text cut short fails alone: the next, under the same key and a vector of its own, reads as ever.
        Assert.False(RequestIdentity.TryDecryptViewerId(text[..^4], new(), out _));
        Assert.True(RequestIdentity.TryDecryptViewerId(RequestIdentity.EncryptViewerId(7), new(), out id) && id == 7);
    }
}
