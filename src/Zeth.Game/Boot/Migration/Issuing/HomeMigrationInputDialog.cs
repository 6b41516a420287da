/*
 * Collects what the server needs to issue a transfer code and sends it. OnCreate ties each field
 * and the consent box to CheckInputContent, which sets the error line and decides whether the send
 * button can be tapped. ButtonSendClick then sends the fields as they stand, relying on that check
 * having enabled the button. OnIssued passes the answer to the result dialog, and OnRefused turns
 * a refusal into a message.
 */
using System.Text.RegularExpressions;
using Zeth.Game.AppServer.Environment;
using Zeth.Game.AppServer.Jobs.Account;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Text;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using Zeth.Game.Toolkit.Web;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Migration.Issuing;

/// <summary>Takes the password and the mail address for a transfer code, and asks the server for the code.</summary>
public sealed partial class HomeMigrationInputDialog(
    TextInput inputPass,
    TextInput inputPassConfirm,
    TextInput inputMail,
    Toggle consent,
    Label errorText,
    Button OkButton
) : DialogBase
{
    /// <summary>
    /// Both bounds feed the check, the placeholder and, for the upper one, the field's own limit,
    /// so a change here reaches them together. The takeover dialog has its own copies, which must
    /// be changed in step.
    /// </summary>
    public const int MinPassLength = 8;
    public const int MaxPassLength = 16;

    const int MaxMailLength = 254;

    /// <summary>ASCII letters and digits, with a small letter, a capital and a digit among them.</summary>
    public static bool PasswordTextCheck(string text) =>
        text.Length is >= MinPassLength and <= MaxPassLength
        && text.All(char.IsAsciiLetterOrDigit)
        && text.Any(char.IsAsciiLetterLower)
        && text.Any(char.IsAsciiLetterUpper)
        && text.Any(char.IsAsciiDigit);

    protected override void OnCreate()
    {
        // The converted text is written back before the check runs, because the check reads the
        // fields and not the event's argument.
        foreach (var input in (TextInput[])[inputPass, inputPassConfirm, inputMail])
            input.EditEnded += text =>
            {
                // The flag is true for the two password fields and false for the mail address.
                input.Text = TextUtil.ConvertInputText(text, input != inputMail);
                CheckInputContent();
            };
        consent.Changed += _ => CheckInputContent();
        // The button starts disabled and is enabled only by CheckInputContent, which first runs
        // when an edit ends or the consent changes.
        OkButton.OnTap(ButtonSendClick).Disabled();
    }

    static void PushPolicy() => WebViewManager.instance.LoadUrl(EnvironmentData.privacy_policy_link);

    static void DialogClose() => DialogManager.instance.ClearDialog();

    static void OnRefused(ResponseData response)
    {
        // Two refusals have a text of their own. Null stands for all others, which are left to the
        // general error popup.
        string? text = response.resultCode switch
        {
            ResultCode.RC_MIGRATION_ERROR_MAIL_FORMAT => GetMessageText(TextId.DIALOG_ERR_MIGRATION_MAILADDRESS),
            ResultCode.RC_MIGRATION_CODE_ERROR => GetMessageText(TextId.DIALOG_ERR_MIGRATION_CODE_ISSUE),
            _ => null,
        };
        if (text is null)
            NetworkJobManager.ErrorPopup(response.resultCode);
        else
            DialogManager.instance.CreateErrorDialog(text, buttonText1: GetMessageText(TextId.COMMON_CLOSE));
    }

    [GeneratedRegex(
        @"[0-9a-z_./?-]+@([0-9a-z-]+\.)+[0-9a-z-]+$",
        RegexOptions.IgnoreCase | RegexOptions.CultureInvariant
    )]
    private static partial Regex MailAddress();

    void CheckInputContent()
    {
        var (password, repeated) = (inputPass.Text, inputPassConfirm.Text);
        // One valid field is enough here, so that no error appears while the second is still
        // empty. With "Abcdefg1" and "" this is true, the mismatch test below is skipped because
        // one side is empty, and the line stays blank.
        bool isEitherValid = PasswordTextCheck(password) || PasswordTextCheck(repeated);
        // The joined text is empty only when both fields are, so an untouched form shows no error.
        // This case comes before the mismatch: "abc" and "abd" bring up the password rules, while
        // "Abcdefg1" and "Abcdefg2" bring up the request to enter the same password again.
        if (!isEitherValid && password + repeated != "")
            errorText.Text = GetMessageText(TextId.DIALOG_ERR_MIGRATION_INPUT_PASSWORD);
        else if (password != repeated && password != "" && repeated != "")
            errorText.Text = GetMessageText(TextId.DIALOG_ERR_MIGRATION_RE_ENTER_PASSWORD);
        else
            errorText.Text = "";
        // One valid password that equals the other makes both valid. A missing consent or a
        // malformed address has no message here and only keeps the button off.
        OkButton.Interactable =
            isEitherValid && password == repeated && consent.IsOn && MailAddress().IsMatch(inputMail.Text);
    }

    void ButtonSendClick() =>
        NetworkJobManager.Send(
            new MigrationGetCodeNetworkJob
            {
                mail_address = inputMail.Text,
                password = inputPass.Text,
                CallbackOnSuccess = OnIssued,
                CallbackOnFailure = OnRefused,
            }
        );

    void OnIssued(ResponseData response)
    {
        var user = VesselManager.userData;
        // An answer without the flag leaves the stored value as it was.
        user.transition_flag = response.data["transition_flag"].Or(user.transition_flag);
        // Only the length of the password is handed on, since the next dialog shows dots in its
        // place.
        DialogManager
            .instance.CreateDialog<HomeMigrationResultDialog>(DialogManager.DialogType.MigrationResultDialog)
            .ResultOpenDialog(response, inputPass.Text.Length);
    }

    [Template("UI/Dialog/MigrationInputDialog/MigrationInputDialog")]
    internal static HomeMigrationInputDialog Build() =>
        new Widget
        {
            new DialogFrame(
                GetMessageText(TextId.MIGRATION_PASSWORD_TITLE),
                new TextButton(GetMessageText(TextId.COMMON_CANCEL), ButtonKind.Quiet)
                    .Named("Cancel")
                    .OnCancel(DialogClose),
                new TextButton(GetMessageText(TextId.MIGRATION_GET_CODE), ButtonKind.Primary)
                    .Named("Get code")
                    .As(out var send)
            )
            {
                // The out variables are filled while the widgets are being built, which happens
                // before With is reached, so the constructor at the end receives the finished
                // controls.
                Forms.Captioned(
                    GetMessageText(TextId.MIGRATION_PASSWORD_CAPTION),
                    PasswordField().As(out var password)
                ),
                Forms.Captioned(GetMessageText(TextId.MIGRATION_PASSWORD_REPEAT), PasswordField().As(out var repeated)),
                Forms.Captioned(
                    GetMessageText(TextId.MIGRATION_MAIL_CAPTION),
                    new TextField("name@example.org", MaxMailLength).As(out var mail)
                ),
                new Row(Theme.Gap)
                {
                    new CheckBox(GetMessageText(TextId.MIGRATION_POLICY_AGREE)).FillWidth().As(out var consent),
                    new TextButton(GetMessageText(TextId.MIGRATION_POLICY_READ))
                        .Named("Read it")
                        .Small()
                        .OnTap(PushPolicy),
                }.FillWidth(),
                Forms.ErrorLine().As(out var error),
            },
        }.With(new HomeMigrationInputDialog(password, repeated, mail, consent, error, send));

    static TextField PasswordField() =>
        new(GetMessageText(TextId.MIGRATION_PASSWORD_PLACEHOLDER, MinPassLength, MaxPassLength), MaxPassLength)
        {
            IsPassword = true,
        };
}
