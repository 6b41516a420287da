/*
 * Shows one guild member or applicant as a row and opens the order dialog for the button tapped.
 * Build creates the row with its orders and rank chips hidden; one of the Initialize overloads
 * then fills it and switches on what applies. A tap goes through CreateDialog, which passes the
 * row's own subscribers to the dialog, so the list window hears of the outcome without knowing the
 * dialog. The stored member or applicant decides which overload of the dialog's Initialize is
 * called.
 */
using Zeth.Game.Core;
using Zeth.Game.Home.Guild.Cards;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;
using static Zeth.Game.Home.Guild.Members.GuildMemberOrderDialog;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Members;

/// <summary>One member or applicant in the member list, with the orders that the viewer may give about him.</summary>
public sealed class GuildMemberUnit(GuildMemberUnit.Parts parts) : Component
{
    /// <summary>
    /// Names the template both for Build and for the load in the window's NewUnit, so the two
    /// cannot drift apart.
    /// </summary>
    public const string Path = "UI/Home/Guild/GuildMemberUnit";
    const float RowHeight = 300;

    public sealed record Parts(
        GuildFriendUnit FriendUnit,
        Label TrophyAmount,
        Widget MasterIcon,
        Widget LeaderIcon,
        Button AssignLeader,
        Button RevokeLeader,
        Button ForceLeave,
        Button Approve,
        Button Reject
    );

    readonly GuildHandlers onFinish = new();
    readonly GuildHandlers onFailure = new();
    /// <summary>
    /// Each Initialize overload sets its own field, and CreateDialog tests the member first.
    /// </summary>
    MemberData? memberData;
    PendingData? pendingData;

    public event Action OnFinishDialogExecuteNotification
    {
        add => onFinish.Add(value);
        remove => onFinish.Remove(value);
    }

    public event Action OnFailureDialogExecuteNotification
    {
        add => onFailure.Add(value);
        remove => onFailure.Remove(value);
    }

    public void Initialize(MemberData member, GuildAuthData authData)
    {
        memberData = member;
        parts.FriendUnit.SetUnit(member, isComment: false, isShowBaloon: true);
        parts.TrophyAmount.Text = GuildNumbers.Whole(member.rate_normal);
        parts.MasterIcon.Active = member.authority == GlobalConst.GUILD_AUTHORITY_MASTER;
        parts.LeaderIcon.Active = member.authority == GlobalConst.GUILD_AUTHORITY_LEADER;
        // For viewers other than the master, the order buttons keep the hidden state that Build
        // gave them.
        if (authData.authority != GlobalConst.GUILD_AUTHORITY_MASTER)
            return;
        // Seen by the master, a plain member gets appoint and expel, a sub-leader gets remove and
        // expel, and the master's own row gets none.
        parts.AssignLeader.Active = member.authority == GlobalConst.GUILD_AUTHORITY_MEMBER;
        parts.RevokeLeader.Active = member.authority == GlobalConst.GUILD_AUTHORITY_LEADER;
        parts.ForceLeave.Active = member.authority != GlobalConst.GUILD_AUTHORITY_MASTER;
    }

    public void Initialize(PendingData pending, GuildAuthData authData)
    {
        pendingData = pending;
        parts.FriendUnit.SetUnit(pending, isComment: false, isShowBaloon: true);
        parts.TrophyAmount.Text = GuildNumbers.Whole(pending.rate_normal);
        parts.MasterIcon.Active = parts.LeaderIcon.Active = false;
        // The three member orders stay hidden from Build, so an applicant's row offers approve and
        // reject alone.
        parts.Approve.Active = parts.Reject.Active = true;
    }

    public void OnClickAssignLeaderButton() => CreateDialog(OrderType.Assign);

    public void OnClickRevokeLeaderButton() => CreateDialog(OrderType.Revoke);

    public void OnClickForceLeaveButton() => CreateDialog(OrderType.Leave);

    public void OnClickApproveButton() => CreateDialog(OrderType.Approve);

    public void OnClickRejectButton() => CreateDialog(OrderType.Reject);

    /// <summary>
    /// Destroys the widget that carries this component, so the whole row goes; the caller must drop
    /// its reference, as ClearUnits does.
    /// </summary>
    public void Clear() => Owner.Destroy();

    public void ChangeDisplay(bool isComment) => parts.FriendUnit.ChangeDisplay(isComment);

    void CreateDialog(OrderType type)
    {
        var dialog = DialogManager.instance.CreateDialog<GuildMemberOrderDialog>(
            DialogManager.DialogType.GuildMemberOrderDialog,
            isClear: false
        );
        // Subscribers are read at the tap, not at Initialize, so the window may subscribe after
        // filling the row, as it does. They are attached before the dialog is initialised, ready
        // for either outcome.
        dialog.OnClickOkButtonNotification += onFinish.Snapshot();
        dialog.OnFailureNotification += onFailure.Snapshot();
        if (memberData is not null)
            dialog.Initialize(memberData, type);
        else if (pendingData is not null)
            dialog.Initialize(pendingData, type);
    }

    [Template(Path)]
    internal static GuildMemberUnit Build()
    {
        // The order of this array matches OrderType and the last five arguments of Parts; a swap
        // would put a caption on the wrong handler.
        var orders = new Button[]
        {
            new TextButton(GetMessageText(TextId.GUILD_ORDER_APPOINT)).Small(170).Named("AssignLeader"),
            new TextButton(GetMessageText(TextId.GUILD_ORDER_REMOVE)).Small(170).Named("RevokeLeader"),
            new TextButton(GetMessageText(TextId.GUILD_ORDER_EXPEL), ButtonKind.Danger).Small(170).Named("ForceLeave"),
            new TextButton(GetMessageText(TextId.GUILD_ORDER_APPROVE), ButtonKind.Primary).Small(170).Named("Approve"),
            new TextButton(GetMessageText(TextId.GUILD_ORDER_REJECT), ButtonKind.Danger).Small(170).Named("Reject"),
        };
        // Hidden by default so that Initialize need only switch on what applies; its early return
        // relies on this.
        foreach (var order in orders)
            order.Active = false;
        var master = new Chip(GetMessageText(TextId.GUILD_CARD_MASTER), Theme.Gold).Named("MasterIcon");
        var leader = new Chip(GetMessageText(TextId.GUILD_SUB_LEADER), Theme.Ally).Named("LeaderIcon");
        master.Active = leader.Active = false;
        var row = new Panel(Skins.Cell)
        {
            new Row(Theme.Gap)
            {
                GuildFriendUnit.Build(out var friend),
                new Column(Theme.SmallGap)
                {
                    master,
                    leader,
                    new Row(4)
                    {
                        new Icon(Symbols.Trophy, 36).Tinted(Theme.Gold),
                        new Label(Theme.Numbers).As(out var trophies),
                    },
                    orders[0],
                    orders[1],
                    orders[2],
                    orders[3],
                    orders[4],
                },
            }.At(Anchor.Left, Theme.Gap, 0),
        }
            .FillWidth()
            .Tall(RowHeight);
        var unit = row.With(
            new GuildMemberUnit(
                new Parts(friend, trophies, master, leader, orders[0], orders[1], orders[2], orders[3], orders[4])
            )
        );
        // Each tap only opens a dialog; the request to the server is sent from there after
        // confirmation.
        orders[0].OnTap(unit.OnClickAssignLeaderButton);
        orders[1].OnTap(unit.OnClickRevokeLeaderButton);
        orders[2].OnTap(unit.OnClickForceLeaveButton);
        orders[3].OnTap(unit.OnClickApproveButton);
        orders[4].OnTap(unit.OnClickRejectButton);
        return unit;
    }
}
