using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;

namespace Zeth.Game.AppServer.Requests;

// Everything that the manager puts on the screen.
public sealed partial class NetworkJobManager
{
    static IRequestScreens? Screens => AppServerHooks.Screens;

    public bool IsOverlayShown { get; private set; }

    public static void LoadSceneTitle()
    {
        Screens?.ClearDialogs();
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_MASTER_MANAGER);
    }

    public void Show(RequestNotice notice)
    {
        Log.Warning(RichText.Plain(notice.Text));
        Screens?.Show(notice);
    }

    // Screens show the overlay too, so the manager hides only what it has shown.
    void SetOverlay(bool shown)
    {
        if (shown != IsOverlayShown)
            Screens?.SetConnecting(IsOverlayShown = shown);
    }
}
