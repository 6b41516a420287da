namespace Zeth.Engine.Ui.Layout;

/// <summary>Lines its children up from left to right.</summary>
public class Row(float gap = 0, float padding = 0, Anchor align = Anchor.Center) : Lineup(Axis.X, gap, padding, align);
