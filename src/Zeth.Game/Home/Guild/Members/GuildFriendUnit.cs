/*
 * Draws one guild member: portrait, level, name, last login, and either the gear or the comment.
 * Build creates the widgets and returns the row together with its component. The short SetUnit
 * unpacks a member record and calls the long one, which writes each value into its part.
 * ChangeDisplay can later swap gear and comment without setting the member again, since both are
 * filled from the start.
 */
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Guild.Cards;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.AppServer.Store.Guilds.VesselGuildData;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Guild.Members;

/// <summary>A guild member as rows and the order dialog show him: leader, name, level, and his gear or his words.</summary>
public sealed class GuildFriendUnit(GuildFriendUnit.Parts parts) : Component
{
    public sealed record Parts(
        HomeCharacterListUnit Unit,
        Widget EquipmentListRoot,
        HomeCommonEquipUnit[] Equipment,
        Label PlayerName,
        Label PlayerLevel,
        Label Comment,
        HomeBalloonUnit Baloon,
        CharacterMasterRuneUnit CharaParam
    );

    /// <summary>
    /// Two levels go through here: user_lv is the player's and lands beside the name, leader.lv is
    /// the character's and lands on the portrait.
    /// </summary>
    public void SetUnit(MemberDataBase member, bool isComment, bool isShowBaloon)
    {
        var leader = member.leader_character;
        SetUnit(
            member.user_name,
            member.last_login_time,
            member.user_lv,
            member.comment,
            leader.character_id,
            leader.lv,
            Slot(leader.equip, 0),
            Slot(leader.equip, 1),
            Slot(leader.equip, 2),
            leader.master_rune,
            leader.skin_id,
            isComment,
            isShowBaloon
        );
    }

    public void SetUnit(
        string playerName,
        string lastLoginTime,
        int playerLevel,
        string comment,
        int characterId,
        int characterLevel,
        int equipmentId1,
        int equipmentId2,
        int equipmentId3,
        int runeId,
        int skinId,
        bool isComment,
        bool isShowBaloon
    )
    {
        parts.Unit.SetImage(characterId, skinId);
        parts.Unit.SetLevel(characterLevel);
        int[] equipment = [equipmentId1, equipmentId2, equipmentId3];
        // Runs over the boxes, not the ids, so there may be at most three of them; Build creates
        // exactly three.
        for (int slot = 0; slot < parts.Equipment.Length; slot++)
            parts.Equipment[slot].SetUnitCharacterID(equipment[slot], slot, characterId);
        parts.PlayerName.Text = playerName;
        parts.PlayerLevel.Text = GuildNumbers.Whole(playerLevel);
        parts.Comment.Text = comment;
        // Both views are filled by now, so this only picks which one is visible.
        ChangeDisplay(isComment);
        parts.CharaParam.SetParameter(runeId);
        parts.CharaParam.RaycastOFF();
        // The login time is set even when the balloon is hidden, so showing it later needs no new
        // data.
        parts.Baloon.Owner.Active = isShowBaloon;
        parts.Baloon.SetLastLoginTime(lastLoginTime);
    }

    /// <summary>
    /// Comment and gear share the same space, so exactly one of the two is active after each call.
    /// </summary>
    public void ChangeDisplay(bool isComment)
    {
        parts.Comment.Active = isComment;
        parts.EquipmentListRoot.Active = !isComment;
    }

    public Vector2 GetBaloonSize() => ((Widget)parts.Baloon.Owner).Size;

    /// <summary>
    /// Reads the label back, as the unit keeps no copy of the member; it is only meaningful after
    /// SetUnit.
    /// </summary>
    public string GetPlayerName() => parts.PlayerName.Text;

    public void UnitCharacterDetails(bool isActive) => parts.Unit.disablePressButton = isActive;

    /// <summary>
    /// Allows for a leader with fewer than three pieces of gear: with two entries, slots 0 and 1
    /// give their ids and slot 2 gives 0. The array itself must not be null.
    /// </summary>
    static int Slot(int[] equip, int slot) => slot < equip.Length ? equip[slot] : 0;

    /// <summary>
    /// The caller places the returned row in its own layout and fills it through the out parameter.
    /// </summary>
    public static Widget Build(out GuildFriendUnit unit)
    {
        var character = HomeCharacterListUnit.Build(150);
        character.disablePressButton = true;
        var equipment = new[]
        {
            HomeCommonEquipUnit.Build(72),
            HomeCommonEquipUnit.Build(72),
            HomeCommonEquipUnit.Build(72),
        };
        var gear = new Row(Theme.SmallGap) { equipment[0].Owner, equipment[1].Owner, equipment[2].Owner };
        var rune = CharacterMasterRuneUnit.Build(72);
        // The rune joins the gear row, so ChangeDisplay hides it together with the equipment when
        // the comment shows.
        gear.Add(rune.Owner);
        var parts = new Parts(
            character,
            gear.Named("EquipmentList"),
            equipment,
            new Label(Theme.Heading).Literal().OneLine().Sized(380, 56),
            new Label(Theme.Numbers),
            new Label(Theme.Body).Literal().Sized(520, 90),
            HomeBalloonUnit.Build(300, 48),
            rune
        );
        // Matches ChangeDisplay(false), so a new unit starts with its gear visible and the comment
        // doesn't lie over it.
        parts.Comment.Active = false;
        var root = new Row(Theme.Gap)
        {
            character.Owner,
            new Column(Theme.SmallGap)
            {
                new Row(Theme.SmallGap)
                {
                    new Label(Theme.Caption, GetMessageText(TextId.COMMON_LV_SHORT)).Colored(Theme.Muted),
                    parts.PlayerLevel,
                    parts.PlayerName,
                },
                parts.Baloon.Owner,
                new Widget { gear, parts.Comment }.Sized(520, 90),
            },
        }.Named("GuildFriendUnit");
        unit = root.With(new GuildFriendUnit(parts));
        return root;
    }
}
