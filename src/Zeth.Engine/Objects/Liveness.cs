using System.Diagnostics.CodeAnalysis;

namespace Zeth.Engine.Objects;

/// <summary>Asks of a kept reference whether it still names something.</summary>
public static class Liveness
{
    public static bool IsAlive([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsGone: false };

    public static bool IsAlive([NotNullWhen(true)] this Component? component) => component is { IsGone: false };
}
