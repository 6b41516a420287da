/*
 * Fills an event banner from a mode's master data and keeps its count-down running. Initialize
 * must come first: it stores the banner type, which decides the picture and whether there are
 * rewards, and then calls SetData if the event period can be read. SetData loads the picture and,
 * except on a card, the news address, the end time and the rewards. From then on OnFrame refreshes
 * the label until the end time, when the root is hidden and checkTimer stops the work. Nothing
 * here shows a hidden owner or root again.
 */
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using Zeth.Game.Toolkit.Web;

namespace Zeth.Game.Home.Lobby.Schedule;

/// <summary>
/// The banner of a battle mode's event on the battle screens: its picture, the time left until the mode closes, up to
/// two bonus rewards and a way to the event's news. It counts down by itself and hides once the mode has closed.
/// </summary>
public sealed class EventBattleBanner(EventBattleBanner.Parts parts) : Component
{
    /// <summary>Where the banner stands.</summary>
    public enum BannerType
    {
        BattleSelectTop = 0,

        /// <summary>A mode's card: the picture alone.</summary>
        BattleSelectButton = 1,
        BattleDetailTop = 2,
    }

    public const float RemainTimeUpdateSpan = 30;
    public const string RemainTimeColorCode = "#C8365BFF";
    public static readonly Vector3 SoloItemPosition = new(59.8f, 167, 0);
    public static readonly Vector3 SoloItemRotation = new(0, 0, -15.9f);

    /// <summary>The references that a template hands over; the count-down and the detail button may be absent.</summary>
    public sealed record Parts(
        Image bannerImage,
        Label? countDownLabel,
        Widget root,
        Button? detailButton,
        Widget bonusItem1Source,
        Widget bonusItem2Source
    );

    /// <summary>
    /// Time left until the next refresh. It starts at zero, so the first counted frame refreshes
    /// the label at once and then sets this to 30.
    /// </summary>
    float remainUpdateTimer;

    public BannerType bannerType { get; private set; }
    public string DetailUrl { get; set; } = "";
    public HomeCommonItemUnit? bonusItem1 { get; private set; }
    public HomeCommonItemUnit? bonusItem2 { get; private set; }
    public DateTime endTime { get; private set; }
    public bool checkTimer { get; private set; }
    public Parts parts { get; } = parts;

    protected override void OnCreate() => parts.detailButton?.OnTap(OnClickDetailButton);

    public void Initialize(BannerType bannerType, battle_masterTable data)
    {
        this.bannerType = bannerType;
        // A card shows no rewards, so its icons stay null.
        if (bannerType != BannerType.BattleSelectButton)
        {
            bonusItem1 = BonusIcon(parts.bonusItem1Source);
            bonusItem2 = BonusIcon(parts.bonusItem2Source);
        }
        // Without a readable period the whole owner is hidden and no data is loaded, not even the
        // picture.
        if (!ValidateDate(data))
        {
            Owner.Active = false;
            return;
        }
        SetData(data);
    }

    /// <summary>
    /// Builds an icon as wide as its place, for example 84 for a place 84 wide. It stays hidden
    /// until Activateitem gives it a reward.
    /// </summary>
    static HomeCommonItemUnit BonusIcon(Widget source)
    {
        var icon = HomeCommonItemUnit.Build(source.Size.X);
        icon.Owner.SetParent(source);
        icon.Owner.Active = false;
        return icon;
    }

    /// <summary>Both ends read in the event format; whether they are past is not asked.</summary>
    public static bool ValidateDate(battle_masterTable data) => BattleSchedule.OpenPeriod(data) is not null;

    public void SetData(battle_masterTable data)
    {
        // A card stops after its picture: no end time is set, so checkTimer stays false and the
        // frame update does nothing.
        bool isButton = bannerType == BannerType.BattleSelectButton;
        parts.countDownLabel?.Active = !isButton;
        parts.detailButton?.Interactable = !isButton;
        LoadBannerImage(data);
        if (isButton)
            return;
        DetailUrl = data.news_url;
        SetEndTime($"{data.end_at} {data.end_time}");
        LoadBonusItemImage(data);
    }

    public void LoadBannerImage(battle_masterTable data)
    {
        string name = bannerType switch
        {
            BannerType.BattleSelectTop => data.battle_top_upper_event_img,
            BannerType.BattleSelectButton => data.battle_top_under_event_img,
            BannerType.BattleDetailTop => data.battle_first_page_event_img,
            _ => "",
        };
        // An empty name, "0" or a picture that fails to load hides the whole root, and with it the
        // count-down and rewards inside.
        if (name is not ("" or "0") && SpriteLoader.LoadHomeTeamImage(name) is { } picture)
            parts.bannerImage.Sprite = picture;
        else
            parts.root.Active = false;
    }

    public void SetEndTime(string endTime)
    {
        if (Period.Time(endTime) is not { } end)
        {
            Owner.Active = false;
            return;
        }
        this.endTime = end;
        SetRemainTimeLabel();
        checkTimer = true;
    }

    /// <summary>
    /// The end itself counts as closed: at exactly endTime the root is hidden. This agrees with
    /// GetRemainTime, which returns an empty text from that moment.
    /// </summary>
    public void SetRemainTimeLabel()
    {
        if (endTime > TimeScaleUtil.GetApiServerTime())
        {
            parts.countDownLabel?.Text = HomeBattleTopUtil.GetRemainTime(endTime, RemainTimeColorCode);
            return;
        }
        parts.root.Active = false;
        checkTimer = false;
    }

    /// <summary>
    /// The icon count decides how many rewards show: 0 none, 1 only the first, moved and tilted as
    /// a sticker, and any other number both. Both share one type: category 2 with count 2 shows two
    /// runes, with the ids from fields 01 and 02.
    /// </summary>
    public void LoadBonusItemImage(battle_masterTable data)
    {
        var itemType = GetItemTypeByIconCategory((int)data.on_item_icon_category);
        if (data.icon_on_item_icon == 0 || itemType == PRESENT_TYPE.None)
            return;
        Activateitem(bonusItem1, itemType, (int)data.on_item_icon_object_id_01);
        if (data.icon_on_item_icon == 1)
        {
            parts.bonusItem1Source.LocalPosition = SoloItemPosition;
            parts.bonusItem1Source.LocalEulerAngles = SoloItemRotation;
            return;
        }
        Activateitem(bonusItem2, itemType, (int)data.on_item_icon_object_id_02);
    }

    /// <summary>
    /// A category outside 1 to 3 gives None, which makes LoadBonusItemImage show no reward at all.
    /// </summary>
    public static PRESENT_TYPE GetItemTypeByIconCategory(int category) =>
        category switch
        {
            1 => PRESENT_TYPE.Equipment,
            2 => PRESENT_TYPE.Rune,
            3 => PRESENT_TYPE.Item,
            _ => PRESENT_TYPE.None,
        };

    public static void Activateitem(HomeCommonItemUnit? unit, PRESENT_TYPE itemType, int itemId)
    {
        if (unit is null)
            return;
        unit.Owner.Active = true;
        unit.SetUnit(itemType, itemId, 0, 0, isButtonOff: true, isOnBanner: true);
    }

    public void OnClickDetailButton()
    {
        if (DetailUrl != "")
            WebViewManager.instance.LoadUrl(DetailUrl);
    }

    protected override void OnFrame() => UpdateRemainTime();

    /// <summary>Refreshes the time left every half minute until the mode closes.</summary>
    public void UpdateRemainTime()
    {
        if (!checkTimer)
            return;
        remainUpdateTimer -= Clock.Delta;
        if (remainUpdateTimer > 0)
            return;
        // Set rather than added to, so time overshot by a long frame is dropped and the next
        // refresh is a full span away.
        remainUpdateTimer = RemainTimeUpdateSpan;
        SetRemainTimeLabel();
    }
}
