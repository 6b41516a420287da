/*
 * Checks trigger contacts, overlap queries and casts against results worked out by hand or by a
 * simpler calculation. Tests place colliders in the scene, step the host and read what small
 * listener components gathered from enter, stay and exit calls. Contact tests depend on the order
 * of steps, since a change to a collider shows up in the listeners only relative to the step
 * before. The random tests draw from Chance with a fixed number and compare many poses with a
 * nearest-point formula, an equivalent hull or a full search. Several tests also measure allocated
 * bytes, after doing whatever may allocate.
 */
using Zeth.Testing;

namespace Zeth.Engine.Tests.Collisions;

public sealed class PhysicsTests : HostedTest
{
    /// <summary>
    /// Writes contacts into one string, + for an enter, = for a stay and - for an exit, each
    /// followed by the other owner's name. One comparison thus covers which calls came, how often
    /// and in what order.
    /// </summary>
    sealed class Listener : Component, ITriggerStayListener
    {
        public string Heard { get; private set; } = "";

        public void OnTriggerEnter(Collider other) => Heard += $"+{other.Owner.Name}";

        public void OnTriggerStay(Collider other) => Heard += $"={other.Owner.Name}";

        public void OnTriggerExit(Collider other) => Heard += $"-{other.Owner.Name}";
    }

    /// <summary>
    /// Puts the collider on a new object on the x axis and returns the collider, so that callers
    /// reach the object through Owner.
    /// </summary>
    static T At<T>(float x, T collider, string name = "", int layer = 0)
        where T : Collider => new SceneObject(name) { Position = new(x, 0, 0), Layer = layer }.With(collider);

    [Fact]
    public void Triggers_report_each_pair_from_activation_across_teleports_and_reuse()
    {
        var a = At(0, new CapsuleCollider(), "a").Owner;
        var b = At(10, new BoxCollider(), "b").Owner;
        // It lies within the sensor's reach, so only the rule that layers 0 and 3 do not meet
        // keeps it out of the log.
        At(0, new SphereCollider(), "ignored", layer: 3);
        Physics.SetLayersMeet(0, 3, false);
        var sensor = At(1, new SphereCollider(1) { IsTrigger = true }).Owner.With(new Listener());

        Step(2);
        sensor.Owner.Position = b.Position;
        Step();
        // Going inactive and back between two steps must be heard as -b+b, not as a stay, though b
        // is in the same place at both steps.
        b.Active = false;
        b.Active = true;
        Step();
        b.DestroyNow();
        // This is 1.6 from the sensor's centre, close but out of touch, so the log must end with
        // the exit of the destroyed b.
        a.Position = new(8.4f, 0, 0);
        Step(2);

        Assert.Equal("+a=a-a+b-b+b-b", sensor.Heard);
    }

    [Fact]
    public void Contacts_follow_colliders_across_cells_far_teleports_and_layers_in_order_of_activation()
    {
        var sensor = At(0, new SphereCollider(30) { IsTrigger = true }, "sensor").Owner.With(new Listener());
        At(20, new SphereCollider(), "b");
        // Made after b, so it is heard after b in the first step although both lie 20 from the
        // sensor.
        var a = At(-20, new SphereCollider(), "a").Owner;
        // Far enough out that the grid's cells repeat: it shares cells with the sensor but not its bounds.
        At(384, new SphereCollider(), "ghost");
        Physics.SetLayersMeet(0, 3, false);
        var heard = new List<string>();
        void StepAndHear(Action change)
        {
            change();
            Step();
            heard.Add(sensor.Heard);
        }

        StepAndHear(() => { });
        StepAndHear(() => a.Position = new(-5, 0, 0));
        StepAndHear(() => a.Position = new(5000, 0, 0));
        StepAndHear(() => a.Position = Vector3.Zero);
        StepAndHear(() => a.Layer = 3);
        StepAndHear(() => new SceneObject("c") { Position = new(1, 0, 0) }.With(new SphereCollider()));

        // The log only grows, so each step's share is what follows the length it had a step
        // earlier. Within these steps exits come first, then stays, then enters: taking a far away
        // gives -a=b and bringing it back gives =b+a.
        Assert.Equal(
            ["+b+a", "=b=a", "-a=b", "=b+a", "-a=b", "=b+c"],
            heard.Select((all, i) => all[(i == 0 ? 0 : heard[i - 1].Length)..])
        );
    }

    /// <summary>
    /// Counts stays alone, so the step in which a contact begins adds nothing.
    /// </summary>
    sealed class Counter : Component, ITriggerStayListener
    {
        public int Stays { get; private set; }

        public void OnTriggerStay(Collider other) => Stays++;
    }

    [Fact]
    public void A_crowd_that_keeps_reaching_new_cells_finds_its_contacts_without_allocating()
    {
        var chance = new Chance(3);
        var sensor = new SceneObject("sensor").With(new SphereCollider(400) { IsTrigger = true }).Owner;
        var counter = sensor.With(new Counter());
        var crowd = new SceneObject[300];
        for (int i = 0; i < crowd.Length; i++)
            crowd[i] = new SceneObject($"{i}").With(new SphereCollider()).Owner;
        void Scatter()
        {
            // The farthest corner is 250 * √2, about 354, from the sensor's centre and its radius
            // is 400, so no ball ever leaves it however it is scattered.
            foreach (var ball in crowd)
                ball.Position = new(chance.Range(-250, 250), 0, chance.Range(-250, 250));
            Triggers.Step();
        }
        // These two rounds run before the measurement, so that room needed for the first enters
        // and the first stays is already there.
        Scatter();
        Scatter();

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 50; i++)
            Scatter();
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // There are 52 rounds in all. The first one enters and the other 51 are stays, which makes
        // 300 * 51 = 15,300.
        Assert.Equal(crowd.Length * 51, counter.Stays);
    }

    /// <summary>
    /// Holds the contacts that have been entered and not yet left. A missed exit would leave a
    /// collider in the set, and a missed enter would leave it out.
    /// </summary>
    sealed class Inside : Component, ITriggerListener
    {
        public readonly HashSet<Collider> Now = [];

        public void OnTriggerEnter(Collider other) => Now.Add(other);

        public void OnTriggerExit(Collider other) => Now.Remove(other);
    }

    [Fact]
    public void The_contacts_of_a_wandering_crowd_are_those_that_a_search_of_every_collider_finds()
    {
        var chance = new Chance(5);
        var balls = new SphereCollider[120];
        for (int i = 0; i < balls.Length; i++)
        {
            // The first twelve, which carry the listeners, are mostly larger so that they have
            // many contacts to compare.
            float radius = i < 12 ? chance.Range(2, 14) : chance.Range(0.2f, 3);
            var ball = new SphereCollider(radius) { IsTrigger = i % 3 == 0 };
            balls[i] = At(chance.Range(-40, 40), ball, $"{i}");
        }
        // The listeners stay active, so that every exit is told to them.
        var listeners = balls[..12].Select(ball => ball.Owner.With(new Inside())).ToArray();
        var found = new Collider[balls.Length];

        for (int step = 0; step < 80; step++)
        {
            foreach (var ball in balls)
            {
                // Most stand still in a step, as in a battle; some walk, a few jump far or change what they are.
                float roll = chance.Range(0f, 1f);
                var position = ball.Owner.Position;
                if (roll < 0.3f)
                    ball.Owner.Position = position + new Vector3(chance.Range(-2f, 2f), 0, chance.Range(-2f, 2f));
                else if (roll < 0.33f)
                    ball.Owner.Position = new(chance.Range(-60f, 60f), 0, chance.Range(-60f, 60f));
                else if (roll < 0.37f)
                    ball.IsTrigger = !ball.IsTrigger;
                else if (roll < 0.39f && ball.Owner.Get<Inside>() is null)
                    ball.Owner.Active = !ball.Owner.Active;
            }
            Step();

            for (int i = 0; i < listeners.Length; i++)
            {
                var own = balls[i];
                // The buffer has room for all the balls, so the search is never cut short.
                int count = Physics.OverlapSphere(own.Owner.Position, own.Radius, found);
                // The search also finds the ball itself, and pairs of two solid colliders, neither
                // of which is a trigger contact.
                var expected = found[..count].Where(other => other != own && (own.IsTrigger || other.IsTrigger));
                Assert.Equal(Names(expected), Names(listeners[i].Now));
            }
        }

        // Sorts by name, because neither the set nor the search promises the same order.
        static string[] Names(IEnumerable<Collider> colliders) => [.. colliders.Select(c => c.Owner.Name).Order()];
    }

    [Fact]
    public void Listeners_of_one_object_hear_stays_only_where_they_listen_for_them()
    {
        var sensor = At(0, new SphereCollider(2) { IsTrigger = true }, "sensor").Owner;
        var inside = sensor.With(new Inside());
        var counter = sensor.With(new Counter());
        var heard = sensor.With(new Listener());
        var ball = At(1, new SphereCollider(), "ball").Owner;

        // The first of the three steps enters and the next two stay, which gives the count of 2
        // below.
        Step(3);
        Assert.Single(inside.Now);
        ball.Position = new(50, 0, 0);
        Step();

        Assert.Equal(("+ball=ball=ball-ball", 2, 0), (heard.Heard, counter.Stays, inside.Now.Count));
    }

    [Fact]
    public void A_sphere_overlaps_a_turned_box_exactly_when_it_reaches_its_nearest_point()
    {
        var chance = new Chance(1);
        Vector3 Any(float limit) =>
            new(chance.Range(-limit, limit), chance.Range(-limit, limit), chance.Range(-limit, limit));
        var box = At(50, new BoxCollider());
        var found = new Collider[1];

        for (int i = 0; i < 5000; i++)
        {
            // Every other box has no height, so flat boxes are covered as well.
            box.Size = Vector3.Abs(Any(6)) * new Vector3(1, i % 2, 1);
            box.Owner.EulerAngles = i % 3 == 0 ? Vector3.Zero : Any(180);
            var local = Any(4);
            // In the box's own space the nearest point is the clamped one, and without scale the
            // distance holds in the world too. For size (2, 0, 2) and local (3, 1, 0) it is (1, 0,
            // 0), about 2.236 away, so a radius of 2.246 must touch and 2.226 must not.
            float distance = Vector3.Distance(local, Vector3.Clamp(local, -box.Size / 2, box.Size / 2));
            var center = box.Owner.ToWorld(local);

            Assert.Equal(1, Physics.OverlapSphere(center, distance + 0.01f, found));
            // Below 0.01 the smaller sphere would have a negative radius, so the miss is checked
            // only beyond that.
            Assert.True(distance < 0.01f || Physics.OverlapSphere(center, distance - 0.01f, found) == 0);
        }
    }

    [Fact]
    public void A_sphere_overlaps_a_turned_capsule_and_a_sheared_box_exactly_when_it_reaches_them()
    {
        var chance = new Chance(2);
        Vector3 Any(float limit) =>
            new(chance.Range(-limit, limit), chance.Range(-limit, limit), chance.Range(-limit, limit));
        var capsule = At(-40, new CapsuleCollider());
        // A box turned under an unevenly scaled parent is sheared; a hull of its corners must meet what it meets.
        var parent = new SceneObject("parent") { Position = new(40, 0, 0), LocalScale = new(1, 3, 0.5f) };
        var box = new SceneObject("box", parent) { Layer = 1 }.With(new BoxCollider());
        var hull = new SceneObject("hull") { Layer = 2 }.With(new FlatCollider());
        var found = new Collider[1];

        for (int i = 0; i < 2000; i++)
        {
            (capsule.Radius, capsule.Height, capsule.Axis) = (chance.Range(0.1f, 2), chance.Range(0, 8), i % 3);
            capsule.Owner.EulerAngles = Any(180);
            var local = Any(6);
            var end = Vector3.Zero;
            // A capsule is all that lies within Radius of a segment along its axis. Height 4 and
            // radius 0.5 give ends at ±1.5; a height below twice the radius gives 0, which is a
            // sphere.
            end[capsule.Axis] = MathF.Max(capsule.Height / 2 - capsule.Radius, 0);
            var nearest = Vector3.Clamp(local, -end, end);
            float distance = MathF.Max(Vector3.Distance(local, nearest) - capsule.Radius, 0);
            var center = capsule.Owner.ToWorld(local);

            // Masks have one bit per layer: 1 finds the capsule on layer 0, 2 the box on layer 1
            // and 4 the hull on layer 2. One entry in the buffer is therefore enough.
            Assert.Equal(1, Physics.OverlapSphere(center, distance + 0.01f, found, mask: 1));
            Assert.True(distance < 0.01f || Physics.OverlapSphere(center, distance - 0.01f, found, mask: 1) == 0);

            (box.Size, box.Owner.EulerAngles) = (Vector3.Abs(Any(4)), Any(180));
            // The box must be placed with its new size and angles before its world corners are
            // copied into the hull.
            box.Place();
            hull.Outline = box.WorldCorners.ToArray();
            var ball = parent.Position + Any(8);
            float radius = chance.Range(0, 3);
            Assert.Equal(
                Physics.OverlapSphere(ball, radius, found, mask: 2) == 1,
                Physics.OverlapSphere(ball, radius, found, mask: 4) == 1
            );
        }
    }

    /// <summary>
    /// The wedge is z/2 wide to either side, so x = 2 at z = 1 is well outside. Its far edge is at
    /// z = 4, where a capsule 0.4 beyond still reaches it and one 0.6 beyond does not.
    /// </summary>
    [Theory]
    [InlineData(0, 3, "+unit")]
    [InlineData(2, 1, "")]
    [InlineData(0, 4.4f, "+unit")]
    [InlineData(0, 4.6f, "")]
    public void A_flat_shape_meets_a_capsule_that_stands_in_it(float x, float z, string heard)
    {
        var wedge = new FlatCollider { IsTrigger = true, Outline = [Vector3.Zero, new(-2, 0, 4), new(2, 0, 4)] };
        var listener = At(0, wedge).Owner.With(new Listener());
        new SceneObject("unit") { Position = new(x, 0.2f, z) }.With(new CapsuleCollider());

        Step();

        Assert.Equal(heard, listener.Heard);
    }

    [Fact]
    public void A_flat_shape_meets_what_its_latest_outline_reaches_and_changes_outlines_without_allocating()
    {
        // The unit stands by the wide outline's last corner, which the narrow one lacks.
        Vector3[] wide = [new(-5, 0, 0), new(-5, 0, 6), new(5, 0, 6), new(5, 0, 0)];
        Vector3[] narrow = [Vector3.Zero, new(-1, 0, 2), new(1, 0, 2)];
        var flat = At(0, new FlatCollider { IsTrigger = true, Outline = wide });
        var listener = flat.Owner.With(new Listener());
        new SceneObject("unit") { Position = new(4.5f, 0.2f, 0.2f) }.With(new SphereCollider(0.3f));

        foreach (var outline in (Vector3[][])[wide, narrow, wide, narrow])
        {
            flat.Outline = outline;
            Step();
        }
        // The outline changes before each step, so enters and exits alternate with no stay in
        // between.
        Assert.Equal("+unit-unit+unit-unit", listener.Heard);

        // The collider has already held the four-cornered outline, so neither outline should need
        // more room now.
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            flat.Outline = i % 2 == 0 ? wide : narrow;
            flat.Place();
        }
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void A_new_collider_is_placed_and_a_reserved_flat_one_takes_larger_outlines_without_allocating()
    {
        var ball = At(0, new SphereCollider());
        var box = At(5, new BoxCollider());
        var capsule = At(10, new CapsuleCollider());
        // Room for 16 corners is made before the measurement, so growing from 3 corners to 16 must
        // fit within it.
        var flat = At(15, new FlatCollider { IsTrigger = true }.Reserve(16));
        Vector3[] small = [Vector3.Zero, new(-1, 0, 2), new(1, 0, 2)];
        var large = Enumerable.Range(0, 16).Select(i => new Vector3(MathF.Sin(i), 0, MathF.Cos(i))).ToArray();

        long before = GC.GetAllocatedBytesForCurrentThread();
        ball.Place();
        box.Place();
        capsule.Place();
        flat.Outline = small;
        flat.Place();
        flat.Outline = large;
        flat.Place();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // The owner is neither turned nor scaled, so the world corners are the outline moved by
        // its position, in the same order.
        Assert.Equal(large.Select(point => point + flat.Owner.Position), flat.WorldCorners.ToArray());
    }

    [Fact]
    public void A_still_pair_that_is_apart_meets_once_a_shape_grows_and_a_listener_added_later_hears_it()
    {
        // The ball's bounds overlap the box's corner, but the ball itself stays clear of it.
        var box = At(0, new BoxCollider { Size = Vector3.One, IsTrigger = true }, "box");
        var first = box.Owner.With(new Listener());
        var ball = new SceneObject("ball") { Position = new(0.9f, 0, 0.9f) }.With(new SphereCollider(0.45f));
        Step();
        Step();
        Assert.Equal("", first.Heard);

        // The box's corner is 0.4 * √2, about 0.57, from the ball's centre: beyond 0.45 but within
        // 0.6. Nothing moves, so the pair must be tested again because of the radius alone.
        ball.Radius = 0.6f;
        Step();
        var second = box.Owner.With(new Listener());
        Step();
        // The second listener joined while the contact was already on, so it hears the stay
        // without an enter.
        Assert.Equal(("+ball=ball", "=ball"), (first.Heard, second.Heard));
    }

    [Fact]
    public void A_still_pair_that_is_apart_meets_once_a_box_turns_its_corner_into_the_ball()
    {
        // Turned a little, the box's bounds reach the ball but its nearest face stays clear; turned to 45°, its
        // corner points straight at the ball.
        var box = At(0, new BoxCollider { Size = Vector3.One, IsTrigger = true }, "box").Owner;
        box.EulerAngles = new(0, 20, 0);
        var heard = box.With(new Listener());
        At(0.9f, new SphereCollider(0.3f), "ball");
        Step(2);
        Assert.Equal("", heard.Heard);

        // At 20° the box's bounds reach x = 0.64, past the ball's edge at 0.6, but its face is
        // still about 0.35 from the centre. At 45° the corner is at 0.71, only 0.19 away and
        // within the radius of 0.3.
        box.EulerAngles = new(0, 45, 0);
        Step();
        Assert.Equal("+ball", heard.Heard);
    }

    [Fact]
    public void Casts_give_the_nearest_hits_on_the_masked_layers_by_distance()
    {
        At(20, new SphereCollider(), "far");
        At(9, new BoxCollider(), "box");
        At(5, new SphereCollider(1), "sphere");
        At(2, new SphereCollider(), "masked", layer: 1);
        At(0, new SphereCollider(), "around the origin");
        var ray = new Ray(Vector3.Zero, Vector3.Right);
        // Three colliders could be hit but there is room for two, so the far one, though made
        // first, must be the one left out. The ray begins inside the sphere around the origin,
        // which is not reported.
        var hits = new RayHit[2];

        Assert.Equal(2, Physics.Raycast(ray, hits, mask: 1));
        Assert.Equal(
            [("sphere", 4), ("box", 8.5f)],
            hits.Select(hit => (hit.Collider.Owner.Name, MathF.Round(hit.Distance, 2)))
        );

        // The ray passes 0.5 above the top of the box, so a bare ray misses while a sphere of
        // radius 0.6 touches the box's upper near edge.
        var above = new Ray(new(6.5f, 1, 0), Vector3.Right);
        Assert.False(Physics.Raycast(above, out _));
        Assert.True(Physics.SphereCast(above, 0.6f, out var grazed, 10));
        Near.Equal(new(8.5f, 0.5f, 0), grazed.Point);
    }
}
