using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;

namespace Zeth.Game.AppServer.Requests;

// Everything that the manager puts on the screen.
public sealed partial class NetworkJobManager
{
    static IRequestScreens? Screens => AppServerHooks.Screens;

    public bool IsOverlayShown { get; private set; }

    /// <summary>The message id of what the overlay says, when not that the game connects.</summary>
    public string? OverlayCaptionId { get; private set; }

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
    void SetOverlay(bool shown, string? captionId = null)
    {
        if (shown == IsOverlayShown && captionId == OverlayCaptionId)
            return;
        (IsOverlayShown, OverlayCaptionId) = (shown, captionId);
        Screens?.SetConnecting(shown, captionId);
    }
}
