namespace Zeth.Game.Toolkit.Dialogs;

/// <summary>The colour of a message dialog's button; none asks for the usual one of its place.</summary>
public enum ButtonColor
{
    ButtonColorNone,
    ButtonColorBlue,
    ButtonColorRed,
}
