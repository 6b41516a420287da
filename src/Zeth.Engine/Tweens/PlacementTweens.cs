/*
 * Builds tweens that move, scale or turn a scene object. Each method hands the object to Tween.To
 * as the subject, with a getter, a setter and an end value, then names it as the target too, so
 * that KillAll and IsTweening can find the tween by its object. The getter is read when the delay
 * is over, so changes made during the delay count. Vectors take the default straight blend;
 * rotations bring their own, and TweenTurn's scales the angles instead of heading for the end
 * value, which keeps whole circles.
 */
namespace Zeth.Engine.Tweens;

/// <summary>Tweens of an object's placement, with the object as their target.</summary>
public static class PlacementTweens
{
    extension(SceneObject target)
    {
        // The blend is unclamped, so an ease may leave the path: InBack at half time gives about
        // -0.088, which on a way from 0 to 10 is -0.88.
        public Tween TweenPosition(Vector3 to, float seconds) =>
            Tween.To(target, static o => o.Position, to, seconds, static (o, at) => o.Position = at).For(target);

        public Tween TweenLocalPosition(Vector3 to, float seconds) =>
            Tween
                .To(target, static o => o.LocalPosition, to, seconds, static (o, at) => o.LocalPosition = at)
                .For(target);

        public Tween TweenScale(Vector3 to, float seconds) =>
            Tween
                .To(target, static o => o.LocalScale, to, seconds, static (o, scale) => o.LocalScale = scale)
                .For(target);

        // Axes that start apart meet only at the end: from (1, 2, 1) to 3, linear half time shows
        // (2, 2.5, 2).
        public Tween TweenScale(float to, float seconds) => target.TweenScale(new Vector3(to), seconds);

        /// <summary>Turns the short way.</summary>
        public Tween TweenRotation(Quaternion to, float seconds) =>
            Tween
                .To(
                    target,
                    static o => o.Rotation,
                    to,
                    seconds,
                    static (o, turn) => o.Rotation = turn,
                    Quaternion.Slerp
                )
                .For(target);

        /// <summary>Turns the short way.</summary>
        public Tween TweenLocalRotation(Quaternion to, float seconds) =>
            Tween
                .To(
                    target,
                    static o => o.LocalRotation,
                    to,
                    seconds,
                    static (o, turn) => o.LocalRotation = turn,
                    Quaternion.Slerp
                )
                .For(target);

        /// <summary>Turns by Euler angles about the object's own axes, full circles included.</summary>
        public Tween TweenTurn(Vector3 angles, float seconds) =>
            Tween
                .To(
                    target,
                    static o => o.LocalRotation,
                    target.LocalRotation * Quaternion.Euler(angles),
                    seconds,
                    static (o, turn) => o.LocalRotation = turn,
                    (from, _, t) => from * Quaternion.Euler(angles * t)
                )
                .For(target);
    }
}
