/*
 * Shows one character's stats, gauges, texts and buttons on a page over the home backdrop. Open
 * reads the parameters into fields and calls TeamCharacterSet, which fills the page and picks the
 * buttons that suit the current content. Show reads the status again and puts the character back
 * into the backdrop when its place holds another one. The steps take characterId and
 * selectCharacterIndex from the fields, so both must be set before they run.
 */
using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Home.Backdrop;
using Zeth.Game.Home.Decks;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Quests.WorldMap;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Appearance;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Pictures;
using static Zeth.Game.Home.Shell.HomeManager;
using static Zeth.Game.MasterData.MasterDataAccessor;
using CharacterData = Zeth.Game.AppServer.Store.Collection.VesselCharacterData.CharacterData;

namespace Zeth.Game.Home.Characters.Detail;

/// <summary>One character in detail, zoomed in the backdrop: its status, skills with their movies, and profile.</summary>
public sealed partial class HomeTeamSetStatusContent(HomeTeamSetStatusContent.Parts parts) : HomeContent
{
    /// <summary>
    /// The place of a character that is not in the deck, and the fallback when no place is given.
    /// At this place the change button is hidden, and Show leaves the backdrop and teamFlg alone.
    /// </summary>
    public const int PreviewPlace = HomeBackgroundCharacters.OUT_DECK_CHARACTER_INDEX;

    public int characterId { get; private set; }
    public int selectCharacterIndex { get; private set; }
    public bool isNPC { get; private set; }
    public bool showPurchaseButton { get; private set; }
    public Action? OnPurchaseCallback { get; set; }
    public bool isChangeCharaFromCharacterList { get; private set; }

    /// <summary>The record shown: the player's own, or the level-1 one of a character not owned.</summary>
    public CharacterData? Shown { get; private set; }

    /// <summary>Opens the champion's equipment page.</summary>
    public Control EquipButton => (Control)parts.EquipButton;

    static VesselHomeSceneParameter State => VesselManager.vesselHomeSceneParameter;
    static HomeBackgroundCharacters Backdrop => Manager.backgroundCharacter;

    protected override void OnCreate()
    {
        base.OnCreate();
        backButtonAction = BackButton;
        // The page shows its own model over the home backdrop; the map and its walking leader rest beneath it.
        WorldMapManager.Instance?.HideWorldMap();
    }

    public override void Open(PageParameters? param)
    {
        // A null param, a missing key or a value of another type ends in the fallback after the
        // question marks; the value must be a boxed int, so a long would be ignored.
        selectCharacterIndex = param?.GetValueOrDefault("selectCharacterIndex") as int? ?? PreviewPlace;
        characterId = param?.GetValueOrDefault("selectCharacterId") as int? ?? 0;
        showPurchaseButton = param?.GetValueOrDefault("showPurchaseButton") as bool? ?? false;
        // Passing 0 keeps the characterId just read. The call must follow the three assignments
        // above, because it also reads the place and the purchase flag.
        TeamCharacterSet(0);
        Manager.footer.FadeOut();
        base.Open(param);
        parts.SkinButton.Active = IsShowSkinButton();
        ShowMemberButtons();
    }

    public override void Show(PageParameters? param)
    {
        SetStatus();
        SkillChange();
        base.Show(param);
        // A change made from the character list skips this block; otherwise the deck place is
        // compared with the page's character.
        if (!isChangeCharaFromCharacterList && selectCharacterIndex != PreviewPlace)
        {
            // An index past the end of the list reads as 0, which differs from any real id and so
            // leads to the character being added.
            if (Backdrop.SetCharacterIdList.ElementAtOrDefault(selectCharacterIndex) != characterId)
            {
                Backdrop.AddCharacter(selectCharacterIndex, characterId, OwnedSkin(characterId), true);
                Backdrop.CharacterZoom(selectCharacterIndex);
            }
        }
        if (selectCharacterIndex != PreviewPlace)
            State.teamFlg = true;
        parts.SkinButton.Active = IsShowSkinButton();
        // Cleared after use, so a true value skips the backdrop step for a single Show.
        isChangeCharaFromCharacterList = false;
    }

    /// <summary>Shows a character: the one given, or the page's own for 0.</summary>
    public void TeamCharacterSet(int chengeIndex)
    {
        if (chengeIndex != 0)
            characterId = chengeIndex;
        MasterDataAccessor.GetCharacters().Get(characterId, out var row);
        parts.NameText.Text = row.name;
        SetStatus();
        SkillChange();
        parts.ProfileText.Text = row.profile.Replace("\\n", "\r\n");
        parts.CharacterVoiceText.Text = GetMessageText(TextId.CHARACTER_VOICE, row.character_voice);

        // Hidden first, so that of the cases below only goldShop can bring the purchase objects
        // back.
        SetActivePurchaseObjects(false);
        var top = Manager.GetCurrentContentType();
        // A preview place has no deck position to change.
        if (selectCharacterIndex == PreviewPlace)
            SetActiveChangeButton(false);
        switch (top)
        {
            case ContentType.characterList or ContentType.BelongingsList:
                SetActiveChangeButton(false);
                break;
            case ContentType.teamSet:
                break;
            // The shop page offers a purchase only when the opener asked for it through
            // showPurchaseButton, and it takes away the change, equipment and rune buttons.
            case ContentType.goldShop:
                SetActiveChangeButton(false);
                SetActivePurchaseObjects(showPurchaseButton);
                parts.EquipButton.Active = parts.RuneButton.Active = false;
                break;
            // With no teamSet page on the stack, the user's stored deck is selected, shifted down
            // by one: a deck_slot of 3 gives 2.
            default:
                // The deck page's own deck stays the one a change goes into.
                if (!Manager.IsContentInStack(ContentType.teamSet))
                    State.tempCurrentDeckSlot = VesselManager.userData.deck_slot - 1;
                break;
        }
        LoadVoices();
    }

    /// <summary>Level, experience, stats, job, gauges and position.</summary>
    public void SetStatus()
    {
        MasterDataAccessor.GetCharacters().Get(characterId, out var row);
        // Owned characters use the stored record; for others one is built from the master row, so
        // the lines below need no separate case.
        var owned = VesselManager.characterData;
        var record = owned.GetCharaContains(characterId)
            ? owned.Get(characterId)
            : CharacterSortUtil.CreateLevelOne(row);
        Shown = record;
        int cap = HomeCharacterChengeUnit.LevelCap(record);
        // The cap is padded to two digits and the level is not: level 5 of cap 9 reads 5/09.
        parts.LevelText.Text =
            $"<size=32>{lvhead}</size>{dot}{record.level}<size=36><color=#fefefe>/{cap:00}</color></size>";
        var experience = ExperienceShown.Of(record);
        // ToNext is the next level's total less the experience held: with 500 needed and 420
        // earned the label gets 80. At the top there is no next level, so the maximum text stands
        // instead and Progress is 1.
        parts.LevelNextText.Text = experience.AtTop
            ? MasterDataAccessor.GetMessageText(TextId.COMMON_MAX)
            : MasterDataAccessor.GetMessageText(TextId.EQUIP_REMAINING_NUM, experience.ToNext);
        parts.ExpBar.Value = experience.Progress;
        parts.HpText.Text = $"{record.hp}";
        parts.AttackText.Text = $"{record.atk}";
        parts.DefenseText.Text = $"{record.def}";
        parts.AttackSpeedText.Text = Decimal(record.as_persec);
        parts.MoveSpeedText.Text = Decimal(record.move_speed);
        parts.RangeText.Text = Decimal(record.atk_range);
        parts.TypeIcon.Sprite = SpriteLoader.LoadTypeImage(row.type);
        parts.TypeText.Sprite = SpriteLoader.LoadTypeTextImage(row.type);
        ChangeBarScale();
        if (CharacterSortUtil.RecommendTypeDict.TryGetValue(record.recommend_lane, out var position))
            parts.PositionText.Text = position;
    }

    /// <summary>
    /// Fills the three rating gauges from the character's valuation row, which depends on the
    /// character id and not on level or ownership.
    /// </summary>
    public void ChangeBarScale()
    {
        var rating = new character_valuationTable();
        MasterDataAccessor.GetCharacterValuationMasterTable().Get(characterId, ref rating);
        (Gauge Bar, Image Icon, float Value)[] gauges =
        [
            (parts.AttackBar, parts.AttackRankIcon, rating.attack),
            (parts.DefenseBar, parts.DefenseRankIcon, rating.defense),
            (parts.SpecialBar, parts.SpecialRankIcon, rating.specialty),
        ];
        foreach (var (bar, icon, value) in gauges)
        {
            // The bar takes a share of its full length, so the rating is divided first, while the
            // icon below is chosen from the undivided rating.
            bar.Value = value / StatusBarPerOneLine;
            icon.Sprite = LoadRankIconSprite(value);
        }
    }

    /// <summary>
    /// The arms are tried from the top, so each needs only its lower bound: 9 gives 4, 8.9 and 6
    /// give 3, 3 gives 2, and 2.9 or a negative value gives 1.
    /// </summary>
    public static int calcRank(float gageValue) =>
        gageValue switch
        {
            >= 9 => 4,
            >= 6 => 3,
            >= 3 => 2,
            _ => 1,
        };

    /// <summary>True when the free-battle room or the multi-battle preparation is on the stack.</summary>
    public static bool IsInBattlePreparing() =>
        Manager.IsContentInStack(ContentType.freeBattleJoinedUserListContent)
        || Manager.IsContentInStack(ContentType.multiBattlePrepareContent);

    public void SetActivePurchaseObjects(bool isActive)
    {
        parts.PurchaseButton.Active = isActive;
        PurchaseCoverViewSet(isActive);
    }

    public void SetActiveChangeButton(bool isActive) => parts.ChangeButton.Active = isActive;

    public void PurchaseCoverViewSet(bool isActive) { }

    public void Purchase()
    {
        // The callback runs before the page goes back, so it can still read the page's state.
        OnPurchaseCallback?.Invoke();
        BackButton();
    }

    /// <summary>The whole content of a file.</summary>
    /// <exception cref="FileNotFoundException">It cannot be opened.</exception>
    public static byte[] Read(string filepath) =>
        File.Exists(filepath) ? File.ReadAllBytes(filepath) : throw new FileNotFoundException(null, filepath);

    /// <summary>
    /// The invariant culture keeps a point as the decimal sign on any device: 1.5 never turns into
    /// 1,5. G7 limits the text to seven significant digits.
    /// </summary>
    static string Decimal(float value) => value.ToString("G7", CultureInfo.InvariantCulture);

    /// <summary>
    /// Skin 0 stands for a character the player does not own, which avoids asking the store for a
    /// record it lacks.
    /// </summary>
    static int OwnedSkin(int id) =>
        VesselManager.characterData.GetCharaContains(id) ? VesselManager.characterData.Get(id).skin : 0;

    /// <summary>
    /// An NPC shows skin 0 even when the player owns the same character with another skin.
    /// </summary>
    int ShownSkin => isNPC ? 0 : OwnedSkin(characterId);

    /// <summary>
    /// Null when the manager gives no teamSet content or one of another type, so callers must
    /// check.
    /// </summary>
    static HomeTeamSetContent? DeckPage => Manager.GetContent(ContentType.teamSet) as HomeTeamSetContent;
}
