namespace Zeth.Game.Media.Effects.Animation;

/// <summary>Lets a clip move its object anywhere along an upright line.</summary>
public sealed class PositonRandomY : ClipListener
{
    public void FuncPositonRandomY(float value1) => Owner.LocalPosition = new(Owner.LocalPosition.X, Spread(value1), 0);

    protected override void Listen(ClipPlayer clips) => clips.On(nameof(FuncPositonRandomY), FuncPositonRandomY);
}
