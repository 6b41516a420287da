/*
 * Builds an Emitter from one YAML entry, filling whatever the entry omits, and checks the result
 * as a whole before handing it out. Some defaults depend on other settings, so form, options and
 * rate are read first. Values that may be one number or several go through Pair or ReadRamp, and
 * colours through ReadColors, which also knows names from a shared file. Errors are raised as
 * faults on the YAML value concerned, so that the writer sees the place.
 */
using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Effects;

/// <summary>Reads emitters, with the defaults that keep the usual ones to a line.</summary>
sealed class EmitterReader(Job job)
{
    const string ColorsPath = "effects/_colors.yaml";
    const int MostParticles = 256;
    const float UsualLife = 0.5f;

    static readonly Ramp fadesOut = new(Vector4.One, Vector4.One, Vector4.Zero);
    static readonly Ramp fadesInAndOut = new(Vector4.Zero, Vector4.One, Vector4.Zero);

    readonly ShapeAtlas atlas = new(job);

    /// <summary>
    /// Read at the first colour given by name and kept for the life of the reader; sources without
    /// such colours never open the file.
    /// </summary>
    Dictionary<string, YamlValue> NamedColors =>
        field ??= job.ReadYaml(ColorsPath).Entries.ToDictionary(entry => entry.Key.Text, entry => entry.Value);

    /// <param name="effectColor">For an emitter that has no colour of its own.</param>
    public Emitter Read(YamlValue source, YamlValue? effectColor)
    {
        var form = source.Get("form", ParticleForm.Billboard);
        var options = source.Get("is", EmitterOptions.None);
        // The rate also decides the default burst: an entry with neither makes one particle at
        // once, while "rate: 10" alone starts with none.
        float rate = source.Get("rate", form == ParticleForm.Trail ? Clock.FramesPerSecond : 0f);
        // A missing setting falls through a chain of ??: a colour is the emitter's own, else the
        // effect's, else Ramp.One. The readers must therefore return null, not a default, for an
        // absent source.
        var emitter = new Emitter
        {
            Shape = atlas.RegionOf(source["shape"]),
            Form = form,
            Blend = source.Get("glows", false) ? BlendMode.Additive : BlendMode.Alpha,
            Options = options,
            Trigger = source.Get<byte>("trigger", 0),
            Delay = source.Get("delay", 0f),
            Burst = source.Get("burst", (ushort)(rate > 0 ? 0 : 1)),
            Rate = rate,
            Duration = source.Get("for", float.PositiveInfinity),
            Life = Pair(source.Find("life"), UsualLife),
            Offset = source.Get("at", Vector3.Zero),
            Area = source.Get("area", EmitterArea.Ball),
            Extent = source.Find("radius") is { IsList: true } axes
                ? axes.As<Vector3>()
                : new(source.Get("radius", 0f)),
            Arc = source.Get("arc", Emitter.FullCircle),
            Tilt = Quaternion.Euler(source.Get("tilt", Vector3.Zero)),
            Speed = Pair(source.Find("speed")),
            Velocity = source.Get("velocity", Vector3.Zero),
            Scatter = source.Get("scatter", 0f),
            Gravity = source.Get("gravity", 0f),
            Drag = source.Get("drag", 0f),
            Orbit = source.Get("orbit", 0f),
            Size = Pair(source.Find("size"), 1),
            Variety = source.Get("vary", 0f),
            Inner = source.Get("inner", form == ParticleForm.Wall ? 1f : 0),
            Angle = Pair(source.Find("angle")),
            Spin = Pair(source.Find("spin")),
            Pulse = source.Get("pulse", Vector2.Zero),
            Growth = ReadRamp(source.Find("grow"), key => Pair(key).AsVector4()) ?? Ramp.One,
            Colors = ReadColors(source.Find("color") ?? effectColor) ?? Ramp.One,
            Fade =
                ReadRamp(source.Find("fade"), key => new(key.As<float>()))
                ?? (options.HasFlag(EmitterOptions.Held) ? fadesInAndOut : fadesOut),
        };
        // Checked only now because the rules compare settings with each other, after the defaults
        // are in.
        return FaultOf(emitter) is { } reason ? throw source.Fault(reason) : emitter;
    }

    /// <summary>
    /// The first arm that matches gives the message. "life: [0.5, 0.2]" fails the first, whereas
    /// "life: 0.5" becomes the pair 0.5 and 0.5 and passes. As the duration is infinite by default,
    /// an emitter with the ending trigger and a rate is refused until it has a finite "for".
    /// </summary>
    static string? FaultOf(in Emitter emitter) =>
        emitter switch
        {
            _ when emitter.Life.X <= 0 || emitter.Life.Y < emitter.Life.X => "A life is above 0, the shorter first.",
            { Arc: <= 0 or > Emitter.FullCircle } => "An arc is above 0 and at most 360.",
            { Duration: <= 0 } or { Capacity: <= 0 } => "The emitter makes no particle.",
            { Capacity: > MostParticles } => $"An emitter has at most {MostParticles} particles alive.",
            { Trigger: ParticlePlayer.EndingTrigger, Rate: > 0, Duration: float.PositiveInfinity } =>
                "An ending must end: give it \"for\".",
            { Rate: > 0 } when emitter.Options.HasFlag(EmitterOptions.Held) => "Held particles come in a burst.",
            _ => null,
        };

    /// <summary>Two numbers, or one for both.</summary>
    static Vector2 Pair(YamlValue? value, float otherwise = 0) =>
        value is { IsList: true } ? value.As<Vector2>() : new(value?.As<float>() ?? otherwise);

    /// <summary>
    /// Null stands for an absent source, so that callers can choose the default. A single value
    /// becomes a ramp of one key; an empty list is a fault.
    /// </summary>
    static Ramp? ReadRamp(YamlValue? source, Func<YamlValue, Vector4> readKey)
    {
        if (source is null)
            return null;
        var keys = source.IsList ? source.Items : [source];
        return keys.Count is > 0 and <= Ramp.MostKeys
            ? new Ramp([.. keys.Select(readKey)])
            : throw source.Fault($"Expected 1 to {Ramp.MostKeys} values.");
    }

    /// <summary>
    /// Only a lone scalar that does not begin with # is looked up by name. The entry found takes
    /// its place and may itself be a list, so one name can stand for a whole ramp; the items of a
    /// list are read directly as colours.
    /// </summary>
    Ramp? ReadColors(YamlValue? source)
    {
        if (source is { IsScalar: true, Text: [not '#', ..] })
            source =
                NamedColors.GetValueOrDefault(source.Text)
                ?? throw source.Fault($"{ColorsPath} has no \"{source.Text}\".");
        return ReadRamp(source, key => key.As<Color>().ToVector());
    }
}
