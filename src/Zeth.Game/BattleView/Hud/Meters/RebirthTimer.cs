/*
 * Each frame it writes the whole seconds left before the local champion revives, or clears the
 * text when the champion is not dead or its time has passed.
 */
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Core.Clocks;

namespace Zeth.Game.BattleView.Hud.Meters;

/// <summary>The seconds until the local champion revives.</summary>
public sealed class RebirthTimer(Label CTText) : Component
{
    public void UpdateMe()
    {
        if (HudKit.Champion?.param is not { } champion)
            return;

        float left = champion.rebirthTime - TimeScaleUtil.GetIngameTime();
        // Rounding up turns 4.2 into 5 and 0.3 into 1, so no 0 appears while time is left.
        if (champion.state == UnitParameter.unitState.STATE_DEAD && left > 0)
            CTText.SetNumber((int)MathF.Ceiling(left));
        else
            CTText.SetText("");
    }

    protected override void OnFrame() => UpdateMe();
}
