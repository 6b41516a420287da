using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Zeth.Testing;

namespace Zeth.Benchmarks;

/// <summary>
/// The PostgreSQL server's own benchmark, its TPC-B of five statements a transaction, on a database of its own beside
/// the server's: what the same database on the same machine gives to so many clients, as a yardstick for the server.
/// </summary>
static partial class Pgbench
{
    /// <summary>The tables' size: 20 branches, 2 million accounts.</summary>
    const int Scale = 20;

    static readonly TimeSpan Run = TimeSpan.FromSeconds(30);

    /// <summary>Transactions a second for each number of clients.</summary>
    public static Dictionary<int, double> Rates(IReadOnlyList<int> clients)
    {
        using var database = new TestDatabase();
        var address = new Uri(database.Address);
        string[] target =
        [
            "--host",
            address.Host,
            "--port",
            address.Port.ToString(CultureInfo.InvariantCulture),
            "--username",
            address.UserInfo,
        ];
        string name = address.AbsolutePath.Trim('/');
        Start([.. target, "--initialize", "--quiet", "--scale", Scale.ToString(CultureInfo.InvariantCulture), name]);
        return clients.ToDictionary(
            count => count,
            count =>
            {
                string output = Start([
                    .. target,
                    "--no-vacuum",
                    "--client",
                    count.ToString(CultureInfo.InvariantCulture),
                    "--jobs",
                    Math.Min(count, Environment.ProcessorCount).ToString(CultureInfo.InvariantCulture),
                    "--time",
                    ((int)Run.TotalSeconds).ToString(CultureInfo.InvariantCulture),
                    name,
                ]);
                return Rate().Match(output) is { Success: true } rate
                    ? double.Parse(rate.Groups[1].Value, CultureInfo.InvariantCulture)
                    : throw new InvalidOperationException($"pgbench told no rate:\n{output}");
            }
        );
    }

    /// <summary>Runs pgbench to its end; its password comes from PGPASSWORD, as the server's does.</summary>
    static string Start(string[] arguments)
    {
        var start = new ProcessStartInfo("pgbench", arguments)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        var errors = process.StandardError.ReadToEndAsync();
        string output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw new InvalidOperationException($"pgbench failed: {errors.Result}");
    }

    [GeneratedRegex(@"tps = ([0-9.]+) \(without initial connection time\)")]
    private static partial Regex Rate();
}
