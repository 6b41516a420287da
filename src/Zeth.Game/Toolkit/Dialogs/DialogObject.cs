using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Toolkit.Dialogs;

/// <summary>The message dialog: a text over one or two buttons, in a window that grows with the text.</summary>
public sealed class DialogObject(
    DialogFrame frame,
    Label mainText,
    TextButton buttonLeft,
    TextButton buttonRight,
    TextButton buttonCenter
) : DialogBase
{
    public const string Path = "UI/DialogBuildIn/DialogObject/DialogObject";

    const float minHeight = 350;
    const float OpenSeconds = 0.2f;

    DialogData dialogData = new("");

    public string Message => mainText.Text;

    /// <summary>Fills the dialog; an open one may be filled again.</summary>
    public void Init(DialogData dialogData)
    {
        this.dialogData = dialogData;
        SetMessage(dialogData.text);
        buttonLeft.Clicked = buttonCenter.Clicked = OnPressButton1;
        buttonRight.Clicked = OnPressButton2;

        string firstTextId = dialogData.callBack1 is null ? TextId.COMMON_OK : TextId.COMMON_NO;
        buttonLeft.Text = buttonCenter.Text = Caption(dialogData.buttonText1, firstTextId);
        buttonRight.Text = Caption(dialogData.buttonText2, TextId.COMMON_YES);
        // A pair is red and blue by default, and a lone button blue.
        ChangeButtonColor(buttonCenter, Or(dialogData.buttonColor1, ButtonColor.ButtonColorBlue));
        ChangeButtonColor(buttonLeft, Or(dialogData.buttonColor1, ButtonColor.ButtonColorRed));
        ChangeButtonColor(buttonRight, Or(dialogData.buttonColor2, ButtonColor.ButtonColorBlue));

        bool isPair = !string.IsNullOrEmpty(dialogData.buttonText2) || dialogData.callBack2 is not null;
        buttonLeft.Active = buttonRight.Active = isPair;
        buttonCenter.Active = !isPair;

        // A text too long for the screen shrinks, so that the buttons stay in reach.
        mainText.FitHeight(max: ((Widget)Owner).Height - minHeight);
    }

    /// <summary>Runs on real time, as messages also appear over a paused battle.</summary>
    public void OpenAnimtion() => Scale(Owner, 0.01f, 1, OpenSeconds).Unscaled();

    public void SetMessage(string message) => mainText.Text = message;

    /// <summary>Sets where the text sits in its box; a long explanation reads better from the upper left.</summary>
    public void AlignText(Anchor alignment) => mainText.Aligned(alignment);

    public void OnPressButton1() => RunAndClose(dialogData.callBack1);

    public void OnPressButton2() => RunAndClose(dialogData.callBack2);

    public void OnPressButton3(Action? act = null) => act?.Invoke();

    /// <summary>
    /// Shows the cross in the corner, which closes the dialog without running either button's callback, as the back
    /// key does: for a dialog whose two buttons both lead somewhere else, so that staying is a choice too.
    /// </summary>
    public void ShowClose() => frame.Closable(CloseDialog);

    /// <summary>Makes the right button run its callback and leave the dialog open.</summary>
    public void RemoveOnPressRightButton() => buttonRight.Clicked = () => dialogData.callBack2?.Invoke();

    /// <summary>Makes the only button run its callback and leave the dialog open.</summary>
    public void RemoveOnPressCenterButton() => buttonCenter.Clicked = () => dialogData.callBack1?.Invoke();

    protected override void OnCreate() => OpenAnimtion();

    [Template(Path)]
    internal static DialogObject Build() =>
        new Widget
        {
            new DialogFrame(
                title: null,
                new TextButton("").Named("Left").As(out var left),
                new TextButton("").Named("Centre").Wide(400).As(out var centre),
                new TextButton("").Named("Right").As(out var right)
            )
            {
                new Label(Theme.Body with { Size = 36, LineHeight = 1.4f }).Wide(820).As(out var message),
            }
                .As(out var frame)
                .FitHeight(min: minHeight),
        }
            .Fill()
            .With(new DialogObject(frame, message, left, right, centre));

    static string Caption(string given, string usualTextId) =>
        string.IsNullOrEmpty(given) ? GetMessageText(usualTextId) : given;

    /// <summary>Paints a button red or blue; no colour leaves it as it is.</summary>
    public static void ChangeButtonColor(TextButton button, ButtonColor buttonColor)
    {
        if (buttonColor == ButtonColor.ButtonColorRed)
            button.Kind = ButtonKind.Danger;
        else if (buttonColor == ButtonColor.ButtonColorBlue)
            button.Kind = ButtonKind.Normal;
    }

    static ButtonColor Or(ButtonColor given, ButtonColor usual) => given == ButtonColor.ButtonColorNone ? usual : given;

    void RunAndClose(Action? callBack)
    {
        callBack?.Invoke();
        CloseDialog();
    }
}
