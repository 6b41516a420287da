/*
 * Checks the header's stamina, experience bar and gold against stored values and server time. The
 * constructor sets the stamina limit and recovery interval before entering Home; tests then change
 * values and read the header.
 */
using Zeth.Game.AppServer.Jobs.Collection;
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData;
using Zeth.Game.Tests.AppServer;

namespace Zeth.Game.Tests.Home.Shell;

public class HeaderTests : HomeTest
{
    const int Interval = 300;

    public HeaderTests()
    {
        (User.stamina, User.max_stamina) = (10, 10);
        VesselManager.commonDefineData.stamina_recovery_time = Interval;
        Enter();
    }

    static string Stamina => Home.header.staminaNumText.Text;

    [Theory]
    [InlineData(3, "8/10")]
    [InlineData(8, "10/10")]
    [InlineData(10, "10/10")]
    public void Resuming_catches_up_and_recovery_goes_on_afterwards(int stamina, string shown)
    {
        Owe(stamina, points: 5);
        Host.SetPaused(true);
        Host.SetPaused(false);
        Assert.Equal(shown, Stamina);

        // Two points are owed but arrive one at a time while Home runs, and the heal time moves up
        // to the present.
        Owe(stamina: 0, points: 2);
        Step(30);
        Assert.Equal("1/10", Stamina);
        Step(90);
        Assert.Equal(("2/10", ScriptedServer.Time), (Stamina, User.stamina_heal_time));

        // Two points put the heal time 600 s back.
        static void Owe(int stamina, int points) =>
            (User.stamina, User.stamina_heal_time) = (stamina, ScriptedServer.Time - points * Interval);
    }

    /// <summary>
    /// Level 1 spans 0 to 100, so 25 fills a quarter and 500 stops at full. Level 2 spans nothing
    /// and level 3 has no successor; both show full.
    /// </summary>
    [Theory]
    [InlineData(1, 25, 0.25f)]
    [InlineData(1, 500, 1)]
    [InlineData(2, 100, 1)]
    [InlineData(3, 100, 1)]
    public void The_experience_bar_stays_within_its_ends(int level, int experience, float share)
    {
        MasterDataAccessor.GetPlayerLevelMasterTable().LoadByte("level,need_exp\n1,0\n2,100\n3,100");
        Home.header.ChangeExp(experience, level);
        Assert.Equal(share, Home.header.expBar.Value);
    }

    [Fact]
    public void Gold_counts_up_exactly_and_follows_a_sale_up_to_its_cap()
    {
        // Too large for a float to hold exactly, so rounding would show in the last digits.
        Home.header.ChangeGold(100, 123_456_789);
        StepSeconds(2.1f);
        Assert.Equal("123,456,789", Home.header.goldNumText.Text);
        Run(new ItemSellNetworkJob(), data: """{"after_gold": 1000000000}""");
        Assert.Equal("999,999,999", Home.header.goldNumText.Text);
    }
}
