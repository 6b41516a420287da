/*
 * Declares the master-server command and turns its options into the MasterServerBootParameters
 * that one battle starts from. Command only builds the command; when it is invoked, its action has
 * Parameters check and collect the values and passes them to MasterServerCommand.Run, whose result
 * becomes the exit code. The battle's key is no option: it is read from an environment variable.
 * Whoever starts this process must use the option names exactly as they are spelt here.
 */
using System.CommandLine;
using Zeth.Game.BattleNet.MasterServer;

namespace Zeth;

/// <summary>The options of the authority's command: one per boot parameter, under the parameter's own name.</summary>
static class MasterServerOptions
{
    /// <summary>
    /// None of these options is marked as required, so a number left out reads as 0 and a text left
    /// out as null.
    /// </summary>
    static readonly Option<int> RoomId = Number("roomId", "The battle's room id");
    static readonly Option<int> TeamId = Number("teamId", "The battle's team id");
    static readonly Option<int> BattleMasterId = Number("battleMasterId", "The battle mode's row");
    static readonly Option<int> BattleType = Number("battleType", "The kind of battle");
    static readonly Option<int> Pid = Number("pid", "The process number that the server gave");
    static readonly Option<int> Seq = Number("seq", "The sequence number that the server gave");
    /// <summary>
    /// The one option whose value Parameters checks, since the battle cannot start without a usable
    /// address.
    /// </summary>
    static readonly Option<string> ApplicationServer = Text(
        "application_server_url",
        "The application server's address"
    );
    static readonly Option<string> RelayServer = Text("relay_server_url", "The relay, as host:port");
    static readonly Option<string> ResultFile = Text("result_file_path", "Where to write the result");
    static readonly Option<string> ReplayFile = Text(
        "replay_file_path",
        "Where to write the replay; without it the replay is kept in memory"
    );
    static readonly Option<string> FpsLog = Text("fps_log_path", "Where to write the frame timing, a line a second");
    static readonly Option<string> ResourceVersion = Text("res_version", "The resource version");
    /// <summary>
    /// Within this class the plain name Environment means this option and not System.Environment.
    /// </summary>
    static readonly Option<string> Environment = Text("env", "The environment's name");

    /// <summary>
    /// Each call makes a new command over the same static options. A new option must be added to
    /// the list here, or it is rejected as unknown, and also be read in Parameters.
    /// </summary>
    public static Command Command()
    {
        var command = new Command(
            "master-server",
            $"Host one online battle as its authority, without a window. The battle's key comes from {Server.MasterServer.AuthorityCommand.KeyVariable}."
        )
        {
            RoomId,
            TeamId,
            BattleMasterId,
            BattleType,
            Pid,
            Seq,
            ApplicationServer,
            RelayServer,
            ResultFile,
            ReplayFile,
            FpsLog,
            ResourceVersion,
            Environment,
        };
        // The arguments are worked out before Run is entered, so a missing key or a bad address
        // ends the process's work before a log or host is made.
        command.SetAction(parsed =>
            MasterServerCommand.Run(CommandLine.DataFolderOf(parsed), Parameters(parsed), Settings.ReadSecrets())
        );
        return command;
    }

    static MasterServerBootParameters Parameters(ParseResult parsed)
    {
        string key =
            MasterServerCommand.KeyFromEnvironment()
            ?? throw new UsageException(
                $"The battle's key is missing from {Server.MasterServer.AuthorityCommand.KeyVariable}."
            );
        // Turning null into an empty text gives a missing address the same error as a malformed
        // one. MasterServerCommand.Run later builds a Uri from this text, which would throw on
        // such a value.
        string applicationServer = parsed.GetValue(ApplicationServer) ?? "";
        if (!Uri.TryCreate(applicationServer, UriKind.Absolute, out _))
            throw new UsageException("--application_server_url needs an address.");
        // The relay's address becomes an empty text when left out, while the file paths, the
        // version and the environment's name stay null.
        return new()
        {
            roomId = parsed.GetValue(RoomId),
            teamId = parsed.GetValue(TeamId),
            battleMasterId = parsed.GetValue(BattleMasterId),
            battleType = parsed.GetValue(BattleType),
            pid = parsed.GetValue(Pid),
            seq = parsed.GetValue(Seq),
            application_server_url = applicationServer,
            relay_server_url = parsed.GetValue(RelayServer) ?? "",
            result_file_path = parsed.GetValue(ResultFile),
            replay_file_path = parsed.GetValue(ReplayFile),
            fps_log_path = parsed.GetValue(FpsLog),
            res_version = parsed.GetValue(ResourceVersion),
            env = parsed.GetValue(Environment),
            key = key,
        };
    }

    /// <summary>
    /// Adds the two dashes, so roomId is typed as --roomId; a value that is not a whole number is
    /// already an error of parsing.
    /// </summary>
    static Option<int> Number(string name, string description) =>
        new($"--{name}") { Description = description, HelpName = "number" };

    /// <summary>
    /// Accepts any text as it is, so a check on its content has to be made in Parameters.
    /// </summary>
    static Option<string> Text(string name, string description) =>
        new($"--{name}") { Description = description, HelpName = "text" };
}
