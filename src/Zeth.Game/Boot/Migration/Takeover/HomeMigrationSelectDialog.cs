/*
 * Builds a dialog with one menu entry for a transfer code and one for a linked account, plus a
 * Back button that closes it. Build makes the dialog object and its widgets; each entry's handler
 * calls Choose, which creates the matching dialog through DialogManager and opens it.
 */
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Migration.Takeover;

/// <summary>Offers the two ways of bringing game data to this device.</summary>
public sealed class HomeMigrationSelectDialog : DialogBase
{
    static void OnClickSocialAccount() => Choose(DialogManager.DialogType.MigrationAccountExeDialog);

    static void OnClickUseMigratonCode() => Choose(DialogManager.DialogType.MigrationExeDialog);

    /// <summary>
    /// Both entries share this path and differ only in the dialog type. It opens the next dialog
    /// without closing this one.
    /// </summary>
    static void Choose(DialogManager.DialogType way) =>
        DialogManager.instance.CreateDialog<DialogBase>(way, useBuildinFile: true).OpenDialog();

    [Template("UI/DialogBuildIn/MigrationSelectDialog/MigrationSelectDialog")]
    internal static HomeMigrationSelectDialog Build()
    {
        // Made before the widgets, because the Back button needs its CloseDialog; With attaches it
        // to the finished tree.
        var dialog = new HomeMigrationSelectDialog();
        return new Widget
        {
            new DialogFrame(
                GetMessageText(TextId.SCENE_NAME_DATA_TRANSFER),
                new TextButton(GetMessageText(TextId.COMMON_BACK), ButtonKind.Quiet)
                    .Named("Back")
                    .OnCancel(dialog.CloseDialog)
            )
            {
                Forms.Prose(GetMessageText(TextId.MIGRATION_SELECT_INFO)),
                Forms
                    .MenuEntry(Symbols.Lock, GetMessageText(TextId.MIGRATION_SELECT_CODE), OnClickUseMigratonCode)
                    .Named("Use a transfer code"),
                Forms
                    .MenuEntry(Symbols.Person, GetMessageText(TextId.MIGRATION_SELECT_ACCOUNT), OnClickSocialAccount)
                    .Named("Use a linked account"),
                Forms.Hint(GetMessageText(TextId.MIGRATION_SELECT_HINT)),
            },
        }.With(dialog);
    }
}
