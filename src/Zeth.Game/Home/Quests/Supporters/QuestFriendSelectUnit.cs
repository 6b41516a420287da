/*
 * Shows one row of the supporter list and, on a tap, writes its candidate into the shared home
 * scene state for the confirm page. SetData chooses between the normal and the empty look and
 * copies the data into the unit's own properties. FriendSelectButton reads only those properties,
 * so SetData must have run first. As cells are recycled, each SetData replaces the full set of
 * properties.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Friends;
using Zeth.Game.Home.Shell;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Quests.Supporters;

/// <summary>One candidate of the supporter list, or the cell that chooses to go without one.</summary>
public sealed class QuestFriendSelectUnit : Component
{
    public required Widget _normalCell { get; init; }
    public required Widget _emptyCell { get; init; }
    public required Widget friendImage { get; init; }
    public required Label friendNameText { get; init; }
    public required Label friendLevelText { get; init; }
    public required CharacterStatus001Unit charaParam { get; init; }
    public required HomeCharacterListUnit _unit { get; init; }
    public required HomeCommonEquipUnit[] _commonUnits { get; init; }
    public required Label lastLogin { get; init; }
    public HomeAnimationItem? balloon { get; init; }

    /// <summary>
    /// True only for a row of type Friend; it also decides whether friendImage shows.
    /// </summary>
    public bool isFriend { get; private set; }
    public int viewerId { get; private set; }
    public string playerName { get; private set; } = "";
    public int playerLevel { get; private set; }
    public int characterId { get; private set; }
    public int characterLevel { get; private set; }
    public int equipmentId1 { get; private set; }
    public int equipmentId2 { get; private set; }
    public int equipmentId3 { get; private set; }
    public string? comment { get; private set; }
    public int rank { get; private set; }
    public int runeId { get; private set; }
    public int skinID { get; private set; }
    public DateTime serverTime { get; private set; }
    public string last_login_time { get; private set; } = "";

    /// <summary>
    /// The balloon is optional; without one nothing moves.
    /// </summary>
    protected override void OnStart() => balloon?.MoveUpLoop();

    public void SetData(QuestFriendSelectData data)
    {
        bool empty = data.Type == QuestFriendSelectData.CellType.Empty;
        // Exactly one of the two bodies is active after this, whichever the cell showed before.
        _normalCell.Active = !empty;
        _emptyCell.Active = empty;
        if (empty)
        {
            // A recycled cell must not keep the candidate that it showed before: choosing it means nobody.
            Copy(
                new QuestFriendSelectData
                {
                    Type = data.Type,
                    ServerTime = data.ServerTime,
                    Rank = 1,
                }
            );
            // The normal body keeps its old texts and images, but it is hidden, and the next
            // candidate given to this cell overwrites them.
            return;
        }
        // Has to come before the widgets are filled, because most of the lines below read the
        // copied properties and not the data.
        Copy(data);
        charaParam.SetParameter(characterId, characterLevel);
        friendImage.Active = isFriend;
        friendNameText.Text = playerName;
        friendLevelText.Text = $"{playerLevel}";
        _unit.SetImage(data.ChampionId, data.SkinId);
        // Index k picks both the unit and the id, so k = 0 shows equipmentId1. _commonUnits may
        // hold at most three units, or the index would run past this array.
        int[] equipment = [equipmentId1, equipmentId2, equipmentId3];
        for (int k = 0; k < _commonUnits.Length; k++)
            _commonUnits[k].SetUnitCharacterID(equipment[k], k, 0);
        // Measured against the server time at the moment the cell is filled, not the ServerTime
        // kept in the data, so a row scrolled in later is judged by the later time.
        lastLogin.Text = UILastLoginDispUtil.GetLastLogin(last_login_time, TimeScaleUtil.GetApiServerTime());
    }

    /// <summary>
    /// Assigns all the candidate properties of the unit. A property added to the unit must be
    /// assigned here too, or a recycled cell would pass on the value of the row it showed before.
    /// </summary>
    void Copy(QuestFriendSelectData data)
    {
        isFriend = data.Type == QuestFriendSelectData.CellType.Friend;
        (viewerId, playerName, playerLevel) = (data.ViewerId, data.UserName, data.UserLv);
        (characterId, characterLevel) = (data.ChampionId, data.ChampionLv);
        (equipmentId1, equipmentId2, equipmentId3) = (data.EquipmentId1, data.EquipmentId2, data.EquipmentId3);
        (comment, rank, runeId, skinID) = (data.Comment, data.Rank, data.RuneId, data.SkinId);
        (serverTime, last_login_time) = (data.ServerTime, data.LastLoginTime);
    }

    /// <summary>Hands the candidate, or nobody, to the confirm page and opens it.</summary>
    public void FriendSelectButton()
    {
        var state = VesselManager.vesselHomeSceneParameter;
        // Written for both outcomes, since the empty row carries a server time as well.
        state.questFriendServerTime = serverTime;
        // The choice rests on viewerId and not on the cell type: Copy leaves it at 0 for the empty
        // row, which leads to the else branch.
        if (viewerId != 0)
        {
            state.questIsFriend = isFriend;
            state.questFriendName = playerName;
            state.questFriendLastLoginTime = last_login_time;
            state.questFriendLevel = playerLevel;
            state.questFriendViewerId = viewerId;
            state.questFriendCharacterId = characterId;
            state.questFriendCharacterLevel = characterLevel;
            (state.questFriendEquipmentId1, state.questFriendEquipmentId2, state.questFriendEquipmentId3) = (
                equipmentId1,
                equipmentId2,
                equipmentId3
            );
            state.questFriendComment = comment ?? "";
            state.questFriendRank = rank;
            state.questFriendMasterRune = runeId;
            state.questFriendSkinID = skinID;
        }
        else
        {
            // The state may still hold an earlier choice, so going alone writes neutral values
            // over the fields below: level and rank 1, ids 0, texts empty.
            state.questIsFriend = false;
            state.questFriendName = "";
            state.questFriendLevel = 1;
            state.questFriendViewerId = state.questFriendCharacterId = state.questFriendCharacterLevel = 0;
            state.questFriendEquipmentId1 = state.questFriendEquipmentId2 = state.questFriendEquipmentId3 = 0;
            state.questFriendComment = "";
            state.questFriendRank = 1;
            state.questFriendMasterRune = state.questFriendSkinID = 0;
        }
        // Comes last, so that the state is filled before the confirm page opens.
        HomeManager.instance.PushContent(ContentType.QuestSingleConfirm);
    }

    public void BackButton() => HomeManager.instance.BackContent();

    public void CloseWindow() => Owner.Active = false;
}
