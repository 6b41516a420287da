/*
 * Checks the tree of scene objects: how placement survives a change of parent, how objects are
 * found by path and name, and how components are found by type. Besides the results, two tests
 * look at memory: a search by a numbered name must allocate nothing, and a component search must
 * not keep a destroyed component alive.
 */
using System.Runtime.CompilerServices;
using Zeth.Testing;

namespace Zeth.Engine.Tests.Objects;

public sealed class TreeTests : HostedTest
{
    [Fact]
    public void Reparenting_keeps_either_the_world_or_the_local_placement()
    {
        var parent = new SceneObject
        {
            Position = new(10, 0, 0),
            EulerAngles = new(0, 90, 0),
            LocalScale = new(2),
        };
        var carried = new SceneObject { Position = new(0, 0, 1) };
        var kept = new SceneObject { Position = new(0, 0, 1) };

        carried.SetParent(parent);
        kept.SetParent(parent, keepWorldPlacement: true);

        // The local (0, 0, 1) is doubled by the scale, turned by 90 degrees to (2, 0, 0) and moved
        // by 10, which gives 12.
        Near.Equal(new(12, 0, 0), carried.Position);
        Near.Equal(Vector3.Right, carried.Forward);
        Near.Equal(new(0, 0, 1), kept.Position);
        // To stay as it was in the world, the object undoes its parent: -90 degrees reads as 270,
        // and the scale of 2 becomes 0.5.
        Near.Equal(new(0, 270, 0), kept.LocalEulerAngles);
        Near.Equal(new(0.5f), kept.LocalScale);

        parent.Position = Vector3.Zero;
        Near.Equal(new(2, 0, 0), carried.Position);
    }

    [Fact]
    public void Objects_are_found_by_partial_path_in_tree_order()
    {
        var root = new SceneObject("Root")
        {
            new SceneObject("Arm") { new SceneObject("Hand").As(out var hidden) }.Inactive(),
            new SceneObject("Arm") { new SceneObject("Hand").As(out var shown) },
        };

        // A search from an object takes the first match even under an inactive parent, while
        // Scenes.Find passes over it. A leading slash ties the path to a root, so /Arm/Hand finds
        // nothing.
        Assert.Same(hidden, root.Find("Arm/Hand"));
        Assert.Same(shown, Scenes.Find("Arm/Hand"));
        Assert.Same(shown, Scenes.Find("/Root/Arm/Hand"));
        Assert.Null(Scenes.Find("/Arm/Hand"));
    }

    [Fact]
    public void A_numbered_name_is_spelt_out_when_read_and_found_like_any_other()
    {
        var parent = new SceneObject("Pawns");
        var pawn = new SceneObject("blue_footman", parent);

        pawn.NameNumbered(pawn.Name, 20017);
        // The digits must match in full: 2001 is only the beginning of 20017.
        Assert.Null(parent.Find("blue_footman2001"));
        long before = GC.GetAllocatedBytesForCurrentThread();
        // Measured before Path is read, so the search cannot lean on a name already spelt out by
        // that read.
        Assert.Same(pawn, Scenes.Find("Pawns/blue_footman20017"));
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal("Pawns/blue_footman20017", pawn.Path);

        pawn.Name = "blue_footman";
        Assert.Equal("blue_footman", pawn.Name);
        Assert.Null(Scenes.Find("Pawns/blue_footman20017"));
    }

    [Fact]
    public void A_component_search_follows_components_added_and_removed_and_keeps_none_alive()
    {
        var owner = new SceneObject();
        // A search that fails before anything is added; the later ones must not repeat this
        // result.
        Assert.Null(owner.Get<Probe>());

        var gone = AddSearchAndDestroy(owner);
        // The frame's lists let go of a destroyed component when they next run.
        Step();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Assert.False(gone.IsAlive);

        var kept = owner.With(new Probe("kept", []));
        Assert.Same(kept, owner.Get<Probe>());
        Assert.Null(owner.Get<Collider>());
        Assert.Same(kept, owner.Get<Component>());
        // Asking for SceneObject itself gives the owner, not a component.
        Assert.Same(owner, owner.Get<SceneObject>());

        kept.DestroyNow();
        Assert.Null(owner.Get<Component>());
        Assert.Null(owner.Get<Probe>());
    }

    /// <summary>Kept out of line, so that no local of the test holds the component.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    static WeakReference AddSearchAndDestroy(SceneObject owner)
    {
        var probe = owner.With(new Probe("gone", []));
        Assert.Same(probe, owner.Get<Probe>());
        probe.DestroyNow();
        Assert.Null(owner.Get<Probe>());
        return new(probe);
    }
}
