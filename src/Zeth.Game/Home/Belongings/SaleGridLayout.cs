namespace Zeth.Game.Home.Belongings;

/// <summary>How a <see cref="SaleGrid{TCell}"/> lays out its cells: their size and the content's margins around them.</summary>
public readonly record struct SaleGridLayout(Vector2 CellSize, float Left, float Top, float Right);
