using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;

namespace Zeth.Game.BattleNet.Events.Transport;

/// <summary>Judges the events that clients send to the authority, and counts each player's rejects.</summary>
/// <remarks>Only a player's first reject of a code is logged, so that nobody can flood the log.</remarks>
public sealed partial class EventCallValidator
{
    readonly OrderedDictionary<int, OrderedDictionary<byte, int>> hennaCodeSummary = [];
    readonly OrderedDictionary<int, OrderedDictionary<byte, int>> cheatCodeSummary = [];
    readonly OrderedDictionary<int, int> playerSummary = [];

    /// <summary>True accepts the event, whose code is as it was received. A reconnection is accepted only once.</summary>
    public bool Validate(int playerNr, byte eventCode, ReadOnlySpan<byte> receiveData)
    {
        if (OddityOf(eventCode) is { } oddity)
        {
            if (CountupHennaCodeSummary(playerNr, eventCode) == 1)
                Log.Warning($"PlayerID:{playerNr} {oddity}:{eventCode} (first)");
            return false;
        }
        if (ComplaintAbout(playerNr, eventCode, receiveData) is not { } complaint)
            return true;
        if (CountupCheatCodeSummary(playerNr, eventCode) == 1)
            Log.Warning($"PlayerID:{playerNr} {complaint}");
        return false;
    }

    /// <summary>Counts a code that no client may use, and gives the player's count of it.</summary>
    public int CountupHennaCodeSummary(int playerNr, byte eventCode) => Count(hennaCodeSummary, playerNr, eventCode);

    /// <summary>Counts a failed check, and gives the player's count for that code.</summary>
    public int CountupCheatCodeSummary(int playerNr, byte eventCode) => Count(cheatCodeSummary, playerNr, eventCode);

    public void PrintSummary()
    {
        Print("henna code", hennaCodeSummary);
        Print("cheat code", cheatCodeSummary);
        foreach (var (player, total) in playerSummary)
            Log.Info($"    PlayerID:{player} total ... {total} count");
    }

    /// <summary>Whether this participant holds the viewer's seat.</summary>
    public static bool ContainsUser(int playerNr, int viewerId) =>
        viewerId != 0 && Array.IndexOf(Registry.playerIdInfoList, new(viewerId, playerNr)) >= 0;

    /// <summary>The viewer's seat; 0 when there is none.</summary>
    public static int GetUserIndex(int viewerId) =>
        Math.Max(Array.FindIndex(Registry.playerIdInfoList, seat => seat.viewerId == viewerId), 0);

    static string? OddityOf(byte eventCode) =>
        !MultiEventEmitter.IsRelayCode(eventCode) ? "henna code"
        : eventCode % MultiEventEmitter.MASTER_TRANFER_CODE == (int)EMIT_EVENT_CODEDEBUG_CMD ? "debug command"
        : null;

    static string? ComplaintAbout(int playerNr, byte eventCode, ReadOnlySpan<byte> payload)
    {
        if (!Checks.TryGetValue(eventCode, out var check))
        {
            return eventCode > MultiEventEmitter.MASTER_TRANFER_CODE
                ? $"dokonimo code {eventCode - MultiEventEmitter.MASTER_TRANFER_CODE}"
                : $"transfer koeta code {eventCode}";
        }
        return check.Run(playerNr, payload) is { } fault
            ? $"{check.Name} error{fault.Number} {fault.Value}".TrimEnd()
            : null;
    }

    int Count(OrderedDictionary<int, OrderedDictionary<byte, int>> table, int playerNr, byte eventCode)
    {
        if (!table.TryGetValue(playerNr, out var counts))
            table[playerNr] = counts = [];
        playerSummary[playerNr] = playerSummary.GetValueOrDefault(playerNr) + 1;
        return counts[eventCode] = counts.GetValueOrDefault(eventCode) + 1;
    }

    static void Print(string caption, OrderedDictionary<int, OrderedDictionary<byte, int>> table)
    {
        if (table.Count > 0)
            Log.Info($"[{caption}]");
        foreach (var (player, counts) in table)
        {
            foreach (var (code, count) in counts)
                Log.Info($"    PlayerID:{player} event:{code} ... {count} count");
        }
    }
}
