namespace Zeth.Game.Toolkit.Dialogs;

/// <summary>A window frame whose close button closes every open dialog, once.</summary>
public sealed class NormalFrame(Button closeButton) : NameFrameBase
{
    public override void CloseDialog()
    {
        closeButton.Interactable = false;
        base.CloseDialog();
    }

    protected override void OnCreate() => closeButton.Clicked += CloseDialog;
}
