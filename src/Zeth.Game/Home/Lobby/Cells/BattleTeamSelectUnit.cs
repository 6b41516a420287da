/*
 * Fills one cell of a room list and reports when its join button is pressed. Build makes the
 * widget tree and hands its pieces to the unit through Parts; other code gets a copy by loading
 * the template under Path. The caller then stores the room's data in the properties and calls the
 * setters, which read them only at that moment, so invitationTime must be set before SetTime and
 * invited before HideInvited. A press on join goes through eventHandle to the registered
 * receivers, which get the whole unit and can read the room's data from it.
 */
using System.Globalization;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Loading;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Helpers;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Cells;

/// <summary>One room of a room search: whose it is, who sits in it, and the button that asks to join it.</summary>
public sealed class BattleTeamSelectUnit(BattleTeamSelectUnit.Parts parts) : HomeAnimationItem
{
    /// <summary>
    /// The template key for Build, also used by BattleNomalTeamRequestLayerDialog to load its room
    /// cell.
    /// </summary>
    public const string Path = "UI/Home/BattleCustomMatching/Unit/BattleTeamSelectUnit";

    /// <summary>The references that the template hands over.</summary>
    public sealed record Parts(
        Widget CharacterWindowLeader,
        Widget CharacterWindow,
        Button ButtonJoin,
        Widget BattleInvitedInfo,
        Widget FriendIcon,
        Widget Invitation,
        Label RoomMasterName,
        Label TimeText
    );

    public Widget CharacterWindowLeader => parts.CharacterWindowLeader;
    public Widget CharacterWindow => parts.CharacterWindow;
    public string nodeServerUrl { get; set; } = "";
    public string roomName { get; set; } = "";
    public MULTI_ROOM_LIMIT_TYPE roomLimitType { get; set; }
    public DateTime invitationTime { get; set; }

    /// <summary>1 for a room that the player was invited to.</summary>
    public int invited { get; set; }
    public EventHandle eventHandle { get; } = new();
    public Button buttonJoin => parts.ButtonJoin;
    public Widget battleInvitedInfo => parts.BattleInvitedInfo;
    public Widget friendIcon => parts.FriendIcon;
    public Widget invitation => parts.Invitation;
    public Label roomMasterName => parts.RoomMasterName;
    public Label timeText => parts.TimeText;
    public int eventPveBattleMasterId { get; set; }

    /// <summary>The player who invited, 0 for a room that was not an invitation.</summary>
    public int inviteViewerId { get; set; }
    /// <summary>
    /// Runs in DestroyObject just before the cell is destroyed, so the callback can still use the
    /// cell; unset means no callback.
    /// </summary>
    public Action? DestroyAction { get; set; }
    public string createTime { get; set; } = "";

    /// <summary>
    /// A new cell starts as a plain room: no friend icon, no invitation badge and no time until a
    /// caller sets them.
    /// </summary>
    protected override void OnCreate()
    {
        parts.FriendIcon.Active = false;
        parts.Invitation.Active = false;
        parts.TimeText.Text = "";
    }

    /// <param name="index">The seat among the members, from 0; the leader's is -1.</param>
    public BattleCharacterTeamUnit AddCharacter(
        int championId,
        int lane,
        int userStatus,
        int leader,
        int isSet,
        int skinID,
        string userName,
        int index
    )
    {
        // Exactly 1 means leader, and it picks both template and parent: 1 puts a LeaderPath copy
        // in CharacterWindowLeader, while 0 or any other value puts a MemberPath copy in
        // CharacterWindow.
        bool isLeader = leader == 1;
        var template = ResourcesUtil.Load<Template>(
            isLeader ? BattleCharacterTeamUnit.LeaderPath : BattleCharacterTeamUnit.MemberPath
        )!;
        // Each call adds another copy and leaves earlier seats in place, so filling a cell twice
        // would show its members twice.
        var copy = (Widget)template.Instantiate(isLeader ? parts.CharacterWindowLeader : parts.CharacterWindow);
        (copy.LocalScale, copy.LocalPosition) = (Vector3.One, Vector3.Zero);
        var unit = copy.Get<BattleCharacterTeamUnit>()!;
        unit.SetUnit(championId, lane, userStatus, leader, isSet, skinID, userName);
        // The index matters only here, so the leader's -1 is never passed on.
        if (!isLeader)
            unit.CheckThreeBattleUnit(index);
        // Hidden by default; the caller can show it through the returned unit.
        unit.SetFriendIconVisible(false);
        return unit;
    }

    public void RoomNameSet(string leaderName)
    {
        // Turned off for the whole label because the text contains a player's name, which must
        // appear literally and not as markup.
        parts.RoomMasterName.ReadsTags = false;
        parts.RoomMasterName.Text = GetMessageText(TextId.BATTLE_SOMEONES_ROOM, leaderName);
    }

    /// <summary>
    /// Prints hours and minutes on a 24-hour clock without the date, so 9:05 in the evening reads
    /// 21:05. The invariant culture keeps the colon the same in every locale.
    /// </summary>
    public void SetTime() =>
        parts.TimeText.Text = GetMessageText(
            TextId.BATTLE_WAS_INVITED_TO_FRIEND,
            invitationTime.ToString("HH:mm", CultureInfo.InvariantCulture)
        );

    public void ReigistEvent(SceneObject go) => eventHandle.AddRecieVer(go);

    public void PressButtonJoin() =>
        eventHandle.Publish<IBattleTeamSelectUnitReceiver>(receiver => receiver.CallBackPressButtonJoin(this));

    /// <summary>
    /// Despite its name this also shows the badge: invited 1 turns it on, any other value turns it
    /// off.
    /// </summary>
    public void HideInvited() => SetBattleInvitedInfo(invited == 1);

    /// <summary>
    /// Switches the Invitation badge, not the battleInvitedInfo row, which holds the time and the
    /// join button.
    /// </summary>
    public void SetBattleInvitedInfo(bool visible) => parts.Invitation.Active = visible;

    public void SetButtonJoinActive(bool visible) => parts.ButtonJoin.Active = visible;

    /// <summary>Only a room that came from an invitation takes itself off the list.</summary>
    public void DestroyObject()
    {
        // Without an inviter nothing happens at all: the cell stays and DestroyAction is not run.
        if (inviteViewerId == 0)
            return;
        DestroyAction?.Invoke();
        Owner.Destroy();
    }

    [Template(Path)]
    internal static BattleTeamSelectUnit Build()
    {
        var join = new TextButton(GetMessageText(TextId.BATTLE_ROOM_JOIN), ButtonKind.Primary).Small(180).Named("Join");
        var cell = new Panel(Skins.Cell)
        {
            new Column(Theme.SmallGap, padding: Theme.Gap)
            {
                new Row(Theme.SmallGap)
                {
                    new Icon(Symbols.Heart, 40).Named("FriendIcon").As(out var friendIcon),
                    new Label(Theme.Heading)
                        .OneLine()
                        .Aligned(Anchor.Left)
                        .Named("RoomMasterName")
                        .Fill()
                        .As(out var master),
                    new Badge(GetMessageText(TextId.BATTLE_MATCHING_INVITED))
                        .Named("Invitation")
                        .As(out var invitation),
                }
                    .FillWidth()
                    .Tall(52),
                new Row(Theme.Gap)
                {
                    new Row().Named("CharacterWindowLeader").Sized(180, 230).As(out var leaderWindow),
                    new Row(Theme.SmallGap).Named("CharacterWindow").Fill().As(out var memberWindow),
                }
                    .FillWidth()
                    .Tall(230),
                new Row(Theme.Gap)
                {
                    new Label(Theme.Small).OneLine().Aligned(Anchor.Left).Named("TimeText").Fill().As(out var time),
                    join,
                }
                    .Named("BattleInvitedInfo")
                    .FillWidth()
                    .Tall(80)
                    .As(out var invitedInfo),
            }.Fill(),
        }
            .FillWidth()
            .Tall(420);
        // Parts takes its arguments by position and several share the type Widget, so swapping two
        // of them, such as leaderWindow and memberWindow, would still compile but seat players in
        // the wrong place.
        var unit = cell.With(
            new BattleTeamSelectUnit(
                new(leaderWindow, memberWindow, join, invitedInfo, friendIcon, invitation, master, time)
            )
        );
        // Wired last because the handler belongs to the unit, which needs the button first.
        join.OnTap(unit.PressButtonJoin);
        return unit;
    }
}
