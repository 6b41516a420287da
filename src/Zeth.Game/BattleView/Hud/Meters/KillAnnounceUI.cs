/*
 * Looks up a stage event by id, creates the banner of its type and hands it to Place, which checks
 * it against the banners still alive in two slots. Replays and ids without a row show nothing.
 */
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Presentation;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleView.Hud.Meters;

/// <summary>Plays the banners that a stage's script asks for, the last two above each other.</summary>
public sealed class KillAnnounceUI : Component
{
    const float DOWN_POS_Y = 80;

    static readonly Vector3 SlotStep = new(0, DOWN_POS_Y, 0);

    Widget? firstSlot;
    Widget? secondSlot;

    public void SetAnimation(int id)
    {
        var stageEvent = new stage_event_animationTable();
        if (HudKit.IsReplay || !MasterDataAccessor.GetStageEventAnimationMasterTable().Get(id, ref stageEvent))
            return;

        string group = $"{stageEvent.group_id}";
        // Banners carry their group's id as name, so a new one replaces the banner of the same
        // group instead of joining it.
        Owner.Find(group)?.Destroy();
        if (HudKit.CreateAnnouncement((ANNOUNCE_PREFAB_TYPE)stageEvent.type_id, Owner) is { } banner)
            Place(banner.Named(group));
    }

    void Place(Widget banner)
    {
        if (firstSlot.IsAlive())
        {
            (firstSlot.LocalPosition, secondSlot) = (Vector3.Zero, banner);
            return;
        }

        (secondSlot.IsAlive() ? secondSlot : banner).LocalPosition -= SlotStep;
        firstSlot = banner;
    }
}
