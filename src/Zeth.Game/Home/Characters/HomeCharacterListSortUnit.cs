using Zeth.Game.AppServer.Device;
using Zeth.Game.Home.Shell;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;

namespace Zeth.Game.Home.Characters;

/// <summary>The bar above a character list that shows the sort choice and changes it.</summary>
public sealed class HomeCharacterListSortUnit(TextButton sortTypeButton, TextButton ascButton) : Component
{
    static readonly Dictionary<int, string> unitSortTypeText = new()
    {
        [0] = "By Champion",
        [1] = "By Rarity",
        [2] = "By Arrival",
        [3] = "By Release",
        [4] = "By HP",
        [5] = "By Attack",
        [6] = "By Defense",
        [7] = "By Move Speed",
        [8] = "By Attack Speed",
        [9] = "By Range",
        [10] = "By Job",
        [11] = "By Sale Price",
        [12] = "By Position",
        [13] = $"By {HomeManager.lvhead}",
        [14] = "By Count",
        [90] = "By Arrival",
    };

    bool _isShop;
    SortCallbacks? _sortCallbacks;

    /// <summary>What the list does when the bar changes the choice.</summary>
    public sealed record SortCallbacks(Action<int> OnSortTypeChanged, Action OnAscChanged);

    /// <summary>A stored type without a label reads as the usual one.</summary>
    public static string LabelOf(int sortType) =>
        unitSortTypeText.GetValueOrDefault(sortType) ?? unitSortTypeText[CharacterSortUtil.UsualSortType];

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
        sortTypeButton.Text = $"{LabelOf(type)} · {(order != 0 ? "High first" : "Low first")}";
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
