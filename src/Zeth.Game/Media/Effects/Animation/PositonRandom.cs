namespace Zeth.Game.Media.Effects.Animation;

/// <summary>Lets a clip move its object anywhere in a square.</summary>
public sealed class PositonRandom : ClipListener
{
    public void FuncPositonRandom(float value1) => Owner.LocalPosition = new(Spread(value1), Spread(value1), 0);

    protected override void Listen(ClipPlayer clips) => clips.On(nameof(FuncPositonRandom), FuncPositonRandom);
}
