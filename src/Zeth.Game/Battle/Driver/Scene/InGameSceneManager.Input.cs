/*
 * Turns touches and button presses into input events for the local player. Drags go to
 * clientRender, which keeps the pad and aiming directions that the skill buttons later read
 * through Direction. Taps, skills and respawns are packed into a ClientInputInfo and leave through
 * Send, which adds the viewer's id; apart from the target marked on a tap, nothing is carried out
 * here.
 */
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.BattleNet.Events.CLIENT_INPUT_TYPE;

namespace Zeth.Game.Battle.Driver.Scene;

public abstract partial class InGameSceneManager
{
    /// <summary>
    /// Length of the ray cast from the camera; units further along it cannot be tapped.
    /// </summary>
    const float TapReach = 100;

    /// <summary>
    /// Reused for each tap to avoid an allocation. It holds 64 hits at most, and entries beyond the
    /// count of the latest cast are leftovers.
    /// </summary>
    readonly RayHit[] tapHits = new RayHit[64];

    // A press is nothing until it has become a click or a drag.
    public void ActOnPointerDown(PointerEvent eventData) { }

    public void ActOnBeginDrag(PointerEvent eventData) => clientRender.ActOnBeginDrag(eventData);

    public void ActOnDrag(PointerEvent eventData) => clientRender.ActOnDrag(eventData);

    public void ActOnEndDrag(PointerEvent eventData) => clientRender.ActOnEndDrag(eventData);

    public void ResetDragInfo() => clientRender.DragReset();

    /// <summary>A tap on an enemy targets it; a tap anywhere else is a basic attack.</summary>
    public void ActOnPointerClick(PointerEvent eventData)
    {
        // In portrait, a click that arrives during a drag belongs to that drag and must not become
        // an attack.
        if (!IsLandScape && clientRender.IsDragging)
            return;
        if (PickEnemy(eventData.Position) is { } enemy)
        {
            // The target is set on the local champion at once, and also sent as an event by unit
            // id.
            MyChampion?.SetTarget(enemy.Owner, false);
            Send(new() { type = CLIENT_INPUT_TYPESET_TARGET, targetId = enemy.param.id });
        }
        else
            Send(new() { type = CLIENT_INPUT_TYPEATTACK, attackType = ATTACK_TYPE.ATTACK_TYPEAUTO });
        clientRender.PlayTouchEffect(eventData.Position);
    }

    public void ActOnSkillButtonrDown(int slot) => MyChampion?.IndicatorStart(slot);

    public void ActOnSkillButtonrUp(int slot) => MyChampion?.IndicatorEnd();

    public void ActOnSkillButton(int slot)
    {
        // Nothing is sent while the player has no champion.
        if (MyChampion?.param is not { } champion)
            return;
        // 0 tells the receiver that the champion has no target, or one that is not a unit.
        int targetId = champion.attackTarget?.Get<Unit>()?.param.id ?? 0;
        Send(
            new()
            {
                type = CLIENT_INPUT_TYPEATTACK,
                targetId = targetId,
                skillId = slot,
                pos = Direction(aimed: champion.isManualTarget),
            }
        );
    }

    /// <summary>
    /// Only the value 1 means a fixed direction; it then uses the aimed direction instead of the
    /// virtual pad's.
    /// </summary>
    public void ActOnSolmPowerButton(int fixedDirection) =>
        Send(
            new()
            {
                type = CLIENT_INPUT_TYPESOLM_POWER,
                pos = Direction(aimed: fixedDirection == 1),
                fixedDirection = fixedDirection == 1,
            }
        );

    public void ActOnRespawnButton() => Send(new() { type = CLIENT_INPUT_TYPERESPAWN });

    static Unit? MyChampion => Character.Instance.GetMyChampionUnit();

    static void Send(MultiEventEmitter.ClientInputInfo input) =>
        MultiEventEmitter.Instance.ClientInput(CharacterUtil.GetMyViewerId(), input);

    /// <summary>
    /// Besides being a visible enemy, the unit must still be registered under its id, so one
    /// already removed from the battle cannot be targeted.
    /// </summary>
    static bool CanBeTapped(Unit unit, TeamType myTeam) =>
        unit.param.team != myTeam
        && unit.IsVisible(myTeam)
        && BattleDataManager.Instance.GetUnit(unit.param.id) is not null;

    static bool IsChampion(Unit unit) => unit.param.characterType == CharacterType.CharacterTypeChampion;

    Vector3 Direction(bool aimed) => aimed ? clientRender.SkillInputForward : clientRender.GetVirtualPadDirection();

    /// <summary>The nearest enemy under a point of the screen. Among equally near ones a champion comes first.</summary>
    Unit? PickEnemy(Vector2 point)
    {
        var myTeam = CharacterUtil.GetMyTeamId(TeamType.TeamTypeNone);
        Unit? choice = null;
        float nearest = float.MaxValue;
        // The cast returns the number of hits, and only that part of the buffer is read.
        foreach (var hit in tapHits.AsSpan(0, Physics.Raycast(Camera.Main!.ScreenToRay(point), tapHits, TapReach)))
        {
            // Units are tapped through a child object named "TapCollider", so the Unit is found on
            // its parent. Other colliders are ignored.
            if (hit.Collider.Owner is not { Name: "TapCollider" } tapped || tapped.Parent?.Get<Unit>() is not { } unit)
                continue;
            // With a pawn and a champion both at distance 12, the champion wins in either order:
            // the equal distance lets it replace the pawn, and a pawn cannot replace a champion.
            if (
                CanBeTapped(unit, myTeam)
                && hit.Distance <= nearest
                && (choice is null || IsChampion(unit) || !IsChampion(choice))
            )
                (choice, nearest) = (unit, hit.Distance);
        }
        return choice;
    }
}
