using System.Diagnostics.CodeAnalysis;

namespace Zeth.Game.Toolkit.Helpers;

/// <summary>A label that keeps its height and is squeezed sideways when its text is wider than its least width.</summary>
public sealed class SizeFitText : Label
{
    public SizeFitText(TextStyle style)
        : base(style with { Size = 48 })
    {
        this.FitWidth(min: 200);
        Text = "New Text";
    }

    [AllowNull]
    public override string Text
    {
        get => base.Text;
        set
        {
            base.Text = value;
            CheckScale();
        }
    }

    public void CheckScale() => LocalScale = new(PreferredWidth > MinSize.X ? MinSize.X / PreferredWidth : 1, 1, 1);

    public void Refresh()
    {
        Repaint();
        CheckScale();
    }
}
