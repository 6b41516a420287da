/*
 * Fills a dialog from parallel lists of bonus names, values and remarks plus the master rune's
 * text, and picks which buttons it shows. Build creates the widgets and wires the close button to
 * Close and OK to CloseOnOK. The caller sets openMode before SetRoonText, because the mode is read
 * there; a later change shows only when SetRoonText runs again. CloseOnOK runs callBackOnClose,
 * while Close does not.
 */
using System.Globalization;
using System.Text;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Runes;

/// <summary>
/// The summed bonuses of a rune board and its master rune's effect: to read, or, in confirmation mode, to save with
/// its OK button.
/// </summary>
public sealed class HomeRoonDialog(
    Label notStatusUpText,
    Label upStatusText,
    Label roonMainText,
    Label confirmMessage,
    Widget closeButton,
    Widget okButton
) : DialogBase
{
    public const int ViewMode = 0;
    public const int ConfirmationMode = 1;

    /// <summary>The colour of values and remarks.</summary>
    const string colorData = "e6bd64ff";

    public int openMode { get; set; }
    public Action? callBackOnClose { get; set; }

    /// <summary>
    /// The name list sets the number of entries; values and remarks pair with it by index, and
    /// either list may be shorter. Name "HP" with value "+5" and an empty remark gives "HP", then
    /// "└ +5" on the next line in the value colour.
    /// </summary>
    public void SetRoonText(
        IReadOnlyList<string> statusListName,
        IReadOnlyList<string> statusListParam,
        string roonText,
        IReadOnlyList<string> statusListRemark
    )
    {
        var status = new StringBuilder();
        for (int index = 0; index < statusListName.Count; index++)
        {
            // A line break in a name is written as the two characters backslash and n; it is
            // dropped here, so that the name stays on one line above its value.
            status
                .Append(statusListName[index].Replace("\\n", ""))
                .Append(CultureInfo.InvariantCulture, $"\n<color=#{colorData}>└ ")
                .Append(index < statusListParam.Count ? statusListParam[index] : "")
                .Append("</color>\n");
            // A missing or empty remark adds no line, so the next name follows directly.
            if (index < statusListRemark.Count && statusListRemark[index].Length > 0)
                status.Append(
                    CultureInfo.InvariantCulture,
                    $"<color=#{colorData}><size=28>{statusListRemark[index]}</size></color>\n"
                );
        }
        notStatusUpText.Active = statusListName.Count == 0;
        upStatusText.Active = statusListName.Count > 0;
        // Each entry ends in a newline; the last is trimmed so that the label has no blank line at
        // its end.
        upStatusText.Text = status.ToString().TrimEnd('\n');
        // Here the written line breaks become real ones, unlike in the names, since the effect may
        // run over several lines.
        roonMainText.Text =
            roonText.Length == 0 ? GetMessageText(TextId.RUNE_NOT_EQUIPPED) : roonText.Replace("\\n", "\n");
        bool confirming = openMode == ConfirmationMode;
        // The two buttons exclude each other: confirming shows OK with its question, and any other
        // mode shows only the close button.
        confirmMessage.Active = okButton.Active = confirming;
        closeButton.Active = !confirming;
    }

    public void Close() => DialogManager.instance.CloseDialog();

    public void CloseOnOK()
    {
        // Closed first, so that a dialog opened by the callback is not the one that gets closed.
        DialogManager.instance.CloseDialog();
        callBackOnClose?.Invoke();
    }

    [Template("UI/Dialog/RoonDataDialog/RoonDataDialog")]
    internal static HomeRoonDialog Build()
    {
        var close = new TextButton(GetMessageText(TextId.COMMON_CLOSE), ButtonKind.Quiet).Named("Close");
        var ok = new TextButton(GetMessageText(TextId.COMMON_OK), ButtonKind.Primary).Named("OK");
        var frame = new DialogFrame(GetMessageText(TextId.RUNE_SUMMARY_TITLE), close, ok)
        {
            new Image(Skins.Inset)
            {
                new ScrollList(
                    new Column(Theme.Gap, align: Anchor.Left)
                    {
                        new Label(Theme.Body, GetMessageText(TextId.RUNE_SUMMARY_NONE))
                            .Aligned(Anchor.Left)
                            .FillWidth()
                            .As(out var none),
                        new Label(Theme.Paragraph).FillWidth().Named("Bonuses").As(out var bonuses),
                        new Label(Theme.Heading with { Size = 32 }, GetMessageText(TextId.RUNE_TYPE_MASTER))
                            .OneLine()
                            .Aligned(Anchor.Left)
                            .Sized(780, 48),
                        new Label(Theme.Paragraph).FillWidth().Named("MasterEffect").As(out var master),
                    }.FillWidth()
                ).Fill(Theme.Gap),
            }.Sized(820, 760),
            new Label(Theme.Body, GetMessageText(TextId.RUNE_SUMMARY_CONFIRM)).Sized(820, 64).As(out var confirm),
        };
        var dialog = new Widget("RoonDataDialog") { frame }
            .Fill()
            .With(new HomeRoonDialog(none, bonuses, master, confirm, close, ok));
        close.OnCancel(dialog.Close);
        ok.OnTap(dialog.CloseOnOK);
        return dialog;
    }
}
