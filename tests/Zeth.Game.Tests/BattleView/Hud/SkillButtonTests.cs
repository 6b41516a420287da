/*
 * Presses, moves and releases a pointer on a skill button in a presented battle, then counts the
 * resulting events among those sent.
 */
using Zeth.Game.BattleNet.Events;

namespace Zeth.Game.Tests.BattleView.Hud;

public sealed class SkillButtonTests : PresentedBattleTest
{
    // Every attack input makes the authority call off a pending return, so the calls count the inputs.
    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    public void An_aimed_skill_is_sent_once_for_a_press_that_stays_near_the_button(float moved)
    {
        Mine.param.isManualTarget = true;
        var press = ((Widget)Canvas.statusUI.skillButtons[0].Owner).WorldPoint(Anchor.Center).XY;
        var release = press + new Vector2(0, moved);
        // Guards the test data: a move beyond this radius would be a drag and no longer the case
        // tested.
        Assert.InRange(moved, 0, Canvas.skillDragEnableRadius);

        // Events from the set-up are dropped so that they cannot add to the count.
        Sent.Clear();
        InputQueue.PointerDown(press);
        Step();
        InputQueue.PointerMove(release);
        Step();
        InputQueue.PointerUp(release);
        Step(2);

        Assert.Single(Sent, sent => sent.Code == EMIT_EVENT_CODE.EMIT_EVENT_CODECANCEL_RESPAWN);
    }
}
