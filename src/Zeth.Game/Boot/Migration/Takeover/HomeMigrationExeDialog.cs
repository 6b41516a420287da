/*
 * Takes over game data by transfer code and password, in two requests of the same kind. ExeButton
 * sends exe 0, and OnConfirmed shows the player found and asks whether to overwrite. Agreeing
 * sends exe 1, which ends in DataTakeoverComplete or OnExecuteFailed. The wait flag covers only
 * the first request and is cleared by whichever callback answers it. A refused first request
 * appears in the error line, a failed second one in a dialog.
 */
using Zeth.Game.AppServer.Jobs.Account;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Boot.Root;
using Zeth.Game.Boot.Title;
using Zeth.Game.Core.Text;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Migration.Takeover;

/// <summary>Takes over game data by its transfer code and password, after showing whose it is.</summary>
public sealed class HomeMigrationExeDialog(TextInput inputCode, TextInput inputPass, Label errTextObj, Button OkButton)
    : DialogBase
{
    /// <summary>
    /// The exact length of a code, which also limits the field and appears in its placeholder.
    /// </summary>
    const int InputNum = 9;
    /// <summary>
    /// Must agree with MinPassLength and MaxPassLength of HomeMigrationInputDialog. With a narrower
    /// range here, some passwords accepted there could not be entered.
    /// </summary>
    const int PasswordMinNum = 8;
    const int PasswordMaxNum = 16;
    /// <summary>
    /// Looked up at each use, so the message table must be at hand when the dialog is built.
    /// </summary>
    static string WrongCode => GetMessageText(TextId.MIGRATION_ERR_WRONG_CODE);

    /// <summary>A confirmation is on its way.</summary>
    bool wait;

    protected override void OnCreate()
    {
        foreach (var input in (TextInput[])[inputCode, inputPass])
        {
            // The text is converted only when an edit ends, while the lengths are checked at every
            // change, so the button follows the typing.
            input.EditEnded += text => input.Text = TextUtil.ConvertInputText(text, true);
            input.Changed += _ => CheckInputContent();
        }
        OkButton.OnTap(ExeButton).Disabled();
    }

    static void DialogClose() => TitleMenuDialog.Open();

    /// <summary>
    /// Leaves wait alone, because OnConfirmed has cleared it before the second request can be sent.
    /// </summary>
    static void OnExecuteFailed(ResponseData response) =>
        DialogManager.instance.CreateDialog(
            GetMessageText(BuildInTextId.B_IN_ERR_MSG_TAKEOVER_FAILED),
            buttonText1: GetMessageText(BuildInTextId.B_IN_TEXT_CLOSE)
        );

    /// <summary>
    /// Checks lengths only: a code of 9 characters with a password of 8 enables the button, and
    /// with one of 7 it stays off. Whether the two belong together is for the server to say.
    /// </summary>
    void CheckInputContent() =>
        OkButton.Interactable =
            inputCode.Text.Length == InputNum && inputPass.Text.Length is >= PasswordMinNum and <= PasswordMaxNum;

    void ExeButton()
    {
        // Drops further taps while the first request is under way, which would otherwise send it
        // again.
        if (wait)
            return;
        // Set before sending, since the callbacks clear it and must have the last word.
        wait = true;
        Send(exe: 0, OnConfirmed, OnRefused);
    }

    void OnRefused(ResponseData response)
    {
        (wait, errTextObj.Alpha) = (false, 1);
        // Only too many attempts gets a text of its own; all other refusals share the wrong-code
        // message.
        errTextObj.Text =
            response.resultCode == ResultCode.RC_MIGRATION_TOO_MANY_ATTEMPTS_ERROR
                ? MasterDataAccessor.GetMessageText(TextId.DIALOG_ERR_MIGRATION_TOO_MANY_ATTEMPTS)
                : WrongCode;
    }

    /// <summary>
    /// Hides an error left from an earlier try by its alpha, then asks for consent.
    /// </summary>
    void OnConfirmed(ResponseData response)
    {
        (wait, errTextObj.Alpha) = (false, 0);
        var (name, level, viewerId) = PlayerSummary.Read(response.data);
        // The summary is made first and put into the overwrite question. The second request leaves
        // only from callBack2, so cancelling sends nothing.
        var dObj = DialogManager.instance.CreateErrorDialog(
            GetMessageText(
                BuildInTextId.B_IN_DIALOG_MSG_TAKEOVER_OVERWRITE,
                GetMessageText(TextId.SOCIAL_ACCOUNT_CONNECT_PLAYER_DATA, name, level, viewerId)
            ),
            callBack2: () => Send(exe: 1, MasterManagerBehaviourEx.DataTakeoverComplete, OnExecuteFailed),
            buttonText1: GetMessageText(BuildInTextId.B_IN_TEXT_CANCEL),
            buttonText2: GetMessageText(BuildInTextId.B_IN_TEXT_OK)
        );
        // Relies on the created dialog carrying a DialogObject; without one, this line would
        // throw.
        dObj.Get<DialogObject>()!.RemoveOnPressRightButton();
    }

    /// <summary>
    /// Serves both steps and reads the two fields anew on each call. The maintenance callback
    /// clears wait as well, because a flag left set would make ExeButton ignore every later tap.
    /// </summary>
    void Send(int exe, Action<ResponseData> onSuccess, Action<ResponseData> onFailure) =>
        NetworkJobManager.Send(
            new MigrationExecNetworkJob
            {
                migration_code = inputCode.Text,
                password = inputPass.Text,
                exe = exe,
                CallbackOnSuccess = onSuccess,
                CallbackOnFailure = onFailure,
                CallbackOnMaintenance = () => wait = false,
            }
        );

    [Template("UI/DialogBuildIn/MigrationExeDialog/MigrationExeDialog")]
    internal static HomeMigrationExeDialog Build() =>
        new Widget
        {
            new DialogFrame(
                GetMessageText(TextId.MIGRATION_BY_CODE_TITLE),
                new TextButton(GetMessageText(TextId.COMMON_BACK), ButtonKind.Quiet)
                    .Named("Back")
                    .OnCancel(DialogClose),
                new TextButton(GetMessageText(TextId.COMMON_CONTINUE), ButtonKind.Primary)
                    .Named("Continue")
                    .As(out var ok)
            )
            {
                // The error line is built with its usual text but fully faded, so OnRefused can
                // reveal it by its alpha.
                Forms.Prose(GetMessageText(TextId.MIGRATION_BY_CODE_INFO)),
                Forms.Captioned(
                    GetMessageText(TextId.MIGRATION_MENU_CODE_TITLE),
                    new TextField(GetMessageText(TextId.MIGRATION_CODE_PLACEHOLDER, InputNum), InputNum).As(
                        out var code
                    )
                ),
                Forms.Captioned(
                    GetMessageText(TextId.MIGRATION_PASSWORD_LABEL),
                    new TextField(
                        GetMessageText(TextId.MIGRATION_PASSWORD_PLACEHOLDER, PasswordMinNum, PasswordMaxNum),
                        PasswordMaxNum
                    )
                    {
                        IsPassword = true,
                    }.As(out var password)
                ),
                Forms.ErrorLine(WrongCode).Faded(0).As(out var error),
            },
        }.With(new HomeMigrationExeDialog(code, password, error, ok));
}
