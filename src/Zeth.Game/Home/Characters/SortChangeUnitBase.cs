using Zeth.Game.Toolkit.Buttons;

namespace Zeth.Game.Home.Characters;

/// <summary>A sort bar of one button that steps through a short list of values, and one that turns the order.</summary>
public class SortChangeUnitBase(SortChangeUnitBase.SortTabComponent _sortTabComponent) : Component
{
    IReadOnlyDictionary<int, string> _sortTypeDict = new Dictionary<int, string>();
    SortChangeCallbacks? _sortChangeCallbacks;

    /// <summary>The two captions of the bar.</summary>
    public sealed record SortTabComponent(TextButton SortTypeText, TextButton OrderButtonText);

    /// <summary>What the bar tells its owner: the new value, and the new order (true: ascending).</summary>
    public sealed record SortChangeCallbacks(Action<int>? OnTypeChanged, Action<bool>? OnOrderedByAscending);

    public int _currentSortType { get; private set; }
    public bool _isAscending { get; private set; }

    public void Initialize(
        IReadOnlyDictionary<int, string> sortTypeDict,
        int initialSortType,
        bool isAscending,
        SortChangeCallbacks callbacks
    )
    {
        (_sortTypeDict, _currentSortType, _isAscending, _sortChangeCallbacks) = (
            sortTypeDict,
            initialSortType,
            isAscending,
            callbacks
        );
        ShowType();
        ShowOrder();
    }

    /// <summary>After the last value comes the first.</summary>
    public void OnClickSortTypeButton()
    {
        _currentSortType = _currentSortType + 1 < _sortTypeDict.Count ? _currentSortType + 1 : 0;
        _sortChangeCallbacks?.OnTypeChanged?.Invoke(_currentSortType);
        ShowType();
    }

    public void OnClickOrderButton()
    {
        _isAscending = !_isAscending;
        _sortChangeCallbacks?.OnOrderedByAscending?.Invoke(_isAscending);
        ShowOrder();
    }

    void ShowType() => _sortTabComponent.SortTypeText.Text = _sortTypeDict.GetValueOrDefault(_currentSortType) ?? "";

    void ShowOrder() => _sortTabComponent.OrderButtonText.Text = _isAscending ? "▼" : "▲";

    /// <summary>The bar's look, shared by every list that carries one.</summary>
    protected static (Row Bar, SortTabComponent Parts) Layout()
    {
        var bar = new Row(Theme.SmallGap)
        {
            new TextButton("", ButtonKind.Quiet).Named("SortType").Wide(400).As(out var type),
            new TextButton("", ButtonKind.Quiet).Named("Order").Wide(120).As(out var order),
        };
        return (bar, new(type, order));
    }

    protected static T Bind<T>(Row bar, SortTabComponent parts, T unit)
        where T : SortChangeUnitBase
    {
        bar.With(unit);
        parts.SortTypeText.OnTap(unit.OnClickSortTypeButton);
        parts.OrderButtonText.OnTap(unit.OnClickOrderButton);
        return unit;
    }
}
