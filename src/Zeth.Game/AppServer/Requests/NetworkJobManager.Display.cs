using Zeth.Game.AppServer.Environment;
using Zeth.Game.Boot.Root;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Core.Web;
using Zeth.Game.MasterData;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.AppServer.Requests;

// Everything that the manager puts on the screen.
public sealed partial class NetworkJobManager
{
    public bool IsOverlayShown { get; private set; }

    public static void LoadSceneTitle()
    {
        DialogManager.Instance?.ClearDialog();
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_MASTER_MANAGER);
    }

    public static void InfomationDialogOpen() => WebViewManager.instance.LoadUrl(EnvironmentData.news_url);

    public void Show(RequestNotice notice)
    {
        Log.Warning(notice.Text);
        DialogManager.OfScene.CreateDialog(
            notice.Text,
            notice.First.Pressed,
            notice.Second?.Pressed,
            MasterDataAccessor.GetMessageText(notice.First.TextId),
            notice.Second is { } second ? MasterDataAccessor.GetMessageText(second.TextId) : "",
            isBackKey: notice.ClosesOnBackKey,
            isClear: !notice.KeepsOtherDialogs
        );
    }

    // Screens show the overlay too, so the manager hides only what it has shown.
    void SetOverlay(bool shown)
    {
        if (shown != IsOverlayShown)
            MasterManagerBehaviourEx.SetConnectiongDisplay(IsOverlayShown = shown);
    }
}
