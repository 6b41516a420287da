namespace Zeth.Engine.Particles;

/// <summary>One kind of particle in an effect. Times are seconds, angles degrees, and a range is (least, most).</summary>
/// <remarks>Effect files hold these byte for byte, so every member is made of four-byte values.</remarks>
public readonly struct Emitter()
{
    public const float FullCircle = 360;

    /// <summary>The region of the atlas, in texture coordinates.</summary>
    public Rect Shape { get; init; } = QuadBatch.WholeTexture;
    public ParticleForm Form { get; init; }
    public BlendMode Blend { get; init; } = BlendMode.Alpha;
    public EmitterOptions Options { get; init; }

    /// <summary>The trigger that starts it; 0 is the effect's own start.</summary>
    public int Trigger { get; init; }
    public float Delay { get; init; }

    /// <summary>Particles born at once when the delay is over.</summary>
    public int Burst { get; init; }

    /// <summary>Particles a second from then on, for <see cref="Duration"/> or until the effect's ending.</summary>
    public float Rate { get; init; }
    public float Duration { get; init; } = float.PositiveInfinity;
    public Vector2 Life { get; init; } = new(0.5f);

    public Vector3 Offset { get; init; }
    public EmitterArea Area { get; init; }

    /// <summary>The area's reach from its centre along each axis.</summary>
    public Vector3 Extent { get; init; }

    /// <summary>The opening, around the z axis, of a disc or circle area and of a ring or wall.</summary>
    public float Arc { get; init; } = FullCircle;

    /// <summary>Turns the area, the motion and every form that does not face the camera.</summary>
    public Quaternion Tilt { get; init; } = Quaternion.Identity;

    /// <summary>The range of the speed away from the area's centre.</summary>
    public Vector2 Speed { get; init; }
    public Vector3 Velocity { get; init; }

    /// <summary>The greatest speed added in a random direction.</summary>
    public float Scatter { get; init; }
    public float Gravity { get; init; }

    /// <summary>The rate at which the speed at birth dies away.</summary>
    public float Drag { get; init; }

    /// <summary>Degrees a second around the area's vertical axis.</summary>
    public float Orbit { get; init; }

    /// <summary>Width and height or length. The width of a ring or wall is its diameter.</summary>
    public Vector2 Size { get; init; } = Vector2.One;

    /// <summary>The share by which a particle may be smaller.</summary>
    public float Variety { get; init; }

    /// <summary>The radius of a ring's hole or a wall's top, as a share of the whole.</summary>
    public float Inner { get; init; }
    public Vector2 Angle { get; init; }
    public Vector2 Spin { get; init; }

    /// <summary>Beats a second, and the share by which each changes the size.</summary>
    public Vector2 Pulse { get; init; }

    /// <summary>Multiplies <see cref="Size"/> by its x and y.</summary>
    public Ramp Growth { get; init; } = Ramp.One;
    public Ramp Colors { get; init; } = Ramp.One;

    /// <summary>Multiplies the opacity by its x.</summary>
    public Ramp Fade { get; init; } = Ramp.One;

    /// <summary>The most particles that can be alive together.</summary>
    public int Capacity => Burst + (Rate > 0 ? (int)(Rate * MathF.Min(Life.Y, Duration)) + 2 : 0);

    /// <summary>No particle gets further from the effect than this.</summary>
    internal float Reach =>
        Offset.Length()
        + Extent.Length()
        + (MathF.Max(MathF.Abs(Speed.X), MathF.Abs(Speed.Y)) + Velocity.Length() + Scatter) * Coasting(Life.Y)
        + MathF.Abs(Gravity) * Life.Y * Life.Y / 2
        + (Size * Growth.Peak.AsVector2()).Length();

    internal bool Has(EmitterOptions option) => (Options & option) != 0;

    /// <summary>The way that a unit of speed at birth has covered after some time.</summary>
    internal float Coasting(float time) => Drag > 0 ? (1 - MathF.Exp(-Drag * time)) / Drag : time;
}
