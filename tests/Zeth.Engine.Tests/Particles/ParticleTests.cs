/*
 * Plays small particle effects and checks how long they last, how they follow a target, where they
 * draw and what they cost. Play puts a ParticlePlayer made from the given emitters on a new
 * object; Corners asks it for its quads and returns their corner positions. Both the batch and the
 * camera belong to the test instance, and Corners leaves the batch filled with its last quads.
 */
using Zeth.Testing;

namespace Zeth.Engine.Tests.Particles;

public sealed class ParticleTests : HostedTest
{
    readonly QuadBatch batch = new();
    readonly Camera camera = new SceneObject { Position = new(0, 10, -10) }.With(new Camera());

    [Fact]
    public void A_burst_waits_for_its_delay_and_the_effect_stops_once_after_its_last_particle()
    {
        var player = Play(
            new Emitter
            {
                Burst = 3,
                Delay = 0.5f,
                Life = new(1),
            }
        );
        int stops = 0;
        (player.Stopped, player.Speed, player.AutoRelease) = (_ => stops++, 2, true);

        // At speed 2 the effect's clock reads 0.4 here, short of the delay of 0.5. The next checks
        // fall at 1.4, where the particles born at 0.5 are still alive, and at 2.4, after their
        // life of 1 is over.
        StepSeconds(0.2f);
        Assert.Equal(0, player.ParticleCount);
        StepSeconds(0.5f);
        Assert.Equal((3, 0), (player.ParticleCount, stops));
        StepSeconds(0.5f);
        Assert.Equal((1, true, true), (stops, player.HasEnded, player.IsGone));
    }

    [Fact]
    public void Flowing_and_held_particles_last_unseen_too_until_the_ending_has_played()
    {
        var player = Play(
            new Emitter { Rate = 10 },
            new Emitter { Burst = 1, Options = EmitterOptions.Held },
            new Emitter
            {
                Burst = 20,
                Life = new(1),
                Trigger = ParticlePlayer.EndingTrigger,
            }
        );
        player.SetHidden(0, true);
        StepSeconds(5);
        // Hiding stops the drawing but not the simulation: particles are still counted while no
        // corner is drawn.
        Assert.InRange(player.ParticleCount, 5, 7);
        Assert.Empty(Corners(player));

        // No emitter has trigger 7, so there is nothing to fire. The ending can be fired only
        // once.
        Assert.False(player.Fire(7));
        Assert.True(player.Fire(ParticlePlayer.EndingTrigger));
        Assert.False(player.Fire(ParticlePlayer.EndingTrigger));
        StepSeconds(0.7f);
        // Exactly the burst of 20 is left, so firing the ending has cleared the flowing and the
        // held particles. At 1.2 s the burst has outlived its life of 1 too.
        Assert.Equal(20, player.ParticleCount);
        StepSeconds(0.5f);
        Assert.False(player.IsPlaying);
    }

    /// <summary>
    /// A flat particle moves along with its effect to 10; a loose one stays at 0 where it was born.
    /// A link leaves the effect at 0 and spans from there to the target, so its corners average 5.
    /// </summary>
    [Theory]
    [InlineData(ParticleForm.Flat, EmitterOptions.None, 10, 10)]
    [InlineData(ParticleForm.Flat, EmitterOptions.Loose, 10, 0)]
    [InlineData(ParticleForm.Link, EmitterOptions.None, 0, 5)]
    public void An_effect_goes_with_its_target_unless_it_reaches_for_it(
        ParticleForm form,
        EmitterOptions options,
        float effectX,
        float particleX
    )
    {
        var player = Play(
            new Emitter
            {
                Burst = 1,
                Form = form,
                Options = options,
            }
        );
        // Lets the particle be born at the origin before there is a target to follow.
        Step();
        player.Target = new SceneObject { Position = new(10, 0, 0) };
        Step();

        Assert.Equal(effectX, player.Owner.Position.X);
        Assert.Equal(particleX, Corners(player).Average(corner => corner.X), 0.01);
    }

    [Fact]
    public void Every_form_stays_within_its_bounds_and_neither_allocates_nor_takes_common_chance()
    {
        var player = Play([
            .. Enum.GetValues<ParticleForm>()
                .Select(form => new Emitter
                {
                    Form = form,
                    Rate = 20,
                    Speed = new(1, 6),
                    Gravity = 9,
                    Size = new(1, 3),
                }),
        ]);
        (player.Owner.LocalScale, player.Owner.Position) = (new(2), new(50, 0, 0));
        StepSeconds(1);
        var bounds = player.Bounds;
        // Including a corner leaves the bounds unchanged only if the corner already lies within
        // them.
        Assert.All(Corners(player), corner => Assert.Equal(bounds, bounds.Including(corner)));

        // Twice over, so that the batch has room for any frame.
        player.AddQuads(batch, camera);
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            // Advances the player directly rather than through a whole frame, so that only its own
            // allocations are counted.
            player.Advance(Clock.FixedDelta);
            batch.Clear();
            player.AddQuads(batch, camera);
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // A fresh generator with the same seed gives the same first number as the common one only
        // if nobody has drawn from that one yet.
        Assert.Equal(new Chance(Host.Options.Seed).Next(), Chance.Common.Next());
    }

    static ParticlePlayer Play(params Emitter[] emitters) =>
        new SceneObject().With(new ParticlePlayer(new("test", emitters)));

    Vector3[] Corners(ParticlePlayer player)
    {
        batch.Clear();
        player.AddQuads(batch, camera);
        return [.. batch.Vertices.ToArray().Select(vertex => vertex.Position)];
    }
}
