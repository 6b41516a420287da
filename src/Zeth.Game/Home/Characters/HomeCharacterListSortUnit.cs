using Zeth.Game.AppServer.Device;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Characters;

/// <summary>The bar above a character list that shows the sort choice and changes it.</summary>
public sealed class HomeCharacterListSortUnit(TextButton sortTypeButton, TextButton ascButton) : Component
{
    /// <summary>The id of each sort key's label; the level's label has a place for the level's head.</summary>
    static readonly Dictionary<int, string> unitSortTypeText = new()
    {
        [0] = TextId.CHARACTER_SORT_BY_CHAMPION,
        [1] = TextId.CHARACTER_SORT_BY_RARITY,
        [2] = TextId.CHARACTER_SORT_BY_ARRIVAL,
        [3] = TextId.CHARACTER_SORT_BY_RELEASE,
        [4] = TextId.CHARACTER_SORT_BY_HP,
        [5] = TextId.CHARACTER_SORT_BY_ATTACK,
        [6] = TextId.CHARACTER_SORT_BY_DEFENSE,
        [7] = TextId.CHARACTER_SORT_BY_MOVE_SPEED,
        [8] = TextId.CHARACTER_SORT_BY_ATTACK_SPEED,
        [9] = TextId.CHARACTER_SORT_BY_RANGE,
        [10] = TextId.CHARACTER_SORT_BY_JOB,
        [11] = TextId.CHARACTER_SORT_BY_SALE_PRICE,
        [12] = TextId.CHARACTER_SORT_BY_POSITION,
        [13] = TextId.CHARACTER_SORT_BY_LEVEL,
        [14] = TextId.CHARACTER_SORT_BY_COUNT,
        [90] = TextId.CHARACTER_SORT_BY_ARRIVAL,
    };

    bool _isShop;
    SortCallbacks? _sortCallbacks;

    /// <summary>What the list does when the bar changes the choice.</summary>
    public sealed record SortCallbacks(Action<int> OnSortTypeChanged, Action OnAscChanged);

    /// <summary>A stored type without a label reads as the usual one.</summary>
    public static string LabelOf(int sortType) =>
        GetMessageText(
            unitSortTypeText.GetValueOrDefault(sortType) ?? unitSortTypeText[CharacterSortUtil.UsualSortType],
            HomeManager.lvhead
        );

    public void Init(SortCallbacks? sortCallbacks, bool isShop)
    {
        (_sortCallbacks, _isShop) = (sortCallbacks, isShop);
        SortTextSet();
    }

    public void SortTextSet()
    {
        // The shop turns its champions round only once the order is stored as 1, where the grid counts a missing
        // order as descending; the bar tells what its list shows.
        int order = _isShop
            ? SavedataManager.GetInt(PlayerPrefKeyWold.ASCENDING_SORT_TYPE, 0)
            : CharacterSortUtil.ShownOrder;
        int type = CharacterSortUtil.SavedSortType;
        if (_isShop && type == (int)UnitSortType.UnitSortTyperCharacterLv)
            type = CharacterSortUtil.UsualSortType;
        sortTypeButton.Text =
            $"{LabelOf(type)} · {GetMessageText(order != 0 ? TextId.CHARACTER_SORT_HIGH_FIRST : TextId.CHARACTER_SORT_LOW_FIRST)}";
        ascButton.Text = order != 0 ? "▼" : "▲";
    }

    public void SortOpen()
    {
        var dialog = DialogManager.instance.CreateDialog<CharacterListSortDialog>(
            DialogManager.DialogType.CharacterListSortDialog
        );
        dialog.SetDialog(OnDecide, _isShop);
        dialog.OpenDialog();
    }

    public void AscChange()
    {
        _sortCallbacks?.OnAscChanged();
        SortTextSet();
    }

    void OnDecide(int sortType)
    {
        if (_sortCallbacks is null)
            return;
        _sortCallbacks.OnSortTypeChanged(sortType);
        SortTextSet();
    }

    public static HomeCharacterListSortUnit Build()
    {
        var bar = new Row(Theme.SmallGap)
        {
            new TextButton("", ButtonKind.Quiet).Named("Sort").Wide(520).As(out var sort),
            new TextButton("", ButtonKind.Quiet).Named("Order").Wide(120).As(out var order),
        };
        var unit = bar.With(new HomeCharacterListSortUnit(sort, order));
        sort.OnTap(unit.SortOpen);
        order.OnTap(unit.AscChange);
        return unit;
    }
}
