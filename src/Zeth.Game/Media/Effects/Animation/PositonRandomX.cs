namespace Zeth.Game.Media.Effects.Animation;

/// <summary>Lets a clip move its object anywhere along a level line.</summary>
public sealed class PositonRandomX : ClipListener
{
    public void FuncPositonRandomX(float value1) => Owner.LocalPosition = new(Spread(value1), Owner.LocalPosition.Y, 0);

    protected override void Listen(ClipPlayer clips) => clips.On(nameof(FuncPositonRandomX), FuncPositonRandomX);
}
