/*
 * Declares the options and commands, and turns what was typed into calls of PlayCommand,
 * ServeCommand or the master-server command. Run builds the command tree, parses the arguments and
 * invokes the action of the command it finds; with none named, that is Play. The static options
 * serve as keys: the same object is put into a command and later handed to the ParseResult to read
 * its value. Addresses, folders and scene names stay plain text while parsing and are converted
 * only inside the chosen action.
 */
using System.CommandLine;
using Zeth.Game.DevTools;
using Zeth.Server;

namespace Zeth;

/// <summary>The program's commands and options.</summary>
static class CommandLine
{
    /// <summary>
    /// Because this is a constant, it can take in only constant strings; the variable names come
    /// from Settings itself, so the help shows the names that are defined there.
    /// </summary>
    const string Description = $"""
        Zeth, a three-lane battle game. Without a command it opens the game.

        A game and its server must agree on these environment variables, which all have defaults:
        {Settings.KeyVariable} (32 bytes), {Settings.OffsetVariable} and {Settings.SaltVariable}.
        For tests, {Settings.TowerHitPointsVariable} stands every tower and core of the server's online battles at so many
        hit points, so that a battle ends within minutes, and {Settings.SignUpsPerAddressVariable} lets one address open so
        many accounts within the server's window, in place of its rule.
        """;

    /// <summary>
    /// Recursive lets the option stand after a subcommand too, as in serve --data-dir x, and the
    /// default means that GetRequiredValue finds a value even when it is not typed.
    /// </summary>
    static readonly Option<string> DataFolder = new("--data-dir")
    {
        Description = "Where saves, downloads, the database and the log are kept",
        HelpName = "folder",
        DefaultValueFactory = _ => Settings.DefaultDataFolder,
        Recursive = true,
    };

    /// <summary>
    /// An array, so that the option can be repeated; the order typed is the order in which Play
    /// hands the servers on.
    /// </summary>
    static readonly Option<string[]> ServerAddress = new("--server")
    {
        Description =
            "Play on this server instead of a local one, such as https://example.org:8470; given once for each server of "
            + "a world, it turns to the next when the one it plays on does not answer",
        HelpName = "address",
    };

    static readonly Option<string> Location = new("--location")
    {
        Description =
            "Where you are, in degrees, such as 48.2,16.4: rooms nearby and one-on-one rooms need it; without it no position is ever sent",
        HelpName = "latitude,longitude",
    };

    /// <summary>
    /// Nullable, so that leaving it out reads as null and not as quest 0.
    /// </summary>
    static readonly Option<int?> Battle = new("--battle")
    {
        Description =
            "Open this quest's stage in place of the home screen: 90011 is five against five, 90013 three, 90012 one",
        HelpName = "quest id",
    };

    /// <summary>
    /// The help lists the same DevScenes.All that ParseScene checks against, so a scene added there
    /// is both shown and accepted.
    /// </summary>
    static readonly Option<string> DevScene = new("--scene")
    {
        Description = $"Open a developers' scene in place of the home screen: {string.Join(", ", DevScenes.All)}",
        HelpName = "name",
    };

    /// <summary>
    /// The default is a loopback address, so serve starts without a certificate.
    /// </summary>
    static readonly Option<string> Listen = new("--listen")
    {
        Description = "The IP address and port; any but a loopback address needs --certificate",
        HelpName = "address",
        DefaultValueFactory = _ => "127.0.0.1:8470",
    };

    /// <summary>
    /// Left out, it reads as null, which means plain HTTP and also decides which addresses Serve
    /// lets --listen name.
    /// </summary>
    static readonly Option<string> Certificate = new("--certificate")
    {
        Description =
            $"Serve HTTPS with this PEM or PKCS #12 file, which holds the key too; its password is {Settings.PasswordVariable}",
        HelpName = "file",
    };

    static readonly Option<string> DatabaseAddress = new("--database")
    {
        Description =
            "Keep the accounts in this PostgreSQL database, which other servers may share, in place of the data folder's "
            + "file; its password comes from PGPASSWORD or a pass file",
        HelpName = "postgresql://user@host:port/name",
    };

    static readonly Option<string> RelayHost = new("--relay-host")
    {
        Description =
            "The name or address at which players reach this server's relay when another server sharing its database "
            + "sends them into a battle here; without one, the host that they reached that server at",
        HelpName = "host",
    };

    /// <summary>
    /// A flag that is false when left out; Serve refuses it together with --database, since it
    /// concerns only the data folder's file.
    /// </summary>
    static readonly Option<bool> Compact = new("--compact")
    {
        Description =
            "Before serving, rewrite once the data folder's file that an earlier version made without giving back its "
            + "free pages, so that it shrinks as old play goes; the server listens once it is done",
    };

    /// <summary>
    /// Returns the exit code. Play and Serve return nothing, which counts as 0, while the
    /// master-server action returns its own code.
    /// </summary>
    public static int Run(string[] args)
    {
        // These options belong to serve alone, so typing --listen without the command is a parse
        // error.
        var serve = new Command("serve", "Run the server alone")
        {
            Listen,
            Certificate,
            DatabaseAddress,
            RelayHost,
            Compact,
        };
        serve.SetAction(Serve);
        var masterServer = MasterServerOptions.Command();
        var root = new RootCommand(Description)
        {
            DataFolder,
            ServerAddress,
            Location,
            Battle,
            DevScene,
            serve,
            masterServer,
        };
        root.SetAction(Play);

        var parsed = root.Parse(args);
        // Only the first error is reported, as a UsageException thrown before any action runs, in
        // place of the library's own printout.
        if (parsed.Errors is [var error, ..])
            throw new UsageException($"{error.Message} Try --help.");
        // With the default handler off, an exception from an action, such as a UsageException,
        // reaches the caller of Run and is not printed and swallowed by the library.
        return parsed.Invoke(new() { EnableDefaultExceptionHandler = false });
    }

    /// <summary>The data folder of every command.</summary>
    public static string DataFolderOf(ParseResult parsed) => Settings.ParseFolder(parsed.GetRequiredValue(DataFolder));

    /// <summary>
    /// Options left out become null, or an empty list for the servers. Distinct works on the parsed
    /// addresses and keeps the first of each, so a, b, a is handed on as a, b.
    /// </summary>
    static void Play(ParseResult parsed) =>
        PlayCommand.Run(
            Settings.ParseFolder(parsed.GetRequiredValue(DataFolder)),
            [.. (parsed.GetValue(ServerAddress) ?? []).Select(Settings.ParseServer).Distinct()],
            parsed.GetValue(Location) is { } place ? Settings.ParseLocation(place) : null,
            parsed.GetValue(Battle),
            parsed.GetValue(DevScene) is { } scene ? ParseScene(scene) : null,
            Settings.ReadSecrets()
        );

    /// <summary>
    /// Gives the name back unchanged if it is known; an unknown one ends the start before
    /// PlayCommand.Run is reached, with the known names in the message.
    /// </summary>
    static string ParseScene(string name) =>
        DevScenes.All.Contains(name)
            ? name
            : throw new UsageException($"There is no scene \"{name}\"; try {string.Join(", ", DevScenes.All)}.");

    static void Serve(ParseResult parsed)
    {
        // Checked first, so that a contradictory command line ends before a certificate is read or
        // a server starts.
        if (parsed.GetValue(Compact) && parsed.GetValue(DatabaseAddress) is not null)
            throw new UsageException(
                "--compact rewrites the data folder's file; a PostgreSQL database gives back its space by its own vacuum."
            );
        // Held until ServeCommand.Run returns, because the server needs it for as long as it
        // accepts connections; a null is fine for using.
        using var certificate = parsed.GetValue(Certificate) is { } path ? Settings.ReadCertificate(path) : null;
        ServeCommand.Run(
            new ServerOptions(Settings.ParseFolder(parsed.GetRequiredValue(DataFolder)))
            {
                Listen = Settings.ParseListen(parsed.GetRequiredValue(Listen), isSecure: certificate is not null),
                Certificate = certificate,
                DatabaseAddress = parsed.GetValue(DatabaseAddress),
                Compacts = parsed.GetValue(Compact),
                PublicRelayHost = parsed.GetValue(RelayHost),
                Secrets = Settings.ReadSecrets(),
                TowerHitPoints = Settings.ReadTowerHitPoints(),
                SignUpsPerAddress = Settings.ReadSignUpsPerAddress(),
            }
        );
    }
}
