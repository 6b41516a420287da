/*
 * Lets quaternions be built, read and compared in degrees, converting to radians only at the calls
 * into System.Numerics. Euler and EulerAngles share one order of axes, so angles read from a
 * rotation build it again, though not always from the same three numbers. LookRotation builds
 * three perpendicular axes and turns them into a quaternion.
 */
namespace Zeth.Engine.Maths;

/// <summary>Rotations in degrees. Euler angles apply about z, then x, then y.</summary>
public static class Rotations
{
    extension(Quaternion q)
    {
        public static Quaternion Euler(float x, float y, float z) =>
            Quaternion.CreateFromYawPitchRoll(
                y * Scalar.DegreesToRadians,
                x * Scalar.DegreesToRadians,
                z * Scalar.DegreesToRadians
            );

        public static Quaternion Euler(Vector3 angles) => Quaternion.Euler(angles.X, angles.Y, angles.Z);

        public static Quaternion AngleAxis(float degrees, Vector3 axis) =>
            Quaternion.CreateFromAxisAngle(axis.Normalized, degrees * Scalar.DegreesToRadians);

        public static Quaternion LookRotation(Vector3 forward) => Quaternion.LookRotation(forward, Vector3.Up);

        /// <summary>The rotation whose z axis is <paramref name="forward"/>; none for a zero direction.</summary>
        public static Quaternion LookRotation(Vector3 forward, Vector3 up)
        {
            var z = forward.Normalized;
            if (z == Vector3.Zero)
                return Quaternion.Identity;
            var x = Vector3.Cross(up, z).Normalized;
            // The up vector is zero or parallel to z, so another reference is crossed with z.
            // Scaling by z.Y keeps x at (1, 0, 0) whether z points straight up or straight down.
            if (x == Vector3.Zero)
                x = Vector3.Cross(z, MathF.Abs(z.Y) > 0.5f ? Vector3.Forward * z.Y : -Vector3.Up).Normalized;
            var y = Vector3.Cross(z, x);
            // The rows are the images of the x, y and z axes, because System.Numerics multiplies
            // row vectors.
            return Quaternion.CreateFromRotationMatrix(
                new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, 0, 0, 0, 1)
            );
        }

        /// <summary>Each angle in [0, 360).</summary>
        public Vector3 EulerAngles
        {
            get
            {
                var m = Matrix4x4.CreateFromQuaternion(q);
                float level = MathF.Sqrt(m.M31 * m.M31 + m.M33 * m.M33);
                // Here y and z turns share one axis and cannot be told apart, so z reads 0 and y
                // takes both: Euler(90, 30, 10) reads as about (90, 20, 0).
                bool looksAlongY = level < 1e-4f;
                return new(
                    Degrees(MathF.Atan2(-m.M32, level)),
                    Degrees(looksAlongY ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33)),
                    looksAlongY ? 0 : Degrees(MathF.Atan2(m.M12, m.M22))
                );
            }
        }

        public Vector3 Rotate(Vector3 vector) => Vector3.Transform(vector, q);

        /// <summary>Turns the short way, with <paramref name="t"/> clamped to 0..1.</summary>
        public Quaternion SlerpTo(Quaternion to, float t) => Quaternion.Slerp(q, to, Scalar.Clamp01(t));

        // A quaternion and its negative are the same rotation, hence Abs; Min keeps rounding from
        // pushing Acos into NaN. The dot product gives half the angle, hence the doubling.
        public float AngleTo(Quaternion other) =>
            2 * MathF.Acos(MathF.Min(MathF.Abs(Quaternion.Dot(q, other)), 1)) * Scalar.RadiansToDegrees;
    }

    // Rounding noise just below zero must read as 0, not as 359.99997.
    static float Degrees(float radians) =>
        MathF.Abs(radians) < 1e-6f ? 0 : Scalar.Repeat(radians * Scalar.RadiansToDegrees, 360);
}
