/*
 * Checks conversions between rotations and Euler angles in degrees, which read back from 0 up to
 * 360, so -45 returns as 315.
 */
using Zeth.Testing;

namespace Zeth.Engine.Tests.Maths;

public sealed class RotationTests
{
    [Theory]
    [InlineData(30, -45, 10, 30, 315, 10)]
    [InlineData(0, 360, 0, 0, 0, 0)]
    [InlineData(-90, 20, 0, 270, 20, 0)]
    public void Euler_angles_read_back_within_one_turn(float x, float y, float z, float rx, float ry, float rz) =>
        Near.Equal(new(rx, ry, rz), Quaternion.Euler(x, y, z).EulerAngles, 0.05f);

    /// <summary>
    /// Looking down is a positive pitch. Straight down leaves yaw at 0, and a zero direction gives
    /// no rotation.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 0, 90)]
    [InlineData(0, -1, 1, 45, 0)]
    [InlineData(0, -1, 0, 90, 0)]
    [InlineData(0, 0, 0, 0, 0)]
    public void A_look_rotation_has_pitch_and_yaw_but_no_roll(float x, float y, float z, float pitch, float yaw) =>
        Near.Equal(new(pitch, yaw, 0), Quaternion.LookRotation(new(x, y, z)).EulerAngles, 0.05f);
}
