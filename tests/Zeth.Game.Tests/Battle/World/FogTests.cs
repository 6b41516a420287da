/*
 * Checks who sees what through the fog of war: sight over heights, revealers, the displayed
 * texture, stealth locks and bushes. A test fills the heights grid and places revealers, watchers
 * or a bush, then StartFog loads the grid, enables the fog and lets one second pass. After that,
 * Play, Move and Step advance the battle between the questions put to Fog.IsVisible or
 * Unit.IsVisible. Whatever is meant to shape the first picture has to be in place before StartFog.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Tests.Battle.World;

/// <summary>The grid has cells of one metre, and the origin lies in cell (64, 64).</summary>
public sealed class FogTests : WorldTest
{
    const int Middle = 64;

    /// <summary>
    /// Indexed by cell as [x, z], so a wall 3 m east of the origin goes to [Middle + 3, Middle]. It
    /// reaches the fog only through SetGrid.
    /// </summary>
    readonly int[,] heights = new int[FOWSystem.TextureSize, FOWSystem.TextureSize];

    static FOWSystem Fog => FOWSystem.instance;

    /// <summary>
    /// Each digit is the height of a cell in a row seen from its first cell. In 01201 the sight
    /// climbs to the 2, ends at the drop to 0 and does not return for the last 1. In 11001 the drop
    /// comes before any climb, so it hides nothing.
    /// </summary>
    [Theory]
    [InlineData("00000", "+++++")]
    [InlineData("00110", "++++-")]
    [InlineData("01201", "+++--")]
    [InlineData("11001", "+++++")]
    [InlineData("10100", "+++--")]
    [InlineData("20000", "+++++")]
    public void Sight_ends_where_it_comes_down_after_a_climb(string ground, string seen)
    {
        for (int x = 0; x < ground.Length; x++)
            heights[x, 5] = ground[x] - '0';
        Fog.SetGrid(heights);
        Assert.Equal(seen, string.Concat(ground.Select((_, x) => Fog.IsVisible(0, 5, x, 5, 0) ? '+' : '-')));
    }

    [Fact]
    public void A_revealer_grants_its_team_a_disc_less_the_shadows_until_its_time_is_up()
    {
        heights[Middle + 3, Middle] = 2;
        // The revealer lasts 2 s. StartFog uses up one of them, and Play(2) carries the battle
        // past the end.
        Reveal(FOWSystem.LOSChecks.LOSChecksEveryUpdate).durationTime = 2;
        StartFog();
        Assert.True(Fog.IsVisible(Blue, At(3)) && Fog.IsVisible(Blue, At(0, 7)));
        // The three points fail for different reasons: x = 5 lies in the shadow of the wall at 3,
        // (7, 7) is 9.9 m away with a radius of 8, and Red is not among the enabled teams.
        Assert.False(Fog.IsVisible(Blue, At(5)) || Fog.IsVisible(Blue, At(7, 7)) || Fog.IsVisible(Red, At(0)));
        Play(2);
        Assert.False(Fog.IsVisible(Blue, At(0)));
    }

    [Fact]
    public void Sight_traced_in_every_update_keeps_its_shadows_while_its_revealer_stands_and_follows_it_away()
    {
        heights[Middle + 3, Middle] = 2;
        var revealer = Reveal(FOWSystem.LOSChecks.LOSChecksEveryUpdate);
        StartFog();
        Play(1);
        Assert.True(Fog.IsVisible(Blue, At(3)) && !Fog.IsVisible(Blue, At(5)));
        revealer.Owner.Position = At(20);
        Play(1);
        Assert.True(Fog.IsVisible(Blue, At(20)) && !Fog.IsVisible(Blue, At(0)));
    }

    [Fact]
    public void Sight_that_is_traced_once_stays_where_it_was_until_it_is_rebuilt()
    {
        var revealer = Reveal(FOWSystem.LOSChecks.LOSChecksOnlyOnce);
        StartFog();
        revealer.Owner.Position = At(20);
        Play(1);
        Assert.True(Fog.IsVisible(Blue, At(0)) && !Fog.IsVisible(Blue, At(20)));
        // Moving the owner alone changes nothing for this kind of check; Rebuild makes the fog
        // take the new position, and the old disc goes dark.
        revealer.Rebuild();
        Play(1);
        Assert.True(!Fog.IsVisible(Blue, At(0)) && Fog.IsVisible(Blue, At(20)));
    }

    [Fact]
    public void The_display_shows_a_square_for_a_plain_radius_and_remembers_explored_ground()
    {
        PlayAs(Blue);
        var revealer = Reveal(FOWSystem.LOSChecks.LOSChecksNone);
        StartFog(displayed: true);
        // (6, 6) is about 8.5 m from the revealer, outside the radius of 8 but inside its square.
        // The texture lights it, while the query in the next line still refuses it.
        Assert.Equal((255, 255), Pixel(6, 6));
        Assert.False(Fog.IsVisible(Blue, At(6, 6)));
        Assert.Equal(1, ShaderValues.Global.GetFloat(ShaderNames.FogFlag));

        revealer.Owner.Destroy();
        Play(1);
        // The first channel is current sight and falls to 0 with the revealer. The second is
        // explored ground and stays at 255, except at (20, 20), which was never lit.
        Assert.Equal([(0, 255), (0, 0)], [Pixel(6, 6), Pixel(20, 20)]);
        Fog.DestroyNow();
        Assert.Equal(0, ShaderValues.Global.GetFloat(ShaderNames.FogFlag));

        static (int, int) Pixel(int x, int z)
        {
            // Four bytes make a pixel and rows run along z, so metres are shifted by Middle to
            // cells first.
            int at = 4 * ((Middle + z) * FOWSystem.TextureSize + Middle + x);
            return (Fog.texture1!.Pixels[at], Fog.texture1.Pixels[at + 1]);
        }
    }

    /// <summary>
    /// Blue watches from the origin with a view of 10, so x = 5 is in sight and x = 20 is not.
    /// Jumping out shows Red in spite of distance or stealth. Revealed cancels stealth but does not
    /// extend the view, and Vanished hides the unit even from its own team and outweighs both.
    /// </summary>
    [Theory]
    [InlineData(5, false, true, true)]
    [InlineData(20, false, true, false)]
    [InlineData(20, true, true, true)]
    [InlineData(5, false, true, false, UnitLock.Stealth)]
    [InlineData(5, true, true, true, UnitLock.Stealth)]
    [InlineData(5, false, true, true, UnitLock.Stealth, UnitLock.Revealed)]
    [InlineData(20, false, true, false, UnitLock.Revealed)]
    [InlineData(5, true, false, false, UnitLock.Vanished, UnitLock.Revealed)]
    public void A_unit_is_seen_by_fog_stealth_and_jump_out(
        float x,
        bool jumpedOut,
        bool byOwn,
        bool byEnemy,
        params UnitLock[] locks
    )
    {
        Watcher(Blue, At(0));
        var red = Watcher(Red, At(x));
        Array.ForEach(locks, counter => red.param.AddCCCount(counter, 1));
        if (jumpedOut)
            red.param.SetJumpOutFromFogTime(Red, Now + 10);
        StartFog();
        Assert.Equal((byOwn, byEnemy), (red.IsVisible(Red), red.IsVisible(Blue)));

        // Visibility is announced on a change only, so another second in which nothing changes
        // must add no event.
        int sent = Count(EMIT_EVENT_CODE.EMIT_EVENT_CODEFOG_VISIBLE);
        Play(1);
        Assert.Equal(sent, Count(EMIT_EVENT_CODE.EMIT_EVENT_CODEFOG_VISIBLE));
    }

    [Fact]
    public void A_bush_hides_a_unit_until_it_strikes_or_an_enemy_enters_and_then_shows_it_even_vanished()
    {
        var bush = PlantBush();
        // Blue is 6 m from Red, well within its view of 10, so it is the bush and not the distance
        // that hides Red.
        var (blue, red) = (Watcher(Blue, At(-6)), Watcher(Red, At(0)));
        StartFog();
        Assert.True(red.IsOnBush() && !red.IsVisible(Blue));

        // The strike shows Red for 1 s: still seen after 0.5 s, hidden again after 1.5 s.
        red.param.fogClient.JumpOutFromBush(1);
        Play(0.5f);
        Assert.True(red.IsVisible(Blue));
        Play(1);
        Assert.False(red.IsVisible(Blue));

        // x = 2 lies inside the bush, so Blue now shares it with Red.
        Move(blue, At(2));
        Assert.True(red.IsVisible(Blue) && bush.IsRevealersEnabled(Blue));
        red.param.AddCCCount(UnitLock.Vanished, 1);
        Step();
        Assert.True(red.IsVisible(Blue));
        Assert.False(red.IsVisible(Red));
    }

    [Theory]
    [InlineData(false, false, 60)]
    [InlineData(false, true, 5)]
    [InlineData(true, false, 60)]
    [InlineData(true, true, 5)]
    public void A_view_of_a_bush_lingers_but_only_briefly_once_the_enemy_is_inside(
        bool byBullet,
        bool enemyEnters,
        float seconds
    )
    {
        var bush = PlantBush();
        // The bullet case keeps Blue outside from the start, so its view can come from the bullet
        // alone. In the other case Blue starts at 1, inside both volumes.
        var (blue, red) = (Watcher(Blue, At(byBullet ? -20 : 1)), Watcher(Red, At(20)));
        StartFog();
        if (byBullet)
            bush.BulletInBush(Blue);
        else
        {
            // x = 3.5 is outside the first volume (-2 to 2) but inside the second (0 to 4).
            // Leaving one of two overlapping volumes must not count as leaving the bush.
            Move(blue, At(3.5f));
            Assert.True(blue.IsOnBush());
            Move(blue, At(-20));
        }
        if (enemyEnters)
            Move(red, At(0));

        // The view is probed on both sides of its limit: at 59.5 and 61 s for a limit of 60, at
        // 4.5 and 6 s for one of 5.
        Play(seconds - 0.5f);
        Assert.True(!blue.IsOnBush() && Fog.IsVisible(Blue, At(0)));
        Play(1.5f);
        Assert.False(bush.IsRevealersEnabled(Blue) || Fog.IsVisible(Blue, At(0)));
    }

    [Fact]
    public void A_unit_that_dies_in_a_bush_leaves_all_its_volumes_at_once()
    {
        var bush = PlantBush();
        var red = Watcher(Red, At(1));
        StartFog();
        Assert.True(red.IsOnBush() && bush.IsRevealersEnabled(Red));

        // Red stands at 1, in both volumes, and this single call has to clear both.
        red.param.fogClient.OutBush();
        Assert.False(red.IsOnBush());
        // The view that Red leaves behind still lingers for its 60 s, so it is checked only after
        // that.
        Play(60.5f);
        Assert.False(bush.IsRevealersEnabled(Red));
    }

    [Fact]
    public void Announcements_that_name_no_bush_or_team_are_ignored()
    {
        var bush = PlantBush();
        // Only one bush is planted, so neither -1 nor 1 names one, and id 5 must stay
        // unregistered.
        BushFactory.Instance.CreateInClient(-1, 5);
        BushFactory.Instance.CreateInClient(1, 5);
        bush.EnableRevealers((TeamType)9, true);
        Watcher(Blue, At(20)).param.fogClient.ChangeVisibleFromServer((TeamType)9, true);
        Assert.Null(Registry.GetSceneObject(5));
        Assert.Equal(bush.Owner, Registry.GetSceneObject(100000));
    }

    static FOWRevealer Reveal(FOWSystem.LOSChecks check) =>
        new SceneObject().With(
            new FOWRevealer
            {
                range = new(0, 8),
                lineOfSightCheck = check,
                enabledTeams = [true, false],
            }
        );

    /// <summary>Two volumes that overlap, from x = -2 to 4.</summary>
    static Bush PlantBush()
    {
        // The bush and its volumes must hang in the stage tree before Create runs on it. The Bush
        // component is not added here but read back afterwards.
        var bush = new SceneObject("Bush", Stage.MapObjectBush);
        foreach (float x in (float[])[0, 2])
        {
            var volume = new SceneObject("Volume", bush) { Position = At(x), Layer = BattleLayers.Bush };
            volume.With(new BoxCollider { Size = new(4), IsTrigger = true });
            volume.With(new BushCollider());
            volume.With(new FOWRevealer { range = new(0, 4) });
        }
        BushFactory.Instance.Create(Stage.MapObjectBush);
        return bush.Get<Bush>()!;
    }

    Unit Watcher(TeamType team, Vector3 position)
    {
        var unit = Peaceful(Knight, team, position);
        (unit.param.view, unit.param.fogClientNull) = (10, false);
        unit.param.fogClient.Init();
        return unit;
    }

    void Move(Unit unit, Vector3 position)
    {
        unit.Owner.Position = position;
        // A new position takes effect on bushes and fog only once the battle has advanced.
        Step();
    }

    void StartFog(bool displayed = false)
    {
        SharedState.disableFogVisible = !displayed;
        Fog.SetGrid(heights);
        Fog.SetInitializingData(FOWSystem.TextureSize);
        Fog.Enabled = true;
        // This second counts against every duration that was set before the call.
        Play(1);
    }
}
