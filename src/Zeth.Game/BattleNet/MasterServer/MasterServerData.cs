namespace Zeth.Game.BattleNet.MasterServer;

/// <summary>The boot parameters of an authority process that the rest of the process reads; empty in a player's game.</summary>
public record struct MasterServerData
{
    public int roomId;
    public int teamId;
    public int battleMasterId;
    public string application_server_url;
    public string relay_server_url;
    public string res_version;
    public string result_file_path;
    public string replay_file_path;
    public int pid;
    public int seq;

    /// <summary>Lets the authority into its battle's room and past the server's checks; never written anywhere.</summary>
    public string key;
    public string env;
    public int battleType;

    public readonly bool result_file_enabled => !string.IsNullOrEmpty(result_file_path);
    public readonly bool replay_file_enabled => !string.IsNullOrEmpty(replay_file_path);

    /// <summary>Gives nothing away.</summary>
    public readonly string GetKey() => "";

    /// <summary>The key stays out of any text made of this record.</summary>
    public override readonly string ToString() => $"room {roomId}, team {teamId}, battle {battleMasterId}";
}
