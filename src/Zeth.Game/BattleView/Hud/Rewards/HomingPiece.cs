using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.BattleView.Hud.Rewards;

/// <summary>A piece of loot on the HUD that tumbles out of an enemy and then steers into its counter.</summary>
public abstract class HomingPiece(HomeAnimationItem picture, HomeAnimationItem light) : HomeAnimationItem
{
    protected const float BlinkTime = 0.2f;

    const float addSpeed = 1.5f;
    const float maxSpeed = 50;
    const float addRotate = 0.4f;
    const float adsorbDistance = 100;
    const float AimTolerance = 10;
    const float ClosingShare = 0.125f;
    const float HopTime = 0.3f;
    const float BounceTime = 0.5f;
    const float BounceExtra = 40;
    const float TumbleTime = 2;

    /// <summary>Screen pixels a frame.</summary>
    float speed = 8;
    bool homing;
    bool fade;

    protected Widget target { get; set; } = null!;

    /// <summary>Degrees a frame.</summary>
    protected float rotate { get; set; } = 1;

    /// <param name="step">How far it hops sideways, and how far it drops.</param>
    /// <param name="firstRise">Where it appears, above the place that it was made at.</param>
    protected IEnumerator<Wait> Tumble(Vector2 step, float firstRise, float turn, Ease bounce)
    {
        picture.UpdateAlpha(0);
        light.UpdateAlpha(0);
        rectTransform.AnchoredPosition += new Vector2(step.X, firstRise);
        yield return Wait.RealSeconds(Chance.Cosmetic.Range(0.01f, 0.2f));

        picture.FadeIn(BlinkTime, 0, 0, 1);
        Owner.TweenLocalRotation(Quaternion.Euler(new Vector3(0, 0, turn)), TumbleTime);
        Hop(step.X, -step.Y, HopTime, Ease.InCubic);
        yield return Wait.RealSeconds(HopTime);

        Hop(step.X, step.Y + BounceExtra, BounceTime, bounce);
        yield return Wait.RealSeconds(HopTime);

        // The steering would otherwise fight what is left of the tumble.
        Tween.KillAll(rectTransform);
        picture.FadeOut();
        light.FadeIn(BlinkTime, 0, 0, 1);
        homing = true;
    }

    protected abstract void OnArrived();

    protected override void OnFrame()
    {
        if (!homing)
            return;

        speed = MathF.Min(speed + addSpeed, maxSpeed);
        rotate += addRotate;
        var way = WayToTarget();
        float heading = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)) - 90;
        float angle = Owner.LocalEulerAngles.Z;
        float off = (angle - heading + 180) % 360 - 180;
        rectTransform.Turned(MathF.Abs(off) > AimTolerance ? angle - MathF.Sign(off) * rotate : angle);
        Owner.Position += Owner.Up * speed;

        if (Vector2.Abs(WayToTarget()) is { X: < adsorbDistance, Y: < adsorbDistance })
        {
            speed = way.Length() * ClosingShare;
            rectTransform.Turned(heading);
            Arrive();
        }
        picture.rectTransform.Turned(-Owner.LocalEulerAngles.Z);
    }

    Vector2 WayToTarget() => (target.Position - Owner.Position).XY * Canvas.UnitsPerPixel;

    void Hop(float x, float y, float seconds, Ease ease) =>
        Move(rectTransform.AnchoredPosition.X + x, rectTransform.AnchoredPosition.Y + y, seconds, 0, ease);

    void Arrive()
    {
        if (fade)
            return;

        fade = true;
        FadeOut(BlinkTime, 0, 1, 0);
        CallAfter(BlinkTime, Owner.Destroy);
        OnArrived();
    }
}
