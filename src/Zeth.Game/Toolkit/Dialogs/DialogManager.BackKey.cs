using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Toolkit.Buttons;

namespace Zeth.Game.Toolkit.Dialogs;

public sealed partial class DialogManager
{
    /// <summary>The back key runs the current dialog's back action, but leaves the dialog open.</summary>
    public bool BlockClosingOnBackKeyPressed
    {
        get => current is { BlocksClosing: true };
        set => current?.BlocksClosing = value;
    }

    /// <summary>The current dialog is busy with a request or an animation, and ignores the back key.</summary>
    public bool isEvent
    {
        get => current is { IsBusy: true };
        set
        {
            current?.IsBusy = value;
            if (value)
                return;
            // The work may end while a notice about it hides the dialog that began it.
            foreach (var hidden in dialogList)
                hidden.IsBusy = false;
        }
    }

    public void SetCurrentDialogBackKeyAction(Action? backKeyAction) =>
        CurrentDialog?.Get<DialogBase>()?.BackKeyAction = backKeyAction;

    /// <summary>The tutorial must not be backed out of, so until its end only the title and its own pop-up listen.</summary>
    public bool CanExecuteBackKeyAction() =>
        VesselManager.userData.IsTutorialEnd
        || Scenes.Current
            is GlobalConst.SCENE_NAME_MASTER_MANAGER
                or GlobalConst.SCENE_NAME_TITLE
                or GlobalConst.SCENE_NAME_DOWNLOAD
        || current?.Type == DialogType.InGameTutorialPopupDialog;

    public void BackKeyAction()
    {
        if (current is not { TakesBackKey: true, IsBusy: false } dialog)
            return;
        if (NetworkJobManager.Instance is { IsConnecting: true } || !UIButtonAction.CanTap)
            return;

        // The action may lift the block, close the dialog or open another.
        bool closes = !dialog.BlocksClosing;
        dialog.Object.Get<DialogBase>()?.PlayBackKeyAction();
        if (closes && CurrentDialog == dialog.Object)
            CloseDialog();
    }

    protected override void OnFrame()
    {
        if (Input.BackPressed && CanExecuteBackKeyAction())
            BackKeyAction();
    }
}
