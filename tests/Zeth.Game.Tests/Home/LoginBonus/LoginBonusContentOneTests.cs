/*
 * Opens a single login bonus dialog for one kind string at a time and checks its caption and
 * whether closing it runs the callback given to Init. The store holds a succession and a total
 * bonus together, so the kind alone decides whether step 12 or step 40 is told.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.LoginBonus;
using Zeth.Game.Tests.Home.Shell;

namespace Zeth.Game.Tests.Home.LoginBonus;

public class LoginBonusContentOneTests : HomeTest
{
    [Theory]
    [InlineData("succession", "You logged in 12 days in a row!", true)]
    [InlineData("total", "You have logged in 40 days in all!", true)]
    [InlineData("campaign", null, false)]
    [InlineData(null, null, false)]
    public void The_kind_picks_the_caption_and_only_a_known_kind_hands_back(
        string? kind,
        string? caption,
        bool handsBack
    )
    {
        Enter();
        VesselManager.loginBonusData = new()
        {
            loginBonusSuccession = new() { step = 12, present_set_id = 3003 },
            loginBonusTotal = new() { step = 40, present_set_id = 3101 },
        };
        var dialog = Templates
            .Find(LoginBonusContentOne.TemplatePath)!
            .Instantiate<LoginBonusContentOne>(Home.loginWindow);
        bool called = false;
        dialog.Init(kind, () => called = true);
        dialog.OpenDialog();
        Settle();
        // An unknown or null kind has no caption to compare, yet it still goes through the close
        // below: the dialog must be gone while the callback stays uncalled.
        if (caption is not null)
            Assert.Equal(caption, dialog.Caption);
        Tap("Close");
        Step();
        Assert.Equal((handsBack, true), (called, dialog.IsGone));
    }
}
