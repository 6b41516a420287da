namespace Zeth.Game.Media.Effects.Animation;

/// <summary>Lets a clip shrink its object at random.</summary>
public sealed class ScaleRandom : ClipListener
{
    public void FuncScaleRandom(float value1) => Owner.LocalScale = new(new Vector2(Chance.Range(1 - value1, 1)), 0);

    protected override void Listen(ClipPlayer clips) => clips.On(nameof(FuncScaleRandom), FuncScaleRandom);
}
