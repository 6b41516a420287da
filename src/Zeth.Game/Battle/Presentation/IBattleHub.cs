using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.SpecialStates;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Presentation;

/// <summary>What the battle asks of the manager of its heads-up display, which every battle has, shown or not.</summary>
public interface IBattleHub
{
    StageData stageData { get; set; }

    /// <summary>The shown heads-up display; none until it is built.</summary>
    IBattleHud? hud { get; }

    /// <summary>The special state of a team's burst.</summary>
    add_special_stateTable addSpecialStateMaster { get; }

    void InitBattleResultUI();

    void battleResult(TeamType winTeam, bool isRetire);

    /// <summary>Whether a drag of the pad or the map is under way, so that a tap is not taken for an attack.</summary>
    bool IsDragging { get; }

    /// <summary>Where the aimed skill points, on the ground.</summary>
    Vector3 SkillInputForward { get; }

    void init(InGameSceneManager sceneManager);

    void updateUI();

    void ActOnBeginDrag(PointerEvent eventData);

    void ActOnDrag(PointerEvent eventData);

    void ActOnEndDrag(PointerEvent eventData);

    void DragReset();

    void PlayTouchEffect(Vector2 position);

    Vector3 GetVirtualPadDirection();

    void FitToMode(bool offline);

    bool IsStatusReady();

    /// <summary>Fades the loading window out and gives it, for its parts to be removed once it has gone.</summary>
    SceneObject FadeOutLoadingWindow();

    void StopCharacterVoice();

    void TalkSet(int talkID, string talkPath);

    void CreateDeadSkillText(Unit killerUnit, int skillId);

    void CreateDamageText(SceneObject target, float damage, damageType type);

    void AddBossUnitList(Unit? unit);

    void RemoveBossUnitList(Unit? unit);

    void SetBossTarget(Unit? unit);

    void AnnounceSet(int announceID);

    /// <summary>Ends a drag of the minimap, as when what it was following has gone.</summary>
    void ResetMinimapDrag();

    /// <summary>Forgets the force stones chosen for a reinforcement.</summary>
    void ClearStonesToUse();

    /// <summary>Centres the minimap on a unit, as a replay's viewer follows a champion.</summary>
    void FollowOnMinimap(Unit unit);

    void SetMinimapFogShown(bool showsAll);

    /// <summary>Lets a control of the status panel take touches or not; a control the panel lacks is left be.</summary>
    void SetControlTouchable(StatusControl control, bool touchable);
}
