/*
 * Moves the game data linked to a game-services account onto this device, in two requests of the
 * same kind. The first button signs in and asks with exe 0, and the answer swaps the explanation
 * for a summary of the player found. Only then does the Transfer button appear, which repeats the
 * request with exe 1 and ends in DataLinkageComplete. Both requests share one failure handler,
 * which shows a message and leaves the dialog as it stands.
 */
using Zeth.Game.AppServer.Jobs.Account;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Boot.Root;
using Zeth.Game.Boot.Title;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Migration.Takeover;

/// <summary>Takes over the game data that is linked to the player's game-services account, after showing whose it is.</summary>
public sealed class HomeMigrationAccountExeDialog(
    Widget explanation,
    Button OkButtonObj,
    Button ExeButtonObj,
    Widget ResultObj,
    Label ResultText
) : DialogBase
{
    protected override void OnCreate()
    {
        OkButtonObj.OnTap(OkButtonClick);
        // Wired from the start, though the button stays inactive until CallbackJobSuccessConfirm
        // shows it.
        ExeButtonObj.OnTap(ExeButtonClick);
    }

    static void DialogClose() => TitleMenuDialog.Open();

    /// <summary>
    /// The step that carries out the takeover. It can be reached only after the summary has been
    /// shown.
    /// </summary>
    static void ExeButtonClick() => AccountCooperation(exe: 1, MasterManagerBehaviourEx.DataLinkageComplete);

    /// <summary>
    /// Reads the account's id at the moment of sending, so the sign-in must have succeeded before.
    /// With exe 0 the answer is used only for the summary, and with 1 it goes to the final step.
    /// </summary>
    static void AccountCooperation(int exe, Action<ResponseData> onSuccess) =>
        NetworkJobManager.Send(
            new MigrationSocialAccountCooperationJob
            {
                social_id = GameServices.UserId,
                exe = exe,
                CallbackOnSuccess = onSuccess,
                CallbackOnFailure = CallbackJobError,
            }
        );

    /// <summary>
    /// Two refusals have their own text, and every other code is reported as a failed connection.
    /// </summary>
    static void CallbackJobError(ResponseData response) =>
        Tell(
            BuildInTextId.GetMessageText(
                response.resultCode switch
                {
                    ResultCode.RC_MIGRATION_ALREADY_ACCOUNT_ERROR => BuildInTextId.B_IN_ERR_MSG_ALREADY_LINKED,
                    ResultCode.RC_MIGRATION_NOTFOUND_ACCOUNT_ERROR =>
                        BuildInTextId.B_IN_ERR_MSG_TAKEOVER_DATA_NOT_FOUND,
                    _ => BuildInTextId.B_IN_ERR_MSG_CONNECTION_FAILED,
                }
            )
        );

    static void Tell(string text) =>
        DialogManager.instance.CreateDialog(
            text,
            buttonText1: BuildInTextId.GetMessageText(BuildInTextId.B_IN_TEXT_CLOSE)
        );

    /// <summary>
    /// A failed sign-in changes nothing in the dialog, so the player can close the message and tap
    /// again.
    /// </summary>
    void OkButtonClick() =>
        GameServices.SignIn(isSignedIn =>
        {
            if (isSignedIn)
                AccountCooperation(exe: 0, CallbackJobSuccessConfirm);
            else
                Tell(BuildInTextId.GetMessageText(BuildInTextId.B_IN_ERR_MSG_FALIED_TO_LINK));
        });

    void CallbackJobSuccessConfirm(ResponseData response)
    {
        // Both parts of the dialog switch together: the explanation goes with its sign-in button,
        // and the summary comes with Transfer. Nothing here switches them back, so a failed
        // transfer can be tried again from the summary.
        explanation.Active = OkButtonObj.Active = false;
        ResultObj.Active = ExeButtonObj.Active = true;
        // The record is taken apart in the order of its parameters: name, level, viewer id.
        // Missing values arrive as an empty name and as 0.
        var (name, level, viewerId) = PlayerSummary.Read(response.data);
        ResultText.Text = MasterDataAccessor.GetMessageText(
            TextId.SOCIAL_ACCOUNT_CONNECT_PLAYER_DATA,
            name,
            level,
            viewerId
        );
    }

    [Template("UI/DialogBuildIn/MigrationAccountExeDialog/MigrationAccountExeDialog")]
    internal static HomeMigrationAccountExeDialog Build() =>
        new Widget
        {
            new DialogFrame(
                GetMessageText(TextId.MIGRATION_ACCOUNT_TITLE),
                new TextButton(GetMessageText(TextId.COMMON_BACK), ButtonKind.Quiet)
                    .Named("Back")
                    .OnCancel(DialogClose),
                new TextButton(GetMessageText(TextId.MIGRATION_ACCOUNT_SIGN_IN), ButtonKind.Primary)
                    .Named("Sign in")
                    .As(out var signIn),
                new TextButton(GetMessageText(TextId.MIGRATION_TRANSFER), ButtonKind.Danger)
                    .Named("Transfer")
                    .Inactive()
                    .As(out var transfer)
            )
            {
                // Two columns share the frame, and the second starts inactive like the Transfer
                // button, which matches the state before the sign-in.
                new Column(Theme.Gap)
                {
                    Forms.Prose(GetMessageText(TextId.MIGRATION_ACCOUNT_SIGN_IN_INFO)),
                    Forms.Hint(GetMessageText(TextId.MIGRATION_ACCOUNT_FILE_COPY, GameServices.FileName)),
                }
                    .FillWidth()
                    .As(out var explanation),
                new Column(Theme.Gap)
                {
                    Forms.Prose(GetMessageText(TextId.MIGRATION_ACCOUNT_REPLACE)),
                    Forms.Card(Forms.Prose().Literal().As(out var player)),
                }
                    .FillWidth()
                    .Inactive()
                    .As(out var result),
            },
        }.With(new HomeMigrationAccountExeDialog(explanation, signIn, transfer, result, player));
}
