/*
 * Lets the player decide about an account that already holds other game data. OpenDialog stores
 * the account's id and a description of the other player, then shows the two choices. Each choice
 * swaps the panel for a warning, and only the red button there sends a request. ShowPanel does the
 * swapping for all three panels inside one dialog.
 */
using Zeth.Game.AppServer.Jobs.Account;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.Boot.Root;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Migration.Linking;

/// <summary>For an account that is linked to other game data: take that data over, or release its link.</summary>
public sealed class HomeAccountConnectOverWriteConfirmDialog : DialogBase
{
    /// <summary>
    /// Kept because the request is sent only from the second panel, long after OpenDialog has
    /// returned.
    /// </summary>
    string socialId = "";
    string otherPlayer = "";
    /// <summary>
    /// Null until the first panel is shown.
    /// </summary>
    DialogFrame? panel;

    /// <summary>
    /// The dialog is built as an empty widget, so this overload has to be called to give it any
    /// content.
    /// </summary>
    internal void OpenDialog(string socialId, PlayerSummary linked)
    {
        (this.socialId, otherPlayer) = (socialId, linked.Describe());
        ShowPanel(
            GetMessageText(TextId.ACCOUNT_LINK_ALREADY_TITLE),
            MasterDataAccessor.GetMessageText(TextId.DIALOG_ERR_ALREADY_LINKED_OTHER_DATA),
            new TextButton(GetMessageText(TextId.ACCOUNT_LINK_RELEASE_LINK))
                .Named("Release link")
                .OnTap(UnLinkageButton),
            new TextButton(GetMessageText(TextId.ACCOUNT_LINK_PLAY_THAT)).Named("Play that data").OnTap(OkButton)
        );
    }

    static void DialogCloseButton() => DialogManager.instance.CloseDialog();

    /// <summary>
    /// Makes a new button on each call, since ShowPanel destroys the earlier panel when it shows
    /// the next.
    /// </summary>
    static TextButton Cancel() =>
        new TextButton(GetMessageText(TextId.COMMON_CANCEL), ButtonKind.Quiet)
            .Named("Cancel")
            .OnCancel(DialogCloseButton);

    /// <summary>
    /// Sends nothing yet; ExeButton does so after the warning.
    /// </summary>
    void OkButton() =>
        ShowPanel(
            GetMessageText(TextId.ACCOUNT_LINK_REPLACE_TITLE),
            GetMessageText(TextId.ACCOUNT_LINK_REPLACE_INFO),
            Cancel(),
            new TextButton(GetMessageText(TextId.ACCOUNT_LINK_REPLACE), ButtonKind.Danger)
                .Named("Replace")
                .OnTap(ExeButton)
        );

    void UnLinkageButton() =>
        ShowPanel(
            GetMessageText(TextId.ACCOUNT_LINK_RELEASE_TITLE),
            GetMessageText(TextId.ACCOUNT_LINK_RELEASE_INFO),
            Cancel(),
            new TextButton(GetMessageText(TextId.ACCOUNT_LINK_RELEASE), ButtonKind.Danger)
                .Named("Release")
                .OnTap(ConfirmUnLinkageButton)
        );

    void ExeButton() =>
        NetworkJobManager.Send(
            new MigrationSocialAccountCooperationJob
            {
                social_id = socialId,
                exe = 1,
                CallbackOnSuccess = MasterManagerBehaviourEx.DataLinkageComplete,
            }
        );

    /// <summary>
    /// On success, Release also clears the stored link flag and shows the notice.
    /// </summary>
    void ConfirmUnLinkageButton() => AccountLink.Release(socialId);

    void ShowPanel(string title, string text, params IEnumerable<Widget> buttons)
    {
        // The old panel goes first, so that two never stand in the dialog together. On the first
        // call there is none, and the line does nothing.
        panel?.Inactive().Destroy();
        panel = new DialogFrame(title, buttons) { Forms.Prose(text), Forms.Card(Forms.Prose(otherPlayer)) };
        // The first panel has two choices but no Cancel button, so the frame itself is given the
        // way out.
        Owner.Add(panel.Closable(DialogCloseButton));
        // The overload without arguments. The one above would start again with the first panel.
        OpenDialog();
    }

    [Template("UI/Dialog/AccountOverwriteConfirmDialog/AccountOverwriteConfirmDialog")]
    internal static HomeAccountConnectOverWriteConfirmDialog Build() =>
        new Widget().With(new HomeAccountConnectOverWriteConfirmDialog());
}
