using Zeth.Game.AppServer.Jobs.Player;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Text;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Profile;

/// <summary>Edits the player's profile comment and has the server store it.</summary>
public sealed class HomeUserCommentDialog(TextInput inputField) : DialogBase
{
    /// <summary>The limit when the field sets none.</summary>
    public const int UsualLimit = 30;

    /// <summary>Gets the stored comment after a change.</summary>
    public Action<string>? callBack { get; set; }

    public TextInput InputField => inputField;

    protected override void OnCreate() => inputField.EditEnded += InputEnded;

    void InputEnded(string text)
    {
        if (text != "")
            inputField.Text = TextUtil.ConvertInputText(text, true);
    }

    public void ChangeComment() => NetworkSend(inputField.Text);

    /// <summary>Line breaks become spaces, and a long text is cut at the field's limit.</summary>
    public void NetworkSend(string text)
    {
        if (text == "" || inputField.WasCancelled)
            return;
        string comment = text.Replace("\n", " ");
        int limit = inputField.MaxLength < 1 ? UsualLimit : inputField.MaxLength;
        if (comment.Length >= limit)
            comment = comment[..limit];
        NetworkJobManager.Send(
            new PlayerCommentNetworkJob
            {
                comment = comment,
                CallbackOnSuccess = _ =>
                {
                    callBack?.Invoke(VesselManager.userData.comment);
                    Notice.Show(TextId.DIALOG_INFO_CHANGE_COMMENT);
                },
                CallbackOnFailure = Failed,
            }
        );
    }

    /// <summary>A refusal that the table names is told; the dialog stays open, without a word, for any other.</summary>
    static void Failed(ResponseData response)
    {
        if (Refusals.MessageOf(response.resultCode) is { } message)
            Notice.ShowText(message);
    }
}
