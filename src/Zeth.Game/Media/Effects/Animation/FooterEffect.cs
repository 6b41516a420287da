namespace Zeth.Game.Media.Effects.Animation;

/// <summary>Lets a clip give a sparkle of the footer a new place and size.</summary>
public sealed class FooterEffect : ClipListener
{
    const float Margin = 4;
    const int LeastPercent = 60;

    /// <param name="value1">The width of the tab.</param>
    public void FuncFooterEffect(float value1)
    {
        Owner.LocalPosition = new(Spread(value1 - 2 * Margin), 0, 0);
        Owner.LocalScale = new(new Vector2(Chance.Range(LeastPercent, 100) / 100f), 0);
    }

    protected override void Listen(ClipPlayer clips) => clips.On(nameof(FuncFooterEffect), FuncFooterEffect);
}
