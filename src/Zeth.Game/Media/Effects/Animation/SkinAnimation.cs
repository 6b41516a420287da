/*
 * Passes three named events of the clips on its object to the dialog manager and to two optional
 * callbacks.
 */
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Media.Effects.Animation;

/// <summary>Tells the skin dialog the moments of its change animation.</summary>
public sealed class SkinAnimation : ClipListener
{
    public Action? animationAction { get; set; }
    public Action? hideAction { get; set; }

    public void SkinChangeAction() => animationAction?.Invoke();

    /// <summary>
    /// The back is hidden before the callback runs, and also when no callback is set.
    /// </summary>
    public void HideBase()
    {
        DialogManager.instance.HideBack();
        hideAction?.Invoke();
    }

    public void DestroyAction() => DialogManager.instance.CloseDialog();

    protected override void Listen(ClipPlayer clips) =>
        clips
            .On(nameof(SkinChangeAction), SkinChangeAction)
            .On(nameof(HideBase), HideBase)
            .On(nameof(DestroyAction), DestroyAction);
}
