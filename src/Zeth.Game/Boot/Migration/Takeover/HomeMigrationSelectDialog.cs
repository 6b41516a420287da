using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;

namespace Zeth.Game.Boot.Migration.Takeover;

/// <summary>Offers the two ways of bringing game data to this device.</summary>
public sealed class HomeMigrationSelectDialog : DialogBase
{
    static void OnClickSocialAccount() => Choose(DialogManager.DialogType.MigrationAccountExeDialog);

    static void OnClickUseMigratonCode() => Choose(DialogManager.DialogType.MigrationExeDialog);

    static void Choose(DialogManager.DialogType way) =>
        DialogManager.instance.CreateDialog<DialogBase>(way, useBuildinFile: true).OpenDialog();

    [Template("UI/DialogBuildIn/MigrationSelectDialog/MigrationSelectDialog")]
    internal static HomeMigrationSelectDialog Build()
    {
        var dialog = new HomeMigrationSelectDialog();
        return new Widget
        {
            new DialogFrame("Data Transfer", new TextButton("Back", ButtonKind.Quiet).OnCancel(dialog.CloseDialog))
            {
                Forms.Prose("Continue a game that you began on another device."),
                Forms.MenuEntry(Symbols.Lock, "Use a transfer code", OnClickUseMigratonCode),
                Forms.MenuEntry(Symbols.Person, "Use a linked account", OnClickSocialAccount),
                Forms.Hint("It takes the place of the game data on this device."),
            },
        }.With(dialog);
    }
}
