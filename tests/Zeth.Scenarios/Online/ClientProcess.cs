using System.Collections.Concurrent;
using System.Diagnostics;
using System.Globalization;

namespace Zeth.Scenarios.Online;

/// <summary>A player's game in a process of its own, as <see cref="OnlineClientProgram"/> runs it, and what it has said.</summary>
/// <remarks>Each line that the game means for its parent starts with <see cref="Mark"/>, then a word and its value.</remarks>
public sealed class ClientProcess : IDisposable
{
    public const string Mark = "@ ";

    readonly Process process;
    readonly ConcurrentQueue<(string Word, string Value)> said = new();
    readonly ConcurrentQueue<string> errors = new();

    /// <param name="command">The assembly and the words that have it run <see cref="OnlineClientProgram"/>.</param>
    public ClientProcess(IEnumerable<string> command, Uri server, string dataFolder, string mode)
        : this(command, server.ToString(), dataFolder, mode) { }

    /// <param name="command">The assembly and the words that have it run a program of its own.</param>
    /// <param name="world">The servers of one world, handed to the program in one word, between commas.</param>
    public ClientProcess(IEnumerable<string> command, IReadOnlyList<Uri> world, string dataFolder, string mode)
        : this(command, string.Join(',', world), dataFolder, mode) { }

    ClientProcess(IEnumerable<string> command, string servers, string dataFolder, string mode)
    {
        Directory.CreateDirectory(dataFolder);
        var start = new ProcessStartInfo("dotnet", [.. command, servers, dataFolder, mode])
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        process = new() { StartInfo = start };
        process.OutputDataReceived += (_, line) =>
        {
            if (line.Data?.StartsWith(Mark, StringComparison.Ordinal) == true)
            {
                var words = line.Data[Mark.Length..].Split(' ', 2);
                said.Enqueue((words[0], words.Length > 1 ? words[1] : ""));
            }
        };
        process.ErrorDataReceived += (_, line) =>
        {
            if (line.Data is not null)
                errors.Enqueue(line.Data);
        };
        process.Start();
        process.BeginOutputReadLine();
        process.BeginErrorReadLine();
    }

    public int Id => process.Id;
    public bool HasExited => process.HasExited;

    /// <summary>Every value said under a word, in order.</summary>
    public IEnumerable<string> All(string word) => said.Where(line => line.Word == word).Select(line => line.Value);

    /// <summary>The first value said under a word, waiting for it while the process runs.</summary>
    public string WaitFor(string word, TimeSpan patience)
    {
        var watch = Stopwatch.StartNew();
        while (true)
        {
            if (All(word).FirstOrDefault() is { } value)
                return value;
            if (process.HasExited || watch.Elapsed > patience)
            {
                process.WaitForExit();
                throw new InvalidOperationException(
                    $"The game never said \"{word}\" (exit {(process.HasExited ? process.ExitCode : "none")}):\n{string.Join("\n", errors.TakeLast(40))}"
                );
            }
            Thread.Sleep(50);
        }
    }

    /// <summary>The standing that the game saw when the result came.</summary>
    public string Outcome(TimeSpan patience)
    {
        WaitFor("faults", patience);
        if (process.WaitForExit(TimeSpan.FromSeconds(30)))
            process.WaitForExit();
        return string.Join("\n", All("outcome"));
    }

    public void Tell(string line) => process.StandardInput.WriteLine(line);

    /// <summary>From inside the game's process, says a word and its value to the parent.</summary>
    public static void Say(string word, object value) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{Mark}{word} {value}"));

    /// <summary>Ends the game without a word, as a crash would.</summary>
    public void Kill()
    {
        process.Kill(entireProcessTree: true);
        process.WaitForExit();
    }

    public void Dispose()
    {
        if (!process.HasExited)
            Kill();
        process.Dispose();
    }
}
