/*
 * Checks the life of the two singleton kinds: plain objects made on first use, and scene
 * components whose policy decides whether they outlive a scene. Local records its life-cycle
 * calls, so a rejected duplicate can be told from the real instance.
 */
using Zeth.Game.Core;
using Zeth.Testing;

namespace Zeth.Game.Tests.Core;

public sealed class SingletonTests : HostedTest
{
    sealed class Service : ZethSingleton<Service>;

    sealed class Resident : ComponentSingleton<Resident, SingletonDontDestroyPolicy>;

    sealed class Local : ComponentSingleton<Local, SingletonDefaultPolicy>
    {
        public List<string> Calls { get; } = [];

        protected override void OnAwaked() => Calls.Add("awake");

        protected override void OnStart() => Calls.Add("start");

        protected override void OnDestroyed() => Calls.Add("destroyed");
    }

    [Fact]
    public void A_plain_singleton_is_made_afresh_after_it_is_dropped_or_the_host_ends()
    {
        var first = Service.Instance;
        Assert.Same(first, Service.GetInstance());
        first.Destroy();
        // The nullable getter never creates an instance, whereas Instance on the next line does.
        Assert.Null(Service.GetNullableInstance());
        Assert.NotSame(first, Service.Instance);
        Restart();
        Assert.Null(Service.GetNullableInstance());
    }

    [Fact]
    public void A_duplicate_takes_its_object_along_unless_the_instance_lives_there()
    {
        var first = new SceneObject().With(new Local());
        // A duplicate beside the instance loses only itself, since removing the shared object
        // would take the instance too; one on another object takes that object along.
        var beside = first.Owner.With(new Local());
        var elsewhere = new SceneObject().With(new Local());
        Step();

        Assert.Same(first, Local.Instance);
        Assert.True(beside.IsGone && elsewhere.Owner.IsGone);
        Assert.Equal(["awake", "start"], first.Calls);
        // The rejected copy is destroyed without its awake or start hook ever running.
        Assert.Equal(["destroyed"], elsewhere.Calls);
    }

    [Fact]
    public void Only_the_resident_kind_outlives_its_scene()
    {
        // The new scene brings its own Resident, which must give way to the survivor.
        Scenes.Register("Boot", () => new SceneObject().With(new Resident()));
        var resident = new SceneObject().With(new Resident());
        new SceneObject().With(new Local());
        Scenes.Load("Boot");
        Step();

        Assert.Same(resident, Assert.Single(Scenes.FindAll<Resident>()));
        Assert.Null(Local.Instance);
    }
}
