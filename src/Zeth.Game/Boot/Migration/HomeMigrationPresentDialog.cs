/*
 * Closes both ways of securing game data, the issued transfer code and the account link, with an
 * optional gift. Conclude looks at the server's answer and either opens this dialog with the
 * number of jewels or goes straight on through DialogClose. The thanks button and the back key run
 * that same method, so the player ends up at the menu on each route.
 */
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Boot.Menus;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Migration;

/// <summary>Tells of the gift for a first transfer code or a first link.</summary>
public sealed class HomeMigrationPresentDialog(Label title, Label presentText) : DialogBase
{
    /// <summary>Leads back to the menu, by way of this dialog when the answer holds a gift.</summary>
    public static void Conclude(ResponseData result, bool accountConect)
    {
        // Only the first entry of the list counts. Its presence decides, not its number: an entry
        // without "num" still opens the dialog, with 0 jewels.
        var gift = result.data["present_list"][0];
        if (gift.Exists)
            DialogManager
                .instance.CreateDialog<HomeMigrationPresentDialog>(DialogManager.DialogType.MigrationPresentDialog)
                .OpenDialog(gift["num"].Or(0), accountConect);
        else
            DialogClose();
    }

    static void DialogClose()
    {
        DialogManager.instance.ClearDialog();
        OtherMainMenuContent.Reopen();
    }

    void OpenDialog(int jewels, bool accountConect)
    {
        title.Text = accountConect
            ? GetMessageText(TextId.MIGRATION_GIFT_LINK_TITLE)
            : GetMessageText(TextId.MIGRATION_GIFT_CODE_TITLE);
        presentText.Text = GetMessageText(TextId.SOCIAL_ACCOUNT_MSG_FIRST_PRESENT, jewels);
        // Set before the dialog opens, so that the back key already leads to the menu and does not
        // merely close the dialog.
        BackKeyAction = DialogClose;
        OpenDialog();
    }

    [Template("UI/Dialog/MigrationPresentDialog/MigrationPresentDialog")]
    internal static HomeMigrationPresentDialog Build() =>
        new Widget
        {
            new DialogFrame(
                "",
                new TextButton(GetMessageText(TextId.MIGRATION_GIFT_THANKS), ButtonKind.Primary)
                    .Named("Thanks!")
                    .OnTap(DialogClose)
            )
            {
                // The frame's title and this text start out empty, because both depend on the
                // arguments of OpenDialog.
                new Icon(SpriteLoader.LoadJewelImage(), 180),
                Forms.Prose().As(out var text),
            }.As(out var frame),
        }.With(new HomeMigrationPresentDialog(frame.Title, text));
}
