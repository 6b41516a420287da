namespace Zeth.Game.Toolkit.Dialogs;

/// <summary>The base of a dialog's component: its back action, and the animations with which it opens and closes.</summary>
public class DialogBase : Component
{
    const float ScaleSeconds = 0.1f;

    bool isAnimated;

    /// <summary>Runs on the back key, before the dialog is closed.</summary>
    public Action? BackKeyAction { get; set; }

    /// <summary>Runs when the dialog closes itself, but not when the manager or the back key closes it.</summary>
    public Action? CloseDialogCallBackAction { get; set; }

    /// <summary>Grows the window: the child named "DialogBase", or else the dialog's frame.</summary>
    public void OpenDialog()
    {
        isAnimated = true;
        Owner.LocalScale = Vector3.One;
        var window = Owner.Find(nameof(DialogBase)) ?? Owner.GetInChildren<DialogFrame>() ?? Owner;
        Scale(window, 0, 1, ScaleSeconds);
    }

    public void CloseDialog()
    {
        if (isAnimated)
            Scale(Owner, 1, 0, ScaleSeconds).OnComplete(EndClosing);
        else
            Destroy();
    }

    /// <summary>Does nothing unless this is the current dialog: one that is hidden stays, and comes back.</summary>
    public new void Destroy()
    {
        if (DialogManager.Instance?.isCurrentDiscard(Owner) != true)
            return;
        CloseDialogCallBackAction?.Invoke();
        Owner.Destroy();
    }

    public void PlayBackKeyAction() => BackKeyAction?.Invoke();

    public void ClearDialog() => DialogManager.instance.ClearDialog();

    private protected static Tween Scale(SceneObject target, float from, float to, float seconds)
    {
        Show(from);
        return Tween.To(from, to, seconds, Show).Eased(Ease.InOutQuad).Unscaled().For(target);

        void Show(float scale) => target.LocalScale = new(scale, scale, 1);
    }

    void EndClosing()
    {
        if (Owner.Active)
            Destroy();
        else
            Owner.LocalScale = Vector3.One; // Hidden beneath another dialog, it must be seen when it comes back.
    }
}
