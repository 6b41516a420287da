/*
 * Puts a yes or no question about buying one rune. The caller fills it through SetText and sets
 * SelectYesCallback, which is read only when Yes is tapped, so the two may be done in either
 * order. No and the frame's own close control just close the dialog.
 */
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Runes;

/// <summary>Asks before a rune is bought, with its name and picture.</summary>
public sealed class RuneBuyDialog(Label mainText, Icon runeDrawImage) : DialogBase
{
    /// <summary>Stands for the rune's name in the question.</summary>
    public const string RUNE_DUMMY = "×××";

    public Action? SelectYesCallback { get; set; }

    public void SetText(string runeName, Sprite? runeImage)
    {
        runeDrawImage.Sprite = runeImage;
        // The message text must contain the placeholder exactly, or the question appears without
        // the name. A text such as "Buy ×××?" with the name "Flame" becomes "Buy Flame?", and a
        // repeated placeholder is replaced each time.
        mainText.Text = GetMessageText(TextId.RUNE_BUY_QUESTION).Replace(RUNE_DUMMY, runeName);
    }

    public void SelectYes()
    {
        // Runs before the dialog closes; with no callback set, Yes only closes.
        SelectYesCallback?.Invoke();
        CloseDialog();
    }

    public void SelectNo() => CloseDialog();

    public void Close() => CloseDialog();

    [Template("UI/Dialog/RuneBuyDialog/RuneBuyDialog")]
    internal static RuneBuyDialog Build()
    {
        var no = new TextButton(GetMessageText(TextId.COMMON_NO), ButtonKind.Quiet).Named("No");
        var yes = new TextButton(GetMessageText(TextId.COMMON_YES), ButtonKind.Primary).Named("Yes");
        var frame = new DialogFrame(GetMessageText(TextId.RUNE_BUY_TITLE), no, yes)
        {
            new Icon(size: 200).As(out var picture).Backed(Skins.Inset),
            new Label(Theme.Body).Sized(800, 110).As(out var question),
        };
        var dialog = new Widget("RuneBuyDialog") { frame }
            .Fill()
            .With(new RuneBuyDialog(question, picture));
        frame.Closable(dialog.Close);
        no.OnCancel(dialog.SelectNo);
        yes.OnTap(dialog.SelectYes);
        return dialog;
    }
}
