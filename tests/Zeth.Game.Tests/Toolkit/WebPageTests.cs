/*
 * Checks that WebViewManager shows an address in a dialog and hands it to the browser only after a
 * tap. The dialog layer is created before the manager, and Host.OpenedAddresses records what was
 * opened.
 */
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Web;

namespace Zeth.Game.Tests.Toolkit;

/// <summary>A page is told by its address, over the dialog that asked for it, and opened only when the player asks.</summary>
public sealed class WebPageTests : ScreenTest
{
    readonly DialogManager dialogs = DialogManager.CreateLayer();
    readonly WebViewManager pages = new SceneObject().With(new WebViewManager());

    /// <summary>
    /// Both refused addresses contain "http", so looking for that text anywhere is not enough to
    /// accept one.
    /// </summary>
    [Theory]
    [InlineData("https://news.example/today", true)]
    [InlineData("file:///etc/passwd?http", false)]
    [InlineData("--http-option", false)]
    public void Only_a_web_address_is_shown_and_it_reaches_the_browser_on_request(string address, bool isWeb)
    {
        pages.LoadUrl(address);
        Settle();
        Assert.Empty(Host.OpenedAddresses);
        if (!isWeb)
        {
            Assert.False(dialogs.HasDialog);
            return;
        }

        Assert.Contains(address, Message);
        Tap("Open in Browser");
        Assert.Equal([new Uri(address)], Host.OpenedAddresses);
        Assert.False(dialogs.HasDialog);
    }

    [Fact]
    public void Closing_the_address_goes_back_to_the_dialog_that_asked_for_it()
    {
        // This dialog is left open, so LoadUrl has to stack its own above it, and Close must
        // remove just the upper one.
        dialogs.CreateDialog("Accept the terms?", () => { }, () => { }, "Read", "Accept");
        pages.LoadUrl("https://zeth.example/terms");
        Settle();

        Tap("Close");
        Settle();
        Assert.Equal("Accept the terms?", Message);
        Assert.Empty(Host.OpenedAddresses);
    }
}
