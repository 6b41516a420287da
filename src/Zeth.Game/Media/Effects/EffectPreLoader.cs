using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;

namespace Zeth.Game.Media.Effects;

/// <summary>Waits for the preload table and then holds an idle copy of each of its effects, so that none is unloaded.</summary>
public sealed class EffectPreLoader : Component
{
    protected override void OnFrame()
    {
        if (MasterDataAccessor.GetPreloadEffectDataTable() is not { } table)
            return;
        Owner.Active = false;
        foreach (var row in table.All)
            Keep(row.effect_name);
    }

    void Keep(string path)
    {
        if (ResourcesUtil.Find<Template>(path) is not { } template)
            Log.Error("FILE NOT FOUND: " + path);
        else if (template.Instantiate(Owner).Get<EffectInstance>() is { } instance)
        {
            (instance.AutoRun, instance.AutoRelease, instance.Owner.Active) = (false, false, false);
            instance.Load();
        }
    }
}
