namespace Zeth.Game.Media.Effects.Screens;

/// <summary>An outline on its label that can be recoloured while the game runs.</summary>
/// <param name="effectDistance">The outline's width in canvas units.</param>
public sealed class UIRichOutline(Color color, float effectDistance) : Component
{
    public Color effectColor
    {
        get;
        set
        {
            field = value;
            if (IsRunning)
                Apply(effectDistance);
        }
    } = color;

    protected override void OnEnable() => Apply(effectDistance);

    protected override void OnDisable() => Apply(width: 0);

    void Apply(float width)
    {
        if (Owner is Label label)
            label.Style = label.Style with
            {
                Outline = width,
                OutlineColor = effectColor,
                Color = label.Color,
                Alignment = label.Alignment,
            };
    }
}
