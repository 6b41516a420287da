/*
 * Sends a new name for one deck to the server and reports the outcome. OpenDialog fixes the slot,
 * the end of an edit passes the text through ChangeComment, and the button goes through
 * ChangeDeckName to NetworkSend. The response then reaches one of the two handlers, and deckName
 * carries the sent name across that wait.
 */
using Zeth.Game.AppServer.Jobs.Collection;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Text;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Decks;

/// <summary>Renames one deck; the server holds the name to its rules of length and words.</summary>
public sealed class HomeDeckNameDialog(TextInput inputField) : DialogBase
{
    /// <summary>The server's limit, kept in the field so that it never has to refuse a long name.</summary>
    public static int LongestName => VesselManager.commonDefineData.longest_name;

    public Action<string>? callBack { get; set; }
    public int currentDeckSlot { get; private set; }
    public string deckName { get; private set; } = "";

    protected override void OnCreate()
    {
        base.OnCreate();
        inputField.EditEnded += ChangeComment;
    }

    /// <summary>
    /// The slot is stored before opening because NetworkSend later reads it to address the deck.
    /// </summary>
    public void OpenDialog(int deckNum)
    {
        currentDeckSlot = deckNum;
        OpenDialog();
    }

    public void ChangeComment(string mes)
    {
        // Empty text is left as it is; only real input goes through the conversion.
        if (string.IsNullOrEmpty(mes))
            return;
        inputField.Text = TextUtil.ConvertInputText(mes, true);
    }

    public void ChangeDeckName()
    {
        // Trimming comes before the empty check in NetworkSend, so a name of spaces alone becomes
        // empty and is not sent.
        inputField.Text = inputField.Text.Trim();
        NetworkSend(inputField.Text);
    }

    public void NetworkSend(string? str)
    {
        // A name whose typing was cancelled with Escape is not what the player meant to send.
        if (string.IsNullOrEmpty(str) || inputField.WasCancelled)
            return;
        // Remembered here because the success handler is given only the response, yet must pass
        // the name on.
        deckName = str;
        // Slots count from 0 and deck ids from 1, so slot 0 is sent as deck 1.
        NetworkJobManager.Send(
            new DeckRenameNetworkJob
            {
                deck_id = currentDeckSlot + 1,
                deck_name = str,
                CallbackOnSuccess = DeckNameChangeOnSuccess,
                CallbackOnFailure = DeckNameChangeOnError,
            }
        );
    }

    public void DeckNameChangeOnSuccess(ResponseData response)
    {
        // The opener learns the name only now, after the server has accepted it, and before the
        // confirmation appears.
        callBack?.Invoke(deckName);
        DialogManager.instance.CreateDialog(
            GetMessageText(TextId.TEAM_MSG_CHANGE_NAME),
            buttonText1: GetMessageText(TextId.COMMON_CLOSE)
        );
    }

    public void DeckNameChangeOnError(ResponseData response)
    {
        // A result code with a message of its own is explained in a plain dialog; other codes go
        // to the general error popup. Either way callBack is not invoked.
        if (Refusals.MessageOf(response.resultCode) is not { } message)
            NetworkJobManager.ErrorPopup(response.resultCode);
        else
            DialogManager.instance.CreateDialog(message, buttonText1: GetMessageText(TextId.COMMON_CLOSE));
    }

    public void DialogClose() => DialogManager.instance.CloseDialog();

    [Template("UI/Dialog/DeckNameDialog/DeckNameDialog")]
    internal static HomeDeckNameDialog Build()
    {
        var decide = new TextButton(GetMessageText(TextId.USERINFO_NAME_RENAME), ButtonKind.Primary).Named("Rename");
        var dialog = new Widget
        {
            new DialogFrame(GetMessageText(TextId.TEAM_NAME_TITLE), decide)
            {
                Forms.Prose(GetMessageText(TextId.TEAM_NAME_QUESTION)),
                new TextField(GetMessageText(TextId.USERINFO_NAME_PLACEHOLDER), LongestName).As(out var field),
            }
                .Closable()
                .As(out var frame),
        }.With(new HomeDeckNameDialog(field));
        frame.CloseButton.Clicked += dialog.DialogClose;
        decide.OnTap(dialog.ChangeDeckName);
        return dialog;
    }
}
