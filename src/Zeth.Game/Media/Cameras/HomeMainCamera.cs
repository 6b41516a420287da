namespace Zeth.Game.Media.Cameras;

/// <summary>The camera of the home backdrop.</summary>
public sealed class HomeMainCamera(float hatchingInterval = HatchingStepper.UsualInterval)
    : HatchedCamera(new(hatchingInterval), EffectSettings.WorldLayer);
