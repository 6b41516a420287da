/*
 * Decides whether an event from a client is well formed and whether that client may send it.
 * Checks maps each received code to a test; Of wraps the test so that it runs only on a payload of
 * the exact size, already read into its struct. A test is a chain of small rules joined by ??, so
 * the first Fault ends it and null means that all passed. The rules read the battle registry and
 * the relay's room, and Validate turns a Fault into a log line and a count.
 */
using System.Runtime.CompilerServices;
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.BattleNet.Events.MultiEventEmitter;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.BattleNet.Events.Transport;

// The tests of each event that a client may send. A test's number is its name in the log.
public sealed partial class EventCallValidator
{
    /// <summary>
    /// Value is what the failed test saw and may be left out. An autoMode of 7 is logged as
    /// "CheckParamAutoMode error4 7".
    /// </summary>
    sealed record Fault(int Number, object? Value = null);

    /// <summary>
    /// Gives null when the payload passes.
    /// </summary>
    delegate Fault? PayloadTest(int playerNr, ReadOnlySpan<byte> payload);

    readonly record struct Check(string Name, PayloadTest Run);

    // How far from 0 a coordinate may lie: of a place, and of a step with the pad.
    const float MapReach = 100;
    /// <summary>
    /// Much smaller than MapReach because a relative move gives an offset, not a place.
    /// </summary>
    const float PadReach = 10;

    /// <summary>
    /// The limit itself is still accepted.
    /// </summary>
    const int HighestEquipmentStep = 100000;

    /// <summary>The other kinds of ping are the game's own.</summary>
    const int PlayerPingKinds = 4;
    /// <summary>
    /// A count, so the highest icon number accepted is 11.
    /// </summary>
    const int FeelingIcons = 12;

    /// <summary>
    /// The keys are codes as received, bare for an input and shifted for a broadcast. A code
    /// without an entry is refused, so a new client event needs one here. A repeated key would
    /// silently replace the earlier entry.
    /// </summary>
    static readonly Dictionary<byte, Check> Checks = new()
    {
        [Input(EMIT_EVENT_CODECLIENT_INPUT_MOVE_CHARACTER)] = Of<ParamClientInputMove>(CheckParamClientInputMove),
        [Input(EMIT_EVENT_CODECLIENT_INPUT_SET_TARGET)] = Of<ParamChangeTarget>(CheckParamChangeTarget),
        [Input(EMIT_EVENT_CODECLIENT_INPUT_ATTACK)] = Of<ParamClientInputAttack>(CheckParamClientInputAttack),
        [Input(EMIT_EVENT_CODECLIENT_INPUT_TYPESOLM_POWER)] = Of<ParamClientInputSolmPower>(
            CheckParamClientInputSolmPower
        ),
        [Input(EMIT_EVENT_CODERECONNECT_INSTANTIATION_REQUEST)] = Of<ParamReconnectRequest>(CheckParamReconnectRequest),
        [Input(EMIT_EVENT_CODECLIENT_INPUT_RESPAWN)] = Of<ParamViewId>(CheckParamRespawn),
        [Input(EMIT_EVENT_CODECLIENT_INPUT_EQUIPMENT_LIBERATION)] = Of<ParamEquipmentLiberation>(
            CheckParamEquipmentLiberation
        ),
        [Input(EMIT_EVENT_CODECLIENT_INPUT_CHARACTER_MOVE_BEGIN)] = Of<ParamViewId>(
            CheckParamRespawn,
            "CheckParamMoveBegin"
        ),
        [Broadcast(EMIT_EVENT_CODECHANGE_TO_AUTO_MODE)] = Of<ParamAutoMode>(CheckParamAutoMode),
        [Broadcast(EMIT_EVENT_CODECREATE_EMOTION_ICON)] = Of<ParamCreateEmotionIcon>(CheckParamCreateEmotionIcon),
        [Broadcast(EMIT_EVENT_CODECREATE_FEELING_ICON)] = Of<ParamFeelingIcon>(CheckParamFeelingIcon),
        [Broadcast(EMIT_EVENT_CODEStageLoadDone)] = Of<ParamStageLoadDone>(CheckParamStageLoadDone),
    };

    static BattleDataManager Registry => BattleDataManager.Instance;
    /// <summary>
    /// False also while there is no Main instance.
    /// </summary>
    static bool IsBattleSetUp => Main.Instance is { Init: true };

    static byte Input(EMIT_EVENT_CODE eventCode) => (byte)eventCode;

    /// <summary>
    /// ComplaintAbout takes the same offset off again when it logs an unlisted code.
    /// </summary>
    static byte Broadcast(EMIT_EVENT_CODE eventCode) => (byte)(eventCode + MASTER_TRANFER_CODE);

    /// <summary>Test 1 of every check is the payload's size.</summary>
    static Check Of<T>(Func<int, T, Fault?> test, [CallerArgumentExpression(nameof(test))] string name = "")
        where T : struct, IFixedRecord<T> =>
        new(
            name,
            (playerNr, payload) =>
                payload.Length == T.Size ? test(playerNr, StructUtil.Read<T>(payload)) : new(1, payload.Length)
        );

    /// <summary>
    /// The mode picks the reach and its own block of numbers, so the log shows which kind of move
    /// failed. With relative 0, a posX of 150 gives fault 2; with relative 1, a posX of 3 and a
    /// posZ of 12 give fault 7 with the value 12. Whichever mode passes, Playing still runs.
    /// </summary>
    static Fault? CheckParamClientInputMove(int playerNr, ParamClientInputMove move) =>
        move.relative switch
        {
            0 => Within(MapReach, move.posX, move.posZ, 2) ?? Champion(move.viewId, 4),
            1 => Within(PadReach, move.posX, move.posZ, 6) ?? Champion(move.viewId, 8),
            _ => new(10, move.relative),
        } ?? Playing(playerNr, move.viewId, 11);

    static Fault? CheckParamChangeTarget(int playerNr, ParamChangeTarget change) =>
        Champion(change.viewId, 2) ?? Target(change.targetId, 4) ?? Playing(playerNr, change.viewId, 5);

    /// <summary>
    /// The skill index must lie below skillPalletNum. ATTACK_TYPEAUTO is the highest attack type
    /// let through, so a type numbered above it would be refused.
    /// </summary>
    static Fault? CheckParamClientInputAttack(int playerNr, ParamClientInputAttack attack) =>
        Champion(attack.id, 2)
        ?? Target(attack.targetId, 4)
        ?? UpTo(GlobalConstPVP.skillPalletNum - 1, attack.skillid, 5)
        ?? UpTo((int)ATTACK_TYPE.ATTACK_TYPEAUTO, attack.attackType, 6)
        ?? Within(MapReach, attack.posX, attack.posZ, 7)
        ?? Playing(playerNr, attack.id, 9);

    static Fault? CheckParamClientInputSolmPower(int playerNr, ParamClientInputSolmPower power) =>
        Champion(power.id, 2)
        ?? Target(power.targetId, 4)
        ?? Within(MapReach, power.posX, power.posZ, 5)
        ?? Playing(playerNr, power.id, 7);

    /// <summary>
    /// Serves two events; the table gives the second its own name for the log.
    /// </summary>
    static Fault? CheckParamRespawn(int playerNr, ParamViewId input) =>
        Champion(input.viewId, 2) ?? Playing(playerNr, input.viewId, 4);

    static Fault? CheckParamEquipmentLiberation(int playerNr, ParamEquipmentLiberation steps) =>
        Champion(steps.viewId, 2)
        ?? UpTo(HighestEquipmentStep, steps.eq1, 4)
        ?? UpTo(HighestEquipmentStep, steps.eq2, 5)
        ?? UpTo(HighestEquipmentStep, steps.eq3, 6)
        ?? Playing(playerNr, steps.viewId, 7);

    /// <summary>
    /// The flag travels as an integer, and only 0 and 1 pass.
    /// </summary>
    static Fault? CheckParamAutoMode(int playerNr, ParamAutoMode mode) =>
        Champion(mode.viewId, 2) ?? UpTo(1, mode.autoMode, 4) ?? Playing(playerNr, mode.viewId, 5);

    /// <summary>
    /// The position need only be finite; MapReach does not apply to it. The team must be that of
    /// the viewer's own unit, which Champion has already found.
    /// </summary>
    static Fault? CheckParamCreateEmotionIcon(int playerNr, ParamCreateEmotionIcon ping) =>
        Champion(ping.viewerId, 2)
        ?? UpTo(PlayerPingKinds - 1, ping.iconNo, 4)
        ?? Require(
            float.IsFinite(ping.iconPositionX)
                && float.IsFinite(ping.iconPositionY)
                && float.IsFinite(ping.iconPositionZ),
            5
        )
        ?? Require(ping.team == (int?)Registry.GetUnit(ping.viewerId)?.param.team, 6, ping.team)
        ?? Require(ContainsUser(playerNr, ping.viewerId), 7);

    /// <summary>
    /// Despite its name, playerId is compared as a viewer id here, together with the sender's
    /// number. No unit is looked up.
    /// </summary>
    static Fault? CheckParamFeelingIcon(int playerNr, ParamFeelingIcon feeling) =>
        UpTo(FeelingIcons - 1, feeling.iconNo, 2) ?? Require(ContainsUser(playerNr, feeling.playerId), 3);

    /// <summary>The last test uses up the player's leave to reconnect.</summary>
    static Fault? CheckParamReconnectRequest(int playerNr, ParamReconnectRequest request) =>
        Champion(request.viewerId, 2)
        ?? Require(request.newPlayerId == playerNr, 4, request.newPlayerId)
        ?? Require(IsBattleSetUp, 5)
        ?? Require(HasSeat(request.viewerId), 6)
        ?? Require(WasAdmittedAs(playerNr, request.viewerId), 7)
        ?? Require(Registry.reconnectPlayerIdList.Remove(request.viewerId), 8);

    /// <summary>
    /// Refuses a sender who already holds the seat under this number. A viewId of 0 gets past that
    /// test, but HasSeat stops it. Faults 5 and 6 log the participant's number, not the viewer's.
    /// </summary>
    static Fault? CheckParamStageLoadDone(int playerNr, ParamStageLoadDone report) =>
        Require(report.playerId == playerNr, 4, report.playerId)
        ?? Require(!ContainsUser(playerNr, report.viewId), 5, report.playerId)
        ?? Require(HasSeat(report.viewId), 6, report.playerId)
        ?? Require(WasAdmittedAs(playerNr, report.viewId), 7);

    /// <summary>
    /// Ignores which participant holds the seat, unlike ContainsUser, so a player who returns under
    /// a new number still matches.
    /// </summary>
    static bool HasSeat(int viewerId) =>
        viewerId > 0 && Registry.playerIdInfoList.Any(seat => seat.viewerId == viewerId);

    /// <summary>
    /// Relies on the viewer id that the relay's room holds for the sender, not on the payload. No
    /// room or no such player gives false.
    /// </summary>
    static bool WasAdmittedAs(int playerNr, int viewerId) =>
        RealtimeNetworkManager.Relay.Room?.FindPlayer(playerNr)?.ViewerId == viewerId;

    static Fault? Require(bool holds, int number) => holds ? null : new(number);

    static Fault? Require<T>(bool holds, int number, T value) => holds ? null : new(number, value);

    /// <summary>
    /// Both ends are allowed, so callers with a count pass it less one.
    /// </summary>
    static Fault? UpTo(int highest, int value, int number) => Require(value >= 0 && value <= highest, number, value);

    /// <summary>
    /// A targetId of 0 passes without a lookup; any other must belong to a registered unit, of
    /// whatever type or team.
    /// </summary>
    static Fault? Target(int targetId, int number) =>
        Require(targetId == 0 || Registry.GetUnit(targetId) is not null, number, targetId);

    // The rest are pairs of tests, which take the given number and the next.

    /// <summary>Put so that NaN fails.</summary>
    static Fault? Within(float reach, float x, float z, int number) =>
        Require(MathF.Abs(x) <= reach, number, x) ?? Require(MathF.Abs(z) <= reach, number + 1, z);

    /// <summary>
    /// An unknown unit fails with the given number and its viewId, a unit of another type with the
    /// next number and that type. Called with 2, it can therefore yield fault 2 or 3, and the
    /// caller's next test starts at 4.
    /// </summary>
    static Fault? Champion(int viewId, int number) =>
        Registry.GetUnit(viewId)?.param.characterType is { } type
            ? Require(type == CharacterTypeChampion, number + 1, (int)type)
            : new(number, viewId);

    /// <summary>
    /// Ties the sender to the viewer whose champion it commands; without it, a client could steer
    /// another player's. The battle must be set up before the seat is compared.
    /// </summary>
    static Fault? Playing(int playerNr, int viewerId, int number) =>
        Require(IsBattleSetUp, number) ?? Require(ContainsUser(playerNr, viewerId), number + 1);
}
