/*
 * Starts the linking and the unlinking of game data. The link button uses the flag stored on the
 * device only to choose its first step: without a link it opens the confirmation, and with one it
 * signs in and asks the server whose data the account holds. If that is this player's data, the
 * unlink dialog opens. If it is not, OfferLink corrects the flag and leads back to the
 * confirmation for a new link.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Account;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Migration.Linking;

/// <summary>The page from which the game data is linked to a game-services account, or unlinked.</summary>
public sealed class HomeAccountConnectContent : HomeContent
{
    static void BackButton() => Manager.BackContent(ContentType.MigrationMenu);

    static void LinkageButton()
    {
        if (AccountLink.IsLinked)
            SocialAuthenticated();
        else
            DialogManager
                .instance.CreateDialog<DialogBase>(DialogManager.DialogType.AccountConnectConfirmDialog)
                .OpenDialog();
    }

    /// <summary>
    /// The Unlink button comes here directly and skips the stored flag, so a link that this device
    /// does not know of can still be found.
    /// </summary>
    static void SocialAuthenticated() => AccountLink.SignIn(SocialAccountUnLinkUserCheck);

    /// <summary>Asks which game data the account is linked to, and offers to unlink it when it is this one.</summary>
    static void SocialAccountUnLinkUserCheck(string socialId)
    {
        // The same job as in AccountLink.Release, but without exe = 1. Its answer is only read as
        // a summary, and the release itself waits for the player's consent in the next dialog.
        NetworkJobManager.Send(
            new MigrationSocialAccountUnlinkJob
            {
                social_id = socialId,
                CallbackOnSuccess = OnAnswer,
                CallbackOnFailure = OnRefusal,
            }
        );

        // A local function, because the unlink dialog needs the socialId of this call.
        void OnAnswer(ResponseData response)
        {
            var linked = PlayerSummary.Read(response.data);
            // An account can be linked to other game data, so the ids are compared before an
            // unlink is offered.
            if (linked.ViewerId == Certification.ViewerId)
                DialogManager
                    .instance.CreateDialog<HomeAccountUnlinkConfirmDialog>(
                        DialogManager.DialogType.AccountUnlinkConfirmDialog
                    )
                    .OpenDialog(socialId, linked);
            else
                OfferLink();
        }
    }

    static void OnRefusal(ResponseData response)
    {
        // An account without any link is treated like one that holds other data. Other refusals
        // tell nothing about the link and leave the flag alone.
        if (response.resultCode == ResultCode.RC_MIGRATION_NOTFOUND_ACCOUNT_ERROR)
            OfferLink();
        else
            Notice.Show(TextId.BATTLE_ERR_FAILURE_CONNECTION);
    }

    static void OfferLink()
    {
        // Has to come before LinkageButton. With the flag still set, that method would sign in and
        // ask the server again, and the same answer would lead back here without end.
        AccountLink.IsLinked = false;
        LinkageButton();
    }

    [Template("UI/Home/Migration/AccountConnectContent")]
    internal static HomeAccountConnectContent Build()
    {
        var page = new PageFrame
        {
            new Column(Theme.WideGap, padding: 44)
            {
                new Icon(Symbols.Person, 140).Tinted(Theme.Gold),
                new Label(Theme.Heading, GetMessageText(TextId.SOCIAL_ACCOUNT_HEADLINE_GOOGLEPLAY)),
                Forms.Prose(GetMessageText(TextId.ACCOUNT_LINK_INFO)),
                Forms.Card(Forms.Hint(GetMessageText(TextId.ACCOUNT_LINK_FILE_KEEP, GameServices.FileName))),
                new TextButton(GetMessageText(TextId.SOCIAL_ACCOUNT_GOOGLEPLAY_CONNECT), ButtonKind.Primary)
                    .Wide(560)
                    .OnTap(LinkageButton),
                new TextButton(GetMessageText(TextId.SOCIAL_ACCOUNT_DISCONNECT), ButtonKind.Quiet)
                    .Named("Unlink")
                    .Wide(560)
                    .OnTap(SocialAuthenticated),
            }
                .Backed(Skins.Panel)
                .FillWidth(Theme.Gap)
                .At(Anchor.Top, 0, -Theme.Gap),
        };
        page.Back.OnTap(BackButton);
        // The device's back action and the button on the page share one handler, so both return to
        // the migration menu.
        return page.With(new HomeAccountConnectContent { backButtonAction = BackButton });
    }
}
