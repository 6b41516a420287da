namespace Zeth.Engine.Particles;

/// <summary>The description of an effect, which any number of players can share. Emitters draw in their order.</summary>
public sealed class ParticleEffect(string name, params Emitter[] emitters)
{
    public string Name => name;
    public Emitter[] Emitters => emitters;
    public Texture? Atlas { get; init; }
    public EffectSettings Settings { get; init; } = new();

    internal float Reach { get; } = emitters.Select(emitter => emitter.Reach).DefaultIfEmpty().Max();

    /// <summary>Such an effect stays where it is and reaches for its target; any other goes along with it.</summary>
    internal bool ReachesForTarget { get; } =
        emitters.Any(emitter => emitter.Form == ParticleForm.Link || emitter.Has(EmitterOptions.Homing));
}
