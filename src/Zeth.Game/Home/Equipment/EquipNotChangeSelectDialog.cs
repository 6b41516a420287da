using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>A yes-or-no confirmation whose yes runs its caller's action; no and the cross only close it.</summary>
public sealed class EquipNotChangeSelectDialog : DialogBase
{
    public Action? SelectYesCallback { get; set; }

    public void SelectYes()
    {
        SelectYesCallback?.Invoke();
        CloseDialog();
    }

    public void SelectNo() => CloseDialog();

    public void Close() => CloseDialog();

    [Template("UI/Dialog/OneOnOneConfirmationDialog/OneOnOneConfirmationDialog")]
    internal static EquipNotChangeSelectDialog Build()
    {
        var no = new TextButton(GetMessageText(TextId.COMMON_NO), ButtonKind.Quiet).Named("No");
        var yes = new TextButton(GetMessageText(TextId.COMMON_YES), ButtonKind.Primary).Named("Yes");
        var frame = new DialogFrame(GetMessageText(TextId.EQUIP_SELECT_CONFIRM_TITLE), no, yes)
        {
            new Label(Theme.Body, GetMessageText(TextId.EQUIP_SELECT_CONFIRM_QUESTION)).Sized(800, 120),
        };
        var dialog = new Widget("OneOnOneConfirmationDialog") { frame }
            .Fill()
            .With(new EquipNotChangeSelectDialog());
        frame.Closable(dialog.Close);
        frame.CloseButton.Named("Close");
        no.OnCancel(dialog.SelectNo);
        yes.OnTap(dialog.SelectYes);
        return dialog;
    }
}
