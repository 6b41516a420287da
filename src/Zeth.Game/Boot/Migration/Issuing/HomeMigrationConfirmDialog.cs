/*
 * Stands between the menu and the input of password and mail address, and sends nothing to the
 * server itself. Cancel closes it, while Continue has the manager create the input dialog and
 * opens that.
 */
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Migration.Issuing;

/// <summary>Explains the transfer code before one is made.</summary>
public sealed class HomeMigrationConfirmDialog : DialogBase
{
    /// <summary>
    /// The plain DialogBase type is enough here, as the input dialog is opened without arguments.
    /// </summary>
    static void ButtonOkClick() =>
        DialogManager.instance.CreateDialog<DialogBase>(DialogManager.DialogType.MigrationInputDialog).OpenDialog();

    [Template("UI/Dialog/MigrationConfirmDialog/MigrationConfirmDialog")]
    internal static HomeMigrationConfirmDialog Build()
    {
        // Created ahead of the widgets, because the Cancel button needs the CloseDialog of this
        // very instance.
        var dialog = new HomeMigrationConfirmDialog();
        return new Widget
        {
            new ConfirmFrame(
                GetMessageText(TextId.MIGRATION_CODE_TITLE),
                new(GetMessageText(TextId.COMMON_CANCEL), "Cancel", dialog.CloseDialog),
                new(GetMessageText(TextId.COMMON_CONTINUE), "Continue", ButtonOkClick)
            )
            {
                Forms.Prose(GetMessageText(TextId.MIGRATION_CODE_SECRET)),
                Forms.Hint(GetMessageText(TextId.MIGRATION_CODE_ONCE)),
            },
        }.With(dialog);
    }
}
