/*
 * Checks what a player sees of a tower or core: the body and turret stages that follow its hit
 * points, and the range circle with its warning colours. Build registers the stage models and the
 * table rows, spawns the structure and attaches the circle and the parts. The tests then report
 * damage or move units, step the battle so that the display catches up, and read the outcome from
 * the children and materials of the rendered model.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Towers;
using Zeth.Game.BattleView.Units;
using Zeth.Game.MasterData;

namespace Zeth.Game.Tests.Battle.World;

public sealed class TowerDisplayTests() : WorldTest(isPresented: true)
{
    /// <summary>
    /// The stage shown is the one with the lowest limit not below the remaining percentage: 60
    /// still gives body100, 50 gives body50, 0 gives body0 and a turret without a name. A core at 0
    /// stays at body50 at first.
    /// </summary>
    [Theory]
    [InlineData(Tower, 60, "body100", "turret100")]
    [InlineData(Tower, 50, "body50", "turret100")]
    [InlineData(Tower, 0, "body0", "")]
    [InlineData(Core, 0, "body50", "turret100")]
    public void Parts_break_down_to_the_hit_points_and_a_core_falls_late(
        int character,
        float percent,
        string body,
        string turret
    )
    {
        var structure = Build(character, out var parts);
        parts.OnDamage(percent);
        // A later report of full hit points must not build broken parts up again.
        parts.OnDamage(100);
        Step();
        Assert.Equal((body, turret), Look(structure));
        if (character != Core)
            return;
        // The core takes its last stage only after a delay, which is over within 1.5 s.
        StepSeconds(1.5f);
        Assert.Equal(("body0", ""), Look(structure));
    }

    [Fact]
    public void A_tower_that_falls_allocates_nothing()
    {
        // As the stage's own table gives them: every stage a model of its own, the turret's last none.
        var structure = Build(Tower, out var parts, bodySubstance: 0);
        // Lets the display settle first, so that only the fall itself is measured. The step that
        // shows the result stays outside the measurement too.
        Step();

        long before = GC.GetAllocatedBytesForCurrentThread();
        parts.OnDamage(0);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Step();
        // With substance 0 the body stage is a child of its own instead of replacing the mesh, so
        // two active children remain beside Mesh.
        var model = ClientRenderUnit.Of(structure)!.model!;
        Assert.Equal(
            ["body0", ""],
            model.Where(child => child.Active && child.Name != "Mesh").Select(child => child.Name)
        );
    }

    [Fact]
    public void The_circle_warns_by_colour_and_the_turret_follows_the_target()
    {
        PlayAs(Blue);
        var player = Peaceful(Knight, Blue, At(10.5f));

        // The local player's champion puts its return bar on the HUD, which this battle lacks; so it starts as another's.
        Step();
        Certification.ViewerId = player.param.id;
        var tower = Build(Tower, out _);
        var circle = tower.Owner.Get<ClientTowerCircle>()!;
        circle.myTeam = Blue;

        // The states build on each other, so their order matters: no ring at 10.5 m, yellow at 10
        // m, green once an allied pawn stands nearer, red when the tower aims at the player.
        Assert.Null(Shown());
        player.Owner.Position = At(10);
        Assert.Equal(ClientTowerCircle.SpriteColorYellow, Shown());
        Peaceful(Pawn, Blue, At(2));
        Assert.Equal(ClientTowerCircle.SpriteColorGreen, Shown());
        circle.currentAttackTarget = player.Owner;
        Assert.Equal(ClientTowerCircle.SpriteColorRed, Shown());
        StepSeconds(1);
        AssertNear(At(1), ClientRenderUnit.Of(tower)!.model!.Find("turret100")!.Forward);

        // Runs one frame before looking, so each call shows the effect of the change made just
        // before it. Null means that the ring is switched off.
        Color? Shown()
        {
            Step();
            return tower.Owner.Find("TowerCircle")!.Get<MeshRenderer>() is { Enabled: true } ring
                ? ring.Material.Tint
                : null;
        }
    }

    /// <summary>The material of the body, and the name of the turret.</summary>
    static (string, string) Look(Unit structure)
    {
        // Reads the body from the material because its stages replace that of the building's own
        // mesh. Single also demands exactly one other active child, the turret.
        var model = ClientRenderUnit.Of(structure)!.model;
        return (
            model!.Find("Mesh")!.Get<MeshRenderer>()!.Material.Name,
            model.Single(child => child.Active && child.Name != "Mesh").Name
        );
    }

    /// <param name="bodySubstance">1 when the building's stages take the place of its own mesh.</param>
    Unit Build(int character, out TowersParts parts, int bodySubstance = 1)
    {
        foreach (string name in (string[])["body100", "body50", "body0", "turret100"])
        {
            // The material carries the stage's name, which is how Look tells the bodies apart.
            var mesh = new ModelNode("Mesh") { Surface = new(Mesh.Square, new() { Name = name }) };
            Templates.Register(name, () => new Model(new(name) { Children = [mesh] }).ToTemplate().Instantiate());
        }
        // The rows are out of order on purpose of the check: 0 stands before 50, so a choice that
        // relied on row order would show the wrong body.
        string[] stages =
        [
            $"0,100,body100,{bodySubstance}",
            $"0,0,body0,{bodySubstance}",
            $"0,50,body50,{bodySubstance}",
            "1,100,turret100,0",
            "1,0,,0",
        ];
        Rows(
            MasterDataAccessor.GetTowersMaster(),
            "character_id,parts_id,hp,model,substance",
            [.. stages.Select(stage => $"{character},{stage}")]
        );
        // Init receives only the character id, so the rows above must be in the table before it
        // runs.
        var structure = Peaceful(character, Red, At(0));
        structure.Owner.With(new ClientTowerCircle());
        (parts = structure.Owner.With(new TowersParts())).Init(character);
        return structure;
    }
}
