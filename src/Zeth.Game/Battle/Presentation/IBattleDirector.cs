using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Presentation;

/// <summary>Stages what the battle asks to be shown over it: talks, movies, camera moves, announcements, cursors.</summary>
public interface IBattleDirector
{
    /// <summary>The stage wants the camera's fixed point seen from close by once the battle is over.</summary>
    bool ZoomStage { get; set; }

    void PlayMovie(string name, Action? callBack);

    void StartTalk(int talkId, int skipId, Action? callBack, bool isLong, string imagePath, bool isEndTalk);

    void StartIngameTutorialPopup(int tutorialId);

    /// <summary>A lesson's focus on one control of the HUD, which the player must press to go on.</summary>
    void FocusReturnButton();

    void FocusForceBoostButton();

    /// <summary>Shows the skill buttons above a dark screen; the finger that follows lets the first be pressed.</summary>
    void SkillButtonTutorialStart();

    void SkillButtonTutorialFinger();

    void SkillButtonEnable(bool on);

    void SolmPowerButtonTutorialStart();

    void SolmButtonTutorialFinger();

    void ForceButtonEnable(bool on);

    void WarningAnimation();

    void BossAnimation(int setId);

    void CountDownAnimation();

    void CameraMoveTargetPosition(Vector3 targetPos, float moveTime, float waitTime);

    void CameraMoveTargetPositionAndTalk(Vector3 targetPos, float moveTime, int talkId);

    /// <summary>Lifts the fog around a point for both teams, for a while.</summary>
    void LightOnTargetPosition(Vector3 targetPos, float range, float waitTime);

    void TargetCursorAround(SceneObject followObj, SceneObject targetObj);

    void RemoveTargetCursorAround(SceneObject key);

    void RemoveAllTargetCursorAround();

    void StageItemGetAnimation(Unit unit, Vector3 getPosition, int stageItemId);

    void PoseButtonValueChange(bool isActive);

    void SetUIPanelEnable(bool enable, bool set = true, bool instantly = false);

    void hidePauseButton();

    /// <param name="assisters">View ids, the killer's first.</param>
    void ShowKillAnounce(
        ReadOnlySpan<int> assisters,
        int dead,
        int killCountInShort,
        int killCountInNotDied,
        bool isFirstKill,
        bool isShutDown,
        bool isAce
    );

    void SomlPowerAnnounce(Unit character, TeamType team);

    void ShowUserConnectAnounce(int viewId, int connect);
}
