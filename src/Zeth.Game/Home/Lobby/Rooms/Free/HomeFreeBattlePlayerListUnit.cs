/*
 * Shows one place of the room and turns its taps into requests. SetPlayerCharacter fills it from a
 * member's record, while Remove and Clear return it to a free place through ShowFreePlace. The
 * page sets idx, teamType and the event receiver once after creating the cell, and later calls
 * these methods as reports arrive. Taps go out three ways: as events to the page, as requests to
 * PreMatchingJob, or by opening the character list, with the place and its team's champions left
 * in the shared home scene state.
 */
using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleView.Hud.Stamps;
using Zeth.Game.Core.Loading;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Helpers;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Lobby.Rooms.Free;

/// <summary>
/// One of the ten places of a free battle room: a human member, a computer or a free place of the blue or red team,
/// with the leader's controls for it and the stamps of its member. It asks; the server's report redraws it.
/// </summary>
public sealed partial class HomeFreeBattlePlayerListUnit(HomeFreeBattlePlayerListUnit.Parts parts) : Component
{
    public const string Path = "UI/Home/BattleCustomMatching/Unit/BattlePlayerListUnit";

    /// <summary>Where a red cell's stamp sits, mirrored, so that it points into the room.</summary>
    const float RedStampBaseX = -127;
    /// <summary>
    /// The stamp's own shift inside its base on the red side, applied by CreateStamp.
    /// </summary>
    const float RedStampX = -31;
    const float ChangeWait = 0.5f;

    /// <summary>The leader type of the room's leader.</summary>
    const int MultiPlayerLeaderTypeLEADER = 1;

    /// <summary>The references that the template hands over.</summary>
    public sealed record Parts(
        Widget PanelPlayer,
        Widget PanelCpu,
        Button PanelCpuButton,
        Widget PanelInvitation,
        Label PlayerName,
        Label TextUserLv,
        Widget ButtonClose,
        Widget LeaderIcon,
        Widget CharacterBase,
        Widget ParamBase,
        Widget Bg,
        Image BgBack,
        Image CharacterIcon,
        Widget CharaChengeButton,
        Widget CharaListUnitBase,
        Widget RankImage,
        Widget StampBase,
        Widget StampBack,
        Widget SelectLineEffect,
        Widget PanelEmpty
    );

    /// <summary>
    /// Must be set before the first member is shown: CreateStamp reads it once to choose the side's
    /// offset, and removal and character choice name the place by it.
    /// </summary>
    public int idx { get; set; }
    public bool isPlayer { get; private set; }
    /// <summary>
    /// Together with isPlayer this gives the place's state: both false is free, both true is a
    /// human, and isSet alone is a computer. The page's search for a free place looks only at
    /// isSet.
    /// </summary>
    public bool isSet { get; private set; }
    public TeamType teamType { get; set; } = TeamType.TeamTypeNone;
    public int characterID { get; private set; }
    public EventHandle eventHandle { get; } = new();
    public Action? invitationAction { get; set; }

    /// <summary>The member's hidden character cell; its view id names the member for stamps. None on a free place.</summary>
    public HomeCharacterListUnit? charaListUnit { get; private set; }

    /// <summary>
    /// Made with the first member and kept for those who follow. It stays null if the template
    /// cannot be loaded, and SetStampImage then does nothing.
    /// </summary>
    StampUnit? stampUnit;

    public Widget panelPlayer => parts.PanelPlayer;
    public Widget panelCpu => parts.PanelCpu;
    public Button panelCpuButton => parts.PanelCpuButton;
    public Widget panelInvitation => parts.PanelInvitation;
    public Widget buttonClose => parts.ButtonClose;
    public Widget leaderIcon => parts.LeaderIcon;
    public Widget charaChengeButton => parts.CharaChengeButton;
    public Widget rankImage => parts.RankImage;
    public Widget bg => parts.Bg;
    public Widget stampBase => parts.StampBase;
    public Widget SelectLineEffect => parts.SelectLineEffect;
    public Label playerName => parts.PlayerName;
    public Label textUserLv => parts.TextUserLv;
    public Image characterIcon => parts.CharacterIcon;

    static bool IsLeaderDevice => BattleDataManager.Instance.isLeader;
    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    public void LeftTeam()
    {
        parts.CharacterBase.LocalPosition = Vector3.Zero;
        parts.ParamBase.LocalPosition = Vector3.Zero;
        parts.CharacterIcon.LocalScale = Vector3.One;
        parts.BgBack.Color = Theme.Ally;
    }

    public void RightTeam()
    {
        // Only x changes; height and depth stay as the template set them. The scale of -1 mirrors
        // just the stamp's back, so a picture hung under the base is not reversed.
        var at = parts.StampBase.LocalPosition;
        parts.StampBase.LocalPosition = new(RedStampBaseX, at.Y, at.Z);
        parts.StampBack.LocalScale = new(-1, 1, 1);
        parts.BgBack.Color = Theme.Enemy;
    }

    public void RegistEvent(SceneObject receiver) => eventHandle.AddRecieVer(receiver);

    /// <summary>Shows a member in the place.</summary>
    /// <param name="leaderType">1 marks the room's leader.</param>
    public HomeFreeBattlePlayerListUnit SetPlayerCharacter(PlayerMatchingInfo info, bool isPlayer, int leaderType)
    {
        (teamType, isSet, this.isPlayer) = (info.team, true, isPlayer);
        (panelCpu.Active, panelInvitation.Active, panelPlayer.Active) = (false, false, true);
        parts.PanelEmpty.Active = false;
        // Level 0 stands for a level that is not shown and gives the hide text; a level of 25
        // gives "25", whatever the device's culture.
        textUserLv.Text =
            info.userLevel == 0
                ? MasterDataAccessor.GetMessageText(TextId.COMMON_HIDE)
                : info.userLevel.ToString(CultureInfo.InvariantCulture);
        CreateStamp();

        // On the leader's device every place but their own gets the close button, computers
        // included, and their own gets the leader icon. Other devices get neither from this step.
        bool own = info.viewerId == Certification.ViewerId && isPlayer;
        (buttonClose.Active, leaderIcon.Active) = IsLeaderDevice ? (!own, own) : (false, false);
        // Lets the other devices see who leads, since the step above has just switched the icon
        // off there.
        if (leaderType == MultiPlayerLeaderTypeLEADER)
            leaderIcon.Active = true;

        MasterDataAccessor.GetCharacters().Get(info.championId, out var row);
        // The unit of the previous member must go before a new one is hung under the same base, or
        // the units would pile up with each redraw.
        DestroyCharaListUnit();
        var cell = HomeCharacterListUnit.Build();
        cell.Owner.SetParent(parts.CharaListUnitBase);
        cell.Owner.LocalPosition = Vector3.Zero;
        cell.Owner.LocalScale = Vector3.One;
        cell.SetImage(row.character_id, info.skin_id);
        cell.button.OnTap(OpenCharacterList);
        cell.viewID = info.viewerId;
        cell.Owner.Active = false;
        charaListUnit = cell;

        characterIcon.Sprite = SpriteLoader.LoadCharacterTalkIcon(row.character_id, info.skin_id);
        characterIcon.Active = true;
        characterID = row.character_id;
        rankImage.Active = !isPlayer;
        // Members' names are free text, so tags in them are shown as written and not read as
        // markup.
        playerName.ReadsTags = false;
        playerName.Text = isPlayer ? info.playerName : row.name;

        // A member may change only their own champion. The leader may also change each computer's,
        // so on that device the button shows on the own place and on all computers.
        if (!IsLeaderDevice)
        {
            charaChengeButton.Active = own;
            SelectLineEffect.Active = own;
        }
        else if (!isPlayer)
            charaChengeButton.Active = true;
        else
        {
            charaChengeButton.Active = own;
            SelectLineEffect.Active = own;
        }
        return this;
    }

    /// <summary>The member moved to another place.</summary>
    public void Remove(int playerIdx)
    {
        (isPlayer, isSet) = (false, false);
        (panelPlayer.Active, SelectLineEffect.Active) = (false, false);
        // On the leader's device this brings back the add and invite controls, and on the others
        // the open sign.
        ShowFreePlace();
        DestroyCharaListUnit();
        characterIcon.Active = false;
    }

    /// <summary>The member left or was removed.</summary>
    public void Clear()
    {
        (isPlayer, isSet) = (false, false);
        ShowFreePlace();
        panelPlayer.Active = false;
        // Undoes what the last member's rights had hidden; SetPlayerCharacter decides it anew for
        // the next one.
        charaChengeButton.Active = true;
        playerName.Text = textUserLv.Text = "";
        DestroyCharaListUnit();
        characterIcon.Active = false;
    }

    /// <summary>Marks the place as a computer's without showing one; the room's reports fill computers instead.</summary>
    public void SetCpuCharacter(int characterId, TeamType team)
    {
        (teamType, isPlayer, isSet) = (team, false, true);
        // The place counts as set, so the search for a free one passes over it, although the
        // computer and invitation panels are on view.
        panelPlayer.Active = parts.PanelEmpty.Active = false;
        (panelCpu.Active, panelInvitation.Active) = (true, true);
        DestroyCharaListUnit();
        characterIcon.Active = false;
    }

    /// <summary>
    /// Adds nothing by itself. The event reaches the page's CallBackAddcpu, which asks for a random
    /// computer on a free place and opens the character list for one that is set.
    /// </summary>
    public void AddCpu()
    {
        State.diasbleCharacterList.Clear();
        eventHandle.Publish<IHomeFreeBattlePlayerListUnitReciever>(receiver => receiver.CallBackAddcpu(this));
    }

    public void PressCharacterIcon() => AddCpu();

    public void RemovePlayer()
    {
        // A place without a record has nobody to remove, so the tap ends here.
        if (PreMatchingDataManager.Instance.GetPlayerMatchingInfoByPlayerIdx(idx) is not { } record)
            return;
        // Keeps the record found at the tap, so the request sent after the dialog still names the
        // member the leader was asked about.
        void Send() => PreMatchingJob.Instance.RemovePlayer(idx, record.playerType, record.viewerId);
        // A computer goes at once; removing a person needs the leader's yes.
        if (!record.IsHuman)
        {
            Send();
            return;
        }
        DialogManager.instance.CreateDialog(
            MasterDataAccessor.GetMessageText(TextId.DIALOG_CONFIRM_THIS_USER_KICK),
            callBack2: Send,
            buttonText1: MasterDataAccessor.GetMessageText(TextId.COMMON_NO),
            buttonText2: MasterDataAccessor.GetMessageText(TextId.COMMON_YES)
        );
    }

    /// <summary>Opens the character list: the player's own characters for the own place, every one for a computer.</summary>
    public void OpenCharacterList()
    {
        // The list is shared, so it is emptied before the champions of this place's team go in.
        // The place's own champion is among them, as its record belongs to the team too.
        State.diasbleCharacterList.Clear();
        foreach (var record in PreMatchingDataManager.Instance.playerMatchingInfoIdxDic.Values)
        {
            if (record.team == teamType)
                State.diasbleCharacterList.Add(record.championId);
        }
        var manager = HomeManager.instance;
        if (manager.GetContent(ContentType.freeBattleJoinedUserListContent) is HomeFreeBattleJoinedUserListContent room)
        {
            // The hidden unit carries the member's viewer id, so this is true only on the local
            // player's own place. A place without a unit compares as null and is treated as a
            // computer's.
            bool own = charaListUnit?.viewID == Certification.ViewerId;
            room.viewerId = own ? Certification.ViewerId : -1;
            State.characterListContentMode = own ? "Set" : "SetAll";
        }
        State.setUnitSelectIndex = 0;
        // The room's Show reads this index when the character list closes, to know which place the
        // choice is for.
        State.SELECT_CHARACTER_IDX = idx;
        State.selectCharacterID = characterID;
        manager.PushContent(ContentType.characterList, waitTime: ChangeWait, fadeTime: ChangeWait, isHide: false);
    }

    /// <summary>
    /// The page sets the action only on the leader's device, so elsewhere a tap does nothing.
    /// </summary>
    public void PushInvitation() => invitationAction?.Invoke();

    public void SetStampImage(string path) => stampUnit?.SetStampImage(path);

    /// <summary>A free place: the leader's controls on the leader's device, an open sign on the others.</summary>
    public void ShowFreePlace()
    {
        parts.PanelEmpty.Active = !IsLeaderDevice;
        // On other devices the two panels are left as they are; SetPlayerCharacter has switched
        // them off if anyone sat here before.
        if (IsLeaderDevice)
            (panelCpu.Active, panelInvitation.Active) = (true, true);
    }

    void CreateStamp()
    {
        if (stampUnit is not null)
            return;
        if (ResourcesUtil.Load<Template>(StampUnit.Path)?.Instantiate(parts.StampBase) is not { } made)
            return;
        stampUnit = made.Get<StampUnit>();
        made.LocalScale = Vector3.One;
        // Index 7 is on the red side, so its stamp is shifted by -31 to suit the mirrored back;
        // index 2 is blue and stays at the centre.
        made.LocalPosition =
            idx >= HomeFreeBattleJoinedUserListContent.maxTeamPlayerNum ? new(RedStampX, 0, 0) : Vector3.Zero;
        // Hidden until the page's ShowStamp switches it on for a stamp.
        stampBase.Active = false;
    }

    void DestroyCharaListUnit()
    {
        // Clearing the reference lets this run again on an empty place without harm, and keeps the
        // search by view id from finding a member who has gone.
        charaListUnit?.Owner.Destroy();
        charaListUnit = null;
    }
}
