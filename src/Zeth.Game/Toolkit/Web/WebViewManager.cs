using System.Globalization;
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Toolkit.Web;

/// <summary>
/// Shows news, help and legal pages: a dialog tells the page's address and offers to open it in the system's browser.
/// A machine may have no browser, or one that opens behind the window; the address on the screen serves either way.
/// </summary>
public sealed class WebViewManager : ComponentSingleton<WebViewManager, SingletonDefaultPolicy>
{
    /// <summary>Tells of a page. Addresses come from servers, so only http and https ever reach the system.</summary>
    public void LoadUrl(string pageId)
    {
        if (!NetworkUtil.IsNewWarkAlive())
        {
            DialogManager.OfScene.CreateDialog(
                BuildInTextId.GetMessageText(BuildInTextId.B_IN_ERR_MSG_COMMUNICATE_FAILD),
                buttonText1: BuildInTextId.GetMessageText(BuildInTextId.B_IN_TEXT_CLOSE)
            );
            return;
        }

        string url = pageId.Contains("http") ? pageId : EnvironmentData.webview_root + pageId;
        if (Uri.TryCreate(url, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
            ShowAddress(address);
        else
            Log.Warning($"\"{pageId}\" is not a web address.");
    }

    /// <summary>Over whatever dialog asked for the page, such as the terms that wait to be accepted.</summary>
    static void ShowAddress(Uri address) =>
        DialogManager.OfScene.CreateDialog(
            string.Format(
                CultureInfo.InvariantCulture,
                BuildInTextId.GetMessageText(BuildInTextId.B_IN_DIALOG_MSG_WEB_ADDRESS),
                address.AbsoluteUri
            ),
            callBack2: () => Host.Current.OpenInBrowser(address),
            buttonText1: BuildInTextId.GetMessageText(BuildInTextId.B_IN_TEXT_CLOSE),
            buttonText2: BuildInTextId.GetMessageText(BuildInTextId.B_IN_TEXT_OPEN_BROWSER),
            buttonColor1: ButtonColor.ButtonColorBlue,
            isClear: false
        );
}
