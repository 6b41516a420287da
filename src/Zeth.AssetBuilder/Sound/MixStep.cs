/*
 * Passes a .mix file through unchanged as a built-in asset, after checking that it parses and
 * contains the bus setting.
 */
using System.Text.Json;
using Zeth.Game.Media.Sound;

namespace Zeth.AssetBuilder.Sound;

/// <summary>Checks the mixer's settings and builds them in.</summary>
sealed class MixStep() : AssetStep("sound", ".mix")
{
    public override void Compile(Job job)
    {
        byte[] json = job.ReadBytes(job.Source);
        try
        {
            if (!MixSetting.ParseAll(json).ContainsKey(SoundManagerEx.BusSettingName))
                job.Error(new(job.Source), $"The setting {SoundManagerEx.BusSettingName} is missing.");
        }
        catch (JsonException fault)
        {
            job.Error(new(job.Source, (int)(fault.LineNumber ?? 0) + 1), fault.Message);
        }
        job.Emit(new Asset($"Sound/{job.Name}{Extension}", Delivery: Delivery.BuiltIn), json);
    }
}
