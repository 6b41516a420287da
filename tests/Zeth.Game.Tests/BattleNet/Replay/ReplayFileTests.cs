/*
 * Checks the recording of a battle, from writing it in memory to reading it back, damaged input
 * included. A recording starts with a 12-byte prefix, followed by a set-up block and a player
 * block, each behind its length, and then records with a 20-byte header and a payload. The loaders
 * expect the bytes after the prefix. Most tests use their own recorder, but the event emitters
 * write to the shared one, and the head is filled from shared server and battle data, which
 * Dispose resets.
 */
using System.Buffers.Binary;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.MasterServer;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Tests.BattleNet.Replay;

public sealed class ReplayFileTests : IDisposable
{
    readonly ReplayDatamanager replay = new();

    /// <summary>
    /// These values are what the head of a recording must contain. The name is too long on purpose,
    /// and its first letter takes three bytes in UTF-8.
    /// </summary>
    public ReplayFileTests()
    {
        MasterServerBehaviour.masterServerData = new()
        {
            roomId = 4711,
            battleType = 2,
            battleMasterId = 30,
            teamId = 8,
            relay_server_url = "127.0.0.1:8470",
        };
        BattleDataManager.Instance.playerInstantiationInfoList.Add(Player("Ａ" + new string('b', 70)));
    }

    /// <summary>
    /// The data is static, so without this reset the next test would find this room and this
    /// player.
    /// </summary>
    public void Dispose()
    {
        MasterServerBehaviour.masterServerData = default;
        BattleDataManager.Instance.Destroy();
        ReplayDatamanager.Instance.Destroy();
    }

    /// <summary>
    /// Types 1 and 3 are played back and type 2, the direct events, is skipped. The last record of
    /// type 3 has no payload and is left out as well, so of the four events only 24 and 26 remain.
    /// </summary>
    [Fact]
    public void A_memory_recording_has_its_prefix_head_and_records_and_plays_back_the_odd_types_with_payload()
    {
        replay.AddStartTimeBytes(1.5f);
        replay.AddBytes(24, 2, 60, 3, [1, 2, 3], ReplayDatamanager.FileTypeInstantiation);
        replay.AddBytes(7, 3, 90, 2, [4, 5], ReplayDatamanager.FileTypeDirect);
        replay.AddBytes(26, 4, 120, 1, [6], ReplayDatamanager.FileTypeOther);
        replay.AddBytes(3, 5, 150, 0, [], ReplayDatamanager.FileTypeOther);
        replay.CloseBytes();
        // The recording is closed, so this event must not appear in the length checked below.
        replay.AddBytes(9, 6, 180, 1, [7], ReplayDatamanager.FileTypeOther);

        byte[] bytes = replay.GetUploadReplayData()!;
        // Two lengths of 4 bytes, the set-up block of 88 and one player of 240 make 336.
        int head = 4 + 88 + 4 + 240;
        // After the prefix and the head come five records of 20 bytes plus payloads of 0, 3, 2, 1
        // and 0.
        Assert.Equal(12 + head + 20 + 23 + 22 + 21 + 20, bytes.Length);
        // The prefix holds the room, the size of what follows it, and 1; the 88 already belongs to
        // the head.
        Assert.Equal([4711, bytes.Length - 12, 1, 88], Ints(bytes, 0, 4));
        Assert.Equal([2, 30, 4711, 8, 21, 1], Ints(bytes, 16, 6));
        Assert.Equal(240, Ints(bytes, 12 + 92, 1)[0]);
        // The start time is a record of its own without payload: the time stands second as float
        // bits, then size 0, code 999 and type 2.
        Assert.Equal([0, BitConverter.SingleToInt32Bits(1.5f), 0, 999, 2], Ints(bytes, 12 + head, 5));

        var players = new List<PlayerInstantiationInfo>();
        Assert.True(
            ReplayDatamanager.BytesLoadCore(bytes.AsSpan(12), onLoadPlayerInfo: (player, _) => players.Add(player))
        );
        // Of 71 characters 61 are kept, which is 3 + 60 = 63 bytes in UTF-8.
        Assert.Equal("Ａ" + new string('b', 60), players.Single().name);

        Assert.True(replay.BytesLoad(bytes.AsSpan(12)));
        Assert.Equal(
            [(24, 2f, new byte[] { 1, 2, 3 }), (26, 4f, [6])],
            replay.replayObjList!.Select(record => (record.eventCode, record.ingameTime, record.content))
        );
    }

    /// <summary>
    /// Figurines get type 1 even when sent directly. For other events the direct flag chooses
    /// between 2 and 3, and the client's event leaves no record.
    /// </summary>
    [Fact]
    public void The_authority_files_each_event_as_figurines_direct_or_other_and_a_client_records_none()
    {
        // The emitters are given no recorder, so the test has to open and read the shared one.
        var recorder = ReplayDatamanager.Instance;
        recorder.InitBytes();
        var authority = new MultiEventEmitterServer();
        authority.AddReplaySaveData(EMIT_EVENT_CODE.EMIT_EVENT_CODEINSTANTIATION_FIGURINES, [1], isDirect: true);
        authority.AddReplaySaveData(EMIT_EVENT_CODE.EMIT_EVENT_CODESET_POSITION, [2], isDirect: true);
        authority.AddReplaySaveData(EMIT_EVENT_CODE.EMIT_EVENT_CODESET_POSITION, [3], isDirect: false);
        new MultiEventEmitterClient().AddReplaySaveData(EMIT_EVENT_CODE.EMIT_EVENT_CODESET_POSITION, [4], false);
        recorder.CloseBytes();

        List<(int, int)> records = [];
        Assert.True(
            ReplayDatamanager.BytesLoadCore(
                recorder.GetUploadReplayData().AsSpan(ReplayFile.MemoryPrefixSize),
                onLoadRecordBody: (header, _) => records.Add((header.eventCode, header.fileType))
            )
        );
        Assert.Equal([(24, 1), (3, 2), (3, 3)], records);
    }

    /// <summary>
    /// The payload is 1.5 MiB larger than MAX_SIZE, so the buffer has to grow while writing. It
    /// grows by whole extents, here two, and closing cuts it to the data and the 12-byte prefix.
    /// </summary>
    [Fact]
    public void A_recording_that_overflows_its_buffer_grows_by_steps_and_is_trimmed_at_close()
    {
        replay.AddBytes(3, 0, 0, 0, [], 3);
        replay.AddBytes(
            3,
            0,
            0,
            3 * 1024 * 1024 / 2 + ReplayDatamanager.Save.MAX_SIZE,
            new byte[3 * 1024 * 1024 / 2 + ReplayDatamanager.Save.MAX_SIZE],
            3
        );
        Assert.Equal(
            ReplayDatamanager.Save.MAX_SIZE + 2 * ReplayDatamanager.Save.EXTENT_SIZE,
            replay.save.Memory!.Length
        );
        replay.CloseBytes();
        Assert.Equal(replay.save.DataSize + 12, replay.GetUploadReplayData()!.Length);
    }

    /// <summary>A head without players, then the given tail.</summary>
    static byte[] File(params int[] tail) => [.. Ints(88), .. new byte[88], .. Ints(0), .. Ints(tail)];

    /// <summary>
    /// Holds a description, the bytes, whether loading succeeds and how many records are queued. A
    /// size of -20 would cancel out the 20-byte header and read the same record forever, and
    /// int.MaxValue would overflow if added to a position. Cutting off the first 96 bytes, 4 + 88 +
    /// 4, leaves a bare record to append. A rest too short for a header counts as the end and not
    /// as damage, whereas a payload cut short fails but keeps the good record before it.
    /// </summary>
    public static TheoryData<string, byte[], bool, int> Files =>
        new()
        {
            { "nothing", [], false, 0 },
            { "shorter than a length", [1, 2, 3], true, 0 },
            { "a record of negative size that would loop", File(0, 0, -20, 3, 3), false, 0 },
            { "a record of hugely negative size", File(0, 0, int.MinValue, 3, 3), false, 0 },
            { "a record larger than what is left, without overflow", File(0, 0, int.MaxValue, 3, 3), false, 0 },
            { "a negative set-up block", [.. Ints(-4), .. new byte[8]], false, 0 },
            { "a negative player block", [.. Ints(88), .. new byte[88], .. Ints(-240)], false, 0 },
            { "a player block beyond the end", [.. Ints(88), .. new byte[88], .. Ints(int.MaxValue)], false, 0 },
            {
                "a good record, then one cut off in its payload",
                [.. File(0, 0, 4, 3, 3, 9), .. File(0, 0, 8, 3, 3, 9)[96..]],
                false,
                1
            },
            { "a good record, then a cut-off header", [.. File(0, 0, 4, 3, 3, 9), 1, 2, 3], true, 1 },
            { "only direct records", File(0, 0, 4, 3, 2, 9), true, 0 },
        };

    [Theory]
    [MemberData(nameof(Files))]
    public void Damaged_files_fail_and_never_hang(string what, byte[] file, bool parses, int queued)
    {
        // Starts with an empty queue, so the count below belongs to this file alone.
        replay.Init();
        // Compared by hand because this form of Assert.True can name the failing case.
        Assert.True(parses == replay.BytesLoad(file), what);
        Assert.Equal(queued, replay.replayObjList!.Count);
    }

    /// <summary>
    /// The one player set up here has viewer id 9, so 12345 is unknown and the viewer stays at 0
    /// with the blue team. View 2 becomes the view of everything and lifts the fog; 0 brings the
    /// fog back.
    /// </summary>
    [Fact]
    public void The_viewer_follows_only_a_champion_that_exists_and_any_view_but_0_shows_all()
    {
        replay.SetReplayViewerId(12345);
        Assert.Equal((0, TeamType.TeamTypeBlue), (replay.replayMainCharacterViewerId, replay.GetReplayViewerTeamId()));

        replay.SetReplayViewType(2);
        Assert.Equal(REPLAY_VEIW_TYPE.REPLAY_VEIW_TYPE_ALL, replay.replayViewType);
        Assert.True(SharedState.disableFogVisible);
        replay.SetReplayViewType(0);
        Assert.False(SharedState.disableFogVisible);
    }

    static PlayerInstantiationInfo Player(string name) =>
        new()
        {
            playerIdx = 1,
            viewerId = 9,
            equipmentIds = [101, 102, 103],
            attackRuneIds = new int[10],
            defenseRuneIds = new int[10],
            specialityRuneIds = new int[10],
            name = name,
        };

    /// <summary>
    /// Files store their numbers as little-endian, so the bytes are written that way whatever
    /// machine runs the test.
    /// </summary>
    static byte[] Ints(params int[] values)
    {
        var bytes = new byte[values.Length * 4];
        for (int i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteInt32LittleEndian(bytes.AsSpan(i * 4), values[i]);
        return bytes;
    }

    /// <summary>
    /// The offset counts bytes, while the count is in numbers of four bytes.
    /// </summary>
    static int[] Ints(byte[] bytes, int offset, int count) =>
        [
            .. Enumerable
                .Range(0, count)
                .Select(i => BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset + i * 4))),
        ];
}
