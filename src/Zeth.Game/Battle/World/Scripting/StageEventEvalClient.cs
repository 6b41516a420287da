/*
 * Turns one stage event into an action: Run looks its kind up in a table and hands the event to
 * the lambda or helper found there. The event's fields have no fixed sense; each entry decides
 * what value1, value2 or fvalue1 stand for. Calls to the screen, camera, effects and sounds are
 * null-conditional, so they fall away where there is no presentation. Other entries act on the
 * battle itself, such as the removals, the base camp and the time scale, and run there all the
 * same.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Battle.World.BattleScreen;
using static Zeth.Game.Content.Stages.Components.StageEventEvalState;

namespace Zeth.Game.Battle.World.Scripting;

/// <summary>How the events of a stage's script are shown to a participant.</summary>
public static class StageEventEvalClient
{
    /// <summary>
    /// Compared with value1 or value2 where they serve as a switch; any other number, not only 0,
    /// means off.
    /// </summary>
    const int On = 1;

    /// <summary>Kinds that are not listed have nothing to show.</summary>
    static readonly Dictionary<StageEventEvalState, Action<StageEventEventObject>> eventEvalList = new()
    {
        [EVENT_0002] = e => Director?.PlayMovie(e.string1, null),
        [EVENT_0003] = ShowArrows,
        [EVENT_0004] = e => Marked(e).ForEach(target => Director?.RemoveTargetCursorAround(target)),
        [EVENT_0005] = _ => Director?.RemoveAllTargetCursorAround(),
        [EVENT_0008] = _ => Director?.FocusReturnButton(),
        [EVENT_0009] = _ => Director?.FocusForceBoostButton(),
        [EVENT_0014] = e => MarkedObjects.Remove<Unit>(e.value1),
        [EVENT_0015] = e => MarkedObjects.Remove<StagePawnFactoryData>(e.value1),
        [EVENT_0016] = e => MarkedObjects.RemoveFigurines(e.value1),
        [EVENT_0018] = e => MarkedObjects.StartPawnFactories(e.value1),
        [EVENT_0019] = e => Director?.StartTalk(e.value1, e.value2, TimeScaleUtil.Resume, false, "", false),
        [EVENT_0020] = _ => Director?.WarningAnimation(),
        [EVENT_0025] = e => Director?.CameraMoveTargetPosition(e.position, e.fvalue1, e.fvalue2),
        [EVENT_0026] = e => Director?.CameraMoveTargetPositionAndTalk(e.position, e.fvalue1, e.value1),
        [EVENT_0027] = e => Director?.LightOnTargetPosition(e.position, e.fvalue1, e.fvalue2),
        [EVENT_0028] = e => FollowCamera?.ShakeCamera(e.fvalue1, e.fvalue2),
        [EVENT_0029] = e =>
            BattlePresenters.Effects?.CreateOneShot(
                e.string1,
                e.position,
                e.rotation,
                e.localScale,
                BattlePresenters.Effects?.Root
            ),
        [EVENT_0030] = e => BattlePresenters.Sounds?.Play(e.value1),
        [EVENT_0037] = e => CreateBaseCamp(e.position, (TeamType)e.value1, e.fvalue1, e.value2 == On),
        [EVENT_0038] = e => Director?.StartIngameTutorialPopup(e.value1),
        [EVENT_0039] = _ => Director?.CountDownAnimation(),
        [EVENT_0041] = ShowItemPickup,
        [EVENT_0043] = _ => Director?.SkillButtonTutorialStart(),
        [EVENT_0044] = _ => Director?.SkillButtonTutorialFinger(),
        [EVENT_0045] = e => Director?.SkillButtonEnable(e.value1 == On),
        [EVENT_0048] = MarkBosses,
        [EVENT_0049] = Announce,
        [EVENT_0051] = _ => Director?.SolmPowerButtonTutorialStart(),
        [EVENT_0052] = _ => Director?.SolmButtonTutorialFinger(),
        [EVENT_0053] = e => Director?.ForceButtonEnable(e.value1 == On),
        [EVENT_0054] = e => Director?.PoseButtonValueChange(e.value1 == On),
        [EVENT_0055] = e => Director?.SetUIPanelEnable(e.value1 == On, true, false),
        [EVENT_0056] = ChangeTimeScale,
        [EVENT_0059] = e => Director?.StartTalk(e.value1, e.value2, TimeScaleUtil.Resume, true, e.string1, false),
        [EVENT_0060] = e => Director?.ZoomStage = e.value1 == On,
        [EVENT_0061] = SwitchControl,
    };

    /// <summary>
    /// A kind without an entry yields null, and the event is passed over without an error.
    /// </summary>
    public static void Run(StageEventEvalState kind, in StageEventEventObject stageEvent) =>
        eventEvalList.GetValueOrDefault(kind)?.Invoke(stageEvent);

    /// <summary>
    /// Takes value1 as the event-object id and does not filter by component, unlike
    /// MarkedObjects.Find.
    /// </summary>
    static List<SceneObject> Marked(StageEventEventObject e) =>
        StageDataManager.Instance.FindEventObjectIDObject(e.value1);

    static void ShowArrows(StageEventEventObject e)
    {
        // Each cursor needs the viewer's own unit as well as the target, so nothing is shown while
        // the registry has no unit for the viewer.
        if (BattleDataManager.Instance.GetUnit(Certification.ViewerId) is { } champion)
            Marked(e).ForEach(target => Director?.TargetCursorAround(champion.Owner, target));
    }

    static void ShowItemPickup(StageEventEventObject e)
    {
        // Without a master unit there is nobody to show the pickup on, and the event is dropped.
        if (StageEventServer.Instance?.masterUnit is { } player)
            Director?.StageItemGetAnimation(player, e.position, e.value1);
    }

    static void MarkBosses(StageEventEventObject e)
    {
        // Here value1 is the id and value2 the switch. With several units under one id,
        // SetBossTarget is called for each in turn.
        foreach (var unit in MarkedObjects.Find<Unit>(e.value1))
        {
            if (e.value2 == On)
            {
                Hub?.AddBossUnitList(unit);
                Hub?.SetBossTarget(unit);
            }
            else
                Hub?.RemoveBossUnitList(unit);
        }
    }

    static void Announce(StageEventEventObject e)
    {
        var audience = (TeamType)e.value2;
        // A neutral audience addresses all teams; any other reaches only participants whose own
        // team is the same.
        if (audience == TeamType.TeamTypeNeutral || audience == CharacterUtil.GetMyTeamId(TeamType.TeamTypeNone))
            Hub?.AnnounceSet(e.value1);
    }

    /// <summary>A base camp of the stage's script: part of the battle itself, so it needs no presentation.</summary>
    static void CreateBaseCamp(Vector3 targetPos, TeamType team, float range, bool isHealAndForceBoost)
    {
        var area = new SceneObject(nameof(BaseCamp)) { Layer = BattleLayers.BaseCamp, Position = targetPos };
        // The range becomes the radius of a trigger sphere, put on the area before AddBaseCamp
        // receives it.
        area.With(new SphereCollider { Radius = range, IsTrigger = true });
        // The flag governs healing only: value2 of 1 gives isHealDisabled false, any other number
        // true, and isForceBoostDisabled is false in both cases.
        var camp = ServerClientComponentManager.AddBaseCamp(area);
        (camp.team, camp.isHealDisabled, camp.isForceBoostDisabled) = (team, !isHealAndForceBoost, false);
    }

    static void ChangeTimeScale(StageEventEventObject e)
    {
        // A value of 0.5 is set as the scale, while 0 or less does not freeze time but resumes it.
        if (e.fvalue1 > 0)
            TimeScaleUtil.SetTimeScale(e.fvalue1);
        else
            TimeScaleUtil.Resume();
    }

    /// <summary>
    /// The switch is in value1 and the control in value2, the other way round from MarkBosses.
    /// </summary>
    static void SwitchControl(StageEventEventObject e) =>
        Hub?.SetControlTouchable((StatusControl)e.value2, e.value1 == On);
}
