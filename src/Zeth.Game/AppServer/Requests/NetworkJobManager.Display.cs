using Zeth.Game.Boot.Environment;
using Zeth.Game.Boot.Root;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Core.Web;

namespace Zeth.Game.AppServer.Requests;

// Everything that the manager puts on the screen.
public sealed partial class NetworkJobManager
{
    /// <summary>The latest notice put to the player.</summary>
    public RequestNotice? Notice { get; private set; }

    public bool IsOverlayShown { get; private set; }

    public static void LoadSceneTitle() => ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_MASTER_MANAGER);

    public static void InfomationDialogOpen() => WebViewManager.instance.LoadUrl(EnvironmentData.news_url);

    public void Show(RequestNotice notice)
    {
        Notice = notice;
        Log.Warning(notice.Text);
    }

    // Screens show the overlay too, so the manager hides only what it has shown.
    void SetOverlay(bool shown)
    {
        if (shown != IsOverlayShown)
            MasterManagerBehaviourEx.SetConnectiongDisplay(IsOverlayShown = shown);
    }
}
