/*
 * Builds and fills the small champion cell of a room or guild list, in a large form for the leader
 * and a smaller one for members. Both templates go through Build, which makes the widgets and
 * hands them to the component as Parts. A list then calls SetUnit for a room's seat or
 * SetUnitForGuild for a guild member, and may add the three-against-three lock and the friend
 * mark. The values last given are kept in unitData for whoever holds the cell.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.MasterData.MasterDataAccessor;
using TextId = Zeth.Game.MasterData.Messages.TextId;

namespace Zeth.Game.Home.Lobby.Cells;

/// <summary>One champion of a listed room: its face and lane, or an open seat, with the seat's lock in three against three.</summary>
public sealed class BattleCharacterTeamUnit(BattleCharacterTeamUnit.Parts parts) : HomeAnimationItem
{
    public const string LeaderPath = "UI/Home/BattleCustomMatching/Unit/BattleCharacterLeaderUnit";
    public const string MemberPath = "UI/Home/BattleCustomMatching/Unit/BattleCharacterMemberUnit";

    const float LeaderSide = 150;
    const float MemberSide = 112;
    /// <summary>
    /// Members count from 0, so places 0 and 1 stay open and 2 and 3 are blocked: with the leader,
    /// that leaves three players.
    /// </summary>
    const int FirstBlockedIndex = 2;

    /// <summary>The references that the template hands over.</summary>
    public sealed record Parts(
        Portrait Face,
        Image LaneImage,
        Label Lane,
        Label NameText,
        Widget Friend,
        Widget? LeaderIcon,
        Widget LockIcon,
        Widget Blockade,
        Widget Position
    );

    /// <summary>What a champion cell shows, as the room lists it.</summary>
    public sealed class UnitData
    {
        public int championId;
        public int lane;
        /// <summary>
        /// Kept for readers of the cell; nothing in this class displays it.
        /// </summary>
        public int userStatus;
        /// <summary>
        /// This and isSet are flags held as numbers: 1 means yes, and any other value is treated as
        /// no.
        /// </summary>
        public int leader;
        public int isSet;
        public string userName = "";
        public int skinID;
    }

    /// <summary>
    /// One object for the cell's whole life, changed in place, so a kept reference shows the latest
    /// seat and not the one it was taken from.
    /// </summary>
    public UnitData unitData { get; } = new();
    public Widget friend => parts.Friend;
    public Widget lockIcon => parts.LockIcon;
    public Widget blockade => parts.Blockade;
    public Widget position => parts.Position;
    public Label nameText => parts.NameText;

    /// <summary>
    /// These marks start hidden and appear only through the calls that ask for them.
    /// </summary>
    protected override void OnCreate()
    {
        parts.Friend.Active = false;
        parts.LockIcon.Active = false;
        parts.Blockade.Active = false;
    }

    /// <summary>
    /// Read afresh on each use, so the battle mode must be chosen before cells are filled.
    /// </summary>
    static bool IsThreeOnThree =>
        VesselManager.challengeGameModeData.GetMultBattleType()
        == MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle;

    /// <summary>Shows a seat of a room; one that nobody holds shows neither face nor lane.</summary>
    public BattleCharacterTeamUnit SetUnit(
        int championId,
        int lane,
        int userStatus,
        int leader,
        int isSet,
        int skinID,
        string userName
    )
    {
        (unitData.championId, unitData.lane, unitData.userStatus) = (championId, lane, userStatus);
        (unitData.leader, unitData.isSet, unitData.skinID, unitData.userName) = (leader, isSet, skinID, userName);
        // Hides only the words under the face; the lane's picture sits on the face and still
        // shows.
        if (leader == 1 && IsThreeOnThree)
            parts.Position.Active = false;
        // Tags are switched off so that a name holding markup appears as typed.
        parts.NameText.ReadsTags = false;
        parts.NameText.Text = userName;
        parts.LeaderIcon?.Active = leader == 1;
        // An open seat still records its data, name and leader mark above; only the face, lane and
        // friend mark are cleared, and no face is loaded.
        if (isSet != 1)
        {
            parts.Friend.Active = false;
            parts.Face.Picture.Sprite = null;
            parts.Lane.Active = parts.LaneImage.Active = false;
            return this;
        }
        SetUnit(championId, skinID);
        ShowLane(lane);
        return this;
    }

    /// <summary>
    /// Changes the face alone; unitData, name and lane stay as they were.
    /// </summary>
    public void SetUnit(int charaID, int skinID) =>
        parts.Face.Picture.Sprite = SpriteLoader.LoadCharacterFace(charaID, skinID);

    /// <summary>A guild member's champion, with their name; no seat state.</summary>
    public BattleCharacterTeamUnit SetUnitForGuild(int championId, int lane, string name, int leader, int skinID)
    {
        (unitData.leader, unitData.championId, unitData.lane) = (leader, championId, lane);
        // The skin and name go straight to the widgets; of the arguments, unitData records only
        // the leader flag, champion and lane.
        SetUnit(championId, skinID);
        ShowLane(lane);
        parts.NameText.ReadsTags = false;
        parts.NameText.Text = name;
        parts.LeaderIcon?.Active = leader == 1;
        return this;
    }

    void ShowLane(int lane)
    {
        // The words, picture and tint all use this one converted lane, so they agree: a shown lane
        // of 2 reads the text BATTLE_LANE_2.
        int shown = LaneArt.Shown(lane);
        // An earlier open seat may have hidden both, so they are turned on again.
        parts.Lane.Active = parts.LaneImage.Active = true;
        parts.Lane.Text = GetMessageText($"BATTLE_LANE_{shown}");
        parts.LaneImage.Sprite = LaneArt.Mark(shown);
        parts.LaneImage.Color = LaneArt.Tint(shown);
    }

    /// <param name="index">The member's place among the four member seats, from 0.</param>
    public void CheckThreeBattleUnit(int index)
    {
        if (!IsThreeOnThree)
            return;
        parts.LockIcon.Active = true;
        // In three against three each member seat gets the lock, but only the blocked ones are
        // also darkened: index 1 has the lock alone, index 2 has both.
        if (index >= FirstBlockedIndex)
            parts.Blockade.Active = true;
    }

    /// <summary>
    /// Call this after SetUnit, which hides the mark again on an open seat.
    /// </summary>
    public void SetFriendIconVisible(bool visible) => parts.Friend.Active = visible;

    [Template(LeaderPath)]
    internal static BattleCharacterTeamUnit BuildLeader() => Build(LeaderSide, withLeaderIcon: true);

    [Template(MemberPath)]
    internal static BattleCharacterTeamUnit BuildMember() => Build(MemberSide, withLeaderIcon: false);

    /// <summary>
    /// Sizes follow the face's side: 150 gives a lane mark of 51, a lock of 60 and a cell of 174 by
    /// 220, while 112 gives a cell of 136 by 182. The two text lines have fixed heights, so the
    /// extra 70 must grow if either does.
    /// </summary>
    static BattleCharacterTeamUnit Build(float side, bool withLeaderIcon)
    {
        Widget? leaderIcon = withLeaderIcon
            ? new Badge(GetMessageText(TextId.BATTLE_ROOM_LEADER)).Named("LeaderIcon").At(Anchor.TopLeft, -6, 10)
            : null;
        // The seat's position is its lane, as words under the face: a three against three room's leader hides it,
        // never the face itself.
        var root = new Column(4)
        {
            new Widget("Seat")
            {
                new Portrait(size: side).Named("Face").As(out var face),
                new Image()
                    .Named("LaneImage")
                    .Sized(side * 0.34f)
                    .At(Anchor.BottomRight, 6, -6)
                    .Floating()
                    .As(out var laneImage),
                new Icon(Symbols.Heart, 40).Named("Friend").At(Anchor.TopRight, 6, 6).Floating().As(out var friendMark),
                new Icon(Symbols.Lock, side * 0.4f).Named("LockIcon").At(Anchor.Center).Floating().As(out var lockIcon),
                new Image(Theme.Night with { A = 0.7f }).Named("Blockade").Fill().Floating().As(out var blockade),
            }
                .Sized(side)
                .As(out var seat),
            new Widget("Position") { new Label(Theme.Caption).OneLine().Named("Lane").Fill().As(out var lane) }
                .FillWidth()
                .Tall(30)
                .As(out var position),
            new Label(Theme.Small).OneLine().Named("NameText").FillWidth().Tall(30).As(out var name),
        }.Sized(side + 24, side + 70);
        // The badge exists only for a leader cell, so it joins the tree afterwards. Its parent is
        // the seat, so that its top-left anchor is measured from the face and not from the whole
        // column.
        if (leaderIcon is not null)
            leaderIcon.SetParent(seat);
        return root.With(
            new BattleCharacterTeamUnit(
                new(face, laneImage, lane, name, friendMark, leaderIcon, lockIcon, blockade, position)
            )
        );
    }
}
