/*
 * Draws the local champion's aiming aids through the scene's IndicatorManager, and does nothing
 * while there is none. IndicatorStart stores the held slot, IndicatorTargetUpdate picks the target
 * again while that slot is not 0, and IndicatorEnd clears it. DirectionalLineUpdate works apart
 * from the slot: it keeps one line for each target in a dictionary and matches that to the targets
 * it is given on each call.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleView.Hud.Indicators;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;

namespace Zeth.Game.BattleView.Units;

// The local champion's aids to aiming: the held skill's indicator, and lines to the units that a skill would reach.
public sealed partial class ClientRenderUnit
{
    const string IndicatorLinePath = "Effect/Prefab/IndicatorLine";

    readonly Dictionary<Unit, LineRenderer> directionalLineLines = [];

    /// <summary>The slot being aimed; 0 for none.</summary>
    int indicatorSkill;

    /// <summary>
    /// Looked up on first use and then kept; while the scene has none, each access searches again.
    /// </summary>
    IndicatorManager? indicatorManager => field ??= Scenes.Find<IndicatorManager>();

    public void IndicatorStart(int skillPalletId)
    {
        if (indicatorManager is not { } indicators)
            return;
        indicatorSkill = skillPalletId;
        ShowIndicator(indicators);
    }

    public void IndicatorEnd()
    {
        indicatorSkill = 0;
        indicatorManager?.OnUp();
    }

    /// <summary>
    /// Does nothing until IndicatorStart has set a slot, and redraws only when the search gives
    /// another target than the one shown.
    /// </summary>
    public void IndicatorTargetUpdate()
    {
        if (indicatorSkill == 0 || indicatorManager is not { } indicators)
            return;
        var target = unit.FindNearCharacter(indicatorSkill, extraRange: 0, withoutMonsters: false, nearestFirst: false);
        if (target == indicators.targetCharacter)
            return;
        indicators.OnUp();
        // Stored before the redraw, because ShowIndicator takes its target from
        // Param.preAttackTarget.
        Param.SetPreAttackTarget(target);
        ShowIndicator(indicators);
    }

    /// <summary>
    /// An empty span removes all the lines.
    /// </summary>
    public void DirectionalLineUpdate(ReadOnlySpan<UnitParameter.charactersTmpStruct> targets)
    {
        if (indicatorManager is not { } indicators)
            return;
        // Both ends rise by this unit's own size, whatever the size of the target.
        var lift = new Vector3(0, Param.size, 0);
        foreach (var (target, _) in targets)
        {
            if (!directionalLineLines.TryGetValue(target, out var line))
                line = directionalLineLines[target] = ResourcesUtil
                    .Load<Template>(IndicatorLinePath)!
                    .Instantiate<LineRenderer>(indicators.childs);
            (line.Points[0], line.Points[1]) = (unit.Position + lift, target.Position + lift);
        }
        // A Dictionary allows Remove during its own enumeration, so no second list of keys is
        // needed. A line that is gone leaves here even if its target is still wanted, and the next
        // call makes a new one.
        foreach (var (target, line) in directionalLineLines)
        {
            // Releasing a skill clears the indicators' holder, and the lines with it.
            if (!line.IsGone && IsAmong(targets, target))
                continue;
            line.Owner.DestroyNow();
            directionalLineLines.Remove(target);
        }
    }

    /// <summary>
    /// The two points only make room: DirectionalLineUpdate writes to indices 0 and 1, so both must
    /// exist.
    /// </summary>
    [Template(IndicatorLinePath)]
    internal static LineRenderer IndicatorLine() =>
        new SceneObject("IndicatorLine").With(
            new LineRenderer
            {
                Points = { Vector3.Zero, Vector3.Zero },
                Width = 0.15f,
                StartColor = Theme.Experience.WithAlpha(0.2f),
                EndColor = Theme.Experience,
            }
        );

    static bool IsAmong(ReadOnlySpan<UnitParameter.charactersTmpStruct> targets, Unit wanted)
    {
        foreach (var (target, _) in targets)
        {
            if (target == wanted)
                return true;
        }
        return false;
    }

    /// <summary>
    /// The slot must be set first, since it is the index into skillPalletSets.
    /// </summary>
    void ShowIndicator(IndicatorManager indicators)
    {
        // The first row, because taking the next in turn would change which motion the battle plays.
        var motion = new asset_dataTable();
        MasterDataAccessor.GetAssetData().GetRand(Param.characterID, Param.skillPalletSets[indicatorSkill], ref motion);
        (indicators.myCharacter, indicators.targetCharacter) = (Owner, Param.preAttackTarget);
        indicators.OnDown(Param.characterID, motion.motion_id);
    }
}
