using Zeth.Game.AppServer.Jobs.Account;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.Boot.Root;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;

namespace Zeth.Game.Boot.Migration.Linking;

/// <summary>For an account that is linked to other game data: take that data over, or release its link.</summary>
public sealed class HomeAccountConnectOverWriteConfirmDialog : DialogBase
{
    string socialId = "";
    string otherPlayer = "";
    DialogFrame? panel;

    internal void OpenDialog(string socialId, PlayerSummary linked)
    {
        (this.socialId, otherPlayer) = (socialId, linked.Describe());
        ShowPanel(
            "Already Linked",
            MasterDataAccessor.GetMessageText(TextId.DIALOG_ERR_ALREADY_LINKED_OTHER_DATA),
            new TextButton("Release link").OnTap(UnLinkageButton),
            new TextButton("Play that data").OnTap(OkButton)
        );
    }

    static void DialogCloseButton() => DialogManager.instance.CloseDialog();

    static TextButton Cancel() => new TextButton("Cancel", ButtonKind.Quiet).OnCancel(DialogCloseButton);

    void OkButton() =>
        ShowPanel(
            "Replace Game Data",
            "The game data on this device will be lost,\nand this will take its place.",
            Cancel(),
            new TextButton("Replace", ButtonKind.Danger).OnTap(ExeButton)
        );

    void UnLinkageButton() =>
        ShowPanel(
            "Release the Link",
            "The account will no longer lead to this game data.",
            Cancel(),
            new TextButton("Release", ButtonKind.Danger).OnTap(ConfirmUnLinkageButton)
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

    void ConfirmUnLinkageButton() => AccountLink.Release(socialId);

    void ShowPanel(string title, string text, params IEnumerable<Widget> buttons)
    {
        panel?.Inactive().Destroy();
        panel = new DialogFrame(title, buttons) { Forms.Prose(text), Forms.Card(Forms.Prose(otherPlayer)) };
        Owner.Add(panel.Closable(DialogCloseButton));
        OpenDialog();
    }

    [Template("UI/Dialog/AccountOverwriteConfirmDialog/AccountOverwriteConfirmDialog")]
    internal static HomeAccountConnectOverWriteConfirmDialog Build() =>
        new Widget().With(new HomeAccountConnectOverWriteConfirmDialog());
}
