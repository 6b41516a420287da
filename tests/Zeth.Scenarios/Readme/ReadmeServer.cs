using System.Globalization;
using System.Reflection;
using Zeth.Scenarios.Online;
using Zeth.Testing;

namespace Zeth.Scenarios.Readme;

/// <summary>
/// The server as README has a player start it: <c>./run.sh serve</c>, which publishes the game and runs its assembly
/// under dotnet, on a free loopback port and a data folder of its own.
/// </summary>
public sealed class ReadmeServer : IDisposable
{
    /// <summary>The first publish of the game builds it whole.</summary>
    static readonly TimeSpan Start = TimeSpan.FromMinutes(10);

    readonly ServeProcess process;

    /// <param name="towerHitPoints">Stands every tower and core at so many hit points, so that a battle ends soon.</param>
    public ReadmeServer(string dataFolder, int towerHitPoints)
    {
        DataFolder = dataFolder;
        process = new(
            ["bash", Path.Combine(RepositoryRoot, "run.sh")],
            FreePort.Pick(),
            dataFolder,
            Start,
            new Dictionary<string, string>
            {
                ["ZETH_TOWER_HIT_POINTS"] = towerHitPoints.ToString(CultureInfo.InvariantCulture),
            }
        );
    }

    public Uri Address => process.Address;
    public string DataFolder { get; }

    /// <summary>What the server has printed: the build's words, then its log.</summary>
    public string Output => process.Output;

    /// <summary>The folder that holds run.sh, which the build names for this assembly.</summary>
    public static string RepositoryRoot =>
        typeof(ReadmeServer)
            .Assembly.GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "RepositoryRoot")
            .Value!;

    /// <summary>Waits until the server has printed a line with these words, and gives that line.</summary>
    public string WaitFor(string words, TimeSpan patience) => process.WaitFor(words, patience);

    public void Dispose() => process.Dispose();
}
