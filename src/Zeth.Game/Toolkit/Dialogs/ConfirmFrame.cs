using Zeth.Game.Toolkit.Buttons;

namespace Zeth.Game.Toolkit.Dialogs;

/// <summary>
/// A dialog's window that asks one question: a quiet button that declines, with the cancel sound, beside one that goes
/// on, gold, or red where going on undoes something. Children are added to its body.
/// </summary>
public sealed class ConfirmFrame(
    string title,
    ConfirmFrame.Choice decline,
    ConfirmFrame.Choice accept,
    ButtonKind? acceptKind = null
)
    : DialogFrame(
        title,
        new TextButton(decline.Text, ButtonKind.Quiet).Named(decline.Name).OnCancel(decline.Tap),
        new TextButton(accept.Text, acceptKind ?? ButtonKind.Primary).Named(accept.Name).OnTap(accept.Tap)
    )
{
    /// <summary>A button's words, the name that finds it, and what a tap on it does.</summary>
    public readonly record struct Choice(string Text, string Name, Action Tap);
}
