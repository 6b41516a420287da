using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Jobs.Account;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Boot.Menus;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Boot.Migration.Linking;

/// <summary>What the screens of the account link share.</summary>
static class AccountLink
{
    /// <summary>What this device last learnt; the server decides.</summary>
    public static bool IsLinked
    {
        get => SavedataManager.GetInt(PlayerPrefKeyWold.DATA_MIGRATION) >= 1;
        set
        {
            SavedataManager.SetInt(PlayerPrefKeyWold.DATA_MIGRATION, value ? 1 : 0);
            SavedataManager.Save();
        }
    }

    /// <summary>Goes on with the account's id, or says that the sign-in failed and returns to the menu.</summary>
    public static void SignIn(Action<string> then) =>
        GameServices.SignIn(isSignedIn =>
        {
            if (isSignedIn)
            {
                then(GameServices.UserId);
                return;
            }
            Notice.Show(TextId.DIALOG_ERR_FALIED_TO_LINK);
            OtherMainMenuContent.Return();
        });

    /// <summary>Frees the account of whatever game data it is linked to.</summary>
    public static void Release(string socialId, Action<ResponseData>? onFailure = null) =>
        NetworkJobManager.Send(
            new MigrationSocialAccountUnlinkJob
            {
                social_id = socialId,
                exe = 1,
                CallbackOnSuccess = _ =>
                {
                    IsLinked = false;
                    Notice.Show(TextId.SOCIAL_ACCOUNT_MSG_GOOGLEPLAY_DISCONNECT);
                },
                CallbackOnFailure = onFailure,
            }
        );
}
