namespace Zeth.Game.Toolkit.Dialogs;

/// <summary>A window frame that closes every open dialog.</summary>
public class NameFrameBase : Component
{
    public virtual void CloseDialog() => DialogManager.instance.ClearDialog();
}
