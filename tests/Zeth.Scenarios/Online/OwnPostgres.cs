using System.Diagnostics;
using System.Globalization;
using Zeth.Testing;

namespace Zeth.Scenarios.Online;

/// <summary>
/// A PostgreSQL server of the test's own, in a folder that the test gives, which it may stop and start again as a host
/// would; gone with the folder's contents at the end. It runs as the system's postgres user, since it refuses root.
/// </summary>
sealed class OwnPostgres : IDisposable
{
    readonly string folder;
    readonly int port = FreePort.Pick();

    public OwnPostgres(string folder)
    {
        this.folder = folder;
        // Its user must pass through the folder that holds it.
        Run("chmod", "o+x", System.IO.Path.GetDirectoryName(folder)!);
        Password = Convert.ToHexString(Guid.NewGuid().ToByteArray());
        File.WriteAllText(System.IO.Path.Combine(folder, "password"), Password);
        Run("chown", "-R", "postgres", folder);
        AsOwner(
            "initdb",
            "-D",
            Data,
            "--username=zeth",
            $"--pwfile={System.IO.Path.Combine(folder, "password")}",
            "--auth=scram-sha-256",
            "--no-locale",
            "--encoding=UTF8"
        );
        Start();
    }

    public string Password { get; }

    /// <summary>The address of its first database, for a server's --database; the password is <see cref="Password"/>.</summary>
    public string Address => $"postgresql://zeth@127.0.0.1:{port.ToString(CultureInfo.InvariantCulture)}/postgres";

    string Data => System.IO.Path.Combine(folder, "data");

    /// <summary>Starts it and waits until it takes connections, through a recovery as long as a busy machine's.</summary>
    public void Start() =>
        AsOwner(
            "pg_ctl",
            "-D",
            Data,
            "-l",
            System.IO.Path.Combine(folder, "server.log"),
            "-w",
            "-t",
            "300",
            "-s",
            "-o",
            $"-p {port.ToString(CultureInfo.InvariantCulture)} -c listen_addresses=127.0.0.1 -c unix_socket_directories={folder}",
            "start"
        );

    /// <summary>Stops it as a host would, ending the sessions of its clients.</summary>
    public void Stop() => AsOwner("pg_ctl", "-D", Data, "-m", "fast", "-w", "-s", "stop");

    /// <summary>Whether its server runs, or has stopped by itself, as it does when it cannot write its log.</summary>
    public bool IsRunning
    {
        get
        {
            using var status = Process.Start(
                new ProcessStartInfo("runuser", ["-u", "postgres", "--", Program("pg_ctl"), "-D", Data, "status"])
                {
                    RedirectStandardOutput = true,
                }
            )!;
            status.StandardOutput.ReadToEnd();
            status.WaitForExit();
            return status.ExitCode == 0;
        }
    }

    /// <summary>The last lines of its own log, to tell what it went through.</summary>
    public string LogTail(int count)
    {
        string log = System.IO.Path.Combine(folder, "server.log");
        return File.Exists(log) ? string.Join('\n', File.ReadLines(log).TakeLast(count)) : "(no log)";
    }

    public void Dispose()
    {
        try
        {
            AsOwner("pg_ctl", "-D", Data, "-m", "immediate", "-s", "stop");
        }
        catch (InvalidOperationException)
        {
            // Already stopped.
        }
    }

    void AsOwner(string program, params string[] arguments) =>
        Run("runuser", ["-u", "postgres", "--", Program(program), .. arguments]);

    /// <summary>The newest installed server's programs, as Debian lays them out.</summary>
    static string Program(string name) =>
        System.IO.Path.Combine(
            Directory.GetDirectories("/usr/lib/postgresql").OrderBy(version => version, StringComparer.Ordinal).Last(),
            "bin",
            name
        );

    static void Run(string program, params string[] arguments)
    {
        using var process = Process.Start(
            new ProcessStartInfo(program, arguments) { RedirectStandardError = true, RedirectStandardOutput = true }
        )!;
        string said = process.StandardError.ReadToEnd() + process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{program} {string.Join(' ', arguments)} failed: {said}");
    }
}
