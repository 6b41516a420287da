namespace Zeth.Game.Home.Belongings;

/// <summary>The widgets that every <see cref="BelongingsTabsContent"/> has: its tabs, its count and its item grids.</summary>
public interface IBelongingsTabsParts
{
    Tabs Tabs { get; }
    Label haveUnitNumText { get; }
    HomeItemListTabWindow boostTabWindow { get; }
    HomeItemListTabWindow exceedTabWindow { get; }
}
