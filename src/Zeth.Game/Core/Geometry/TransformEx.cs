namespace Zeth.Game.Core.Geometry;

/// <summary>
/// Headings and rotations by whole degrees, from tables. Battles depend on every rounding here, so none of it may be
/// swapped for an exact library call.
/// </summary>
public static class TransformEx
{
    const int FullTurn = 360;
    const float ToRadians = 0.017453292f;
    const float ToDegrees = 57.29578f;

    static readonly float[] cosines = [.. Enumerable.Range(0, FullTurn).Select(deg => MathF.Cos(deg * ToRadians))];
    static readonly float[] sines = [.. Enumerable.Range(0, FullTurn).Select(deg => MathF.Sin(deg * ToRadians))];

    public static ReadOnlySpan<float> Coss => cosines;
    public static ReadOnlySpan<float> Sins => sines;

    // csharpier-ignore
    /// <summary>The angle of each step of the arctangent, in degrees.</summary>
    public static ReadOnlySpan<float> atantable =>
    [
        45, 26.565052f, 14.036243f, 7.125016f, 3.5763345f, 1.7899106f, 0.8951737f, 0.44761416f,
        0.2238105f, 0.11190568f, 0.05595289f, 0.027976453f, 0.013988227f, 0.006994114f, 0.003497057f, 0.001748528f,
    ];

    // csharpier-ignore
    static ReadOnlySpan<float> atantablexy =>
    [
        1, 0.5f, 0.25f, 0.125f, 0.0625f, 0.03125f, 0.015625f, 0.0078125f,
        0.00390625f, 0.001953125f, 0.000976563f, 0.000488281f, 0.000244141f, 0.00012207f, 0.000061035156f,
    ];

    public static float Cos(int deg) => cosines[Wrap(deg)];

    public static float Sin(int deg) => sines[Wrap(deg)];

    /// <summary>Turns about the first axis whose flag is 1 or more; about Z when neither X's nor Y's is.</summary>
    public static void Rotate(ref Vector3 vec, float deg, int x, int y, int z)
    {
        float cos = Cos((int)deg);
        float sin = Sin((int)deg);
        if (x >= 1)
            (vec.Y, vec.Z) = (vec.Y * cos - vec.Z * sin, vec.Y * sin + vec.Z * cos);
        else if (y >= 1)
            (vec.X, vec.Z) = (vec.X * cos + vec.Z * sin, vec.Z * cos - vec.X * sin);
        else
            (vec.X, vec.Y) = (vec.X * cos - vec.Y * sin, vec.X * sin + vec.Y * cos);
    }

    public static void Rotate(ref Vector3 vec, float deg, Vector3 axis) =>
        Rotate(ref vec, deg, (int)axis.X, (int)axis.Y, (int)axis.Z);

    /// <summary>The angle of (x, y) in radians, good to 0.00004.</summary>
    public static float Atan2(float y, float x) => y == 0 && x == 0 ? 0 : ClockwiseAngle(y, x) * -ToRadians;

    /// <summary>The angle of (x, y) from 0 to 360 degrees. Along +x it is just under 360, not 0.</summary>
    public static float Atan2Deg(float y, float x)
    {
        if (y == 0 && x == 0)
            return 0;
        float angle = ClockwiseAngle(y, x);
        return angle > 0 ? FullTurn - angle : -angle;
    }

    /// <summary>The heading from +x toward +z, from 0 to 360 degrees.</summary>
    public static float GetDegAngle(Vector3 dir)
    {
        float heading = Atan2(dir.Z, dir.X) * ToDegrees;
        return heading < 0 ? heading + FullTurn : heading;
    }

    /// <summary>The unsigned angle between two unit directions on the ground.</summary>
    public static float Angle2DDeg(Vector3 normal1, Vector3 normal2) =>
        MathF.Acos(Math.Clamp(normal1.X * normal2.X + normal1.Z * normal2.Z, -1, 1)) * ToDegrees;

    public static Vector3 WorldToLocal(Vector3 target, float curdeg, Vector3 cur)
    {
        float heading = curdeg % FullTurn;
        var local = target - cur;
        Rotate(ref local, heading < 0 ? heading + FullTurn : heading, Vector3.Up);
        return local;
    }

    /// <summary>Only shifts: it does not turn back by the heading, and <see cref="RotateAround"/> relies on that.</summary>
    public static Vector3 LocalToWorld(Vector3 localtarget, float curdeg, Vector3 cur) => localtarget + cur;

    /// <summary>Swings a point to an absolute bearing about a centre, at the same distance and height.</summary>
    public static void RotateAround(ref Vector3 vec, Vector3 point, Vector3 axis, float degangle)
    {
        float heading = GetDegAngle((vec - point).Normalized);
        var local = WorldToLocal(vec, heading, point);
        Rotate(ref local, degangle - 90, axis);
        vec = LocalToWorld(local, heading, point);
    }

    /// <summary>The side as someone facing the unit sees it: -x for a unit that looks along +z.</summary>
    public static Vector3 Right(Vector3 dir) => Side(new(-1, 0, 0), dir);

    public static Vector3 Left(Vector3 dir) => Side(new(1, 0, 0), dir);

    public static void Scale(ref Vector3 vec, float x, float y, float z) => vec *= new Vector3(x, y, z);

    public static void Translate(ref Vector3 vec, float x, float y, float z) => vec += new Vector3(x, y, z);

    /// <summary>The yaw of a rotation, in degrees, as Euler angles.</summary>
    public static Vector3 Eulerangle2D(Quaternion q) =>
        new(0, Atan2Deg(2 * q.Y * q.W + 2 * q.X * q.Z, 1 - 2 * q.X * q.X - 2 * q.Y * q.Y), 0);

    static int Wrap(int deg) => (deg % FullTurn + FullTurn) % FullTurn;

    static Vector3 Side(Vector3 side, Vector3 dir)
    {
        Rotate(ref side, MathF.Atan2(dir.X, dir.Z) * ToDegrees, Vector3.Up);
        return side;
    }

    /// <summary>Turns the point onto the y axis in ever smaller steps, and adds the steps up.</summary>
    static float ClockwiseAngle(float y, float x)
    {
        float half = Opposing(y);
        (x, y) = (half * x, -(half * y));
        float way = Opposing(x);
        float angle = 90 * half + way * atantable[0];
        for (int i = 0; i < atantablexy.Length; i++)
        {
            (x, y) = (x + way * y * atantablexy[i], y - way * x * atantablexy[i]);
            way = Opposing(x);
            angle += way * atantable[i + 1];
        }
        return angle;

        static float Opposing(float value) => value < 0 ? 1 : -1;
    }
}
