/*
 * `UpdateMe` drives the whole panel. It first waits for the local champion, and `Initialize` then
 * binds the three skill buttons to it once. Later calls refresh the stone count, each button with
 * its state, and the special power. The skill buttons call back into `OpenSkillDescription` and
 * `CloseSkillDescription`, which share one text panel.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleView.Hud.SpecialPower;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.BattleView.Hud.Controls;

/// <summary>The controls that the player fights with: skills, special power, auto battle and the stone count.</summary>
public sealed partial class StatusUI : Component
{
    const int FirstTutorialQuestId = 10001;
    const float AnimationTime = 0.2f;

    /// <summary>A smaller gain is the steady income, which should not catch the eye.</summary>
    const int NotableStoneGain = 6;
    const float StoneTextScale = 0.75f;
    const float PopScale = 2;

    /// <summary>Grouped by thousands, as every other count of stones and gold is.</summary>
    const string StoneFormat = "N0";

    /// <summary>
    /// Indexed from 0, so entry 0 belongs to slot 1. The length also sizes `isMoveingSkill`.
    /// </summary>
    static readonly UnitLock[] SlotLocks = [UnitLock.Skill1, UnitLock.Skill2, UnitLock.Skill3];

    /// <summary>
    /// Whether each skill moves its user, read once from the motion table; such skills are barred
    /// while movement skills are locked.
    /// </summary>
    readonly bool[] isMoveingSkill = new bool[SlotLocks.Length];
    /// <summary>
    /// Null until the champion has been found, which is also the sign that the buttons are not set
    /// up.
    /// </summary>
    Unit? unit;
    int forceStoneNum;

    public enum SkillButtonState
    {
        SkillButtonStateDisabled,
        SkillButtonStateCoolTime,
        SkillButtonStateEnabled,
    }

    /// <summary>The buttons of slots 1 to 3.</summary>
    public required SkillButtonUI[] skillButtons { get; init; }
    public required Widget skillTextObj { get; init; }
    public required Label skillText { get; init; }
    public required SolmPowerButtonUI solmPower { get; init; }
    public required AutoModeView autoButton { get; init; }
    public required Label forceStoneText { get; init; }
    public required Widget pauseButton { get; init; }

    public bool GetStatusUIInit() => unit is not null;

    public void UpdateMe()
    {
        // Tried again on each call while the champion is missing, and skipped once it has
        // succeeded.
        unit ??= Initialize();
        if (unit is null)
            return;

        var champion = unit.param;
        if (champion.forceStone != forceStoneNum)
            ChangeForceStone(champion.forceStone);
        for (int i = 0; i < skillButtons.Length; i++)
        {
            skillButtons[i].UpdateMe();
            skillButtons[i].State = StateOf(champion, i);
        }
        solmPower.SolmPowerSet(unit);
    }

    public void OpenSkillDescription(string text)
    {
        if (HudKit.Manager.questId == FirstTutorialQuestId)
            return;

        skillText.Text = text;
        // A fade still running from an earlier close would pull against the new one, so it is
        // stopped first.
        Tween.KillAll(skillTextObj);
        skillTextObj.Faded(0).TweenAlpha(1, AnimationTime);
    }

    public void CloseSkillDescription()
    {
        Tween.KillAll(skillTextObj);
        skillTextObj.TweenAlpha(0, AnimationTime);
    }

    public void ToggleAutoMode() => autoButton.ToggleAutoMode();

    protected override void OnCreate()
    {
        if (!VesselManager.userData.IsTutorialEnd)
            pauseButton.Active = false;
    }

    Unit? Initialize()
    {
        if (HudKit.Champion is not { param: var champion } found)
            return null;

        int characterId = champion.characterID;
        MasterDataAccessor.GetDefaultSkillSetsMaster().Get(characterId, out var set);
        var motion = new asset_dataTable();
        foreach (var (i, pictured) in ((int[])[set.skill_01, set.skill_02, set.skill_03]).Index())
        {
            var button = skillButtons[i];
            // Must precede `SetSkill`, which reads the champion through the button's unit.
            button.unit = found;
            button.skillIcon.Sprite = SpriteLoader.LoadSkillIcon(characterId, pictured);
            // The loop counts from 0 but the champion's skill arrays are read from 1, hence `i +
            // 1` here and in the next call.
            button.SetSkill(characterId, i + 1, OpenSkillDescription, CloseSkillDescription);
            MasterDataAccessor.GetAssetData().GetBySkillID(characterId, champion.skillIds[i + 1], ref motion);
            isMoveingSkill[i] = motion.is_moving_skill == 1;
        }
        maxHp = champion.maxHp;
        // Shows the starting 0; the same `UpdateMe` call then puts in the real count if it
        // differs.
        forceStoneText.Scaled(StoneTextScale).SetNumber(forceStoneNum, StoneFormat);
        return found;
    }

    void ChangeForceStone(int count)
    {
        // From 100 to 106 pops and to 105 does not. Spending gives a negative difference and so
        // never pops.
        if (count - forceStoneNum >= NotableStoneGain)
            HudKit.Pop(forceStoneText, PopScale, StoneTextScale, AnimationTime);
        forceStoneText.SetNumber(forceStoneNum = count, StoneFormat);
    }

    /// <summary>
    /// Locks are tested before the cool-down, so a skill that is both locked and cooling down
    /// counts as disabled. A movement lock matters only to skills that move their user.
    /// </summary>
    SkillButtonState StateOf(UnitParameter champion, int index)
    {
        bool isRooted = isMoveingSkill[index] && champion.isLockSkillLockMovementType;
        if (isRooted || champion.isLockSkillAllAspect || champion.IsEnabledCC(SlotLocks[index]))
            return SkillButtonState.SkillButtonStateDisabled;

        return champion.skillCTIngameTime[index + 1] > TimeScaleUtil.GetIngameTime()
            ? SkillButtonState.SkillButtonStateCoolTime
            : SkillButtonState.SkillButtonStateEnabled;
    }
}
