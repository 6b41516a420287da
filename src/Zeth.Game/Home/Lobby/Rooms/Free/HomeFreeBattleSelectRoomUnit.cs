/*
 * Shows one listed room and passes a press on its join button back to the page that listed it.
 * Build makes the look through SelectRoomCellTemplate and wires the button; the page then fills
 * the properties, and OnStart copies them into the labels. They must be filled before OnStart,
 * because a later change to a property does not redraw the cell.
 */
using System.Globalization;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;

namespace Zeth.Game.Home.Lobby.Rooms.Free;

/// <summary>One free battle room in a search list: its leader, how many are in it, and the way in.</summary>
public sealed class HomeFreeBattleSelectRoomUnit(SelectRoomCellTemplate.Parts parts) : Component
{
    public const string Path = "UI/Home/BattleCustomMatching/Unit/BattleSelectRoomUnit";

    /// <summary>The room's id.</summary>
    public string roomName { get; set; } = "";
    public MULTI_ROOM_LIMIT_TYPE roomLimitType { get; set; }
    public int memberCount { get; set; }
    public int leaderCharacterId { get; set; }
    public int leaderLv { get; set; }
    public string roomTitle { get; set; } = "";
    public int skinID { get; set; }
    public int inviteViewerId { get; set; }
    public Widget friendMark => parts.FriendMark;
    public Action<HomeFreeBattleSelectRoomUnit>? callBackPressJoinRoomButton { get; set; }

    protected override void OnStart()
    {
        parts.TextCurrentInfo.Text = MasterDataAccessor.GetMessageText(TextId.FREE_ROOM_MEMBERS, memberCount);
        parts.TextLevelNum.Text = leaderLv.ToString(CultureInfo.InvariantCulture);
        // The title is a name typed by a player, so tag reading goes off before the text is set
        // and any markup in it shows as plain characters.
        parts.TextRoomTitle.ReadsTags = false;
        parts.TextRoomTitle.Text = roomTitle;
        parts.TextTime.Text = "";
        MasterDataAccessor.GetCharacters().Get(leaderCharacterId, out var row);
        SelectRoomCellTemplate.ShowOwner(parts, row.character_id, skinID);
    }

    /// <summary>
    /// The callback is looked up at the moment of the press, so Build can wire the button before
    /// the page has assigned one; until then a press does nothing.
    /// </summary>
    public void JoinRoom() => callBackPressJoinRoomButton?.Invoke(this);

    public void SetBattleInvitedInfo(bool visible) => parts.BattleInvitedInfo.Active = visible;

    public void DestroyObject()
    {
        // A cell whose leader id is 0 is left standing.
        if (inviteViewerId != 0)
            Owner.Destroy();
    }

    [Template(Path)]
    internal static HomeFreeBattleSelectRoomUnit Build()
    {
        var cell = SelectRoomCellTemplate.Build("BattleSelectRoomUnit", out var parts);
        var unit = cell.With(new HomeFreeBattleSelectRoomUnit(parts));
        parts.JoinButton.OnTap(unit.JoinRoom);
        return unit;
    }
}
