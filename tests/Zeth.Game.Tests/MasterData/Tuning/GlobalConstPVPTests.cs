using Zeth.Game.MasterData.Tuning;
using Zeth.Testing;

namespace Zeth.Game.Tests.MasterData.Tuning;

public class GlobalConstPVPTests : HostedTest
{
    static void Configure(params string[] rows) => TableFixture.Table<ConfigMasterTable>("key,param", rows);

    [Fact]
    public void The_last_row_wins_and_its_value_lasts_as_long_as_the_host()
    {
        Configure("SharingBonus,1.2", "SharingBonus, 15e-1", "DisconnectAIID,-3");
        Configure();
        Assert.Equal((1.5f, -3), (GlobalConstPVP.SharingBonus, GlobalConstPVP.DisconnectAIID));

        Restart();
        Assert.Equal((1.304f, 999), (GlobalConstPVP.SharingBonus, GlobalConstPVP.DisconnectAIID));
    }

    [Fact]
    public void Every_tunable_is_set_by_the_row_of_its_name()
    {
        var tunables = typeof(GlobalConstPVP).GetProperties();
        Configure([.. tunables.Select((tunable, i) => $"{tunable.Name},{i + 2}")]);

        Assert.Equal(56, tunables.Length);
        Assert.All(tunables, (tunable, i) => Assert.Equal(i + 2, Convert.ToSingle(tunable.GetValue(null))));
    }

    [Theory]
    [InlineData("solmpowerreleaselevel,1", "solmpowerreleaselevel does not exist")]
    [InlineData("maxForceLevel,1", "maxForceLevel does not exist")]
    [InlineData("SolmPowerReleaseLevel,1.5", "SolmPowerReleaseLevel cannot be set to \"1.5\".")]
    public void A_bad_row_is_logged_and_skipped(string row, string message)
    {
        var logged = Errors.During(() => Configure(row, "combatTime,7.5"));

        Assert.Equal(message, Assert.Single(logged).Message);
        Assert.Equal((7, 7.5f), (GlobalConstPVP.SolmPowerReleaseLevel, GlobalConstPVP.combatTime));
    }
}
