using Zeth.Game.Home.Equipment;
using Zeth.Game.Tests.Home.Shell;
using static Zeth.Game.Home.Shell.HomeManager.ContentType;

namespace Zeth.Game.Tests.Home.Equipment;

/// <summary>A home whose sale page can be opened, over what the test has put in the player's belongings.</summary>
public abstract class SaleTest : HomeTest
{
    /// <summary>Enters the home with the sale page's template known; the belongings are set before.</summary>
    protected void EnterWithSale()
    {
        Templates.Register("UI/Home/Sell/SellContent", SellTemplate.Build);
        Enter();
    }

    /// <summary>Opens the sale page over the home and waits out its opening.</summary>
    protected HomeSellContent OpenSale()
    {
        Home.PushContent(Sell);
        StepSeconds(1.5f);
        return Assert.IsType<HomeSellContent>(Home.currentContent);
    }
}
