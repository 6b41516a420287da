namespace Zeth.Game.Toolkit.Dialogs;

/// <summary>What a message dialog says and offers. The first button is the left or the only one.</summary>
public sealed record DialogData(
    string text,
    Action? callBack1 = null,
    Action? callBack2 = null,
    string buttonText1 = "",
    string buttonText2 = "",
    ButtonColor buttonColor1 = ButtonColor.ButtonColorNone,
    ButtonColor buttonColor2 = ButtonColor.ButtonColorNone
);
