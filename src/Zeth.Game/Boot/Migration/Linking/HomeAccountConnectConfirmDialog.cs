/*
 * Links the current game data to the player's game-services account. The Link button signs in,
 * sends the account's id and leaves the rest to the answer. A free account is recorded as linked
 * and leads to the result dialog, one that holds other game data leads to the overwrite dialog,
 * and a refusal ends in a notice. AccountLink.IsLinked is set only where the answer shows that a
 * link exists.
 */
using Zeth.Game.AppServer.Jobs.Account;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;
using static Zeth.Game.Toolkit.Dialogs.DialogManager;

namespace Zeth.Game.Boot.Migration.Linking;

/// <summary>Asks before the game data is linked, and links it.</summary>
public sealed class HomeAccountConnectConfirmDialog(Button signOut) : DialogBase
{
    /// <summary>
    /// The sign-in state is read once, at creation, so the button is hidden from a player who is
    /// not signed in.
    /// </summary>
    protected override void OnCreate() => signOut.OnTap(UnLinkageButton).Active = GameServices.IsSignedIn;

    static void ButtonOkClick() => AccountLink.SignIn(SocialAccountSave);

    static void SocialAccountSave(string socialId) =>
        NetworkJobManager.Send(
            new MigrationSocialAccountSaveJob
            {
                social_id = socialId,
                CallbackOnSuccess = response => OnAnswer(socialId, response),
                CallbackOnFailure = OnRefusal,
            }
        );

    static void OnAnswer(string socialId, ResponseData response)
    {
        // An "after_user" entry means that the account already belongs to other game data. The
        // link is then not recorded, and the player chooses in the next dialog what becomes of it.
        // The name lies under "user_name" here, not under the default key of PlayerSummary.Read.
        if (response.data["after_user"].Exists)
        {
            DialogManager
                .instance.CreateDialog<HomeAccountConnectOverWriteConfirmDialog>(
                    DialogType.AccountOverwriteConfirmDialog
                )
                .OpenDialog(socialId, PlayerSummary.Read(response.data["before_user"], nameKey: "user_name"));
            return;
        }
        var user = VesselManager.userData;
        user.transition_flag = response.data["transition_flag"].Or(user.transition_flag);
        AccountLink.IsLinked = true;
        DialogManager
            .instance.CreateDialog<HomeAccountConnectResultDialog>(DialogType.AccountConnectResultDialog)
            .OpenDialog(response);
    }

    static void OnRefusal(ResponseData response)
    {
        // Any other refusal says nothing about the link, so the stored flag stays as it is.
        if (response.resultCode != ResultCode.RC_MIGRATION_ALREADY_ACCOUNT_ERROR)
        {
            Notice.Show(TextId.BATTLE_ERR_FAILURE_CONNECTION);
            return;
        }
        // The refusal itself tells that a link exists, so the device's flag is brought into line
        // with the server.
        AccountLink.IsLinked = true;
        Notice.ShowText(
            GetMessageText(TextId.DIALOG_ERR_ALREADY_LINKED, GetMessageText(TextId.DIALOG_ANDROID_MIGRATION))
        );
    }

    /// <summary>
    /// Ends only the game-services session. No request goes to the server and IsLinked keeps its
    /// value, so an existing link is not released.
    /// </summary>
    void UnLinkageButton()
    {
        GameServices.SignOut();
        signOut.Active = false;
    }

    [Template("UI/Dialog/AccountConnectConfirmDialog/AccountConnectConfirmDialog")]
    internal static HomeAccountConnectConfirmDialog Build()
    {
        var signOut = new TextButton(GetMessageText(TextId.ACCOUNT_LINK_SIGN_OUT), ButtonKind.Quiet)
            .Named("Sign out")
            .Small();
        // The order matters: the dialog needs the sign-out button, and the Cancel button below
        // needs the dialog.
        var dialog = new HomeAccountConnectConfirmDialog(signOut);
        return new Widget
        {
            new ConfirmFrame(
                GetMessageText(TextId.SOCIAL_ACCOUNT_HEADLINE),
                new(GetMessageText(TextId.COMMON_CANCEL), "Cancel", dialog.CloseDialog),
                new(GetMessageText(TextId.ACCOUNT_LINK_LINK), "Link", ButtonOkClick)
            )
            {
                Forms.Prose(GetMessageText(TextId.ACCOUNT_LINK_CONFIRM)),
                signOut,
            },
        }.With(dialog);
    }
}
