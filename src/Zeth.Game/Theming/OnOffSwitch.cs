namespace Zeth.Game.Theming;

/// <summary>A toggle whose knob lies on the right, over green, while it is on.</summary>
public class OnOffSwitch : Toggle
{
    public OnOffSwitch() => Size = new(124, 64);

    protected override void ShowValue()
    {
        base.ShowValue();
        Repaint();
    }

    protected override void Paint(Painter painter)
    {
        var margin = new Vector2(4);
        painter.Sprite(Skins.Track, Rect, Color.White);
        if (IsOn)
            painter.Sprite(Skins.GaugeFill, Rect.Between(Rect.Min + margin, Rect.Max - margin), Theme.Health);
        var knob = new Rect(IsOn ? Rect.Max.X - Height : Rect.X, Rect.Y, Height, Height);
        painter.Sprite(Skins.Knob, knob, IsOn ? Color.White : Theme.Muted);
    }
}
