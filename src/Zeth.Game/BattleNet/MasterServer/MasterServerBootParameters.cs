/*
 * Holds the start values of an authority process and turns them into two other forms. ToData
 * copies the part that the rest of the process reads into a MasterServerData, and BootReport
 * writes every parameter as text for the log. Both are written out by hand, so a new parameter
 * reaches neither until it is added there. Values are fixed once the record is initialised.
 */
using System.Globalization;
using System.Text;

namespace Zeth.Game.BattleNet.MasterServer;

/// <summary>What an authority process is started with, in the order in which its boot report lists them.</summary>
public sealed record MasterServerBootParameters
{
    public int roomId { get; init; }
    public int teamId { get; init; }
    public int battleMasterId { get; init; }
    public string application_server_url { get; init; } = "";
    public string relay_server_url { get; init; } = "";
    /// <summary>
    /// The three masks are not copied by ToData; code that needs them reads them from this record,
    /// and the report shows them in hexadecimal.
    /// </summary>
    public uint cpu_mask_for_boot { get; init; }
    public uint cpu_mask_for_other { get; init; }
    public uint cpu_mask_for_battle { get; init; }
    public string? boot_sema_name { get; init; }
    public string? boot_flag_sema_name { get; init; }
    public string? boot_update_mutex_name { get; init; }
    public string? update_mutex_name { get; init; }
    public string? res_version { get; init; }
    public string? result_file_path { get; init; }
    public string? replay_file_path { get; init; }
    public string? fps_log_path { get; init; }
    public string? profiler_log_path { get; init; }
    public int pid { get; init; }
    public int seq { get; init; }
    public bool delete_PlayerPrefs { get; init; }
    /// <summary>
    /// A record's generated ToString would print every public property, this one included, which is
    /// why ToString is overridden below.
    /// </summary>
    public string? key { get; init; }
    public string? env { get; init; }
    public int battleType { get; init; }

    /// <summary>The key stays out of any text made of the parameters.</summary>
    public override string ToString() => $"room {roomId}, team {teamId}, battle {battleMasterId}";

    /// <summary>
    /// Optional strings lose their null here: a missing result_file_path becomes "", and
    /// result_file_enabled is then false. The masks, the semaphore and mutex names, the two log
    /// paths and delete_PlayerPrefs are left out.
    /// </summary>
    public MasterServerData ToData() =>
        new()
        {
            roomId = roomId,
            teamId = teamId,
            battleMasterId = battleMasterId,
            application_server_url = application_server_url,
            relay_server_url = relay_server_url,
            res_version = res_version ?? "",
            result_file_path = result_file_path ?? "",
            replay_file_path = replay_file_path ?? "",
            pid = pid,
            seq = seq,
            key = key ?? "",
            env = env ?? "",
            battleType = battleType,
        };

    /// <summary>One line per parameter. The key is only said to be there, since the report goes to the log.</summary>
    public string BootReport()
    {
        var report = new StringBuilder("[BootParameters]");
        // The names come from nameof, so renaming a property also changes its name in the log.
        Line(nameof(roomId), Number(roomId));
        Line(nameof(teamId), Number(teamId));
        Line(nameof(battleMasterId), Number(battleMasterId));
        Line(nameof(application_server_url), application_server_url);
        Line(nameof(relay_server_url), relay_server_url);
        Line(nameof(cpu_mask_for_boot), Mask(cpu_mask_for_boot));
        Line(nameof(cpu_mask_for_other), Mask(cpu_mask_for_other));
        Line(nameof(cpu_mask_for_battle), Mask(cpu_mask_for_battle));
        Line(nameof(boot_sema_name), boot_sema_name);
        Line(nameof(boot_flag_sema_name), boot_flag_sema_name);
        Line(nameof(boot_update_mutex_name), boot_update_mutex_name);
        Line(nameof(update_mutex_name), update_mutex_name);
        Line(nameof(res_version), res_version);
        Line(nameof(result_file_path), result_file_path);
        Line(nameof(replay_file_path), replay_file_path);
        Line(nameof(fps_log_path), fps_log_path);
        Line(nameof(profiler_log_path), profiler_log_path);
        Line(nameof(pid), Number(pid));
        Line(nameof(seq), Number(seq));
        Line(nameof(delete_PlayerPrefs), delete_PlayerPrefs ? "True" : "False");
        // A null key and an empty one both print as "key=" with nothing after it.
        Line(nameof(key), string.IsNullOrEmpty(key) ? "" : "(given)");
        Line(nameof(env), env);
        Line(nameof(battleType), Number(battleType));
        return report.ToString();

        // Each entry starts with its own line break, so the report has none at its end. Appending
        // null adds nothing: a missing env gives "env=".
        void Line(string name, string? value) => report.Append("\n  ").Append(name).Append('=').Append(value);
    }

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// X4 pads to four digits but does not cut: 15 gives 0x000F, and 0x12345 keeps its five digits.
    /// </summary>
    static string Mask(uint value) => "0x" + value.ToString("X4", CultureInfo.InvariantCulture);
}
