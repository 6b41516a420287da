/*
 * Asks whether to withdraw a pending application and reports the result in the same dialog.
 * Initialize goes straight to the question, since there is no other state to start from. Confirm
 * sends the request, and on success the two choices give way to Ok, which clears the dialogs.
 */
using Zeth.Game.Home.Guild.Cards;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Dialogs;

/// <summary>Withdraws the player's application, shown with the card of the guild it went to.</summary>
public sealed class GuildCancelApplicationDialog(
    GuildInformationDialogFrame card,
    Button cancel,
    Button confirm,
    Button ok
) : GuildInformationDialogBase(card)
{
    /// <summary>
    /// The base takes the guild's data first, so that the card is filled before the question is put
    /// on it.
    /// </summary>
    public override void Initialize(GuildData guildData, GuildAuthData authData)
    {
        base.Initialize(guildData, authData);
        ShowConfirmText(GetMessageText(TextId.GUILD_DIALOG_CANCEL_APPLY));
    }

    /// <summary>
    /// The first callback swaps the buttons so that the request cannot be sent again, then replaces
    /// the question with the result. The second one shows no text and clears the dialogs.
    /// </summary>
    public void OnClickConfirm() =>
        GuildConnection.CancelApply(
            () =>
            {
                cancel.Active = confirm.Active = false;
                ok.Active = true;
                ShowConfirmText(GetMessageText(TextId.GUILD_DIALOG_CANCEL_APPLY_RESULT));
            },
            DialogManager.instance.ClearDialog
        );

    [Template("UI/Dialog/GuildCancelApplicationDialog/GuildCancelApplicationDialog")]
    internal static GuildCancelApplicationDialog Build()
    {
        var cancel = new TextButton(GetMessageText(TextId.GUILD_DISBAND_KEEP)).Named("Cancel");
        var confirm = new TextButton(GetMessageText(TextId.GUILD_WITHDRAW), ButtonKind.Danger).Named("Confirm");
        var ok = new TextButton(GetMessageText(TextId.COMMON_OK), ButtonKind.Primary).Named("Ok");
        // Hidden from the start, since Ok belongs to the result and only the success callback in
        // OnClickConfirm shows it.
        ok.Active = false;
        var root = new Widget
        {
            new DialogFrame(GetMessageText(TextId.GUILD_YOUR_APPLICATION), cancel, confirm, ok)
            {
                GuildCardTemplate.Build(out var card),
            },
        };
        var dialog = root.With(new GuildCancelApplicationDialog(card, cancel, confirm, ok));
        cancel.OnCancel(dialog.OnClickCloseButton);
        confirm.OnTap(dialog.OnClickConfirm);
        ok.OnTap(static () => DialogManager.instance.ClearDialog());
        return dialog;
    }
}
