using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Shell;
using Zeth.Game.Home.Top;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Pages;

// The back key. A page that overrides OnFrame replaces all of this.
public partial class HomeContent
{
    /// <summary>When set, the next back key changes the stack to this kind of page.</summary>
    public ContentType changeButtonContent { get; set; }

    /// <summary>When set, the next back key goes back one page.</summary>
    public ContentType backButtonContent { get; set; }

    /// <summary>What the back key does otherwise.</summary>
    public Action? backButtonAction { get; set; }

    /// <summary>While set, the back key is ignored.</summary>
    public bool isEvent { get; set; }

    /// <summary>Whether the back key went down in this frame and is this page's to handle.</summary>
    protected bool TakesBackKey =>
        Input.BackPressed
        && VesselManager.userData.IsTutorialEnd
        && DialogManager.Instance is not { HasDialog: true }
        && NetworkJobManager.Instance is not { IsConnecting: true }
        && !isEvent
        && HomeManager.Instance is { } manager
        && !manager.loadingWindow.GetCanvasGroup().TakesTouches
        && UIButtonAction.CanTap
        && canvasGroup.TakesTouches;

    protected override void OnFrame()
    {
        if (TakesBackKey)
            GoBack();
    }

    static void OfferToQuit() =>
        DialogManager.instance.CreateDialog(
            GetMessageText(TextId.APPLICATION_END),
            callBack2: Host.Current.Quit,
            buttonText1: GetMessageText(TextId.COMMON_NO),
            buttonText2: GetMessageText(TextId.COMMON_YES)
        );

    void GoBack()
    {
        if (Manager.CheckUserCurrentContent(ContentType.top))
        {
            if (Manager.currentContent is not HomeTopContent { isLoginBonus: true })
                OfferToQuit();
        }
        else if (changeButtonContent != ContentType.none)
        {
            Manager.ChangeContent(changeButtonContent);
            changeButtonContent = ContentType.none;
        }
        else if (backButtonContent != ContentType.none)
        {
            backButtonContent = ContentType.none;
            Manager.BackContent();
        }
        else
            backButtonAction?.Invoke();
    }
}
