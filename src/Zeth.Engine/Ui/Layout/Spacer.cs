namespace Zeth.Engine.Ui.Layout;

/// <summary>Empty room in a row or column: of a given length, or all that is left.</summary>
public sealed class Spacer : Widget
{
    readonly float? length;

    public Spacer(float? length = null) => this.length = length;

    internal override void OnReparented()
    {
        base.OnReparented();
        (FillsWidth, FillsHeight) = (length is null && Parent is Row, length is null && Parent is Column);
        Size = Vector2.Zero.With(Parent is Row ? Axis.X : Axis.Y, length ?? 0);
    }
}
