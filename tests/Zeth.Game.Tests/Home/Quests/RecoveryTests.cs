/*
 * Drives the stamina recovery dialog that the home header opens, and checks which window it offers
 * and what a potion costs. The constructor stores 5 of 30 stamina and a price of 50 jewels before
 * entering the home scene. Tests change the shared User and VesselManager values before they call
 * Open, then read the dialog it returns.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Quests.Stamina;
using Zeth.Game.Tests.Home.Shell;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Tests.Home.Quests;

public class RecoveryTests : HomeTest
{
    const int Potion = 1;

    public RecoveryTests()
    {
        (User.stamina, User.max_stamina) = (5, 30);
        VesselManager.commonDefineData.stamina_recovery_jewel = 50;
        Enter();
    }

    HomePhysicalRecoveryDialog Open()
    {
        Home.header.OpenPhysicalRecovery();
        Settle();
        return DialogManager.instance.CurrentDialog!.Get<HomePhysicalRecoveryDialog>()!;
    }

    /// <summary>
    /// Three potions are held. An answer without the item leaves 3 - 1 = 2, while an answer that
    /// gives the number as 0 removes the whole record.
    /// </summary>
    [Theory]
    [InlineData("", 2)]
    [InlineData(""", "user_item": {"item_id": 1, "item_number": 0}""", 0)]
    public void One_potion_is_used_and_the_stack_goes_only_when_empty(string item, int left)
    {
        // A record that a reward added knows nothing of the item's kind, so the table decides.
        VesselManager.itemData.Set(Potion, new() { item_id = Potion, number = 3 });
        var dialog = Open();
        Assert.True(dialog.DrinkWindow.Active);

        dialog.OpenStrengthWindow();
        var request = NextRequest();
        Assert.Equal(Potion, request.Keys["use_item_id"].Int);
        // The item fragment brings its own leading comma, so an empty one still leaves valid JSON.
        request.Answer(data: $$"""{"user_info": {"stamina": 35}{{item}}}""");
        AwaitAnswer();

        Assert.True(dialog.StrengthWindow.Active);
        Assert.Equal(left > 0, VesselManager.itemData.ContainsKey(Potion));
        if (left > 0)
            Assert.Equal(left, VesselManager.itemData.Get(Potion).number);
    }

    /// <summary>
    /// At a price of 50, 49 jewels fall one short, while 20 and 30 free ones add up to just enough.
    /// </summary>
    [Theory]
    [InlineData(30, 0, 0, "MaxAlertWindow")]
    [InlineData(5, 49, 0, "JewelAlertWindow")]
    [InlineData(5, 20, 30, "JewelWindow")]
    public void The_dialog_offers_what_the_player_can_pay(int stamina, int jewels, int freeJewels, string shown)
    {
        (User.stamina, User.jewel, User.free_jewel) = (stamina, jewels, freeJewels);
        var dialog = Open();
        Assert.Equal(
            shown,
            Assert
                .Single(
                    new[] { dialog.MaxAlertWindow, dialog.DrinkWindow, dialog.JewelWindow, dialog.JewelAlertWindow },
                    window => window.Active
                )
                .Name
        );
    }

    [Fact]
    public void The_price_is_the_one_the_server_sent()
    {
        VesselManager.commonDefineData.stamina_recovery_jewel = 70;
        (User.jewel, User.free_jewel) = (60, 0);
        var dialog = Open();

        Assert.True(dialog.JewelAlertWindow.Active);
        Assert.Contains("70 jewels", dialog.jewelNeed.Text);
        Assert.Contains("70 jewels", dialog.jewelOffer.Text);
        // 60 - 70 gives -10: the shortfall is shown as a negative number and not cut off at zero.
        Assert.Equal("-10", dialog.jewelAfter.Text);
    }
}
