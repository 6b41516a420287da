/*
 * Shows the player last selected in the shared vesselHomeSceneParameter, which HomeFriendUnit
 * fills through SelectPlayer just before it pushes this page. Open copies that state into the
 * widgets, works out the stats from the master tables, and picks up the model that the row has
 * already placed in the backdrop. From then on pointer events go to ModelTouch, which moves the
 * model and plays its voices. BackButton leaves in steps: the delete dialog first, then the
 * camera, then the page itself.
 */
using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.Home.Backdrop;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Quests.WorldMap;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Appearance;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Progression;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Equipment;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Friends;

/// <summary>
/// Another player's leader, standing in the backdrop: its stats, equipment and ratings, the player's name and comment,
/// and for a friend the way to end the friendship. Tapping the model plays one of its voices.
/// </summary>
public sealed class HomeFriendStatusContent(HomeFriendStatusContent.Parts parts) : HomeContent, IPointerHandler
{
    /// <summary>The page's widgets.</summary>
    public sealed record Parts(
        Label PlayerName,
        Label PlayerLevel,
        Label Comment,
        HomeCommonEquipUnit[] Equipment,
        Image CharacterName,
        Image CharacterSecondName,
        Image TypeIcon,
        Image TypeText,
        Label Level,
        Label Hp,
        Label Attack,
        Label Defense,
        Label AttackSpeed,
        Label MoveSpeed,
        Label Range,
        Label Position,
        Gauge[] Bars,
        Image[] Ranks,
        Widget GaugeWindow,
        Widget StatusWindow,
        FriendDeleteDialog DeleteDialog,
        Widget ButtonBG,
        Widget ButtonCover
    );

    /// <summary>
    /// HomeFriendUnit.OpenDetail adds the model under this same index and zooms the camera to it,
    /// so the two must stay equal or Open finds no model, or a different one.
    /// </summary>
    const int Slot = HomeBackgroundCharacters.OUT_DECK_CHARACTER_INDEX;
    const float PanelSeconds = 0.2f;

    /// <summary>
    /// Looked up at each use and shared with the rest of the home scene: a write here, as in
    /// FillEmptySlots, is seen by later readers.
    /// </summary>
    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;
    static HomeBackgroundCharacters Backdrop => Manager.backgroundCharacter;

    readonly ModelTouch touch = new();

    public int viewerId { get; private set; }
    public int currentPlayID => touch.CurrentVoice;
    public Parts Widgets => parts;
    public IReadOnlyList<character_sample_voiceTable> Voices => touch.Voices;
    /// <summary>
    /// Null until Open finds a model in the slot; while it is null, presses, drags and releases are
    /// ignored.
    /// </summary>
    public SceneObject? chara { get; private set; }

    bool IPointerHandler.TakesSwipes => true;

    protected override void OnCreate()
    {
        base.OnCreate();
        // BackButton brings the map back when the world map page is still among the contents.
        WorldMapManager.Instance?.HideWorldMap();
    }

    public override void Open(PageParameters? param)
    {
        backButtonAction = BackButton;
        Manager.header.FadeOut();
        Manager.footer.FadeOut();
        // Kept as the page's own copy, so FriendDelete names the player shown at opening even if
        // the shared selection changes later.
        viewerId = State.selectViewerId;
        parts.PlayerName.Text = State.selectPlayerName;
        parts.PlayerLevel.Text = $"{State.selectPlayerLevel}";
        parts.CharacterName.Sprite = SpriteLoader.LoadCharacterNameImage(State.selectCharacterId, State.selectSkinID);
        parts.CharacterSecondName.Sprite = SpriteLoader.LoadCharacterSecondNameImage(
            State.selectCharacterId,
            State.selectSkinID
        );
        MasterDataAccessor.GetCharacters().Get(State.selectCharacterId, out var character);
        parts.TypeIcon.Sprite = SpriteLoader.LoadTypeImage(character.type);
        parts.TypeText.Sprite = SpriteLoader.LoadTypeTextImage(character.type);
        ShowStats(character);
        // Must come before the ids are gathered below: it replaces zeros in the shared state, and
        // the array copies the values as they are at that point.
        FillEmptySlots();
        int[] equipment = [State.selectEquipmentId1, State.selectEquipmentId2, State.selectEquipmentId3];
        // The array holds three ids, so the page may have at most three equipment widgets; a
        // fourth would index past its end.
        for (int k = 0; k < parts.Equipment.Length; k++)
            parts.Equipment[k].SetUnitCharacterID(equipment[k], k, 0);
        parts.Comment.Text = State.selectFriendComment;
        ShowGauges();
        chara = Backdrop.GetCharacter(Slot);
        // Without a model no character id is passed, so no voices are asked for on behalf of
        // someone who is not there.
        touch.LoadVoices(chara is null ? null : State.selectCharacterId);
        base.Open(param);
    }

    public override void Close()
    {
        Manager.header.FadeIn();
        base.Close();
    }

    void ShowStats(charactersTable character)
    {
        // The growth row for this grow type and level holds factors that scale the character's
        // maximum values. A max_hp of 12,500 with a factor of 0.5 gives 6250, shown as "6,250";
        // the cast to int drops any fraction instead of rounding.
        var growth = new grow_typeTable();
        MasterDataAccessor.GetGrowTypeMasterTable().Get(character.grow_type, State.selectCharacterLevel, ref growth);
        parts.Hp.Text = ((int)(character.max_hp * growth.hp_per_max)).ToString("N0", CultureInfo.InvariantCulture);
        parts.Attack.Text = ((int)(character.max_atk * growth.atk_per_max)).ToString(
            "N0",
            CultureInfo.InvariantCulture
        );
        parts.Defense.Text = ((int)(character.max_def * growth.def_per_max)).ToString(
            "N0",
            CultureInfo.InvariantCulture
        );
        // A product of 1.239 becomes 123.9, is floored to 123 and shows as "1.23"; 1.5 shows as
        // "1.5", with no zero added.
        parts.AttackSpeed.Text = Hundredths(character.max_as_persec * growth.as_persec_per_max);
        parts.MoveSpeed.Text = Hundredths(character.max_move_speed * growth.move_speed_per_max);
        parts.Range.Text = Hundredths(character.max_atk_range * growth.atk_range_per_max);
        // A lane that the dictionary does not know leaves the label's text untouched.
        if (CharacterSortUtil.RecommendTypeDict.TryGetValue(character.recommend_lane, out var position))
            parts.Position.Text = position;
        // The level cap depends on the limit break: 0 and 1 have their own columns, and any other
        // value uses exceed_02. The cap is padded to two digits, so 5 reads "05", while the
        // current level is not padded.
        int cap = State.selectLimitBreak switch
        {
            0 => character.exceed_00,
            1 => character.exceed_01,
            _ => character.exceed_02,
        };
        parts.Level.Text =
            $"<size=32>{lvhead}</size>{dot}<size=62>{State.selectCharacterLevel}</size>/{cap.ToString("00", CultureInfo.InvariantCulture)}";
    }

    /// <summary>Cut, not rounded, to two places, and written as short as the value allows.</summary>
    static string Hundredths(float value) => (MathF.Floor(value * 100) / 100).ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Writes to the shared state rather than to a local copy, because OpenEquipDetail reads the
    /// ids from there again at the press and so opens the same substitute that the slot shows.
    /// </summary>
    static void FillEmptySlots()
    {
        if (State.selectEquipmentId1 == 0)
            State.selectEquipmentId1 = GlobalConst.EmptySlotEquipment[0];
        if (State.selectEquipmentId2 == 0)
            State.selectEquipmentId2 = GlobalConst.EmptySlotEquipment[1];
        if (State.selectEquipmentId3 == 0)
            State.selectEquipmentId3 = GlobalConst.EmptySlotEquipment[2];
    }

    void ShowGauges()
    {
        var rating = new character_valuationTable();
        MasterDataAccessor.GetCharacterValuationMasterTable().Get(State.selectCharacterId, ref rating);
        // The order fixes which gauge shows what: Bars and Ranks must hold attack, defense and
        // specialty at 0, 1 and 2.
        float[] values = [rating.attack, rating.defense, rating.specialty];
        for (int k = 0; k < values.Length; k++)
        {
            parts.Bars[k].Value = values[k] / StatusBarPerOneLine;
            parts.Ranks[k].Sprite = LoadRankIconSprite(values[k]);
        }
    }

    /// <summary>Opens the detail of the equipment in a slot, as the page holds it at the press.</summary>
    public void OpenEquipDetail(int slot)
    {
        // Any slot other than 0 or 1 is taken as the third.
        int id = slot switch
        {
            0 => State.selectEquipmentId1,
            1 => State.selectEquipmentId2,
            _ => State.selectEquipmentId3,
        };
        var detail = DialogManager.instance.CreateDialog<HomeEquipDetail>(DialogManager.DialogType.EquipDetail);
        detail.SetDetail(0, id, HomeEquipDetail.DialogOption.None);
        detail.OpenDialog();
    }

    public void OpenGaugeWindow() => SwapPanels(parts.GaugeWindow, parts.StatusWindow);

    public void OpenStatusWindow() => SwapPanels(parts.StatusWindow, parts.GaugeWindow);

    /// <summary>
    /// The old panel vanishes at once; the new one starts at alpha 0, so that it fades in from
    /// nothing whatever its alpha was before.
    /// </summary>
    static void SwapPanels(Widget shown, Widget hidden)
    {
        hidden.Active = false;
        (shown.Active, shown.Alpha) = (true, 0);
        shown.TweenAlpha(1, PanelSeconds);
    }

    public void FriendDelete() => parts.DeleteDialog.OpenDialog(this, viewerId);

    /// <summary>For a player who is no friend: there is no friendship to end.</summary>
    public void ButtonBGVanish()
    {
        parts.ButtonBG.Active = false;
        parts.ButtonCover.Active = true;
    }

    /// <summary>
    /// One press undoes one layer: an open delete dialog is closed and the page stays.
    /// </summary>
    public void BackButton()
    {
        if (parts.DeleteDialog.Owner.Active)
        {
            parts.DeleteDialog.CloseDialog();
            return;
        }
        // A false answer from the camera keeps the page open, so the player has to press again to
        // leave.
        if (!Backdrop.CameraDefaultPosition())
            return;
        Manager.BackContent();
        // Checked after this page has been popped. If the player came by way of the world map, its
        // view is restored and the main camera switched off.
        if (Manager.GetContent(ContentType.QuestWorldMap) is not null)
        {
            WorldMapManager.Instance?.ShowWorldMap();
            Manager.MainCameraOff();
            Backdrop.CameraZoomOut();
        }
    }

    /// <summary>
    /// Public, like DragWindowChara and UpButton, so that a press can also be driven without the
    /// IPointerHandler methods, which only forward to these three.
    /// </summary>
    public void TapButton(Vector2 position)
    {
        if (chara is not null)
            touch.Press(position);
    }

    public void DragWindowChara(Vector2 position)
    {
        if (chara is not null)
            touch.Drag(chara, position);
    }

    /// <summary>A tap, not a drag, plays a voice drawn at random and cuts the one before.</summary>
    public void UpButton()
    {
        if (chara is not null)
            touch.Release();
    }

    void IPointerHandler.PointerDown(Vector2 position) => TapButton(position);

    void IPointerHandler.PointerUp() => UpButton();

    void IPointerHandler.Dragged(Vector2 position) => DragWindowChara(position);
}
