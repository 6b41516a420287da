using Zeth.Game.Core.SceneFlow;

namespace Zeth.Game.Core;

/// <summary>
/// The few things of higher layers that Core must start, handed to it once when the game's code loads, so that Core
/// names none of them. Each is a plain forwarder with no state of its own.
/// </summary>
public static class CoreHooks
{
    /// <summary>Called before the clock stops for a pause, so that a drag under way in a battle ends.</summary>
    public static Action? Pausing { get; set; }

    /// <summary>Turns a particle effect that a path names into the template that places it.</summary>
    public static Func<ParticleEffect, Template>? EffectTemplate { get; set; }

    /// <summary>Makes the steps that run before the home scene is entered.</summary>
    public static Func<ZethSceneController>? HomeEntry { get; set; }
}
