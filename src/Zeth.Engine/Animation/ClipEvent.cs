namespace Zeth.Engine.Animation;

/// <summary>A moment of a clip at which its player calls whoever listens to the name.</summary>
public readonly record struct ClipEvent(float Time, string Name, float Argument = 0);
