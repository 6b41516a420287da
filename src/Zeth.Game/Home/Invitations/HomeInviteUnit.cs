/*
 * Holds one slot of the invitation panel and carries the player from a tap into the battle room.
 * HomeInviteContent fills the slot; a tap runs PushCreateDialog, whose dialog leads to CloseInvite
 * on refusal and to RequestJoinRoom on acceptance. Joining goes through the shared PreMatchingJob,
 * which is given CallBackJoinRoom to open the room's page. The slot is emptied by Clear, while the
 * invitation itself leaves the list only through closeAction.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Lobby.Schedule;
using Zeth.Game.Home.Quests.WorldMap;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Invitations;

/// <summary>One invitation on the home screen's tab: the battle, who sent it, and the way into the room.</summary>
public sealed class HomeInviteUnit(Label characterName, Image battleImage, Image userType) : HomeAnimationItem
{
    const float ChangeWait = 0.5f;

    public Label CharacterName => characterName;
    public Image BattleImage => battleImage;
    public Image UserType => userType;
    /// <summary>
    /// Set by HomeInviteContent together with the room id, only when the slot takes on another
    /// room.
    /// </summary>
    public int battleMasterId { get; set; }
    public VesselBattleInviteInfo.BattleInviteInfo inviteData { get; set; }
    public Action<VesselBattleInviteInfo.BattleInviteInfo>? closeAction { get; set; }
    public int leaderID { get; set; }
    public int team_building_room_id { get; set; }
    public bool active { get; set; }
    /// <summary>
    /// Filled by PushCreateDialog and read by RequestJoinRoom, so the dialog has to be opened
    /// before a join is requested.
    /// </summary>
    public battle_masterTable battleMasterTable { get; private set; }

    static HomeManager Home => HomeManager.instance;

    /// <summary>Takes the slot off the screen and its invitation off the list.</summary>
    public void Clear()
    {
        // Only the slot is reset here; inviteData is kept, which lets CloseInvite pass it on
        // afterwards. With the room id at zero, the same room counts as new if it is put in this
        // slot again.
        active = false;
        team_building_room_id = 0;
        Owner.Active = false;
    }

    public void PushCreateDialog()
    {
        battle_masterTable row = default;
        GetBattleMasterTable().Get(battleMasterId, ref row);
        battleMasterTable = row;
        var dialog = InvitationDialog.Create();
        dialog.pushNo = CloseInvite;
        dialog.pushYes = RequestJoinRoom;
        // The dialog gets the images the slot is showing, so a hidden sender icon is passed on as
        // hidden.
        dialog.SetCharacterData(
            battleImage,
            userType,
            characterName.Text,
            (MultiBattleType)row.type,
            (int)row.quest_id
        );
        dialog.OpenDialog();
    }

    public void CloseInvite()
    {
        Clear();
        closeAction?.Invoke(inviteData);
    }

    public void RequestJoinRoom()
    {
        // Checked on acceptance rather than on opening, since the battle's hours can run out while
        // the dialog is up. The player is then told so and the invitation is dropped.
        if (HomeBattleTopUtil.IsBattleRoomClose(battleMasterTable))
        {
            DialogManager.instance.CreateDialog(
                GetMessageText(TextId.BATTLE_INVITATION_OVER_TIME),
                buttonText1: GetMessageText(TextId.COMMON_OK),
                isBackKey: false
            );
            CloseInvite();
            return;
        }
        // The state left for the room page marks this player as a guest: the room's own start
        // time, not the leader, and not the creator.
        VesselManager.vesselHomeSceneParameter.createTime = inviteData.room_init_time;
        BattleDataManager.Instance.isLeader = false;
        VesselManager.vesselHomeSceneParameter.FREE_BATTLE_OPEN_USER_LIST_TYPE_CREATE = false;
        var job = PreMatchingJob.Instance;
        // The job is a shared instance, so any earlier callback is cleared before this slot's is
        // set.
        job.SetCallBackToContentJoinRoom(null);
        job.SetCallBackToContentJoinRoom(CallBackJoinRoom);
        job.JoinWithRoomName(
            inviteData.team_building_room_id.ToString(System.Globalization.CultureInfo.InvariantCulture),
            inviteData.room_limit_type,
            JOIN_ROOM_TYPE.JOIN_ROOM_TYPE_INVITED,
            CloseInvite
        );
    }

    /// <summary>In the room: the mode's room page opens, and home turns to its battle side.</summary>
    public void CallBackJoinRoom()
    {
        if (Home.IsContentInStack(ContentType.QuestWorldMap))
            WorldMapManager.Destroy();
        var mode = VesselManager.challengeGameModeData;
        // Set before ModeEvent and GetMultBattleType are called, so that both run with the invited
        // battle's id in place.
        mode.battleMasterId = battleMasterId;
        Home.ModeEvent();
        switch (mode.GetMultBattleType())
        {
            // Normal and three-on-three battles share one matching page and are marked by
            // isNomalBattle; a free battle opens its user list instead.
            case MultiBattleType.MultiBattleTypeNormalBattle or MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle:
                mode.isNomalBattle = true;
                Home.ChangeContent(
                    ContentType.normalBattleTeamMatchingContent,
                    waitTime: ChangeWait,
                    fadeTime: ChangeWait
                );
                break;
            case MultiBattleType.MultiBattleTypeFreeBattle:
                Home.ChangeContent(
                    ContentType.freeBattleJoinedUserListContent,
                    waitTime: ChangeWait,
                    fadeTime: ChangeWait
                );
                break;
        }
        // The invitation has served its purpose once the room is joined, so it leaves the slot and
        // the list as a declined one does.
        CloseInvite();
        Home.footer.FadeOut();
        Home.ModeBattle();
    }

    /// <summary>
    /// The index only goes into the widget's name; the order on screen comes from the panel's
    /// column.
    /// </summary>
    public static HomeInviteUnit Build(int index)
    {
        var slot = new Button(Skins.Cell)
        {
            new Column(4, padding: Theme.SmallGap)
            {
                new Image().Named("BattleImage").Sized(200, 80).As(out var battle),
                new Row(Theme.SmallGap)
                {
                    new Image().Named("UserType").Sized(44).As(out var user),
                    new Label(Theme.Small)
                        .OneLine()
                        .Aligned(Anchor.Left)
                        .Named("CharacterName")
                        .Sized(200, 40)
                        .As(out var name),
                }.Tall(48),
            }.Fill(),
        }
            .Named($"Invitation{index}")
            .Sized(280, 160);
        // Logos of different proportions share the 200 by 80 box without being stretched.
        battle.KeepsAspect = true;
        var unit = slot.With(new HomeInviteUnit(name, battle, user));
        slot.OnTap(unit.PushCreateDialog);
        return unit;
    }
}
