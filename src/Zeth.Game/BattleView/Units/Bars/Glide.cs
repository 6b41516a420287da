namespace Zeth.Game.BattleView.Units.Bars;

/// <summary>A value that eases from one number to another as it is advanced.</summary>
struct Glide(float from, float to, float seconds, float delay = 0)
{
    float time = -delay;

    /// <summary>One that is at rest.</summary>
    public Glide(float value)
        : this(value, value, seconds: 0) { }

    public readonly bool IsOver => time >= seconds;
    public readonly float Value => IsOver ? to : Scalar.Lerp(from, to, Ease.OutQuad.At(time / seconds));

    public void Advance(float step) => time += step;
}
