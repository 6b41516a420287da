namespace Zeth.Engine.Tweens;

/// <summary>Tweens of an object's placement, with the object as their target.</summary>
public static class PlacementTweens
{
    extension(SceneObject target)
    {
        public Tween TweenPosition(Vector3 to, float seconds) =>
            Tween.To(() => target.Position, to, seconds, value => target.Position = value).For(target);

        public Tween TweenLocalPosition(Vector3 to, float seconds) =>
            Tween.To(() => target.LocalPosition, to, seconds, value => target.LocalPosition = value).For(target);

        public Tween TweenScale(Vector3 to, float seconds) =>
            Tween.To(() => target.LocalScale, to, seconds, value => target.LocalScale = value).For(target);

        public Tween TweenScale(float to, float seconds) => target.TweenScale(new Vector3(to), seconds);

        /// <summary>Turns the short way.</summary>
        public Tween TweenRotation(Quaternion to, float seconds) =>
            Tween
                .To(() => target.Rotation, to, seconds, value => target.Rotation = value, Quaternion.Slerp)
                .For(target);

        /// <summary>Turns the short way.</summary>
        public Tween TweenLocalRotation(Quaternion to, float seconds) =>
            Tween
                .To(() => target.LocalRotation, to, seconds, value => target.LocalRotation = value, Quaternion.Slerp)
                .For(target);

        /// <summary>Turns by Euler angles about the object's own axes, full circles included.</summary>
        public Tween TweenTurn(Vector3 angles, float seconds) =>
            Tween
                .To(
                    () => target.LocalRotation,
                    target.LocalRotation * Quaternion.Euler(angles),
                    seconds,
                    value => target.LocalRotation = value,
                    (from, _, t) => from * Quaternion.Euler(angles * t)
                )
                .For(target);
    }
}
