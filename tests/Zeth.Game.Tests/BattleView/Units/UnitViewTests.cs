/*
 * Tests how units are drawn in a running battle: health bars, name lines, visibility, thrown
 * models, state effects and the order of the bars. ClientRenderUnit.Of leads from a unit to its
 * view, whose overHeadUI is the bar over its head. The tests change a unit's parameters or call
 * its view directly, step frames where the view needs time to follow, and read the widgets back.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleView.Units;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Tests.BattleView.Units;

public sealed class UnitViewTests : PresentedBattleTest
{
    [Fact]
    public void A_hit_shortens_the_bar_before_its_trail_and_low_health_raises_the_alarm()
    {
        var bar = ClientRenderUnit.Of(Mine)!.overHeadUI!;
        // A fifth of full health is low enough for the alarm, which UpdateHealthBar must raise
        // within the call, as no step lies between.
        Mine.param.hp = Mine.param.maxHp / 5;
        bar.UpdateHealthBar(noAniamtion: false, force: false);
        Assert.True(Canvas.dangerEffect.Active);

        // Three frames into the animated update the front bar must be shorter than the damage bar
        // that trails it. The later update without animation sets the full scale at once, with no
        // step.
        Step(3);
        Assert.True(bar.frontBar.LocalScale.X < bar.damageBar.LocalScale.X);

        Mine.param.hp = Mine.param.maxHp;
        bar.UpdateHealthBar(noAniamtion: true, force: false);
        Assert.Equal(1, bar.frontBar.LocalScale.X);
        Assert.False(Canvas.dangerEffect.Active);
    }

    [Fact]
    public void A_state_is_told_on_the_names_line_so_that_no_text_rises_above_the_name()
    {
        var bar = ClientRenderUnit.Of(Mine)!.overHeadUI!;
        bar.specialStateText!.Text = "Stunned";
        Step();

        var name = bar.nameText!.ScreenRect;
        var state = bar.specialStateText.ScreenRect;
        // Checked first, because a text without width could pass the overlap check while showing
        // nothing.
        Assert.True(name.Width > 0 && state.Width > 0);
        Assert.False(name.Overlaps(state));
        Assert.Equal(name.Center.Y, state.Center.Y, 0.5f);
    }

    [Fact]
    public void Only_what_my_team_sees_is_drawn_and_has_a_bar()
    {
        // The own champion is the counter-check: without it, a view that drew nobody would pass
        // for the foe.
        foreach (var (viewId, isSeen) in new[] { (Me, true), (Foe, false) })
        {
            var view = ClientRenderUnit.Of(Champion(viewId))!;
            Assert.Equal(isSeen, view.mesh!.Get<Renderer>()!.Enabled);
            Assert.Equal(isSeen, view.overHeadUI!.Owner.Active);
        }
    }

    [Fact]
    public void A_thrown_model_rises_and_comes_back_to_the_ground()
    {
        var view = ClientRenderUnit.Of(Mine)!;
        view.SetAirborneAnimation(time: 1, factor: 0.2f);

        StepSeconds(0.5f);
        // Half way through a throw of 1 s the height should be 0.2 × (cosh 2.5 − 1), about 1.03.
        // After 1.1 s the throw is over, and the model must be back at exactly 0, with no
        // remainder.
        Assert.Equal(0.2f * (MathF.Cosh(2.5f) - 1), view.model!.LocalPosition.Y, 0.02f);
        StepSeconds(0.6f);
        Assert.Equal(0, view.model.LocalPosition.Y);
    }

    [Fact]
    public void A_state_that_another_unit_put_on_forgets_its_effect_on_the_holder_when_it_ends()
    {
        const int Stun = 4;
        var view = ClientRenderUnit.Of(Mine)!;
        // The source and the holder differ on purpose: an effect filed under one and looked up
        // under the other would stay in the list after the state has ended.
        var stun = SpecialStatePool
            .Take()
            .Fill(
                id: 1,
                Stun,
                skillId: 0,
                sourceViewId: Foe,
                holderViewId: Me,
                durationTime: 1,
                endTime: 1,
                value: 0,
                destination: default,
                speed: 0,
                stack: 1,
                permanenceFlag: false,
                parentSpecialStateId: 0,
                TeamType.TeamTypeRed,
                skinId: 0
            );
        string path = Assert.Single(stun.effectDataList).effectPath;

        view.AddSpecialStates(stun);
        Assert.NotNull(view.GetplayingEffectList(path));
        view.SpecialStateOnEnd(stun);
        Assert.Null(view.GetplayingEffectList(path));
    }

    [Fact]
    public void A_pawn_that_leaves_the_camera_only_stops_being_drawn()
    {
        var pawns = BattleDataManager.Instance.blueMinionList;
        // The spawn times are left as the stage has them here, hence the long limit of 120 s.
        StepUntil(() => pawns.Count > 0, seconds: 120);
        Step(5);
        var pawn = pawns[0].Get<Unit>()!;
        // Taken just before the view is hidden, with no step until the comparison, so that a
        // difference can come only from OutVisible.
        var (state, target) = (pawn.param.state, pawn.param.attackTarget);

        ClientRenderUnit.Of(pawn)!.OutVisible();
        Assert.False(ClientRenderUnit.Of(pawn)!.overHeadUI!.Owner.Active);
        Assert.Equal((state, target), (pawn.param.state, pawn.param.attackTarget));
        Assert.False(pawn.param.IsEnabledCC(UnitLock.Animation));
    }

    [Fact]
    public void Champions_bars_stack_as_they_stand_and_the_own_bar_over_all()
    {
        var (mate, foe) = (Champion(Mate), Champion(Foe));
        // A later sibling is drawn over an earlier one, so a higher index means nearer to the top.
        int Place(Unit champion) => ClientRenderUnit.Of(champion)!.overHeadUI!.Owner.SiblingIndex;
        // As if made first, under every other.
        ClientRenderUnit.Of(Mine)!.overHeadUI!.Owner.MoveToBack();
        var forward = Camera.Main!.Owner.Forward;

        // My mate walks from before the foe, as the camera sees them, to behind him.
        foreach (var (near, far, step) in new[] { (mate, foe, -8f), (foe, mate, 8f) })
        {
            // The step runs along the camera's forward axis: -8 puts the mate on the camera's side
            // of the foe, 8 beyond him.
            mate.Owner.Position = foe.Position + forward * step;
            Step();

            Assert.True(Place(near) > Place(far), "the farther champion's bar is drawn over the nearer's");
            // The nearer bar is already above the farther one, so being above the nearer puts the
            // own bar over both.
            Assert.True(Place(Mine) > Place(near), "another champion's bar is drawn over my own");
        }
    }
}
