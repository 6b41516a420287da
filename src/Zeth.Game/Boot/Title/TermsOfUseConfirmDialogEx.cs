/*
 * Builds and runs the dialog that asks for consent to the terms of use. Build makes the frame and
 * wires its two buttons and the link to this object, and the back key counts as declining. The
 * opener sets SelectCallback to learn the answer.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Environment;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using Zeth.Game.Toolkit.Web;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Boot.Title;

/// <summary>Asks a new player to accept the terms of use.</summary>
public sealed class TermsOfUseConfirmDialogEx : DialogBase
{
    public enum SelectType
    {
        None,
        Agree,
    }

    /// <summary>
    /// Optional, and possibly called more than once, since declining doesn't close this dialog by
    /// itself.
    /// </summary>
    public Action<SelectType>? SelectCallback { get; set; }

    public static void OpenTermsOfUseWindow() => WebViewManager.instance.LoadUrl(EnvironmentData.terms_link);

    public void AcceptButton()
    {
        // Consent is stored before the callback runs, so a callback that reads the key already
        // finds it set.
        SavedataManager.SetInt(PlayerPrefKeyWold.ACCEPT_TERMS_OF_USE, 1);
        SendResult(SelectType.Agree);
        CloseDialog();
    }

    /// <summary>
    /// Reports None, then explains that the game can't be played without consent.
    /// </summary>
    public void RejectButton()
    {
        SendResult(SelectType.None);
        DialogManager.instance.CreateDialog(
            $"<size=38>{MasterDataAccessor.GetMessageText(TextId.DIALOG_INFO_NOT_AGREE_TERMS_OF_USE_NOT_GAMEPLAY)}</size>",
            buttonText1: MasterDataAccessor.GetMessageText(BuildInTextId.B_IN_TEXT_CLOSE)
        );
    }

    protected override void OnCreate() => BackKeyAction = RejectButton;

    void SendResult(SelectType type) => SelectCallback?.Invoke(type);

    [Template("UI/DialogBuildIn/TermsOfUseConfirmDialog/TermsOfUseConfirmDialogEx")]
    internal static TermsOfUseConfirmDialogEx Build()
    {
        // The dialog is created before its widget because the buttons need its methods.
        var dialog = new TermsOfUseConfirmDialogEx();
        return new Widget
        {
            new ConfirmFrame(
                GetMessageText(TextId.TERMS_WELCOME_TITLE),
                new(GetMessageText(TextId.TERMS_DECLINE), "Decline", dialog.RejectButton),
                new(GetMessageText(TextId.TERMS_ACCEPT), "Accept", dialog.AcceptButton)
            )
            {
                Forms.Prose(GetMessageText(TextId.TERMS_INFO)),
                Forms
                    .MenuEntry(Symbols.Info, GetMessageText(TextId.TERMS_READ), OpenTermsOfUseWindow)
                    .Named("Read the terms of use"),
                Forms.Hint(GetMessageText(TextId.TERMS_HINT)),
            },
        }.With(dialog);
    }
}
