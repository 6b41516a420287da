/*
 * Refreshes targetPos while the target lives, so that the row still has a place to point at once
 * the target is gone.
 */
using Zeth.Game.Core.Loading;

namespace Zeth.Game.BattleView.Units.Aiming;

/// <summary>Silent arrows that go on pointing to where their target last was.</summary>
public sealed class TargetCursor : CursorRow
{
    public TargetCursor() => (cursorDistance, cursorBlinkTime) = (0.2f, 1);

    public Vector3 targetPos { get; set; }

    protected override void OnStart()
    {
        for (int i = 0; i < cursorNum; i++)
            AddCursor(ResourcesUtil.Load<Sprite>("Test/y04_2"), i * cursorDistance, yaw: 90, new(0.5f, 0.7f, 0.7f));
    }

    protected override void OnLateFrame()
    {
        // With nothing to follow, the row stays where it last stood and its blinking pauses.
        if (!followObj.IsAlive())
            return;
        if (targetObj.IsAlive())
            targetPos = targetObj.Position;
        Point(followObj.Position, targetPos);
        Blink();
    }
}
