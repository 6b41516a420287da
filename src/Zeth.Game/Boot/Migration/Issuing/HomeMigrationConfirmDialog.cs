using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;

namespace Zeth.Game.Boot.Migration.Issuing;

/// <summary>Explains the transfer code before one is made.</summary>
public sealed class HomeMigrationConfirmDialog : DialogBase
{
    static void ButtonOkClick() =>
        DialogManager.instance.CreateDialog<DialogBase>(DialogManager.DialogType.MigrationInputDialog).OpenDialog();

    [Template("UI/Dialog/MigrationConfirmDialog/MigrationConfirmDialog")]
    internal static HomeMigrationConfirmDialog Build()
    {
        var dialog = new HomeMigrationConfirmDialog();
        return new Widget
        {
            new DialogFrame(
                "Transfer Code",
                new TextButton("Cancel", ButtonKind.Quiet).OnCancel(dialog.CloseDialog),
                new TextButton("Continue", ButtonKind.Primary).OnTap(ButtonOkClick)
            )
            {
                Forms.Prose("Whoever has the code and its password\ncan take over your game data. Keep both secret."),
                Forms.Hint(
                    "They work once, and a new password replaces the old one.\nAfter a transfer this device can no longer use the data."
                ),
            },
        }.With(dialog);
    }
}
