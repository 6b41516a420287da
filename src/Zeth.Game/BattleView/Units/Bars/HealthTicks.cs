namespace Zeth.Game.BattleView.Units.Bars;

/// <summary>The marks along a health bar, by which a sturdy unit can be told from a frail one.</summary>
public sealed class HealthTicks : Widget
{
    const int MarksPerTile = 10;
    const float MarkWidth = 2;

    static readonly Color ink = Theme.Night.WithAlpha(0.6f);

    public float MaxHealth
    {
        get;
        set => SetLook(ref field, value);
    }

    /// <summary>The health that one run of marks covers.</summary>
    float Tile =>
        MaxHealth switch
        {
            <= 1000 => 1000,
            <= 5000 => 5000,
            <= 10000 => 10000,
            _ => 50000,
        };

    protected override void Paint(Painter painter)
    {
        float step = Tile / MarksPerTile;
        for (float health = step; health < MathF.Min(MaxHealth, Tile); health += step)
        {
            float x = Rect.X + Width * health / MaxHealth;
            painter.Line(new(x, Rect.Max.Y), new(x, Rect.Y + Height / 3), MarkWidth, ink);
        }
    }
}
