/*
 * Shows whose data is linked and releases the link when the player agrees. The caller passes the
 * account's id and the player's summary to OpenDialog, and the Unlink button later sends that id
 * through AccountLink.Release. Success is handled there, a refusal here.
 */
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Migration.Linking;

/// <summary>Asks before this game data's link is released, and releases it.</summary>
public sealed class HomeAccountUnlinkConfirmDialog(Label playerData) : DialogBase
{
    /// <summary>
    /// Holds the id between opening and the tap on Unlink.
    /// </summary>
    string socialId = "";

    internal void OpenDialog(string socialId, PlayerSummary linked)
    {
        (this.socialId, playerData.Text) = (socialId, linked.Describe());
        OpenDialog();
    }

    static void OnRefusal(ResponseData response)
    {
        // If the server knows of no link, the player's aim is already met, so the flag is cleared
        // as after a release. After any other refusal the link may still exist, and the flag
        // stays.
        bool wasNotLinked = response.resultCode == ResultCode.RC_MIGRATION_NOTFOUND_ACCOUNT_ERROR;
        if (wasNotLinked)
            AccountLink.IsLinked = false;
        Notice.Show(wasNotLinked ? TextId.DIALOG_ERR_NOTFOUND_LINKDATA : TextId.BATTLE_ERR_FAILURE_CONNECTION);
    }

    void UnLinkExeButton() => AccountLink.Release(socialId, OnRefusal);

    [Template("UI/Dialog/AccountUnlinkConfirmDialog/AccountUnlinkConfirmDialog")]
    internal static HomeAccountUnlinkConfirmDialog Build()
    {
        // Created first, because the constructor and the card below both need this same label.
        var player = Forms.Prose();
        var dialog = new HomeAccountUnlinkConfirmDialog(player);
        return new Widget
        {
            new ConfirmFrame(
                GetMessageText(TextId.ACCOUNT_UNLINK_TITLE),
                new(GetMessageText(TextId.COMMON_CANCEL), "Cancel", dialog.CloseDialog),
                new(GetMessageText(TextId.SOCIAL_ACCOUNT_DISCONNECT), "Unlink", dialog.UnLinkExeButton),
                ButtonKind.Danger
            )
            {
                Forms.Prose(GetMessageText(TextId.ACCOUNT_UNLINK_CONFIRM)),
                Forms.Card(player),
                Forms.Hint(GetMessageText(TextId.ACCOUNT_UNLINK_HINT)),
            },
        }.With(dialog);
    }
}
