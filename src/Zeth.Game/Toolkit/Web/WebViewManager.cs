using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Toolkit.Web;

/// <summary>Shows news, help and legal pages, in the system's browser.</summary>
public sealed class WebViewManager : ComponentSingleton<WebViewManager, SingletonDefaultPolicy>
{
    /// <summary>Opens a page. Addresses come from servers, so only http and https ever reach the system.</summary>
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
            Host.Current.OpenInBrowser(address);
        else
            Log.Warning($"\"{pageId}\" is not a web address.");
    }
}
