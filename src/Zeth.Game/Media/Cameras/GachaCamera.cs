using Zeth.Game.Media.Effects;

namespace Zeth.Game.Media.Cameras;

/// <summary>The camera of a draw, with a blur that swells and an effect across the screen.</summary>
/// <param name="Effect">The template of the screen effect.</param>
public sealed class GachaCamera(Template Effect) : HatchedCamera(new(HatchingStepper.UsualInterval), DrawLayer)
{
    public const int DrawLayer = 4;

    const float EffectDistance = 0.5f;

    RadialBlur blur;

    /// <summary>Starts a blur around the middle of the screen.</summary>
    public void SetRadialBlur(float time, float power) => blur = new(time, power);

    public void StartVFX()
    {
        var effect = Effect.Instantiate<EffectInstance>(Owner);
        effect.Owner.LocalPosition = Vector3.Forward * EffectDistance;
        effect.PlayOnce();
    }

    protected override void OnLateFrame()
    {
        base.OnLateFrame();
        RefCamera.BlurStrength = blur.Step(grows: true);
    }
}
