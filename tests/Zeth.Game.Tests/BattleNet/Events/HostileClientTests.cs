/*
 * Sends a long random series of events to a running authority and checks after each one that only
 * the player's own valid input had an effect. NextEvent draws an event from noise, a forged
 * authority event or a sound client event, and may damage it with Mutate. The main loop compares
 * BattleState before and after the call and collects what was broadcast meanwhile. At regular
 * intervals StepAndCheck lets the battle run on, so that harm which shows only later in the
 * simulation is found too.
 */
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.Events.Transport;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Tests.BattleNet.Events;

/// <summary>Feeds the authority random and mutated events while its battle runs. Any logged error fails the test.</summary>
public sealed class HostileClientTests : SmallBattleTest
{
    /// <summary>
    /// At 50 events a frame this makes 2,000 frames of battle.
    /// </summary>
    const int EventCount = 100_000;
    const int EventsPerFrame = 50;

    /// <summary>A sound event of each kind that a client may send, and where in it the sender names itself.</summary>
    static readonly (byte Code, byte[] Payload, int SenderAt)[] SoundEvents =
    [
        (38, Fields(Me, 1f, 1f, 1, 1), 0),
        (38, Fields(Me, 0f, 0f, 0, 2), 0),
        (39, Fields(Me, Foe), 0),
        (40, Fields(Me, 1, Foe, 0, 1f, 0f), 0),
        (41, Fields(Me, 0, 1f, 0f, 1), 0),
        (42, Fields(MySeat, Me), 4),
        (60, Fields(Me), 0),
        (61, Fields(Me, 1, 0, 0), 0),
        (63, Fields(Me), 0),
        (114, Fields(Me, 0), 0),
        (118, Fields(0, 1f, 0f, 1f, 0, Me), 20),
        (119, Fields(0, Me), 4),
        (196, Fields(Me, MySeat), 0),
    ];

    /// <summary>
    /// Ints and floats are mixed because Mutate writes them over any four-byte word, whatever type
    /// the field there has. They include small codes, both sides of the byte limit, the extremes,
    /// real champion ids and floats that are huge, tiny or not finite.
    /// </summary>
    static readonly object[] TellingValues =
    [
        0,
        1,
        2,
        3,
        4,
        6,
        -1,
        255,
        256,
        int.MaxValue,
        int.MinValue,
        Me,
        Mate,
        Foe,
        10f,
        -100f,
        1e30f,
        float.Epsilon,
        float.NaN,
        float.NegativeInfinity,
    ];

    /// <summary>
    /// The fixed seed lets a failing event be met again in the next run.
    /// </summary>
    readonly Chance chance = new(seed: 6);
    readonly (EMIT_EVENT_CODE Code, byte[] Payload)[] authorityEvents;

    /// <summary>
    /// The base constructor has already played the opening, so Sent holds real broadcasts, of which
    /// the first of each code is kept. They are copied here because CodesSentBy later clears Sent.
    /// </summary>
    public HostileClientTests() =>
        authorityEvents = [
            .. Sent.DistinctBy(sent => sent.Code),
            (EMIT_EVENT_CODE.EMIT_EVENT_CODEPROCESS_DAMAGE, Fields(Foe, Me, 9999f, 0f, 0, 0)),
            (EMIT_EVENT_CODE.EMIT_EVENT_CODEREINFORCEMENT, Fields(Me)),
            (EMIT_EVENT_CODE.EMIT_EVENT_CODESET_POSITION, Fields(Me, 5f, 5f, 0, 1)),
            (EMIT_EVENT_CODE.EMIT_EVENT_CODEDEBUG_CMD, Fields(Me, 5)),
            (EMIT_EVENT_CODE.EMIT_EVENT_CODESTAGE_EVENT_BATTLE_RESULT, Fields(0)),
        ];

    [Fact]
    public void A_client_can_do_nothing_but_play_its_own_champion()
    {
        int obeyed = 0;
        for (int i = 1; i <= EventCount; i++)
        {
            var (code, content) = NextEvent();
            // Half of the draws name the player's own seat, since events from other senders are
            // expected to do nothing.
            int sender = Pick([MySeat, MySeat, MySeat, Stranger, 0, -1]);
            var before = BattleState();

            var sent = CodesSentBy(() => EventCallManager.Instance.EventCallHandler(code, content, sender));

            if (IsMyOwnInput(code, content, sender))
                obeyed += Math.Sign(sent.Length);
            else if (sent.Length > 0 || !before.SequenceEqual(BattleState()))
                Assert.Fail($"Event {code} from {sender} had an effect: {Convert.ToHexString(content)}");
            if (i % EventsPerFrame == 0)
                StepAndCheck();
        }

        // Without this the test would also pass if the authority refused everything. More than
        // 1,000 events must have led to a broadcast.
        Assert.True(obeyed > EventCount / 100, $"Only {obeyed} events got past the checks.");
    }

    /// <summary>
    /// The length is compared before the id is read, which keeps the read within the array. For
    /// code 42 that means 8 bytes with the champion's id at offset 4. The other fields may hold
    /// anything.
    /// </summary>
    static bool IsMyOwnInput(byte code, byte[] content, int sender) =>
        sender == MySeat
        && SoundEvents.Any(sound =>
            sound.Code == code
            && sound.Payload.Length == content.Length
            && BitConverter.ToInt32(content, sound.SenderAt) == Me
        );

    /// <summary>
    /// The entries are compared with Equals, so the values are packed in tuples, which compare by
    /// content.
    /// </summary>
    static object[] BattleState() =>
        [
            (
                TimeScaleUtil.ingameTime,
                Clock.Scale,
                SharedState.battleStepStatus,
                BattleDataManager.Instance.allPlayerObjectsTable.Count
            ),
            .. BattleDataManager.Instance.playerIdInfoList.Cast<object>(),
            .. BattleDataManager.Instance.playerList.Select(StateOf),
        ];

    static object StateOf(Unit unit)
    {
        // Collections are reduced to a count or a sum, because an array changed in place would
        // still equal itself.
        var param = unit.param;
        return (
            unit.Position,
            param.state,
            param.hp,
            param.level,
            param.forceStone,
            param.atk,
            param.IsAUTO,
            param.attackTarget,
            param.playerInfomation,
            param.specialStates.Count,
            param.equipmentStep.Sum()
        );
    }

    void StepAndCheck()
    {
        Step();
        var champion = Champion(Me);
        Assert.False(Main.instance.isGameSet);
        // One NaN or infinite term makes the whole sum non-finite, so a single check covers
        // position, direction and health.
        Assert.True(float.IsFinite(champion.Position.Length() + champion.Owner.Forward.Length() + champion.param.hp));
        Assert.True(champion.param.forceStone >= 0);
        Assert.All(champion.param.equipmentStep, step => Assert.InRange(step, 0, GlobalConstPVP.maxEquipmentLevel));
    }

    (byte Code, byte[] Content) NextEvent()
    {
        // The upper bound is exclusive, so one event in five is noise, one is forged and three
        // start out sound.
        var (code, content) = chance.Range(0, 5) switch
        {
            0 => ((byte)chance.Range(0, 256), Noise(chance.Range(0, 64))),
            1 => Forge(Pick(authorityEvents)),
            _ => Pick([.. SoundEvents.Select(sound => (sound.Code, sound.Payload))]),
        };
        // Two mutations at most, and none in a third of the draws. Mutate returns a new array,
        // which keeps the shared sample payloads intact.
        for (int mutations = chance.Range(0, 3); mutations > 0; mutations--)
            content = Mutate(content);
        return (code, content);
    }

    /// <summary>One of the authority's events: bare, as a client's broadcast, or in a package.</summary>
    (byte, byte[]) Forge((EMIT_EVENT_CODE Code, byte[] Payload) real) =>
        chance.Range(0, 3) switch
        {
            0 => ((byte)real.Code, real.Payload),
            1 => ((byte)(real.Code + MultiEventEmitter.MASTER_TRANFER_CODE), real.Payload),
            _ => (
                Pick([EventCallManager.ChunkSendCode, EventCallManager.ChunkReconnectSendCode]),
                [.. Fields((int)real.Code, real.Payload.Length, 0), .. real.Payload]
            ),
        };

    byte[] Mutate(byte[] content)
    {
        // Content too short to hold a word must take this path, as the code below needs at least
        // one. It keeps a random part of the front and adds up to four random bytes, so the length
        // may shrink, grow or stay.
        if (content.Length < sizeof(int) || chance.Range(0, 8) == 0)
            return [.. content.Take(chance.Range(0, content.Length + 1)), .. Noise(chance.Range(0, 5))];

        // One time in three a single bit flips. Otherwise a telling value replaces one aligned
        // word, which in 24 bytes starts at one of the offsets 0, 4 and so on to 20.
        byte[] mutated = [.. content];
        if (chance.Range(0, 3) == 0)
            mutated[chance.Range(0, mutated.Length)] ^= (byte)(1 << chance.Range(0, 8));
        else
            Fields(Pick(TellingValues)).CopyTo(mutated, sizeof(int) * chance.Range(0, mutated.Length / sizeof(int)));
        return mutated;
    }

    byte[] Noise(int length) => [.. Enumerable.Range(0, length).Select(_ => (byte)chance.Range(0, 256))];

    /// <summary>
    /// The array must not be empty. Listing a choice repeatedly makes it likelier.
    /// </summary>
    T Pick<T>(T[] choices) => choices[chance.Range(0, choices.Length)];
}
