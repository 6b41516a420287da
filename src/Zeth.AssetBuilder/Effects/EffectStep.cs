/*
 * Turns each entry under "effects" into an asset of its own, named after the source's folder and
 * the entry's key. An entry is either a map with settings and "emitters", or just the emitters,
 * which then take the file's placing unchanged and no shared colour. Placing passes down from the
 * defaults to the file and from there to the effect. One EmitterReader serves the whole source, so
 * its shape atlas and named colours are shared by all the effects.
 */
using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Effects;

/// <summary>Compiles particle effects; a source holds any number of them for one resource folder.</summary>
sealed class EffectStep() : AssetStep("effects", ".yaml")
{
    const int DrawLayerCount = 16;

    public override void Compile(Job job)
    {
        var source = job.ReadYaml();
        string folder = source.Get<string>("folder");
        var delivery = source.Get("delivery", Delivery.Download);
        var common = ReadPlacing(source, new());
        var reader = new EmitterReader(job);

        // Only a place to hang anchors on.
        source.Find("parts");
        foreach (var (name, effect) in source["effects"].Entries)
        {
            var color = effect.IsMap ? effect.Find("color") : null;
            var emitters = (effect.IsMap ? effect["emitters"] : effect).Items.SelectMany(item => item.Flattened);
            job.Emit(
                new($"{folder}/{name.Text}", AssetKinds.Effect, delivery) { Uses = [ShapeAtlas.ResourcePath] },
                EffectFile.Write(
                    ShapeAtlas.ResourcePath,
                    effect.IsMap ? ReadSettings(effect, common) : common,
                    [.. emitters.Select(emitter => reader.Read(emitter, color))]
                )
            );
        }
    }

    static EffectSettings ReadPlacing(YamlValue source, EffectSettings common)
    {
        // The layer of the inner level replaces the outer one, while scales multiply: a file with
        // scale 2 and an effect with scale 0.5 give 1.
        int layer = source.Get("layer", common.DrawLayer);
        return layer is >= 0 and < DrawLayerCount
            ? common with
            {
                DrawLayer = layer,
                Scale = common.Scale * source.Get("scale", 1f),
            }
            : throw source["layer"].Fault($"A draw layer is from 0 to {DrawLayerCount - 1}.");
    }

    static EffectSettings ReadSettings(YamlValue effect, EffectSettings common)
    {
        var settings = ReadPlacing(effect, common) with
        {
            TimeLimit = effect.Get("limit", 0f),
            IsCentered = effect.Get("centered", false),
        };
        // Without "blur" the blur settings stay as they came from the common ones; with it, only
        // the delay and the offset have a fallback here.
        if (effect.Find("blur") is not { } blur)
            return settings;
        return settings with
        {
            BlurTime = blur.Get<float>("time"),
            BlurPower = blur.Get<float>("power"),
            BlurDelay = blur.Get("delay", 0f),
            BlurOffset = blur.Get("at", Vector3.Zero),
        };
    }
}
