using System.Text.RegularExpressions;
using Zeth.AssetBuilder.Server;

namespace Zeth.AssetBuilder.Tests.Server;

public sealed class ServerRulesStepTests
{
    /// <summary>Every server of a world must know the zone by the one name that all machines give it.</summary>
    [Theory]
    [InlineData("Asia/Tokyo", false)]
    [InlineData("Mars/Olympus", true)]
    [InlineData("Tokyo Standard Time", true)]
    public void The_world_s_time_zone_is_one_that_every_machine_knows_by_its_iana_name(string zone, bool refused)
    {
        using var build = new TestBuild(new ServerRulesStep());
        string rules = File.ReadAllText(Path.Combine(TestBuild.Repository, "assets", "server", "rules.yaml"));
        build.Write("server/rules.yaml", Regex.Replace(rules, "(?m)^time_zone: .*$", $"time_zone: {zone}"));

        Assert.Equal(refused, build.Run().Any(error => error.Contains("IANA time zone", StringComparison.Ordinal)));
    }
}
