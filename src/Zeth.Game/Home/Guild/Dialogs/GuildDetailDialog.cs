/*
 * Shows the player's own guild with the actions that his authority allows. Breaking up and leaving
 * share one path: Ask shows the question with its own pair of buttons, OnClickCancel undoes that,
 * and a confirmed request ends in Done, which marks the player as without a guild and leaves Ok as
 * the way to the home scene. Editing opens a second dialog, which receives this dialog's finish
 * handlers. ShowByAuthority decides which actions appear whenever the default state is entered.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Core.SceneFlow;
using Zeth.Game.Home.Guild.Cards;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Dialogs;

/// <summary>The player's own guild: its master edits or dissolves it, everyone else may leave it.</summary>
public sealed class GuildDetailDialog(GuildInformationDialogFrame card, GuildDetailDialog.Buttons buttons)
    : GuildInformationDialogBase(card)
{
    public sealed record Buttons(
        Button Edit,
        Button BreakUp,
        Button Leave,
        Button Close,
        Button BreakUpCancel,
        Button BreakUpConfirm,
        Button LeaveCancel,
        Button LeaveConfirm,
        Button Ok
    );

    /// <summary>
    /// Not raised in this class: OnClickEdit passes the handlers to the edit dialog, which raises
    /// them when the server has accepted the edit.
    /// </summary>
    readonly GuildHandlers onFinishEdit = new();

    /// <summary>Runs after the guild was edited.</summary>
    public event Action OnFinishEditNotification
    {
        add => onFinishEdit.Add(value);
        remove => onFinishEdit.Remove(value);
    }

    /// <summary>
    /// Depends on the authority data given to Initialize, so it has no meaning before that.
    /// </summary>
    bool IsMaster => GuildAuth.authority == GlobalConst.GUILD_AUTHORITY_MASTER;

    /// <summary>
    /// The base must take the data first, because ShowByAuthority reads the authority from it.
    /// </summary>
    public override void Initialize(GuildData guildData, GuildAuthData authData)
    {
        base.Initialize(guildData, authData);
        ShowByAuthority();
    }

    /// <summary>
    /// Hides the three actions for a question and for a result alike. The pair of buttons, Close
    /// and Ok are left to Ask, OnClickCancel and Done.
    /// </summary>
    public override void ShowConfirmText(string confirmText)
    {
        base.ShowConfirmText(confirmText);
        buttons.Edit.Active = buttons.BreakUp.Active = buttons.Leave.Active = false;
    }

    /// <summary>
    /// The actions are set again by authority and not simply switched on, or else a member coming
    /// back from a question would see the master's buttons.
    /// </summary>
    public override void ShowDefaultDisplay()
    {
        base.ShowDefaultDisplay();
        ShowByAuthority();
    }

    public void OnClickBreakUp() =>
        Ask(buttons.BreakUpCancel, buttons.BreakUpConfirm, TextId.GUILD_DIALOG_DETAIL_BREAKUP_CONFIRM);

    public void OnClickLeave() =>
        Ask(buttons.LeaveCancel, buttons.LeaveConfirm, TextId.GUILD_DIALOG_DETAIL_LEAVE_CONFIRM);

    /// <summary>
    /// Serves the Cancel button of both questions, so it hides both pairs without asking which was
    /// open. Close has to be restored here because Ask hid it and ShowByAuthority does not touch
    /// it.
    /// </summary>
    public void OnClickCancel()
    {
        buttons.Close.Active = true;
        buttons.BreakUpCancel.Active = buttons.BreakUpConfirm.Active = false;
        buttons.LeaveCancel.Active = buttons.LeaveConfirm.Active = false;
        ShowDefaultDisplay();
    }

    public void OnClickBreakUpConfirm() =>
        GuildConnection.Destroy(() =>
            Done(buttons.BreakUpCancel, buttons.BreakUpConfirm, TextId.GUILD_DIALOG_DETAIL_BREAKUP_RESULT)
        );

    public void OnClickLeaveConfirm() =>
        GuildConnection.Leave(() =>
            Done(buttons.LeaveCancel, buttons.LeaveConfirm, TextId.GUILD_DIALOG_DETAIL_LEAVE_RESULT)
        );

    /// <summary>
    /// The player no longer has a guild at this point, so the way out is the home scene. The dialog
    /// closes in the scene change's callback.
    /// </summary>
    public void OnClickOk() =>
        ZethSceneManager.Instance.ChangeScene(GlobalConst.SCENE_NAME_HOME, _ => DialogManager.instance.CloseDialog());

    /// <summary>The edit's success runs the handlers that this dialog had then, and closes every dialog.</summary>
    public void OnClickEdit()
    {
        var edit = DialogManager.instance.CreateDialog<GuildEditDialog>(
            DialogManager.DialogType.GuildEditDialog,
            isClear: false
        );
        edit.Initialize(GuildData);
        // A snapshot is taken, so a handler added to this dialog after the edit dialog has opened
        // does not run for that edit.
        edit.OnFinishConnectionNotification += onFinishEdit.Snapshot();
        edit.OnFinishConnectionNotification += DialogManager.instance.ClearDialog;
    }

    void ShowByAuthority()
    {
        // The master never sees Leave and a member never sees Edit or BreakUp. The two lines are
        // exact opposites, so one side is always offered.
        buttons.Edit.Active = buttons.BreakUp.Active = IsMaster;
        buttons.Leave.Active = !IsMaster;
    }

    /// <summary>
    /// Each action has its own pair of buttons, so the Confirm that is shown can only send the
    /// request that the question is about.
    /// </summary>
    void Ask(Button cancel, Button confirm, string textId)
    {
        buttons.Close.Active = false;
        cancel.Active = confirm.Active = true;
        ShowConfirmText(GetMessageText(textId));
    }

    /// <summary>The player has left his guild, or broken it up.</summary>
    void Done(Button cancel, Button confirm, string textId)
    {
        // Set only after the server has accepted, as Done runs from the success callbacks, so
        // other screens stop treating the player as a member before he leaves this dialog.
        VesselManager.guildData.isJoined = false;
        cancel.Active = confirm.Active = false;
        // Close stays hidden from Ask and ShowConfirmText keeps the three actions hidden, so Ok is
        // the only button left and the player cannot go on with a guild he is no longer in.
        buttons.Ok.Active = true;
        ShowConfirmText(GetMessageText(textId));
    }

    [Template("UI/Dialog/GuildDetailDialog/GuildDetailDialog")]
    internal static GuildDetailDialog Build()
    {
        var buttons = new Buttons(
            SmallButton(GetMessageText(TextId.GUILD_EDIT), "Edit"),
            SmallButton(GetMessageText(TextId.GUILD_DISBAND), "BreakUp", ButtonKind.Danger),
            SmallButton(GetMessageText(TextId.GUILD_LEAVE), "Leave", ButtonKind.Danger),
            SmallButton(GetMessageText(TextId.COMMON_CLOSE), "Close"),
            SmallButton(GetMessageText(TextId.GUILD_DISBAND_KEEP), "BreakUpCancel"),
            SmallButton(GetMessageText(TextId.GUILD_DISBAND_CONFIRM), "BreakUpConfirm", ButtonKind.Danger),
            SmallButton(GetMessageText(TextId.GUILD_LEAVE_STAY), "LeaveCancel"),
            SmallButton(GetMessageText(TextId.GUILD_LEAVE_CONFIRM), "LeaveConfirm", ButtonKind.Danger),
            SmallButton(GetMessageText(TextId.COMMON_OK), "Ok", ButtonKind.Primary)
        );
        // The frame gets both pairs of buttons and Ok as well as the default ones; which of them
        // show is then a matter of switching them on and off.
        var root = Layout(
            GetMessageText(TextId.GUILD_YOURS_TITLE),
            4,
            [
                buttons.Edit,
                buttons.BreakUp,
                buttons.Leave,
                buttons.Close,
                buttons.BreakUpCancel,
                buttons.BreakUpConfirm,
                buttons.LeaveCancel,
                buttons.LeaveConfirm,
                buttons.Ok,
            ],
            out var card
        );
        var dialog = root.With(new GuildDetailDialog(card, buttons));
        buttons.Edit.OnTap(dialog.OnClickEdit);
        buttons.BreakUp.OnTap(dialog.OnClickBreakUp);
        buttons.Leave.OnTap(dialog.OnClickLeave);
        buttons.Close.OnCancel(dialog.OnClickCloseButton);
        buttons.BreakUpCancel.OnCancel(dialog.OnClickCancel);
        buttons.LeaveCancel.OnCancel(dialog.OnClickCancel);
        buttons.BreakUpConfirm.OnTap(dialog.OnClickBreakUpConfirm);
        buttons.LeaveConfirm.OnTap(dialog.OnClickLeaveConfirm);
        buttons.Ok.OnTap(dialog.OnClickOk);
        return dialog;
    }
}
