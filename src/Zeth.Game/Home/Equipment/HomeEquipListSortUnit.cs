/*
 * Shows how an equipment list is sorted and filtered, and passes taps on to the list that owns it.
 * SortTextSet writes the type and order from the shared sort setting, while SortSetCallback writes
 * the filter label from the saved filters; the two are refreshed separately. Build wires the three
 * buttons, and the owner's callbacks, which SetCallbacks can swap when another grid takes over,
 * decide what a tap on type or order does. The filter button opens the settings dialog, whose
 * callback tells the owner and then refreshes the label.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.Home.Characters;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.Home.Equipment.HomeEquipSortSettingDialog;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>The bar above an equipment list: the sort type and order, the filter label, and the buttons that change them.</summary>
public sealed class HomeEquipListSortUnit(TextButton sortTypeText, TextButton ascText, TextButton refineText)
    : Component
{
    static readonly (UnitSortType Type, string Id)[] labels =
    [
        (UnitSortType.UnitSortTypeCharacterId, TextId.EQUIP_ORDER_TYPE_CHARACTOR),
        (UnitSortType.UnitSortTypeRality, TextId.EQUIP_ORDER_TYPE_RARITY),
        (UnitSortType.UnitSortTypeGetTime, TextId.EQUIP_ORDER_TYPE_PURCHASE),
        (UnitSortType.UnitSortTypeType, TextId.EQUIP_ORDER_TYPE_RELEASING),
        (UnitSortType.UnitSortTypeHp, TextId.EQUIP_ORDER_TYPE_HP),
        (UnitSortType.UnitSortTypeAttack, TextId.EQUIP_ORDER_TYPE_ATTACK_STRENGTH),
        (UnitSortType.UnitSortTypeDefense, TextId.EQUIP_ORDER_TYPE_PROTECTIVE_STRENGTH),
        (UnitSortType.UnitSortTypeMoveSpeed, TextId.EQUIP_ORDER_TYPE_MOVING_SPEED),
        (UnitSortType.UnitSortTypeAttackSpeed, TextId.EQUIP_ORDER_TYPE_ATTACK_SPEED),
        (UnitSortType.UnitSortTypeRange, TextId.EQUIP_ORDER_TYPE_RANGES),
        (UnitSortType.UnitSortTypeRole, TextId.EQUIP_ORDER_TYPE_JOB),
        (UnitSortType.UnitSortTypeSellAmount, TextId.EQUIP_ORDER_TYPE_SOLD_AMOUNT),
        (UnitSortType.UnitSortTypeNone, TextId.EQUIP_ORDER_TYPE_POSSESSION),
    ];

    /// <summary>
    /// Filled from labels on the first SortTextSet and kept after that; texts that change later
    /// need UnitSortTypeTextSet to be run again.
    /// </summary>
    readonly Dictionary<UnitSortType, string> unitSortTypeText = [];
    /// <summary>
    /// Null until an owner sets it; until then, taps on type and order do nothing.
    /// </summary>
    SortCallbacks? _sortCallbacks;

    /// <summary>What the owning list does on each button; any may be absent.</summary>
    public sealed class SortCallbacks
    {
        public Action? OnSortTypeChanged { get; init; }
        public Action? OnAscChanged { get; init; }
        public Action? OnSortSet { get; init; }
    }

    /// <summary>The filter label reads "filtered" on the gold plate.</summary>
    public bool IsRefined { get; private set; }

    /// <summary>
    /// Refreshes only the filter label; on a newly built bar the type and order stay blank until
    /// SortTextSet runs.
    /// </summary>
    public void Init(SortCallbacks? callbacks, bool isShop)
    {
        _sortCallbacks = callbacks;
        SortSetCallback(isShop);
    }

    public void SetCallbacks(SortCallbacks? callbacks) => _sortCallbacks = callbacks;

    public void UnitSortTypeTextSet()
    {
        unitSortTypeText.Clear();
        foreach (var (type, id) in labels)
            unitSortTypeText[type] = GetMessageText(id);
    }

    public void SortTextSet(bool isShop)
    {
        if (unitSortTypeText.Count == 0)
            UnitSortTypeTextSet();
        var setting = EquipmentSortUtil.SortSetting;
        // Has to run first, because the type and order are read from the setting right after.
        setting.SetSortSetting(isShop);
        var shown = setting.SortType;
        // The shop bar names only rarity or role: a setting of attack, for example, is shown as
        // rarity. Only the label is replaced here; the setting keeps its type.
        if (isShop && shown is not (UnitSortType.UnitSortTypeRality or UnitSortType.UnitSortTypeRole))
            shown = UnitSortType.UnitSortTypeRality;
        bool ascending = setting.Ascend == EquipmentSortUtil.Ascending;
        string order = GetMessageText(ascending ? TextId.EQUIP_ORDER_ASCENDING : TextId.EQUIP_ORDER_DESCENDING);
        // The bar is one line tall, so the type and order stand side by side.
        sortTypeText.Text = $"{unitSortTypeText.GetValueOrDefault(shown) ?? ""} · {order}";
        ascText.Text = GetMessageText(ascending ? TextId.EQUIP_ORDER_TRIANGLE_UP : TextId.EQUIP_ORDER_TRIANGLE_DOWN);
    }

    /// <summary>"All" while bit 0 is set in the three filters; the shop also ignores a saved protected flag.</summary>
    public void SortSetCallback(bool isShop)
    {
        // Unsaved filters read as -1, which has all bits set, so the bit 0 tests pass. A saved
        // rarity of 6 (binary 110) lacks bit 0 and makes the list count as refined, whatever the
        // other two hold.
        int rarity = SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_RARE, -1);
        int performance = SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_PERFORMANCE, -1);
        int kind = SavedataManager.GetInt(PlayerPrefKeyWold.EQUIP_SORT_EQUIPTYPE, -1);
        bool all =
            (rarity & 1) != 0
            && (kind & 1) != 0
            && ((performance & 1) != 0 || (isShop && (performance & (int)E_PERFORMANCE.FAB) != 0));
        IsRefined = !all;
        refineText.Text = GetMessageText(all ? TextId.EQUIP_SORT_ALL : TextId.EQUIP_SORT_REFINE);
        refineText.Kind = all ? ButtonKind.Quiet : ButtonKind.Primary;
    }

    /// <summary>
    /// For callers outside the shop rule, such as the dialog callback in SortOpen.
    /// </summary>
    public void SortSetCallback() => SortSetCallback(false);

    public void SortChange() => _sortCallbacks?.OnSortTypeChanged?.Invoke();

    public void AscChange() => _sortCallbacks?.OnAscChanged?.Invoke();

    public void SortOpen()
    {
        var dialog = DialogManager.instance.CreateDialog<HomeEquipSortSettingDialog>(
            DialogManager.DialogType.EquipSortSettingDialog
        );
        // Taken now, not when the dialog reports back, so that the list that opened it is told
        // even if SetCallbacks has changed the owner since.
        var owner = _sortCallbacks?.OnSortSet;
        dialog.sortSetCallback = () =>
        {
            owner?.Invoke();
            SortSetCallback();
        };
        dialog.Open();
    }

    public static HomeEquipListSortUnit Build()
    {
        var bar = new Row(Theme.SmallGap)
        {
            new TextButton("", ButtonKind.Quiet).Named("SortType").Wide(330).As(out var type),
            new TextButton("", ButtonKind.Quiet).Named("Order").Wide(90).As(out var order),
            new TextButton("", ButtonKind.Quiet).Named("Refine").Wide(190).As(out var refine),
        }.Named("SortMenu");
        var unit = bar.With(new HomeEquipListSortUnit(type, order, refine));
        // The handlers look up the owner's callbacks at each tap, so the bar can be built before
        // an owner is set.
        type.OnTap(unit.SortChange);
        order.OnTap(unit.AscChange);
        refine.OnTap(unit.SortOpen);
        return unit;
    }
}
