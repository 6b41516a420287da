/*
 * Asks, before the equip page is left, what to do with pending changes. Build lays out the frame
 * and ties its buttons to one component, whose two callbacks the opener sets. Either answer runs
 * its callback and then closes the dialog, while the cross closes it without running one.
 */
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>The equip page's leave question: yes saves, no gives the changes up, the cross stays on the page.</summary>
public sealed class EquipNotChangeDialog : DialogBase
{
    public Action? SelectYesCallback { get; set; }
    public Action? SelectNoCallback { get; set; }

    public void SelectYes()
    {
        // An unset callback is skipped, so the answer then only closes the dialog; a set one runs
        // while the dialog is still open.
        SelectYesCallback?.Invoke();
        CloseDialog();
    }

    public void SelectNo()
    {
        SelectNoCallback?.Invoke();
        CloseDialog();
    }

    public void Close() => CloseDialog();

    [Template("UI/Dialog/EquipNotChangeDialog/EquipNotChangeDialog")]
    internal static EquipNotChangeDialog Build()
    {
        var no = new TextButton(GetMessageText(TextId.COMMON_NO), ButtonKind.Quiet).Named("No");
        var yes = new TextButton(GetMessageText(TextId.COMMON_YES), ButtonKind.Primary).Named("Yes");
        // Replace turns a backslash followed by the letter n in the message text into a real line
        // break.
        var frame = new DialogFrame(GetMessageText(TextId.EQUIP_NOT_CHANGE_TITLE), no, yes)
        {
            new Label(Theme.Body, GetMessageText(TextId.EQUIP_NOT_CHANGE_QUESTION).Replace("\\n", "\n")).Sized(
                800,
                150
            ),
        };
        var dialog = new Widget("EquipNotChangeDialog") { frame }
            .Fill()
            .With(new EquipNotChangeDialog());
        frame.Closable(dialog.Close);
        frame.CloseButton.Named("Close");
        no.OnCancel(dialog.SelectNo);
        yes.OnTap(dialog.SelectYes);
        return dialog;
    }
}
