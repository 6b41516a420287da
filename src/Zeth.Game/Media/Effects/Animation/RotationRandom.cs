namespace Zeth.Game.Media.Effects.Animation;

/// <summary>Lets a clip turn its object at random.</summary>
public sealed class RotationRandom : ClipListener
{
    public void FuncRotationRandom(float value1) => Owner.EulerAngles = new(0, 0, Spread(value1));

    protected override void Listen(ClipPlayer clips) => clips.On(nameof(FuncRotationRandom), FuncRotationRandom);
}
