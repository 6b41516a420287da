namespace Zeth.Engine.Ui.Layout;

/// <summary>Lines its children up from top to bottom.</summary>
public class Column(float gap = 0, float padding = 0, Anchor align = Anchor.Top) : Lineup(Axis.Y, gap, padding, align);
