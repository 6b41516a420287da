/*
 * Asks for confirmation of one guild order, sends it to the server and shows the result in the
 * same dialog. Initialize takes a member or an applicant with an order type, and Begin then shows
 * the confirm text, Cancel and the one matching order button. A tap on that button calls
 * GuildConnection with TargetId; success swaps in the result text and OK, while the failure
 * handlers choose between an error dialog, a return home and a request to reload. Both events are
 * raised after the call that closes or clears the dialogs.
 */
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Members;

/// <summary>Confirms one order of the master or a sub-leader on a member or applicant, carries it out and tells the list.</summary>
public sealed class GuildMemberOrderDialog(
    GuildFriendUnit friendUnit,
    Label confirmMessage,
    Label resultMessage,
    GuildMemberOrderDialog.Buttons buttons
) : DialogBase
{
    /// <summary>
    /// The values are indexes: Texts, Buttons.Orders and the taps wired in Build all follow this
    /// order, so a new order must be added at the same place in each.
    /// </summary>
    public enum OrderType
    {
        Assign = 0,
        Revoke = 1,
        Leave = 2,
        Approve = 3,
        Reject = 4,
    }

    public sealed record Buttons(Button Cancel, Button[] Orders, Button Ok);

    static readonly (string Confirm, string Result)[] Texts =
    [
        (TextId.GUILD_DIALOG_MEMBER_ASSIGN, TextId.GUILD_DIALOG_MEMBER_ASSIGN_RESULT),
        (TextId.GUILD_DIALOG_MEMBER_REVOKE, TextId.GUILD_DIALOG_MEMBER_REVOKE_RESULT),
        (TextId.GUILD_DIALOG_MEMBER_LEAVE, TextId.GUILD_DIALOG_MEMBER_LEAVE_RESULT),
        (TextId.GUILD_DIALOG_MEMBER_APPROVE, TextId.GUILD_DIALOG_MEMBER_APPROVE_RESULT),
        (TextId.GUILD_DIALOG_MEMBER_REJECT, TextId.GUILD_DIALOG_MEMBER_REJECT_RESULT),
    ];

    readonly GuildHandlers onOk = new();
    readonly GuildHandlers onFailure = new();
    /// <summary>
    /// Each Initialize overload sets one of these two, and the target is read from it; the member
    /// wins if both are present.
    /// </summary>
    MemberData? memberData;
    PendingData? pendingData;
    OrderType type;

    /// <summary>The order was carried out and the player pressed OK.</summary>
    public event Action OnClickOkButtonNotification
    {
        add => onOk.Add(value);
        remove => onOk.Remove(value);
    }

    /// <summary>The order failed in a way after which the list must be loaded again.</summary>
    public event Action OnFailureNotification
    {
        add => onFailure.Add(value);
        remove => onFailure.Remove(value);
    }

    /// <summary>
    /// 0 stands for no target, the state before Initialize.
    /// </summary>
    public int TargetId => memberData?.viewer_id ?? pendingData?.viewer_id ?? 0;
    public string TargetName => memberData?.user_name ?? pendingData?.user_name ?? "";

    public void Initialize(MemberData member, OrderType orderType)
    {
        friendUnit.SetUnit(member, isComment: true, isShowBaloon: true);
        friendUnit.UnitCharacterDetails(false);
        memberData = member;
        Begin(orderType);
    }

    public void Initialize(PendingData pending, OrderType orderType)
    {
        friendUnit.SetUnit(pending, isComment: true, isShowBaloon: true);
        pendingData = pending;
        Begin(orderType);
    }

    /// <summary>
    /// An order type outside the table leaves the label's text alone, yet the label is still shown.
    /// </summary>
    public void ShowConfirmMessage()
    {
        if (Known)
            confirmMessage.Text = GetMessageText(Texts[(int)type].Confirm);
        confirmMessage.Active = true;
        resultMessage.Active = false;
    }

    public void ShowResultMessage()
    {
        if (Known)
            resultMessage.Text = GetMessageText(Texts[(int)type].Result);
        resultMessage.Active = true;
        confirmMessage.Active = false;
    }

    public void SetButtons(bool isResult)
    {
        buttons.Cancel.Active = !isResult;
        // With type Approve, value 3, and isResult false, Orders[3] and Cancel show and the other
        // four orders are hidden; with isResult true only OK shows.
        for (int order = 0; order < buttons.Orders.Length; order++)
            buttons.Orders[order].Active = !isResult && order == (int)type;
        buttons.Ok.Active = isResult;
    }

    public void OnClickAssignLeaderButton() => GuildConnection.AssignLeader(TargetId, Succeeded, AssignFailed);

    public void OnClickRevokeLeaderButton() => GuildConnection.RevokeLeader(TargetId, Succeeded, FailedWithReload);

    public void OnClickForceLeaveButton() => GuildConnection.ForceLeave(TargetId, Succeeded, FailedWithReload);

    public void OnClickApproveButton() => GuildConnection.Approve(TargetId, Succeeded, ApproveFailed);

    public void OnClickRejectButton() => GuildConnection.Reject(TargetId, Succeeded, FailedWithReload);

    /// <summary>
    /// Closes first, so that the listeners, which reload the list, run with this dialog already
    /// dismissed.
    /// </summary>
    public void OnClickOkButton()
    {
        DialogManager.instance.CloseDialog();
        onOk.Raise();
    }

    public void OnClickCancelButton() => DialogManager.instance.CloseDialog();

    /// <summary>
    /// Guards the index into Texts: 0 to 4 pass, and a cast such as (OrderType)5 does not.
    /// </summary>
    bool Known => type is >= OrderType.Assign and <= OrderType.Reject;

    /// <summary>
    /// Sets type before the two calls, because both read it.
    /// </summary>
    void Begin(OrderType orderType)
    {
        type = orderType;
        ShowConfirmMessage();
        SetButtons(false);
    }

    void Succeeded()
    {
        ShowResultMessage();
        SetButtons(true);
    }

    /// <summary>
    /// Takes no result code: a failed revoke, expulsion or rejection is answered the same way, by
    /// closing and asking for a reload.
    /// </summary>
    void FailedWithReload()
    {
        DialogManager.instance.CloseDialog();
        onFailure.Raise();
    }

    void AssignFailed(ResultCode code)
    {
        switch (code)
        {
            case ResultCode.RC_GUILD_NO_AUTHORITY:
                // Closing the message clears the dialogs but raises nothing, so the list is not
                // asked to reload.
                Tell(TextId.GUILD_NOT_AUTHORITY, DialogManager.instance.ClearDialog);
                break;
            case ResultCode.RC_GUILD_LEADER_OVER:
                // No close action is passed, so no event is raised and the list keeps its rows.
                Tell(TextId.GUILD_DIALOG_ASSIGN_ERROR_LEADER_OVER, null);
                break;
            case ResultCode.RC_GUILD_TARGET_ERROR:
                // The target itself was refused, so the rows may be out of date and are loaded
                // again once the message is closed.
                Tell(TextId.GUILD_DIALOG_ASSIGN_ERROR_TARGET, ClearAndReload);
                break;
        }
    }

    void ApproveFailed(ResultCode code)
    {
        switch (code)
        {
            case ResultCode.RC_GUILD_NOT_FOUND or ResultCode.RC_GUILD_NOT_MEMBER:
                // Both codes lead out to the home screen, so no reload is raised.
                GuildUtil.ErrorBackHome();
                break;
            case ResultCode.RC_GUILD_NO_AUTHORITY:
                ClearAndReload();
                break;
            case ResultCode.RC_GUILD_MEMBER:
                Tell(TextId.GUILD_DIALOG_CANCEL_AFTER_APPROVAL, ClearAndReload);
                break;
            case ResultCode.RC_GUILD_MEMBER_OVER:
                // Calls the manager directly instead of Tell because the message needs the
                // applicant's name on a first line of its own; no reload follows it.
                DialogManager.instance.CreateErrorDialog(
                    TargetName + "\n" + GetMessageText(TextId.GUILD_DIALOG_APPROVE_ERROR_MEMBER_OVER),
                    buttonText1: GetMessageText(TextId.COMMON_CLOSE)
                );
                break;
            case ResultCode.RC_GUILD_APPLICATION_PROCESSED:
                Tell(TextId.GUILD_NOT_APPLICATION_USER, ClearAndReload);
                break;
        }
    }

    void ClearAndReload()
    {
        DialogManager.instance.ClearDialog();
        onFailure.Raise();
    }

    /// <summary>
    /// The follow-up is handed over as the close action, so ClearAndReload runs after the player
    /// has seen the message, not along with it.
    /// </summary>
    static void Tell(string textId, Action? onClose) =>
        DialogManager.instance.CreateErrorDialog(
            GetMessageText(textId),
            onClose,
            buttonText1: GetMessageText(TextId.COMMON_CLOSE)
        );

    [Template("UI/Dialog/GuildMemberOrderDialog/GuildMemberOrderDialog")]
    internal static GuildMemberOrderDialog Build()
    {
        // Listed in OrderType order, 0 Assign to 4 Reject, since SetButtons and the taps below
        // pick them by index.
        Button[] orders =
        [
            new TextButton(GetMessageText(TextId.GUILD_ORDER_APPOINT), ButtonKind.Primary).Named("AssignLeader"),
            new TextButton(GetMessageText(TextId.GUILD_ORDER_REMOVE), ButtonKind.Primary).Named("RevokeLeader"),
            new TextButton(GetMessageText(TextId.GUILD_ORDER_EXPEL), ButtonKind.Danger).Named("ForceLeave"),
            new TextButton(GetMessageText(TextId.GUILD_ORDER_APPROVE), ButtonKind.Primary).Named("Approve"),
            new TextButton(GetMessageText(TextId.GUILD_ORDER_REJECT), ButtonKind.Danger).Named("Reject"),
        ];
        var buttons = new Buttons(
            new TextButton(GetMessageText(TextId.COMMON_CANCEL)).Named("Cancel"),
            orders,
            new TextButton(GetMessageText(TextId.COMMON_OK), ButtonKind.Primary).Named("Ok")
        );
        var confirm = Forms.Prose().Named("ConfirmMessage");
        var result = Forms.Prose().Named("ResultMessage");
        var root = new Widget
        {
            new DialogFrame(GetMessageText(TextId.GUILD_MEMBER_TITLE), [buttons.Cancel, .. orders, buttons.Ok])
            {
                GuildFriendUnit.Build(out var friend),
                confirm,
                result,
            },
        };
        var dialog = root.With(new GuildMemberOrderDialog(friend, confirm, result, buttons));
        // Wired last because the handlers belong to the dialog, which needs the finished buttons
        // for its constructor.
        buttons.Cancel.OnCancel(dialog.OnClickCancelButton);
        orders[0].OnTap(dialog.OnClickAssignLeaderButton);
        orders[1].OnTap(dialog.OnClickRevokeLeaderButton);
        orders[2].OnTap(dialog.OnClickForceLeaveButton);
        orders[3].OnTap(dialog.OnClickApproveButton);
        orders[4].OnTap(dialog.OnClickRejectButton);
        buttons.Ok.OnTap(dialog.OnClickOkButton);
        return dialog;
    }
}
