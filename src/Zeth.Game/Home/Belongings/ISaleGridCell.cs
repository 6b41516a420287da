using Zeth.Game.Home.Characters;

namespace Zeth.Game.Home.Belongings;

/// <summary>A cell of a <see cref="SaleGrid{TCell}"/>: it follows the page's mode and shows its place in the sale.</summary>
public interface ISaleGridCell
{
    /// <summary>The key under which the sale basket holds what the cell shows.</summary>
    int SaleKey { get; }

    void SetMode(ContentModeType mode);

    void SetSellIndex(int index);

    void CancelSellIndex();
}
