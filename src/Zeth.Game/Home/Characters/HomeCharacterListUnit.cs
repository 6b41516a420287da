/*
 * Draws one character cell and keeps it in step with the mode of the list around it. Build lays
 * out the widgets and attaches this component, and OnCreate fills the lane names and binds the
 * pointer. SetStatus then stores the ids, finds the character's record, loads the pictures through
 * SetFace or SetImage, and ends with Tint and SortValue, which both read what was just stored. The
 * other setters change single parts of the look without going through that path. Tint also depends
 * on state outside the cell: the stack of open contents, the player's leader and the list of
 * disabled characters.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Backdrop;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;
using CharacterData = Zeth.Game.AppServer.Store.Collection.VesselCharacterData.CharacterData;

namespace Zeth.Game.Home.Characters;

/// <summary>The character cell: a face in the frame of its rarity, with its stars, job, level, sort value and marks.</summary>
public sealed partial class HomeCharacterListUnit(HomeCharacterListUnit.Parts parts) : Component
{
    const string EmptyFacePath = "Textures/UI/CharacterImage/character_icon_square_gray";
    const int EmptyRarity = 1;

    static readonly Color blackColor = Color.FromBytes(100, 100, 100, 255);
    static readonly Color whiteColor = Color.FromBytes(255, 255, 255, 255);

    /// <summary>The character whose face stands for every minion.</summary>
    const int MinionCharacterId = 979;

    /// <summary>
    /// Maps a lane number to its text for SortValue. OnCreate fills it, so a lane sort value looked
    /// up before then comes out as an empty string.
    /// </summary>
    readonly Dictionary<int, string> recPosition = [];

    /// <summary>The pieces of a cell, as its template lays them out.</summary>
    public sealed record Parts(
        RarityTile Tile,
        Image TypeBack,
        Image TypeImage,
        Label LevelText,
        Label SortText,
        Widget NewImage,
        Widget BatUseIcon,
        Widget SameChampionNotice,
        Button Button
    );

    /// <summary>
    /// The face, frame and stars belong to the tile, so a sprite or colour set through these
    /// properties changes the tile itself.
    /// </summary>
    public Image faceImage => parts.Tile.Picture;
    public Image frameImage => parts.Tile.Frame;
    public Image starImage => parts.Tile.Stars;
    public Button button => parts.Button;

    /// <summary>0 is an empty slot.</summary>
    public int characterId { get; private set; }

    public int viewID { get; set; }
    public ContentModeType modeType_ { get; set; } = ContentModeType.ContentModeTypenone;
    public int teamIndex { get; private set; } = -1;

    /// <summary>The character's place in the backdrop; -1 stands for the preview place.</summary>
    public int teamSlotIndex { get; set; } = -1;

    /// <summary>
    /// Written by SetStatus and SkinChange only. SetImage, SetFace and SetStatusForUserType draw
    /// the skin they are given and leave this value alone.
    /// </summary>
    public int skinID { get; private set; }
    public bool isNPC { get; set; }
    public bool isFriend { get; set; }
    public bool disablePressButton { get; set; }
    public bool disableFlg { get; set; }
    /// <summary>
    /// Null for an empty slot, and also when the player does not own the character and the caller
    /// passed no record. SortValue then returns an empty text.
    /// </summary>
    public CharacterData? characterData { get; private set; }

    /// <summary>The ids that the player has seen; null switches the new mark off.</summary>
    public List<int>? readCharacterIds { get; set; }

    /// <summary>Told of a sideways swipe: true to the right.</summary>
    public Action<bool>? longTapAction { get; set; }

    /// <summary>The lobby's test of whether a character may be chosen.</summary>
    public Func<int, bool>? multiBattleCallback { get; set; }

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;

    /// <summary>
    /// Offsets and the job plate scale with the size: at 200 the plate is 60 wide and the sort
    /// value is shifted up by 60. The job icon is a child of the plate, so hiding the plate hides
    /// the icon too.
    /// </summary>
    public static HomeCharacterListUnit Build(float size = RarityTile.UsualSize)
    {
        var tile = new RarityTile(size)
        {
            new Image { new Icon().Fill(3).As(out var job) }
                .Sized(size * 0.3f)
                .At(Anchor.TopLeft, -4, 4)
                .As(out var plate),
            new Label(Theme.Caption).Aligned(Anchor.Right).At(Anchor.TopRight, -8, -size * 0.3f).As(out var sort),
            new Label(Theme.Caption with { Size = 26 }).At(Anchor.Bottom, 0, size * 0.2f).As(out var level),
            new Chip(GetMessageText(TextId.COMMON_NEW), Theme.Bad).At(Anchor.TopRight, 8, 8).As(out var fresh),
            new Chip(GetMessageText(TextId.CHARACTER_IN_USE), Theme.Steel).At(Anchor.Center).As(out var inUse),
            new Chip(GetMessageText(TextId.CHARACTER_SAME), Theme.Bad).At(Anchor.Bottom, 0, 8).As(out var same),
            new Button().Silent().Fill().Named("CharacterButton").As(out var button),
        };
        // These marks depend on state that is unknown at build time, so they start hidden and are
        // shown only on request.
        foreach (var mark in (Widget[])[level, fresh, inUse, same])
            mark.Active = false;
        return tile.With(new HomeCharacterListUnit(new(tile, plate, job, level, sort, fresh, inUse, same, button)));
    }

    protected override void OnCreate()
    {
        // This flag lives in the shared scene parameter, not in the cell, so creating any cell
        // clears it for all of them.
        State.buttonAction = false;
        // Lane 0 is set before the loop, so an entry for 0 in the dictionary would replace the
        // dash.
        recPosition[0] = "-";
        foreach (var (lane, text) in CharacterSortUtil.RecommendTypeDict)
            recPosition[lane] = text;
        parts.SameChampionNotice.Active = false;
        BindPointer();
    }

    /// <summary>Fills the cell for a mode: its picture, tint and sort value.</summary>
    public void SetStatus(
        int characterId,
        ContentModeType modeType,
        UnitSortType sortType,
        CharacterData? argCharacterData,
        int teamIndex,
        int skinID
    )
    {
        parts.LevelText.Active = false;
        (this.characterId, modeType_, this.teamIndex, this.skinID) = (characterId, modeType, teamIndex, skinID);
        bool isTeamset = modeType == ContentModeType.ContentModeTypeTeamset;
        if (characterId != 0)
        {
            var owned = VesselManager.characterData;
            // The player's own record wins over the one passed in, which serves only characters
            // that the player does not own.
            characterData = owned.GetCharaContains(characterId) ? owned.Get(characterId) : argCharacterData;
            if (isTeamset)
                SetFace(characterId, skinID);
            else
                SetImage(characterId, skinID);
        }
        else
        {
            // Dropping the record keeps a reused cell from showing the sort value of the character
            // it held before.
            characterData = null;
            // Only the team-set mode hides the plate and stars of an empty slot here; in other
            // modes they stay as they were.
            if (isTeamset)
                parts.TypeBack.Active = starImage.Active = parts.LevelText.Active = false;
            frameImage.Sprite = SpriteLoader.LoadUnitFrame(EmptyRarity);
            faceImage.Sprite = SpriteLoader.LoadImage(EmptyFacePath);
        }
        // Has to follow the assignment of characterId, because Tint compares that field, not an
        // argument, with the leader and the lists.
        Tint(modeType);
        // In the equip and rune modes a button that has a long press loses its callback and its
        // repeat interval. Nothing here puts them back when the mode changes later.
        if (modeType is ContentModeType.ContentModeTypeequip or ContentModeType.ContentModeTyperune)
            if (button.Get<UiLongPress>() is { } hold)
                (hold.onLongPress, hold.intervalAction) = (null, UiLongPress.Never);
        parts.SortText.Text = isTeamset ? "" : SortValue(sortType);
    }

    /// <summary>
    /// Takes rarity and job from the master data, not from the player's record, so it works for
    /// characters that nobody owns. It does not store the id or the skin.
    /// </summary>
    public void SetImage(int characterId, int skinID)
    {
        MasterDataAccessor.GetCharacters().Get(characterId, out var character);
        parts.Tile.Show(SpriteLoader.LoadCharacterFace(characterId, skinID), character.rarity, fillsFrame: true);
        starImage.Sprite = SpriteLoader.LoadStarImage(character.rarity);
        parts.TypeImage.Sprite = SpriteLoader.LoadTypeImage(character.type);
        parts.TypeBack.Sprite = SpriteLoader.LoadTypeBackground(character.type);
        // Undoes the hiding done by an empty team slot or by SetMinion when the same cell is
        // filled again.
        parts.TypeBack.Active = starImage.Active = true;
    }

    /// <summary>As <see cref="SetImage"/>, without star or level; a deck's frame keeps its look.</summary>
    public void SetFace(int characterId, int skinID)
    {
        // Must be read before SetImage, whose tile update can replace the frame. In team-set mode
        // it is put back afterwards; if it was null, the frame from SetImage stays. The test uses
        // modeType_, so the mode has to be stored first, as SetStatus does.
        var frame = frameImage.Sprite;
        SetImage(characterId, skinID);
        if (modeType_ == ContentModeType.ContentModeTypeTeamset)
            frameImage.Sprite = frame ?? frameImage.Sprite;
        starImage.Active = parts.LevelText.Active = false;
    }

    /// <summary>Another player's character; its level is not shown.</summary>
    public void SetStatusForUserType(int characterId, int level, int skinID)
    {
        // An NPC is drawn with skin 0 whatever skin is passed, so isNPC must be set before this
        // call.
        SetImage(characterId, isNPC ? 0 : skinID);
        parts.LevelText.Text = "";
        starImage.Active = false;
    }

    /// <summary>Hides the level, which many callers expect.</summary>
    public void SetLevel(int characterLevel) => HideLevel();

    public void HideLevel() => parts.LevelText.Active = false;

    /// <summary>
    /// Changes the face and the stored skin only; frame, stars and characterId stay. For a cell
    /// holding character 12 in skin 3, (12, 3) returns at once and (12, 4) loads a new face.
    /// Character 0 is ignored, so an empty slot cannot receive a skin.
    /// </summary>
    public void SkinChange(int character, int skinID)
    {
        if (character == 0 || (character == characterId && skinID == this.skinID))
            return;
        this.skinID = skinID;
        faceImage.Sprite = SpriteLoader.LoadCharacterFace(character, skinID);
    }

    public void UseIconSet(bool use)
    {
        // The in-use mark takes the place of the stars and the job icon: turning it on hides both,
        // and turning it off shows both. The plate behind the job icon is not touched.
        parts.BatUseIcon.Active = use;
        starImage.Active = parts.TypeImage.Active = !use;
    }

    public void SetActiveSameChampionNotice(bool isActive) => parts.SameChampionNotice.Active = isActive;

    /// <summary>Stands for a minion, which has no job, stars or rarity of its own.</summary>
    public void SetMinion()
    {
        faceImage.Sprite = SpriteLoader.LoadCharacterFace(MinionCharacterId);
        frameImage.Sprite = SpriteLoader.LoadUnitFrame(1);
        parts.TypeImage.Active = parts.TypeBack.Active = starImage.Active = false;
    }

    /// <summary>
    /// Speeds and range use the invariant culture, so 1.5 keeps its point on a device whose
    /// language writes a comma. An unlisted sort type or an unknown lane gives an empty text.
    /// </summary>
    string SortValue(UnitSortType sortType)
    {
        if (characterData is not { } record)
            return "";
        return sortType switch
        {
            UnitSortType.UnitSortTypeHp => $"{record.hp}",
            UnitSortType.UnitSortTypeAttack => $"{record.atk}",
            UnitSortType.UnitSortTypeDefense => $"{record.def}",
            UnitSortType.UnitSortTyperCharacterLv => GetMessageText(TextId.CHARACTER_LEVEL, record.level),
            UnitSortType.UnitSortTypeMoveSpeed => record.move_speed.ToString(
                System.Globalization.CultureInfo.InvariantCulture
            ),
            UnitSortType.UnitSortTypeAttackSpeed => record.as_persec.ToString(
                System.Globalization.CultureInfo.InvariantCulture
            ),
            UnitSortType.UnitSortTypeRange => record.atk_range.ToString(
                System.Globalization.CultureInfo.InvariantCulture
            ),
            UnitSortType.UnitSortTyperRecommendLane => recPosition.GetValueOrDefault(record.recommend_lane, ""),
            _ => "",
        };
    }

    void Tint(ContentModeType modeType)
    {
        var manager = HomeManager.instance;
        // While the team status content is in the stack, placement alone decides the tint, and the
        // method returns before the leader and disabled rules. The button's Interactable is left
        // unchanged on this path.
        if (manager.IsContentInStack(HomeManager.ContentType.teamSetStatus))
        {
            Paint(whiteColor);
            disableFlg = false;
            var placed = manager.backgroundCharacter.SetCharacterIdList;
            // IndexOf gives -1 for a character that is not placed, which stays white. One found at
            // the out-of-deck index also stays white; any other place darkens the cell.
            int place = placed.IndexOf(characterId);
            if (characterId != 0 && place >= 0 && place != HomeBackgroundCharacters.OUT_DECK_CHARACTER_INDEX)
                Paint(blackColor);
            return;
        }

        int leader = VesselManager.userData.leader_character_id;
        bool isChoosing =
            modeType is ContentModeType.ContentModeTypeset or ContentModeType.ContentModeTypesetMultiBattle;
        bool isDisabled = State.diasbleCharacterList.Contains(characterId);
        // The team-set mode is never blocked. The leader is blocked only in the two choosing
        // modes, a listed character in every mode but team-set. With leader 12, cell 12 is blocked
        // when choosing but not in the equip mode, unless it is listed. The test for leader 0
        // keeps an empty cell, whose id is also 0, from matching a missing leader.
        bool blocked =
            modeType != ContentModeType.ContentModeTypeTeamset
            && ((isChoosing && leader != 0 && characterId == leader) || isDisabled);
        // Outside free battle a blocked cell is only darkened. In free battle a listed character
        // also loses its button, while a leader that is not listed keeps the tint and button state
        // it had.
        bool inFreeBattle = manager.IsContentInStack(HomeManager.ContentType.freeBattleJoinedUserListContent);
        if (!blocked)
        {
            Paint(whiteColor);
            disableFlg = false;
            // Cells are refilled, so a button turned off for an earlier character has to be turned
            // on again here.
            button.Interactable = true;
        }
        else if (!inFreeBattle)
            Paint(blackColor);
        else if (isDisabled)
        {
            Paint(blackColor);
            button.Interactable = false;
        }
    }

    void Paint(Color color)
    {
        foreach (var image in (Image[])[faceImage, frameImage, parts.TypeImage, parts.TypeBack, starImage])
            image.Color = color;
    }
}
