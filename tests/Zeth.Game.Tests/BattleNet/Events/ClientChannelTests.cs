/*
 * Checks how a client handles the events that reach it, calling the handler directly with
 * hand-built bytes. The constructor connects in replay mode, and most tests then call LoadStage,
 * because events are held back until the stage is reported loaded. Receive poses as the authority,
 * while Chunk, Times and ReviveAt build the bytes. A test sends different revive times and reads
 * ReviveTime afterwards, so the number found there tells which event was handled last.
 */
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.Events.Transport;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Records;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.BattleNet.Events.EMIT_RECONNECT_EVENT_CODE;
using static Zeth.Game.BattleNet.Events.MultiEventEmitter;

namespace Zeth.Game.Tests.BattleNet.Events;

/// <summary>A client without a stage. The boss's revive time, which one event sets, shows what it has handled.</summary>
public sealed class ClientChannelTests : GameTest
{
    const byte Broadcasts = EventCallManager.ChunkSendCode;
    const byte Snapshot = EventCallManager.ChunkReconnectSendCode;
    /// <summary>
    /// An int because chunk headers carry the code as a whole word. As a constant within byte range
    /// it also passes for the byte code of a bare event.
    /// </summary>
    const int ReviveTimeCode = (int)EMIT_EVENT_CODESYNC_REBIRTH_INGAME_TIME;

    public ClientChannelTests()
    {
        Connect();
        SharedState.disableMasterServerUI = true;
    }

    static MultiEventEmitter Channel => MultiEventEmitter.Instance;
    static float ReviveTime => BattleDataManager.Instance.rebirthIngameTimeDragon;

    [Fact]
    public void Chunks_are_numbered_from_zero_and_on_through_the_next_battle()
    {
        // The header is three little-endian words, code 58, length 2 and sequence 0, followed by
        // the two payload bytes.
        Assert.Equal(
            [58, 0, 0, 0, 2, 0, 0, 0, 0, 0, 0, 0, 7, 8],
            EventCallManager.Instance.GetChunkSendByte(EMIT_EVENT_CODEREBIRTH, [7, 8]).ToArray()
        );
        // Connecting again must not restart the count, so the next chunk is number 1.
        Connect();
        Assert.Equal(
            Chunk(58, sequence: 1, []),
            EventCallManager.Instance.GetChunkSendByte(EMIT_EVENT_CODEREBIRTH, []).ToArray()
        );
    }

    [Theory]
    [InlineData(-1, 8)]
    [InlineData(int.MaxValue, 8)]
    [InlineData(100, 8)]
    [InlineData(4097, 4097)]
    public void A_package_is_handled_up_to_its_first_damaged_chunk(int statedLength, int length)
    {
        // The first three cases state a length that is negative or larger than the bytes left. In
        // the last, 4097 bytes really follow, so only the size can condemn the chunk. A result of
        // 0 would mean the damaged chunk was handled, 3 that reading went on behind it.
        LoadStage();
        byte[] damaged = [.. Words(ReviveTimeCode, statedLength, 2), .. new byte[length]];

        Receive(
            Broadcasts,
            [.. ReviveAt(1, sequence: 0), .. ReviveAt(2, sequence: 1), .. damaged, .. ReviveAt(3, sequence: 3)]
        );

        Assert.Equal(2, ReviveTime);
    }

    [Fact]
    public void Only_the_authority_is_heard()
    {
        LoadStage();
        int peer = BattleAuthority.masterId + 5;

        // The same peer tries a broadcast package, a snapshot package and a bare event. The bare
        // event from the authority afterwards shows that the sender made the difference.
        EventCallManager.Instance.EventCallHandler(Broadcasts, ReviveAt(1, sequence: 0), peer);
        EventCallManager.Instance.EventCallHandler(
            Snapshot,
            Chunk((int)EMIT_EVENT_CODERECONNECT_SYNC_REBIRTH_INGAME_TIME, 0, Times(2)),
            peer
        );
        EventCallManager.Instance.EventCallHandler(ReviveTimeCode, Times(3), peer);
        Assert.Equal(0, ReviveTime);

        Receive(ReviveTimeCode, Times(4));
        Assert.Equal(4, ReviveTime);
    }

    [Fact]
    public void Events_wait_for_the_stage_and_are_then_handled_in_order()
    {
        // One array serves both events and is then wiped, so the waiting events must have been
        // copied on arrival. Ending at 2 rather than 1 shows that the order was kept.
        byte[] reused = ReviveAt(1, sequence: 0);
        Receive(Broadcasts, reused);
        ReviveAt(2, sequence: 1).CopyTo(reused);
        Receive(Broadcasts, reused);
        Array.Clear(reused);
        Assert.Equal(0, ReviveTime);

        LoadStage();

        Assert.Equal(2, ReviveTime);
    }

    [Theory]
    [InlineData(7, 100)]
    [InlineData(8, 200)]
    public void A_broadcast_during_a_reconnection_counts_only_if_the_snapshot_is_older(int sequence, float expected)
    {
        LoadStage();
        RealtimeMultiPlayManager.Instance.reconnectStep = RECONNECT_STEP.RECONNECT_STEPPROCESSING;

        // This broadcast has to wait for the snapshot, which says below that it covers sequences
        // up to 7. Number 7 is therefore dropped and 100 stays, while number 8 is applied on top
        // and gives 200. The bare event has no sequence to compare, and its 300 must not show in
        // either case.
        Receive(Broadcasts, ReviveAt(200, sequence));
        Receive(ReviveTimeCode, Times(300));
        Receive(
            Broadcasts,
            Chunk((int)EMIT_EVENT_CODESYNC_GLOBAL_TIME, 9, StructUtil.getBytes(new ParamRoomInfo { ingameTime = 42 }))
        );
        // The global time takes effect at once, even in the middle of a reconnection.
        Assert.Equal((0f, 42f), (ReviveTime, TimeScaleUtil.ingameTime));

        Receive(Snapshot, Chunk((int)EMIT_EVENT_CODERECONNECT_SYNC_QUE_SEQUENCE_ID, 0, Words(7)));
        Receive(Snapshot, Chunk((int)EMIT_EVENT_CODERECONNECT_SYNC_REBIRTH_INGAME_TIME, 0, Times(100)));
        Receive(Snapshot, Chunk((int)EMIT_EVENT_CODERECONNECT_FINISH, 0, Words(1)));

        Assert.Equal(expected, ReviveTime);
        Assert.Equal(RECONNECT_STEP.RECONNECT_STEPNONE, RealtimeMultiPlayManager.Instance.reconnectStep);
    }

    [Fact]
    public void A_move_too_short_for_its_points_is_abandoned()
    {
        LoadStage();
        // The header announces 11 points, but 160 bytes hold only 10 of 16 bytes each.
        byte[] move = [.. Words(1, PlannedPathFlags, 11), .. new byte[160]];

        Assert.Single(Errors.During(() => Receive((byte)EMIT_EVENT_CODEPROCESS_MOVE, move)));
    }

    static void Connect() => RealtimeNetworkManager.changePlayMode(USER_PLAYER_MODE.USER_PLAYER_MODEREPLAY).Connect();

    static void LoadStage() => Channel.SendStageLoadDone(viewerId: 1, playerId: 1);

    static void Receive(byte code, byte[] content) =>
        EventCallManager.Instance.EventCallHandler(code, content, BattleAuthority.masterId);

    static byte[] Words(params int[] words) => [.. words.SelectMany(BitConverter.GetBytes)];

    /// <summary>
    /// The length is taken from the payload, so a chunk with a false length has to be put together
    /// by hand from Words.
    /// </summary>
    static byte[] Chunk(int code, int sequence, byte[] payload) =>
        [.. Words(code, payload.Length, sequence), .. payload];

    static byte[] Times(float dragon) =>
        StructUtil.getBytes(new ParamRebirthIngameTime { rebirthIngameTimeDragon = dragon });

    static byte[] ReviveAt(float time, int sequence) => Chunk(ReviveTimeCode, sequence, Times(time));
}
