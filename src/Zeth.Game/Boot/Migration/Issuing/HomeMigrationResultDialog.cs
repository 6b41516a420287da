/*
 * Shows the transfer code once the server has accepted the request, then leads to the gift.
 * ResultOpenDialog is the way in: it fills both labels and sets the way out before it opens the
 * dialog. Done and the back key both hand the kept answer to HomeMigrationPresentDialog.Conclude.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Migration.Issuing;

/// <summary>Shows the transfer code, which is the player's viewer id.</summary>
public sealed class HomeMigrationResultDialog(Label MigrationCode, Label Password, Button close) : DialogBase
{
    public void ResultOpenDialog(ResponseData resultData, int passwordLength)
    {
        // The code is read from the stored identity and not from the answer, which is used only
        // for the gift.
        MigrationCode.Text = GetMessageText(TextId.MIGRATION_CODE, Certification.ViewerId);
        // One dot for each character, so a password of 8 characters shows 8 dots.
        Password.Text = GetMessageText(TextId.MIGRATION_PASSWORD, new string('•', passwordLength));
        // The inner assignment yields the handler it stores, so the button and the back key share
        // one delegate.
        close.OnTap(BackKeyAction = () => HomeMigrationPresentDialog.Conclude(resultData, accountConect: false));
        OpenDialog();
    }

    [Template("UI/Dialog/MigrationResultDialog/MigrationResultDialog")]
    internal static HomeMigrationResultDialog Build() =>
        new Widget
        {
            new DialogFrame(
                GetMessageText(TextId.MIGRATION_RESULT_TITLE),
                new TextButton(GetMessageText(TextId.COMMON_DONE), ButtonKind.Primary).Named("Done").As(out var close)
            )
            {
                Forms.Card(new Label(Theme.Heading).As(out var code), new Label(Theme.Body).As(out var password)),
                Forms.Prose(GetMessageText(TextId.MIGRATION_RESULT_INFO)),
            },
        }.With(new HomeMigrationResultDialog(code, password, close));
}
