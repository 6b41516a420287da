/*
 * Confirms a finished link and then leads on to the gift. OpenDialog takes the server's answer,
 * which Done or the back key later passes to HomeMigrationPresentDialog.Conclude.
 */
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Migration.Linking;

/// <summary>Says that the game data has been linked.</summary>
public sealed class HomeAccountConnectResultDialog(Button close) : DialogBase
{
    public void OpenDialog(ResponseData resultData)
    {
        // One delegate serves the button and the back key, and it is set before the dialog opens.
        // It holds on to the answer, since the gift is looked up only when the player leaves.
        close.OnTap(BackKeyAction = () => HomeMigrationPresentDialog.Conclude(resultData, accountConect: true));
        OpenDialog();
    }

    [Template("UI/Dialog/AccountConnectResultDialog/AccountConnectResultDialog")]
    internal static HomeAccountConnectResultDialog Build() =>
        new Widget
        {
            new DialogFrame(
                GetMessageText(TextId.SOCIAL_ACCOUNT_HEADLINE),
                new TextButton(GetMessageText(TextId.COMMON_DONE), ButtonKind.Primary).Named("Done").As(out var close)
            )
            {
                new Icon(Symbols.Check, 120).Tinted(Theme.Good),
                Forms.Prose(GetMessageText(TextId.DIALOG_INFO_DAT_LINK_COMPLETE)),
            },
        }.With(new HomeAccountConnectResultDialog(close));
}
