namespace Zeth.Game.Media.Cameras;

/// <summary>The camera of the quest world map.</summary>
public sealed class QuestCamera()
    : HatchedCamera(new(HatchingStepper.UsualInterval, HatchingStepper.UsualInterval), EffectSettings.WorldLayer);
