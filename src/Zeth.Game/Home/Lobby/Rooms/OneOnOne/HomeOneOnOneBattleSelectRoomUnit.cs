/*
 * Shows one waiting room as a row in the search list and joins it when its button is tapped. Build
 * lays out the cell and binds the button; the search page then fills the properties, and OnStart
 * copies them to the labels. JoinRoom leaves the owner's id and a flag in the shared scene state
 * and changes to the one-on-one page, which sends the application.
 */
using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Lobby.Rooms.Free;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Lobby.Rooms.OneOnOne;

/// <summary>One waiting one-on-one room in a search list: its owner, and the way to fight them.</summary>
public sealed class HomeOneOnOneBattleSelectRoomUnit(SelectRoomCellTemplate.Parts parts) : Component
{
    /// <summary>
    /// Used both to register the template and by the search page to ask for its rows, so the two
    /// must keep using this constant.
    /// </summary>
    public const string Path = "UI/Home/BattleCustomMatching/Unit/BattleSelectRoomOneOnOneUnit";
    const float ChangeWait = 0.5f;

    /// <summary>The owner's viewer id in digits, which the duel's application names as the opponent.</summary>
    public string roomName { get; set; } = "";
    /// <summary>
    /// This and the other plain properties are read once in OnStart. Setting them later changes
    /// nothing on screen.
    /// </summary>
    public int leaderCharacterId { get; set; }
    public int leaderLv { get; set; }
    public string createTime { get; set; } = "";
    public int skinID { get; set; }
    public string roomTitle { get; set; } = "";
    public Widget friendMark => parts.FriendMark;

    protected override void OnStart()
    {
        parts.BattleInvitedInfo.Active = false;
        // The default line for a waiting room. A text given to CommentSet earlier than this is
        // overwritten, so CommentSet has to be called after the start.
        parts.TextCurrentInfo.Text = MasterDataAccessor.GetMessageText(TextId.BATTLE_LOOKING_FOR_OPPONENT);
        parts.TextLevelNum.Text = leaderLv.ToString(CultureInfo.InvariantCulture);
        parts.TextTime.Text = createTime;
        // Switched off before the text goes in, so that markup in a room title is shown as plain
        // characters and cannot style the row.
        parts.TextRoomTitle.ReadsTags = false;
        parts.TextRoomTitle.Text = roomTitle;
        MasterDataAccessor.GetCharacters().Get(leaderCharacterId, out var row);
        SelectRoomCellTemplate.ShowOwner(parts, row.character_id, skinID);
    }

    /// <summary>
    /// Joins by leaving a note, not by a request. For owner 12345 it stores "12345" as ROOM_NAME,
    /// and the one-on-one page sends that as the opponent. The state must be complete before
    /// ChangeContent.
    /// </summary>
    public void JoinRoom()
    {
        var state = VesselManager.vesselHomeSceneParameter;
        (state.ONE_ON_ONE_BATTLE_JOIN_ROOM, state.ROOM_NAME) = (true, roomName);
        VesselManager.multiBattleUserSaveData.isTeam = 1;
        HomeManager.instance.ChangeContent(
            ContentType.oneOnOneMatchingContent,
            waitTime: ChangeWait,
            fadeTime: ChangeWait
        );
    }

    /// <summary>
    /// The mark is not switched on anywhere in this class, so the search page calls this for each
    /// owner who is not a friend.
    /// </summary>
    public void HideFriendMark() => parts.FriendMark.Active = false;

    public void CommentSet(string comment) => parts.TextCurrentInfo.Text = comment;

    [Template(Path)]
    internal static HomeOneOnOneBattleSelectRoomUnit Build()
    {
        // The cell's layout comes from the shared room template. The component has to be attached
        // before the tap is bound, since JoinRoom belongs to it.
        var cell = SelectRoomCellTemplate.Build("BattleSelectRoomOneOnOneUnit", out var parts);
        var unit = cell.With(new HomeOneOnOneBattleSelectRoomUnit(parts));
        parts.JoinButton.OnTap(unit.JoinRoom);
        return unit;
    }
}
