using Zeth.Game.Media.Cameras;

namespace Zeth.Game.BattleView.Units;

// What moves and scales the model apart from its motions: magnification, shakes and being thrown into the air.
public sealed partial class ClientRenderUnit
{
    ShakeUtil? shakeUtil;
    float remainingAirborneTime;
    float currentAirborneTime;
    float currentAirborneStartHeight;
    float currentAirborneHeight;
    float airborneFactor;
    bool isBuried;

    public void BuryModel() => isBuried = true;

    public void OnMagnified(float formerHitHeight, float magnification)
    {
        float hitHeight = Param.GetHitHeight();
        foreach (var effect in baseTypeHitHeightList)
            effect.LocalPosition = new(0, hitHeight + MathF.Max(effect.LocalPosition.Y - formerHitHeight, 0), 0);
        model?.LocalScale = new(magnification);
    }

    public void MinimizeModelScale() => model?.LocalScale = new(float.Epsilon);

    public void ShakeCharacter(float time, float strength) => shakeUtil?.Initialize(time, strength);

    public void UpdateWiggler(float step)
    {
        // A shake works in world positions, which have no meaning inside a model without size.
        if (model?.LocalScale.X > float.Epsilon)
            shakeUtil?.UpdateWiggler(step);
    }

    /// <param name="factor">The lower it is, the higher the arc.</param>
    public void SetAirborneAnimation(float time, float factor)
    {
        remainingAirborneTime = currentAirborneTime = time;
        (airborneFactor, currentAirborneStartHeight) = (factor, currentAirborneHeight);
    }

    void UpdateAirborne()
    {
        if (model is null || remainingAirborneTime <= 0)
            return;
        remainingAirborneTime = MathF.Max(remainingAirborneTime - Clock.Delta, 0);
        float sincePeak = currentAirborneTime / 2 - remainingAirborneTime;
        var (arc, peak, start) = (ArcHeight(sincePeak), ArcHeight(0), currentAirborneStartHeight);
        currentAirborneHeight =
            remainingAirborneTime == 0 ? 0
            : sincePeak < 0 && start > 0 ? start + arc * (peak - start) / peak
            : arc;
        model.LocalPosition = new(0, currentAirborneHeight, 0);
    }

    /// <summary>An upturned catenary, which is 0 at both ends of the flight.</summary>
    float ArcHeight(float sincePeak)
    {
        double width = currentAirborneTime * airborneFactor;
        return (float)(width * (Math.Cosh(currentAirborneTime / (2 * width)) - Math.Cosh(sincePeak / width)));
    }

    void CleanPose()
    {
        (remainingAirborneTime, currentAirborneHeight, isBuried) = (0, 0, false);
        shakeUtil?.Initialize(0, 0);
        model?.LocalPosition = Vector3.Zero;
        model?.LocalScale = Vector3.One;
    }
}
