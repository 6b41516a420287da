namespace Zeth.Game.Media.Effects.Tools;

/// <summary>For authors: plays some effects in turn at random places, to see them together and under load.</summary>
public sealed class EffectTest(float IntervalTime, params Template[] templates) : Component
{
    static readonly Rect ground = Rect.Between(new(-15, -10), new(15, 20));

    float CurrentTime;
    int Index;

    protected override void OnFrame()
    {
        CurrentTime += Clock.Delta;
        if (CurrentTime < IntervalTime || templates.Length == 0)
            return;
        var effect = templates[Index].Instantiate<EffectInstance>();
        var chance = Chance.Cosmetic;
        effect.Owner.Position = new(chance.Range(ground.X, ground.Max.X), 0, chance.Range(ground.Y, ground.Max.Y));
        effect.Owner.With(new EffectTestInstance());
        effect.PlayOnce();
        (CurrentTime, Index) = (0, (Index + 1) % templates.Length);
    }
}
