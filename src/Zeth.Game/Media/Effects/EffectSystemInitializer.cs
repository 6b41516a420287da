using Zeth.Game.Core;

namespace Zeth.Game.Media.Effects;

/// <summary>Keeps the common effects loaded for as long as its object lives.</summary>
public sealed class EffectSystemInitializer : Component
{
    protected override void OnStart()
    {
        if (!SharedState.disableMasterServerUI)
            new SceneObject(nameof(EffectPreLoader), Owner).With(new EffectPreLoader());
    }
}
