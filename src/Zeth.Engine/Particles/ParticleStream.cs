/*
 * Keeps the particles of one emitter in a fixed pool and bears new ones as time passes. Answer
 * arms the stream on its trigger; Advance then ages the living, moves the clock and, once the
 * delay is over, bears the burst and the steady flow. The first Count slots hold the living, which
 * Age packs together and Bear extends.
 */
namespace Zeth.Engine.Particles;

/// <summary>One emitter at work: its living particles, oldest first.</summary>
sealed partial class ParticleStream(Emitter emitter)
{
    readonly Particle[] particles = new Particle[emitter.Capacity];
    readonly bool isLoose = emitter.Has(EmitterOptions.Loose) || emitter.Form == ParticleForm.Trail;

    /// <summary>Seconds since the delay ran out.</summary>
    float clock;
    bool isBurstDue;
    bool isFlowing;
    int flowed;

    public int Count { get; private set; }
    /// <summary>
    /// True during the delay too, when nothing is born yet but a burst or flow is armed.
    /// </summary>
    public bool IsBusy => Count > 0 || isBurstDue || isFlowing;

    public void Clear() => (Count, isBurstDue, isFlowing) = (0, false, false);

    /// <summary>Starts the stream if it waits for this trigger.</summary>
    public bool Answer(int trigger)
    {
        // A trigger that comes again restarts the clock, while particles already living stay.
        if (trigger != emitter.Trigger)
            return false;
        (clock, flowed, isBurstDue, isFlowing) = (-emitter.Delay, 0, emitter.Burst > 0, emitter.Rate > 0);
        return true;
    }

    /// <summary>A burst that is still to come is kept: it is the point of a short effect.</summary>
    public void StopFlowing() => isFlowing = false;

    /// <param name="lastOrigin">Where the effect stood before this step, so that births are spread along its way.</param>
    public void Advance(float seconds, in EffectPose pose, Vector3 lastOrigin, bool isEnding)
    {
        // Ageing comes before births, because a newborn is given its age within this step and
        // would otherwise be aged twice.
        Age(seconds, holds: emitter.Has(EmitterOptions.Held) && !isEnding);
        clock += seconds;
        if (clock < 0)
            return;

        for (int i = 0; isBurstDue && i < emitter.Burst; i++)
            Bear(pose.Origin, pose.Rotation, age: 0, turn: (i + 0.5f) / emitter.Burst);
        isBurstDue = false;

        // With a rate of 10 and a first step of 0.25 seconds without delay, three are born, aged
        // 0.25, 0.15 and 0.05. A birth that Bear refuses still counts, so it is not made up later.
        for (; isFlowing && flowed < MathF.Min(clock, emitter.Duration) * emitter.Rate; flowed++)
        {
            float age = clock - flowed / emitter.Rate;
            var origin = seconds > 0 ? pose.Origin.LerpTo(lastOrigin, age / seconds) : pose.Origin;
            Bear(origin, pose.Rotation, age, Chance.Cosmetic.Next());
        }
        isFlowing &= clock < emitter.Duration;
    }

    /// <summary>Adds the places at which loose particles were left.</summary>
    public Bounds Including(Bounds origins)
    {
        for (int i = 0; isLoose && i < Count; i++)
            origins = origins.Including(particles[i].Origin);
        return origins;
    }

    static float Within(Vector2 range) => Chance.Cosmetic.Range(range.X, range.Y);

    static float Signed() => Chance.Cosmetic.Range(-1f, 1f);

    static Vector3 AnyDirection()
    {
        float height = Signed();
        var (sin, cos) = float.SinCosPi(Signed());
        float radius = MathF.Sqrt(1 - height * height);
        return new(sin * radius, height, cos * radius);
    }

    /// <summary>A level direction, from 0 at the left end of the emitter's arc to 1 at the right.</summary>
    Vector3 AlongArc(float turn)
    {
        var (sin, cos) = MathF.SinCos((turn - 0.5f) * emitter.Arc * Scalar.DegreesToRadians);
        return new(sin, 0, cos);
    }

    /// <summary>
    /// Moves survivors forward in their order, writing no slot before it is read. Held particles
    /// stop at half their life and so cannot die, though their Time runs on.
    /// </summary>
    void Age(float seconds, bool holds)
    {
        int alive = 0;
        foreach (ref var particle in particles.AsSpan(0, Count))
        {
            particle.Time += seconds;
            particle.Age = MathF.Min(particle.Age + seconds, holds ? particle.Life / 2 : particle.Life);
            if (particle.Age < particle.Life)
                particles[alive++] = particle;
        }
        Count = alive;
    }

    /// <summary>
    /// Bears nothing when the pool is full or the life would already be over at this age.
    /// </summary>
    void Bear(Vector3 origin, Quaternion rotation, float age, float turn)
    {
        float life = Within(emitter.Life);
        if (Count == particles.Length || age >= life)
            return;

        var chance = Chance.Cosmetic;
        // The roots make up for the greater room farther out: in a disc, a draw of 0.25 gives half
        // the radius, which encloses a quarter of the area.
        var (outward, depth) = emitter.Area switch
        {
            EmitterArea.Ball => (AnyDirection(), MathF.Cbrt(chance.Next())),
            EmitterArea.Shell => (AnyDirection(), 1),
            EmitterArea.Disc => (AlongArc(chance.Next()), MathF.Sqrt(chance.Next())),
            EmitterArea.Circle => (AlongArc(turn), 1),
            _ => (new Vector3(Signed(), Signed(), Signed()), 1),
        };
        particles[Count++] = new()
        {
            Origin = origin,
            Rotation = rotation,
            Place = outward * depth * emitter.Extent,
            Velocity =
                outward * Within(emitter.Speed) + emitter.Velocity + AnyDirection() * emitter.Scatter * chance.Next(),
            Scale = 1 - emitter.Variety * chance.Next(),
            Angle = Within(emitter.Angle),
            Spin = Within(emitter.Spin),
            Life = life,
            Time = age,
            Age = age,
        };
    }
}
