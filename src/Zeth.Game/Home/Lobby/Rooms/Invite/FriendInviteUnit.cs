using System.Globalization;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Friends;
using Zeth.Game.Home.Lobby.Cells;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Units;

namespace Zeth.Game.Home.Lobby.Rooms.Invite;

/// <summary>
/// One player who can be invited into the room: name, level, leader with equipment and rune, comment and last login.
/// The invitation pop-up shows the same part for the chosen player.
/// </summary>
public sealed class FriendInviteUnit(FriendInviteUnit.Parts parts) : Component
{
    public const string Path = "UI/Parts/Common/FriendInviteUnit";

    /// <summary>The references that the template hands over.</summary>
    public sealed record Parts(
        Label TextTitle02,
        Label TextPlayerName,
        Label Message,
        CharacterIcon CharacterStatus001Unit,
        EquipListUnit EquipListType001Unit,
        CharacterMasterRuneUnit CharaParam,
        HomeBalloonUnit? Balloon,
        Button ObjectButton,
        TextButton? RowInvite
    );

    public int idx { get; private set; }
    public int viewerId { get; private set; }
    public int championId { get; private set; }
    public int championLv { get; private set; }
    public int eq1 { get; private set; }
    public int eq2 { get; private set; }
    public int eq3 { get; private set; }
    public int runeId { get; private set; }
    public int skinID { get; private set; }
    public string comment { get; private set; } = "";
    public string userName { get; private set; } = "";
    public int userLv { get; private set; }
    public bool isInvited { get; private set; }
    public bool isFriend { get; set; }
    public bool showEquip { get; private set; } = true;

    /// <summary>Told when the row was marked invited; the list looks at its rows a frame later.</summary>
    public Action? unitCountAction { get; set; }

    public CharacterIcon characterStatus001Unit => parts.CharacterStatus001Unit;
    public HomeBalloonUnit? balloon => parts.Balloon;

    protected override void OnStart()
    {
        if (parts.Balloon is { } balloon)
            balloon.Owner.GetOrAdd<HomeAnimationItem>().MoveUpLoop();
    }

    /// <summary>Fills the row from one entry of the online list.</summary>
    public void SetUnit(int idx, Payload entry, bool isInvited, string? lastLoginTime)
    {
        var user = entry["user_info"];
        var leader = entry["leader_character_info"];
        viewerId = user["viewer_id"].Or(0);
        championId = leader["character_id"].Or(0);
        championLv = leader["level"].Or(0);
        (eq1, eq2, eq3) = (
            leader["equipment_id_1"].Or(0),
            leader["equipment_id_2"].Or(0),
            leader["equipment_id_3"].Or(0)
        );
        userName = user["user_name"].Or("");
        userLv = user["lv"].Or(0);
        runeId = leader["master_rune"].Or(0);
        skinID = leader["skin_id"].Or(0);
        comment = user["comment"].Or("");
        SetCommonUnit(idx, isInvited, lastLoginTime);
    }

    /// <summary>Fills the pop-up's part from a row of the list.</summary>
    public void SetUnit(int idx, FriendInviteUnit row, bool isInvited)
    {
        (viewerId, championId, championLv) = (row.viewerId, row.championId, row.championLv);
        (eq1, eq2, eq3, runeId, skinID) = (row.eq1, row.eq2, row.eq3, row.runeId, row.skinID);
        (userName, userLv, comment) = (row.userName, row.userLv, row.comment);
        SetCommonUnit(idx, isInvited, lastLoginTime: null);
    }

    void SetCommonUnit(int idx, bool isInvited, string? lastLoginTime)
    {
        (this.idx, this.isInvited) = (idx, isInvited);
        // The comment and name are the other player's own words: shown as written, never as markup.
        parts.Message.ReadsTags = false;
        parts.Message.Text = comment;
        if (isInvited)
            SetInvited();
        if (lastLoginTime is not null && parts.Balloon is { } balloon)
            balloon.TimeText.Text = UILastLoginDispUtil.GetLastLogin(lastLoginTime, TimeScaleUtil.GetApiServerTime());
        parts.TextTitle02.Text = userLv.ToString(CultureInfo.InvariantCulture);
        parts.TextPlayerName.ReadsTags = false;
        parts.TextPlayerName.Text = userName;
        var icon = parts.CharacterStatus001Unit;
        icon.SetCharacerIcon(idx, viewerId, championId, skinID);
        icon.isFriend = isFriend;
        parts.EquipListType001Unit.SetUnit(eq1, eq2, eq3, runeId);
        parts.EquipListType001Unit.DisableEqButton();
        parts.CharaParam.SetParameter(runeId);
        parts.CharaParam.RaycastOFF();
    }

    /// <summary>Takes the row out of its list once its player is invited.</summary>
    /// <summary>
    /// The row stays where it is, so that the rows below keep their places under the finger, and says that the player
    /// has been invited; it no longer opens the invitation.
    /// </summary>
    public void SetInvited()
    {
        isInvited = true;
        parts.CharacterStatus001Unit.DisableButton();
        parts.ObjectButton.Interactable = false;
        if (parts.RowInvite is { } invite)
        {
            invite.Text = MasterDataAccessor.GetMessageText(TextId.INVITE_ROW_INVITED);
            invite.Interactable = false;
        }
        unitCountAction?.Invoke();
    }

    /// <summary>Swaps the equipment and rune for the comment, and back.</summary>
    public void ChangeUserView()
    {
        showEquip = !showEquip;
        parts.Message.Active = !showEquip;
        parts.EquipListType001Unit.Owner.Active = showEquip;
        parts.CharaParam.Owner.Active = showEquip;
    }

    /// <summary>A press anywhere on the row acts as a press on its champion.</summary>
    public void PressRow()
    {
        if (!isInvited)
            parts.CharacterStatus001Unit.OpenDialog();
    }
}
