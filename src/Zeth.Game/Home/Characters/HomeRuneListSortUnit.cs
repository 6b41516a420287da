/*
 * Ties the shared sort bar to the rune list's stored filter and direction. Build lays out and
 * binds the bar; Initialize then hands the base class the labels, the stored choices and the two
 * change handlers.
 */
using Zeth.Game.Home.Runes;

namespace Zeth.Game.Home.Characters;

/// <summary>The bar of the shop's rune list: which runes it holds, and by price which way round.</summary>
public sealed class HomeRuneListSortUnit(SortChangeUnitBase.SortTabComponent parts) : SortChangeUnitBase(parts)
{
    /// <summary>
    /// Keyed by the filter's integer value, the same number that the bar reports and the handler
    /// stores.
    /// </summary>
    static readonly Dictionary<int, string> labels = new()
    {
        [(int)RuneUtil.FilterType.All] = "All",
        [(int)RuneUtil.FilterType.Attack] = "Attack",
        [(int)RuneUtil.FilterType.Defense] = "Defense",
        [(int)RuneUtil.FilterType.Speciality] = "Speciality",
        [(int)RuneUtil.FilterType.Master] = "Master",
    };

    public void Initialize(Action? scrollViewRefreshCallback) =>
        Initialize(
            labels,
            RuneUtil.SavedSortType,
            RuneUtil.SavedAscending,
            new(
                type =>
                {
                    // Stored before the refresh, so a refresh that reads the saved choice finds
                    // the new one.
                    RuneUtil.SaveSortTypeToPrefs(type);
                    scrollViewRefreshCallback?.Invoke();
                },
                ascending =>
                {
                    RuneUtil.SaveSortAscToPrefs(ascending);
                    scrollViewRefreshCallback?.Invoke();
                }
            )
        );

    public static HomeRuneListSortUnit Build()
    {
        var (bar, parts) = Layout();
        return Bind(bar, parts, new HomeRuneListSortUnit(parts));
    }
}
