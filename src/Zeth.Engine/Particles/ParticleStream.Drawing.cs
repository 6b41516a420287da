/*
 * Turns an emitter's particles into quads for a batch. AddQuads is the way in: for most forms it
 * takes each particle through PoseOf, LookOf and Add, which picks the geometry by form, while a
 * trail goes to AddTrail and becomes one ribbon joining neighbouring particles. Positions, sizes
 * and colours are worked out afresh from a particle's birth values and its Time and Age, so
 * drawing changes neither the particles nor the stream.
 */
namespace Zeth.Engine.Particles;

sealed partial class ParticleStream
{
    /// <summary>Keeps what lies flat clear of the ground and of the shadows on it.</summary>
    const float Lift = 0.06f;
    const float DegreesPerSegment = 10;

    /// <summary>Seconds over which a spark's heading is measured.</summary>
    const float Moment = 0.02f;

    /// <summary>What a particle looks like now.</summary>
    readonly record struct Look(Vector3 Center, Vector2 Size, float Degrees, Color Color);

    /// <param name="wash">When set, every quad is drawn whole in this colour.</param>
    public void AddQuads(QuadBatch batch, Texture? atlas, in EffectPose pose, Quaternion view, Color? wash)
    {
        batch.Use(wash is null ? atlas : null, emitter.Blend, emitter.Has(EmitterOptions.OnTop));
        if (emitter.Form == ParticleForm.Trail)
        {
            AddTrail(batch, pose, view.Rotate(Vector3.Forward));
            return;
        }
        foreach (ref readonly var particle in particles.AsSpan(0, Count))
        {
            var own = PoseOf(particle, pose);
            var look = LookOf(particle, own);
            Add(batch, particle, wash is { } color ? look with { Color = color } : look, own, view);
        }
    }

    /// <summary>
    /// A loose particle keeps the origin and rotation of its birth but still takes the scale and
    /// target of the present pose.
    /// </summary>
    EffectPose PoseOf(in Particle particle, in EffectPose pose) =>
        isLoose ? pose with { Origin = particle.Origin, Rotation = particle.Rotation } : pose;

    /// <summary>
    /// Solves the motion directly for any time since birth. Drag, orbit and tilt act in the
    /// effect's local space, before its pose is applied; gravity comes after, so it pulls down the
    /// world's y axis however the effect is turned. With Gravity 10, half a second and a scale of
    /// 1, the drop is 10 * 0.25 / 2 = 1.25.
    /// </summary>
    Vector3 PlaceOf(in Particle particle, in EffectPose pose, float time)
    {
        var local = particle.Place + particle.Velocity * emitter.Coasting(time);
        if (emitter.Orbit != 0)
            local = Quaternion.AngleAxis(emitter.Orbit * time, Vector3.Up).Rotate(local);
        var place = pose.Origin + pose.Direction(emitter.Offset + emitter.Tilt.Rotate(local));
        place.Y -= emitter.Gravity * time * time / 2 * pose.EvenScale;
        return emitter.Has(EmitterOptions.Homing)
            ? place.LerpTo(pose.Target, Ease.InCubic.At(time / particle.Life))
            : place;
    }

    /// <summary>
    /// Growth, colours and fade follow Age and so wait while a particle is held; motion, pulse and
    /// spin follow Time and carry on. A Pulse of (2, 0.1) at 0.125 seconds gives a beat of 1 + 0.1
    /// * sin(90°) = 1.1.
    /// </summary>
    Look LookOf(in Particle particle, in EffectPose pose)
    {
        float share = particle.Share;
        float beat = 1 + emitter.Pulse.Y * float.SinPi(2 * emitter.Pulse.X * particle.Time);
        var color = emitter.Colors.At(share);
        color.W *= emitter.Fade.At(share).X;
        return new(
            PlaceOf(particle, pose, particle.Time),
            emitter.Size * emitter.Growth.At(share).AsVector2() * particle.Scale * beat,
            particle.Angle + particle.Spin * particle.Time,
            Color.FromVector(color)
        );
    }

    void Add(QuadBatch batch, in Particle particle, in Look look, in EffectPose pose, Quaternion view)
    {
        var sight = view.Rotate(Vector3.Forward);
        // Includes the effect's scale, for use with unit directions. Vectors from Axis already
        // carry that scale, so they are multiplied by look.Size instead; using half there would
        // scale twice.
        var half = look.Size / 2 * pose.EvenScale;
        switch (emitter.Form)
        {
            case ParticleForm.Billboard:
                // Drawn a little nearer than it is, so that neither the ground nor a figure cuts it in two.
                var turn = view * Quaternion.AngleAxis(-look.Degrees, Vector3.Forward);
                var (right, up) = (turn.Rotate(Vector3.Right) * half.X, turn.Rotate(Vector3.Up) * half.Y);
                // The shift is half the width, up to one unit: a half-width of 0.3 moves it 0.3,
                // one of 4 moves it 1.
                batch.Add(look.Center - sight * MathF.Min(half.X, 1), right, up, look.Color, emitter.Shape);
                break;
            case ParticleForm.Spark:
                // Comparing two positions takes in drag, orbit, gravity and homing, which the
                // birth velocity alone would miss.
                var motion = (PlaceOf(particle, pose, particle.Time + Moment) - look.Center).Normalized;
                var reach = (motion == Vector3.Zero ? Axis(pose, look, Vector3.Forward).Normalized : motion) * half.Y;
                AddStroke(batch, look.Center - reach, reach * 2, half.X, sight, look.Color);
                break;
            case ParticleForm.Pillar:
                AddStroke(batch, look.Center, Axis(pose, look, Vector3.Up) * look.Size.Y, half.X, sight, look.Color);
                break;
            case ParticleForm.Beam:
                var length = Axis(pose, look, Vector3.Forward) * look.Size.Y;
                AddStroke(batch, look.Center, length, half.X, sight, look.Color);
                break;
            case ParticleForm.Link:
                AddStroke(batch, look.Center, pose.Target - look.Center, half.X, sight, look.Color);
                break;
            case ParticleForm.Flat or ParticleForm.Lane:
                AddFlat(batch, look, pose);
                break;
            default:
                AddRound(batch, look, pose);
                break;
        }
    }

    /// <summary>An axis of a particle that does not face the camera, in the world.</summary>
    Vector3 Axis(in EffectPose pose, in Look look, Vector3 axis) =>
        pose.Direction((emitter.Tilt * Quaternion.AngleAxis(look.Degrees, Vector3.Up)).Rotate(axis));

    /// <summary>
    /// The side is perpendicular to both the stroke and the line of sight, which turns the quad
    /// about its own length towards the camera.
    /// </summary>
    void AddStroke(QuadBatch batch, Vector3 start, Vector3 length, float halfWidth, Vector3 sight, Color color) =>
        batch.Add(
            start + length / 2,
            Vector3.Cross(length.Normalized, sight).Normalized * halfWidth,
            length / 2,
            color,
            emitter.Shape
        );

    void AddFlat(QuadBatch batch, in Look look, in EffectPose pose)
    {
        var forward = Axis(pose, look, Vector3.Forward) * look.Size.Y / 2;
        // A lane moves forward by half its length, so that its near edge rests on the particle's
        // place.
        var center = look.Center + Vector3.Up * Lift + (emitter.Form == ParticleForm.Lane ? forward : default);
        batch.Add(center, Axis(pose, look, Vector3.Right) * look.Size.X / 2, forward, look.Color, emitter.Shape);
    }

    /// <summary>
    /// Size.X is the diameter along both ground axes; Size.Y counts only as a wall's height. The
    /// rise lifts the inner edge alone, making the rim a wall's foot and the inner edge its top.
    /// </summary>
    void AddRound(QuadBatch batch, in Look look, in EffectPose pose)
    {
        var center = look.Center + Vector3.Up * Lift;
        var right = Axis(pose, look, Vector3.Right) * look.Size.X / 2;
        var forward = Axis(pose, look, Vector3.Forward) * look.Size.X / 2;
        var rise = emitter.Form == ParticleForm.Wall ? Axis(pose, look, Vector3.Up) * look.Size.Y : default;
        var shape = emitter.Shape;
        uint color = look.Color.Pack();

        // Rounding up keeps each segment within ten degrees: an arc of 95 gives 10 segments of 9.5
        // degrees, a full circle 36.
        int segments = Scalar.CeilToInt(emitter.Arc / DegreesPerSegment);
        (QuadVertex Rim, QuadVertex Inner) last = default;
        for (int i = 0; i <= segments; i++)
        {
            float turn = (float)i / segments;
            var direction = AlongArc(turn);
            var spoke = right * direction.X + forward * direction.Z;
            float u = shape.X + shape.Width * turn;
            var rim = new QuadVertex(center + spoke, new(u, shape.Y), color);
            var inner = new QuadVertex(center + spoke * emitter.Inner + rise, new(u, shape.Max.Y), color);
            // The first spoke has no predecessor and only fills last, so n segments take n + 1
            // spokes.
            if (i > 0)
                batch.Add(last.Inner, last.Rim, rim, inner);
            last = (rim, inner);
        }
    }

    void AddTrail(QuadBatch batch, in EffectPose pose, Vector3 sight)
    {
        var shape = emitter.Shape;
        // A flowing trail gains a point at the emitter, so a single particle already makes a
        // ribbon. With no particles there must be no extra point, because TrailPoint reads
        // particles[Count - 1] for it.
        int points = Count + (isFlowing && Count > 0 ? 1 : 0);
        (QuadVertex Left, QuadVertex Right) last = default;
        Look before = default;
        for (int i = 0; points > 1 && i < points; i++)
        {
            var look = TrailPoint(i, pose);
            // The heading runs from the previous point to the next, so adjoining quads share an
            // edge and bends stay closed. At either end the point itself stands in for the missing
            // neighbour.
            var along = TrailPoint(Math.Min(i + 1, points - 1), pose).Center - (i > 0 ? before : look).Center;
            var across = Vector3.Cross(along.Normalized, sight).Normalized * look.Size.X / 2 * pose.EvenScale;
            uint color = look.Color.Pack();
            var left = new QuadVertex(look.Center - across, new(shape.X, shape.Center.Y), color);
            var right = new QuadVertex(look.Center + across, new(shape.Max.X, shape.Center.Y), color);
            if (i > 0)
                batch.Add(last.Left, left, right, last.Right);
            (last, before) = ((left, right), look);
        }
    }

    /// <summary>Past the youngest particle comes the emitter itself, so that the ribbon never lags behind it.</summary>
    Look TrailPoint(int index, in EffectPose pose) =>
        index < Count
            ? LookOf(particles[index], PoseOf(particles[index], pose))
            : LookOf(particles[Count - 1] with { Time = 0, Age = 0 }, pose);
}
