namespace Zeth.Engine.Maths;

/// <summary>The engine's rules for vectors: y is up, z is forward, and tiny lengths count as zero.</summary>
public static class Vectors
{
    const float TinyLength = 1e-5f;
    const float TinySquaredDistance = 1e-10f;

    extension(Vector3 v)
    {
        public static Vector3 Up => Vector3.UnitY;
        public static Vector3 Forward => Vector3.UnitZ;
        public static Vector3 Right => Vector3.UnitX;

        public Vector3 Normalized => v.Length() is var length and > TinyLength ? v / length : Vector3.Zero;
        public Vector2 XY => new(v.X, v.Y);
        public Vector2 XZ => new(v.X, v.Z);

        /// <summary>The equality that game rules use; <c>==</c> compares exactly.</summary>
        public bool IsNear(Vector3 other) => Vector3.DistanceSquared(v, other) < TinySquaredDistance;

        /// <summary>Interpolates with <paramref name="t"/> clamped to 0..1.</summary>
        public Vector3 LerpTo(Vector3 to, float t) => v + (to - v) * Scalar.Clamp01(t);

        public Vector3 MoveTowards(Vector3 target, float maxStep)
        {
            float distance = Vector3.Distance(v, target);
            return distance <= maxStep || distance == 0 ? target : v + (target - v) / distance * maxStep;
        }

        /// <summary>Turns towards another vector while the length changes evenly; straight if they span no plane.</summary>
        public Vector3 SlerpTo(Vector3 to, float t)
        {
            var axis = Vector3.Cross(v.Normalized, to.Normalized).Normalized;
            if (axis == Vector3.Zero)
                return v.LerpTo(to, t);
            var turn = Quaternion.AngleAxis(v.AngleTo(to) * Scalar.Clamp01(t), axis);
            return turn.Rotate(v.Normalized) * Scalar.Lerp(v.Length(), to.Length(), t);
        }

        /// <summary>The unsigned angle to another direction in degrees; 0 when either is zero.</summary>
        public float AngleTo(Vector3 other)
        {
            float lengths = v.Length() * other.Length();
            return lengths < TinySquaredDistance
                ? 0
                : MathF.Acos(Math.Clamp(Vector3.Dot(v, other) / lengths, -1, 1)) * Scalar.RadiansToDegrees;
        }
    }

    extension(Vector2 v)
    {
        public Vector2 Normalized => v.Length() is var length and > TinyLength ? v / length : Vector2.Zero;

        public bool IsNear(Vector2 other) => Vector2.DistanceSquared(v, other) < TinySquaredDistance;

        public Vector2 LerpTo(Vector2 to, float t) => v + (to - v) * Scalar.Clamp01(t);

        public Vector2 MoveTowards(Vector2 target, float maxStep) =>
            new Vector3(v, 0).MoveTowards(new Vector3(target, 0), maxStep).XY;
    }
}
