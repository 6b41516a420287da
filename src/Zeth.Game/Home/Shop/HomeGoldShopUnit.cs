/*
 * Draws one shop product in a cell that is reused for others. SetUnitNew resets the cell, fills
 * the parts common to all products and hands over to one method per item type for frames and icon;
 * SetHistoryUnit is a separate entry that fills only the name and the shared reward tile.
 * IsTapBlocking has to be set before SetUnitNew, because the icon methods read it while they fill
 * the cell. OnFrame then runs the countdown from the end time, timer and flag that SetUnitNew left
 * behind.
 */
using System.Globalization;
using Zeth.Game.AppServer.Store.Collection;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Equipment;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Progression;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Shop;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;
using GoldShopData = Zeth.Game.Home.Shop.GoldShopContentManager.GoldShopData;

namespace Zeth.Game.Home.Shop;

/// <summary>
/// One product in the shop: its picture in the frame of its rarity, price, notices and time left; a tap opens its
/// detail. In a window the cell only shows.
/// </summary>
public sealed class HomeGoldShopUnit(HomeGoldShopUnit.Parts parts) : Component
{
    /// <summary>
    /// The label shows minutes at the finest, so it need not be rebuilt each frame.
    /// </summary>
    const float RemainRefreshSeconds = 30;
    const string EndTimeFormat = "yyyy/MM/dd HH:mm:ss";
    /// <summary>
    /// Purchase dates use dashes where end times use slashes. Parsing is exact, so neither format
    /// accepts the other's text.
    /// </summary>
    const string BuyDateFormat = "yyyy-MM-dd HH:mm:ss";
    const int MasterRuneFrame = 4;
    /// <summary>
    /// Indexed by an equipment row's recommend_role; 0 reads as empty, and so does an index outside
    /// the array.
    /// </summary>
    static readonly string[] roleNames = ["", "Fighter", "Tank", "Hunter", "Wizard", "Assassin"];

    public static readonly Vector2 _itemIconBasePosition = new(0, 40);
    public static readonly Vector2 _runeIconPosition = new(0, 46);

    /// <summary>The widgets that a template hands over.</summary>
    public sealed record Parts(
        Label itemName,
        Label priceText,
        HomeCommonItemUnit itemUnit,
        Image mainFrame,
        Image mainBgFrame,
        Image itemIcon,
        Image characterIcon,
        Image typeImage,
        Widget newIcon,
        Widget saleIcon,
        Widget comingSoonIcon,
        Widget goldMark,
        Widget jewelMark,
        Widget compensationJewelMark,
        Widget remainTimeBG,
        Label remainTimeLabel,
        Label purchaseDateLabel,
        Label sortParamLabel,
        Widget tapZone
    );

    DateTime _endTime;
    /// <summary>
    /// Seconds until the label is next refreshed, not the time the product has left.
    /// </summary>
    float _timeleft;
    /// <summary>
    /// True while the countdown runs; CheckRemainTime clears it once the end time has passed.
    /// </summary>
    bool _timerCheck;

    public Parts parts { get; } = parts;

    /// <summary>The cell sits in a window: taps do nothing and no sort value shows.</summary>
    public bool IsTapBlocking { get; set; }

    /// <summary>Hidden by its row, which has no product for it.</summary>
    public bool HasEmptyData { get; set; }

    public GoldShopData? _productData { get; private set; }

    /// <summary>
    /// Shows a product in the cell, whatever it showed before. sortTypeNum matters only to
    /// characters and skins; equipment reads its sort type from EquipmentSortUtil.
    /// </summary>
    public void SetUnitNew(GoldShopData data, int sortTypeNum)
    {
        // A missing or unreadable end time counts as no end. The assignment is needed because a
        // failed parse leaves the earliest possible date in _endTime, which would count as
        // expired.
        if (!DateTime.TryParseExact(data.endtime, EndTimeFormat, CultureInfo.InvariantCulture, default, out _endTime))
            _endTime = DateTime.MaxValue;
        _productData = data;
        parts.tapZone.Name = $"Product{data.productID}";
        // A reused cell must not show the time of its previous product until the next refresh.
        _timeleft = 0;
        parts.itemUnit.Owner.Active = false;
        parts.priceText.Text = data.price.ToString("N0", CultureInfo.InvariantCulture);
        // Undoes the shift that SetRuneIcon gives the icon, which a reused cell would otherwise
        // keep.
        parts.itemIcon.AnchoredPosition = _itemIconBasePosition;
        parts.sortParamLabel.Text = "";
        // Must come before SwitchNoticeIcon, which only turns icons on.
        HideAllNoticeIcons();
        SwitchNoticeIcon(data);
        SetActiveRemainTime(data.showCountDown);
        SetHistory(data);
        SwitchPriceType(data.priceType);
        // Characters and skins use the portrait image, everything else the item image; only one of
        // the two is visible.
        bool looks = data.itemType is PRESENT_TYPE.Character or PRESENT_TYPE.CharacterSkin;
        parts.characterIcon.Active = looks;
        parts.itemIcon.Active = !looks;
        switch (data.itemType)
        {
            case PRESENT_TYPE.Equipment:
                EquipmentIconSet(data.itemID);
                break;
            case PRESENT_TYPE.Character:
                CharacterIconSet(data.itemID, 0, sortTypeNum);
                break;
            case PRESENT_TYPE.CharacterSkin:
                CharacterIconSet(data.itemID, data.skinID, sortTypeNum);
                break;
            case PRESENT_TYPE.Rune:
                SetRuneIcon(data.itemID);
                break;
        }
    }

    /// <summary>The product through the shared reward tile, as the history shows a purchase.</summary>
    public void SetHistoryUnit(GoldShopData data)
    {
        _productData = data;
        parts.itemName.Text = data.itemName;
        var row = new MasterData.Appearance.character_skinTable();
        // For a skin, itemID is the key of the skin row, from which the tile's skin number is
        // read. Other kinds, and a skin without a row, pass 0.
        int skin =
            data.itemType == PRESENT_TYPE.CharacterSkin && GetCharacterSkinMaster().GetID(data.itemID, ref row)
                ? row.skin_id
                : 0;
        parts.itemUnit.Owner.Active = true;
        parts.itemUnit.SetUnit(data.itemType, data.itemID, skin, 1);
    }

    void HideAllNoticeIcons() => parts.newIcon.Active = parts.saleIcon.Active = parts.comingSoonIcon.Active = false;

    void SwitchNoticeIcon(GoldShopData data)
    {
        if (data.isHistory)
            return;
        // At most one notice shows, in this order of rank: a new product on sale carries only the
        // sale icon, and one only on display shows coming soon whatever else is set.
        if (data.displayOnly)
            parts.comingSoonIcon.Active = true;
        else if (data.discount)
            SetSaleIcon(true);
        else if (data.isNew)
            parts.newIcon.Active = true;
    }

    void SetSaleIcon(bool active) => parts.saleIcon.Active = active;

    void SetActiveRemainTime(bool active)
    {
        _timerCheck = active;
        parts.remainTimeBG.Active = active;
    }

    void SetHistory(GoldShopData data)
    {
        parts.purchaseDateLabel.Active = data.isHistory;
        if (
            data.isHistory
            && DateTime.TryParseExact(data.buyDate, BuyDateFormat, CultureInfo.InvariantCulture, default, out var date)
        )
            parts.purchaseDateLabel.Text = date.ToString("yyyy/MM/dd", CultureInfo.InvariantCulture);
    }

    void SwitchPriceType(GoldShopPriceType priceType)
    {
        // Each mark is compared on its own, so a price type that matches none hides all three.
        parts.goldMark.Active = priceType == GoldShopPriceType.Gold;
        parts.compensationJewelMark.Active = priceType == GoldShopPriceType.PurchasedJewel;
        parts.jewelMark.Active = priceType == GoldShopPriceType.AllJewel;
    }

    void CharacterIconSet(int characterId, int skinId, int sortTypeNum)
    {
        if (!GetCharacters().Get(characterId, out var master))
            return;
        parts.mainFrame.Sprite = SpriteLoader.LoadGoldShopCharaEquipFrameImage(master.rarity);
        parts.mainBgFrame.Sprite = SpriteLoader.LoadGoldShopCharaBgFrameImage(master.type);
        parts.characterIcon.Sprite = SpriteLoader.LoadCharacterTalkIcon(characterId, skinId);
        parts.typeImage.Active = true;
        parts.typeImage.Sprite = SpriteLoader.LoadTypeImage(master.type);
        var growth = new grow_typeTable();
        // The player need not own the character, so its values are worked out from the growth row
        // for level 1.
        GetGrowTypeMasterTable().Get(master.grow_type, 1, ref growth);
        var levelOne = new VesselCharacterData.CharacterData(master, growth);
        // In a window the label keeps the empty text that SetUnitNew gave it.
        if (IsTapBlocking)
            return;
        // Shows the value the list is sorted by. Sort types without a case, such as rarity, leave
        // the label empty; rarity can already be seen from the frame.
        parts.sortParamLabel.Text = (UnitSortType)sortTypeNum switch
        {
            UnitSortType.UnitSortTypeHp => Number(levelOne.hp),
            UnitSortType.UnitSortTypeAttack => Number(levelOne.atk),
            UnitSortType.UnitSortTypeDefense => Number(levelOne.def),
            UnitSortType.UnitSortTypeMoveSpeed => Number(levelOne.move_speed),
            UnitSortType.UnitSortTypeAttackSpeed => Number(levelOne.as_persec),
            UnitSortType.UnitSortTypeRange => Number(levelOne.atk_range),
            UnitSortType.UnitSortTyperRecommendLane => CharacterSortUtil.RecommendTypeDict.GetValueOrDefault(
                levelOne.recommend_lane,
                ""
            ),
            UnitSortType.UnitSortTyperCharacterLv => "1",
            _ => "",
        };
    }

    /// <summary>
    /// The invariant culture keeps the decimal point the same whatever the device's language.
    /// </summary>
    static string Number(float value) => value.ToString(CultureInfo.InvariantCulture);

    void EquipmentIconSet(int equipmentId)
    {
        if (!GetEquipmentsMaster().Get(equipmentId, out var row))
            return;
        parts.mainFrame.Sprite = SpriteLoader.LoadGoldShopCharaEquipFrameImage(row.rarity);
        parts.mainBgFrame.Sprite = SpriteLoader.LoadGoldShopEquipmentBgFrameImage(row.rarity);
        parts.itemIcon.Sprite = SpriteLoader.LoadEquipmentImage(equipmentId);
        if (IsTapBlocking)
            return;
        parts.typeImage.Active = false;
        // Reads the setting itself because the key handed to the cells keeps only role or rarity,
        // and the release type would be lost.
        parts.sortParamLabel.Text = EquipmentSortUtil.SortSetting.SortType switch
        {
            UnitSortType.UnitSortTypeType => row.release_type switch
            {
                1 => GetMessageText(TextId.EQUIP_TYPE_PRECOCIOUS),
                2 => GetMessageText(TextId.EQUIP_TYPE_NORMAL),
                3 => GetMessageText(TextId.EQUIP_TYPE_LATE),
                _ => "",
            },
            UnitSortType.UnitSortTypeRole => roleNames.ElementAtOrDefault(row.recommend_role) ?? "",
            _ => "",
        };
    }

    void SetRuneIcon(int runeId)
    {
        if (!GetRunesMasterTable().Get(runeId, out var rune))
        {
            parts.itemName.Text = "";
            return;
        }
        parts.typeImage.Active = false;
        parts.itemIcon.Sprite = SpriteLoader.LoadICRuneImage(runeId);
        // A rune whose rune_categories is 0 takes the fixed master frame; any other takes the
        // frame of its categories value.
        int frame = rune.rune_categories != 0 ? rune.categories : MasterRuneFrame;
        parts.mainBgFrame.Sprite = SpriteLoader.LoadGoldShopRuneBgFrameImage(frame);
        parts.mainFrame.Sprite = SpriteLoader.LoadGoldShopRuneFrameImage(frame);
        parts.itemIcon.AnchoredPosition = _runeIconPosition;
    }

    protected override void OnFrame()
    {
        // The product's own flag stays true after the end, so _timerCheck is what stops the work
        // for an expired product.
        if (_productData is { showCountDown: true } && _timerCheck)
            CheckRemainTime();
    }

    void CheckRemainTime()
    {
        // SetUnitNew starts this at 0, so the first frame refreshes the label at once and later
        // ones do so every 30 seconds. The end time is checked only at those refreshes.
        _timeleft -= Clock.Delta;
        if (_timeleft > 0)
            return;
        _timeleft = RemainRefreshSeconds;
        // Measured against the server's time, so the device's clock does not decide when a product
        // ends.
        var now = TimeScaleUtil.GetApiServerTime();
        var remaining = _endTime - now;
        // Returning here keeps zero and negative spans away from RemainText.
        if (now >= _endTime)
        {
            parts.remainTimeBG.Active = false;
            _timerCheck = false;
            return;
        }
        parts.remainTimeLabel.Text = RemainText(remaining);
    }

    /// <summary>
    /// Hours and minutes within the last day; before that the whole days left, where one whole day reads as two: the
    /// days count down 3, 2, 2 and then the hours take over.
    /// </summary>
    public static string RemainText(TimeSpan remaining) =>
        remaining.TotalDays < 1
            ? GetMessageText(TextId.GOLD_SHOP_REMAIN_TIME, remaining.Hours, remaining.Minutes)
            : GetMessageText(TextId.GOLD_SHOP_REMAIN_DAYS, remaining.Days == 1 ? 2 : remaining.Days);

    /// <summary>
    /// Does nothing in a window, in a cell that has no product yet, and for a past purchase.
    /// Otherwise the cue reaches HomeGoldShopContent.CueUpdate, which opens the detail.
    /// </summary>
    public void OnClickItemIcon()
    {
        if (IsTapBlocking || _productData is null or { isHistory: true })
            return;
        CueGoldShopManager.Bus.CueParamSet(CueGoldShop.CueType.ShowItemDetail, _productData);
    }
}
