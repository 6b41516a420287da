using System.Diagnostics;
using System.Globalization;
using Zeth.Engine.Hosting;
using Zeth.Server.Matching;
using Zeth.Server.Relay;

namespace Zeth.Server.MasterServer;

/// <summary>Runs one authority process per online battle, and gives back a battle whose authority ends without a result.</summary>
sealed class AuthorityProcesses(Backend backend) : IDisposable
{
    /// <summary>
    /// Runtime settings for a process that runs one battle for its whole life on one thread, many to a machine: no
    /// profiling tier between the compiled-ahead code and the optimised one, no second mapping of each page of code,
    /// a small first generation, and no background collector. A setting in the server's own environment wins.
    /// </summary>
    static readonly (string Name, string Value)[] RuntimeSettings =
    [
        ("DOTNET_TieredPGO", "0"),
        ("DOTNET_EnableWriteXorExecute", "0"),
        ("DOTNET_GCgen0size", "0x400000"),
        ("DOTNET_gcConcurrent", "0"),
    ];

    readonly Dictionary<int, Process> running = [];
    bool isStopping;

    /// <summary>Ended authorities whose battles are being settled; the store must outlive them.</summary>
    int reaping;

    /// <summary>False when no authority can be started; the battle is given back then.</summary>
    public bool Start(BattleSetup battle, string key, string applicationServer, string relay)
    {
        if (backend.Options.Authority is not { } command)
        {
            Log.Warning(
                $"Battle {battle.RoomId} ({Mode(battle)}) could not open: no way to start its authority is known."
            );
            return false;
        }
        // What an authority prints is in its own log file too: the server's console shows only the server's lines.
        var start = new ProcessStartInfo(command.FileName)
        {
            UseShellExecute = false,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        foreach (string argument in command.Arguments)
            start.ArgumentList.Add(argument);
        string folder = Path.Combine(backend.Options.DataFolder, "authorities", Number(battle.RoomId));
        start.ArgumentList.Add("--data-dir");
        start.ArgumentList.Add(folder);
        start.ArgumentList.Add("--replay_file_path");
        start.ArgumentList.Add(ReplayFiles.PathOf(backend.Options, battle.RoomId));
        start.ArgumentList.Add("--fps_log_path");
        start.ArgumentList.Add(Path.Combine(folder, "fps.csv"));
        foreach (var (name, value) in BootArguments(battle, applicationServer, relay))
        {
            start.ArgumentList.Add($"--{name}");
            start.ArgumentList.Add(value);
        }
        start.Environment[AuthorityCommand.KeyVariable] = key;
        foreach (var (name, value) in RuntimeSettings)
            start.Environment.TryAdd(name, value);
        // The collector of a server with thousands of connections is not a battle's.
        start.Environment.Remove("DOTNET_gcServer");

        backend.Battles.AuthorityStarting(battle.RoomId);
        try
        {
            var process = new Process { StartInfo = start, EnableRaisingEvents = true };
            var said = new LastWords();
            process.OutputDataReceived += (_, _) => { };
            process.ErrorDataReceived += (_, line) => said.Take(line.Data);
            process.Exited += (_, _) => Reap(battle.RoomId, process, said, LogOf(folder, battle.RoomId));
            process.Start();
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            lock (running)
                running[battle.RoomId] = process;
            Log.Info($"Battle {battle.RoomId} opened: {Mode(battle)}, its authority is process {process.Id}.");
            return true;
        }
        catch (Exception exception)
            when (exception is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning(
                $"Battle {battle.RoomId} ({Mode(battle)}) could not open: its authority {command.FileName} did not start: {exception.Message}"
            );
            backend.Battles.AuthorityEnded(battle.RoomId);
            return false;
        }
    }

    /// <summary>The authority of a battle, while it runs.</summary>
    public int? ProcessIdOf(int roomId)
    {
        lock (running)
            return running.TryGetValue(roomId, out var process) ? process.Id : null;
    }

    /// <summary>
    /// From now on an authority that ends is taken for one that the server's stop ends, not for a battle that broke: a
    /// terminal's Ctrl+C reaches the authorities too, and they may end before the server has ended them.
    /// </summary>
    public void BeginStop()
    {
        lock (running)
            isStopping = true;
    }

    public void Dispose()
    {
        List<(int RoomId, Process Process)> all;
        lock (running)
        {
            isStopping = true;
            all = [.. running.Select(entry => (entry.Key, entry.Value))];
            running.Clear();
        }
        foreach (var (roomId, _) in all)
        {
            LogStopOf(roomId);
            KeepStopped(roomId);
        }
        foreach (var (_, process) in all)
        {
            try
            {
                process.Kill(entireProcessTree: true);
            }
            catch (InvalidOperationException)
            {
                // It has ended meanwhile.
            }
        }
        // A battle whose authority died just before the stop is given back before the store closes beneath it.
        lock (running)
            while (reaping > 0)
                Monitor.Wait(running);
    }

    /// <summary>Runs on a thread of its own when the process has ended; the server may be stopping meanwhile.</summary>
    void Reap(int roomId, Process process, LastWords said, string log)
    {
        lock (running)
        {
            if (isStopping)
                return;
            if (running.GetValueOrDefault(roomId) == process)
                running.Remove(roomId);
            reaping++;
        }
        try
        {
            // Also until its output has been read to the end, so that its last words are there.
            process.WaitForExit();
            int code = process.ExitCode;
            process.Dispose();
            if (backend.Battles.StateOf(roomId) == BattleState.Running)
                GiveBackBroken(roomId, code, said, log);
        }
        finally
        {
            // Whatever the battle left is stored by now, its replay included.
            DropReplay(roomId);
            backend.Battles.AuthorityEnded(roomId);
            lock (running)
            {
                reaping--;
                Monitor.PulseAll(running);
            }
        }
    }

    void DropReplay(int roomId)
    {
        try
        {
            ReplayFiles.Drop(backend.Options, roomId);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The replay file of battle {roomId} could not be removed: {exception.Message}");
        }
    }

    void GiveBackBroken(int roomId, int code, LastWords said, string log)
    {
        string mode = backend.Battles.Find(roomId) is { } battle ? Mode(battle) : "unknown mode";
        string last = said.Line is { } line ? $" It said last: {line}" : "";
        Log.Warning(
            $"The authority of battle {roomId} ({mode}) died with exit code {code} before the battle ended; the battle is given back. Its log: {log}.{last}"
        );
        try
        {
            BattleOpening.GiveBack(backend, roomId);
        }
        catch (Exception exception) when (exception is InvalidOperationException || Store.IsStoreFault(exception))
        {
            Log.Error($"Battle {roomId} could not be given back.", exception);
        }
    }

    void LogStopOf(int roomId)
    {
        if (backend.Battles.StateOf(roomId) != BattleState.Running || backend.Battles.Find(roomId) is not { } battle)
            return;
        Log.Warning(
            $"Battle {roomId} ({Mode(battle)}) ends with the server's stop: its authority is ended, and its {battle.HumanViewerIds.Count()} player(s) are told so in the battle, or at their next start if they are not in it."
        );
    }

    /// <summary>
    /// Keeps a battle that the stop ends in its players' history, as one without a result that ran until now, while the
    /// store is still open beneath it.
    /// </summary>
    void KeepStopped(int roomId)
    {
        if (backend.Battles.StateOf(roomId) != BattleState.Running || backend.Battles.Find(roomId) is not { } battle)
            return;
        var now = backend.Clock.GetUtcNow();
        int ran = (int)Math.Max(0, (now - (backend.Battles.OpenedAt(roomId) ?? now)).TotalSeconds);
        string version = backend.Resources.Version.ToString(CultureInfo.InvariantCulture);
        try
        {
            backend.Database.Transact(db =>
                History.BattleHistory.RecordUnfinished(db, battle, ran, now.ToUnixTimeSeconds(), version)
            );
        }
        catch (Exception exception) when (Store.IsStoreFault(exception))
        {
            Log.Error($"Battle {roomId} could not be kept in its players' history.", exception);
        }
    }

    static IEnumerable<(string, string)> BootArguments(BattleSetup battle, string applicationServer, string relay)
    {
        yield return ("roomId", Number(battle.RoomId));
        yield return ("teamId", Number(battle.TeamId));
        yield return ("battleMasterId", Number(battle.BattleMasterId));
        yield return ("battleType", Number(battle.BattleType));
        yield return ("application_server_url", applicationServer);
        yield return ("relay_server_url", relay);
    }

    static string Mode(BattleSetup battle) => BattleModes.NameOf(battle.BattleType);

    /// <summary>The file in which the authority keeps its log, as the game's authority command names it.</summary>
    static string LogOf(string folder, int roomId) => Path.Combine(folder, $"master-server-{Number(roomId)}.log");

    static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
