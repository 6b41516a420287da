/*
 * Drives the battle hub of a presented battle through its touch, drag and damage-number entry
 * points, then steps frames and inspects the scene. The finger tests share one press point, from
 * which the drag distances are measured.
 */
using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.BattleView.Hub.Numbers;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Media.Effects;

namespace Zeth.Game.Tests.BattleView.Hub;

public sealed class HubTests : PresentedBattleTest
{
    static readonly Vector2 Press = new(270, 400);

    [Fact]
    public void A_tap_on_a_paused_battle_ripples_and_fades_as_on_a_running_one()
    {
        TimeScaleUtil.Pause();
        Hub.PlayTouchEffect(Press);
        var ripple = Scenes
            .FindAll<EffectInstance>(includeInactive: true)
            .Single(effect => effect.IsPlaying && effect.Effect.Name.EndsWith("ui_0038", StringComparison.Ordinal));

        // The game clock stays paused here, so the ripple can end only if its effect runs on time
        // that the pause does not stop.
        StepSeconds(3);
        Assert.False(ripple.IsPlaying);
    }

    [Fact]
    public void A_drag_beyond_the_dead_zone_walks_up_the_screen_until_it_is_released()
    {
        var start = Mine.Position;
        Hub.ActOnBeginDrag(Finger(0, up: 10));
        Hub.ActOnDrag(Finger(0, up: 30));
        Hub.ActOnDrag(Finger(1, up: 200));
        // Finger 0 is still within the dead zone at 30, and finger 1, though at 200, does not own
        // the drag, so neither may give a direction.
        Assert.Equal(Vector3.Zero, Hub.GetVirtualPadDirection());

        Hub.ActOnDrag(Finger(0, up: 200));
        StepSeconds(1);
        // The finger is 200 above the press, but the knob stops 60 from the centre of the pad.
        Assert.Equal(60, Canvas.virtualPad2.Position.Y - Canvas.virtualPad.Position.Y, 0.01f);
        var screenUp = (Hub.characterCamera.Owner.Forward with { Y = 0 }).Normalized;
        Assert.True(Vector3.Dot(Mine.Position - start, screenUp) > 2);

        Hub.ActOnEndDrag(Finger(0, up: 200));
        var released = Mine.Position;
        StepSeconds(1);
        // A little movement after the release is tolerated, up to 0.6 in a second.
        Assert.InRange(Vector3.Distance(released, Mine.Position), 0, 0.6f);
    }

    [Fact]
    public void Amounts_of_one_frame_are_summed_by_type_and_capped()
    {
        foreach (float hit in (float[])[100, 50, 25.9f])
            Hub.CreateDamageText(Mine.Owner, hit, damageType.DamageTypeBasicDamage);
        Hub.CreateDamageText(Mine.Owner, 10000, damageType.DamageTypeHeal);

        Step(2);
        // The three hits add up to 175.9, shown without the fraction, while the heal keeps its own
        // number and stops at 9999.
        Assert.Equal(["175", "9999"], ShownNumbers());
        StepSeconds(1);
        Assert.Empty(ShownNumbers());
    }

    static PointerEvent Finger(int id, float up) => new(id, Press + new Vector2(0, up), Press, default, true, null);

    static IEnumerable<string> ShownNumbers() =>
        Canvas
            .textsLayerObject.GetAllInChildren<CharacterDamageNumText>()
            .Select(number => string.Concat(number.Owner.GetAllInChildren<Label>().Select(digit => digit.Text)));
}
