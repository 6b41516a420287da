/*
 * Shows one skill's cool-down, charges, stacks and locks. `SetSkill` must run first, after `unit`
 * is set; then `UpdateMe` compares the champion's values with the clock on each call and picks the
 * charging or the ready look. `chargeFlag` and `keepAmmo` carry the last call's result over, so
 * that flashes and switches happen only on a change. `State` is set from outside and governs the
 * disabled cover.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Skills.Modifiers;
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.BattleView.Hud.Controls;

/// <summary>The button of one skill slot, with its cool-down, charges and stacks.</summary>
public sealed partial class SkillButtonUI : Component
{
    const float FlashTime = 0.2f;

    /// <summary>The last moments of a cool-down are shown in tenths.</summary>
    const float TenthsFrom = 0.5f;

    int skillIdx;
    string skillText = "";
    Action<string>? openAction;
    Action? closeSkill;

    /// <summary>The state whose stacks are counted on the button; 0 for none.</summary>
    int specialStateId;
    /// <summary>
    /// What one stack counts for on the button: 2 stacks at 5 each read as 10.
    /// </summary>
    int scaleNum;
    /// <summary>
    /// True from the first charging update until the first ready one.
    /// </summary>
    bool chargeFlag;
    /// <summary>
    /// The charges at the last update, against which a gain is noticed.
    /// </summary>
    int keepAmmo;
    bool isLimit;

    public required Image skillIcon { get; init; }
    public required Widget blackScreen { get; init; }
    public required Label CTText { get; init; }
    public required Label ammoText { get; init; }

    /// <summary>Holds <see cref="ammoText"/>.</summary>
    public required Widget stackBackground { get; init; }
    public required Image coolDownEffectFront { get; init; }
    public required Widget coolDownEffectBack { get; init; }
    public required Image stackCoolDownEffect { get; init; }
    public required Widget skillAmmoCoolDown { get; init; }
    public required HomeAnimationItem coolDownEndEffect { get; init; }
    public required Label SkillLevelLimitText { get; init; }

    public Unit? unit { get; set; }

    /// <summary>The slot, 1 to 3.</summary>
    public int observedId { get; set; }

    public StatusUI.SkillButtonState State
    {
        get;
        set
        {
            // The owner assigns this on each update, so the button is touched only when the value
            // changes.
            if (field == value)
                return;

            field = value;
            SetInteractable(value == StatusUI.SkillButtonState.SkillButtonStateEnabled);
            blackScreen.Active = value == StatusUI.SkillButtonState.SkillButtonStateDisabled;
        }
    }

    /// <summary>
    /// Needs `unit` to be set already. `slot` counts from 1, and the two actions are kept for the
    /// preview to open and close the description.
    /// </summary>
    public void SetSkill(int characterId, int slot, Action<string> openAction, Action closeAction)
    {
        var champion = unit!.param;
        int skillId = champion.skillIds[slot];
        (skillIdx, this.openAction, closeSkill) = (slot, openAction, closeAction);

        var stack = new character_skill_stackTable();
        bool stacks = MasterDataAccessor.GetCharacterSkillStackMasterTable().Get(skillId, ref stack);
        (specialStateId, scaleNum) = (stack.special_state_id, stack.num);
        // The counter's disc serves both stacks and charges, so either is reason enough to show
        // it.
        stackBackground.Active = stacks || champion.skillAmmoMax[slot] > 0;

        MasterDataAccessor.GetCharacterSkillSets().Get(characterId, skillId, out var skill);
        skillText = skill.ingame_skill_text;
    }

    /// <summary>
    /// Replaces the letters "XX" in the label, so a required level of 5 leaves the prefix followed
    /// by 5. The letters are then gone, and a second call finds nothing to replace.
    /// </summary>
    public void SetSkillLevelLimitText(bool isLimit)
    {
        this.isLimit = isLimit;
        if (isLimit)
            SkillLevelLimitText.Text = SkillLevelLimitText.Text.Replace(
                "XX",
                $"{unit!.param.skillLearnLevel[observedId]}"
            );
        else
            SkillLevelLimitText.Active = false;
    }

    public void UpdateMe()
    {
        if (unit?.param is not { } champion)
            return;

        // `skillCTIngameTime` is the moment the cool-down ends, so the difference is the seconds
        // left, and is zero or negative once it is over.
        float remaining = champion.skillCTIngameTime[observedId] - TimeScaleUtil.GetIngameTime();
        bool isUnlearnt = champion.lockSkillByLearnLevel[observedId];
        bool isLocked = isUnlearnt || champion.lockSkillByEffectiveSpecialState[observedId];
        int ammo = champion.skillAmmo[observedId];
        // A locked skill takes the charging look even with no time left.
        if (isLocked || remaining > 0)
            ShowCharging(champion, remaining, isLocked, ammo);
        else
            ShowReady(ammo);

        SkillLevelLimitText.Active = isLimit && isUnlearnt;
        // Stored only after `ShowCharging` has compared it with the new count.
        keepAmmo = ammo;
        // Comes last, so that a stack count replaces the charge count written just above.
        if (specialStateId != 0)
            ShowStacks(champion);
    }

    public void SpecialStatesStackRemove(SpecialStateStructure.SpecialStateData specialState)
    {
        if (specialStateId != 0 && specialState.specialStateId == specialStateId)
            ammoText.Text = "";
    }

    /// <summary>
    /// Slot 0 and a missing unit give an empty row, and so false.
    /// </summary>
    public bool IsMovebleSkill(int slot) => MotionOf(slot).skill_type != 0;

    public bool showVirtualPadDisplay(int slot) => MotionOf(slot) is { manual_blankshot_type: 1, skill_type: not 0 };

    /// <summary>
    /// Whole seconds round up: 3.2 reads 4. From half a second down, a tenth is added and the rest
    /// cut off, so 0.42 gives 5.2 and reads 0.5. The text therefore cannot read 0.0 while time is
    /// left, and the digit stays a single character.
    /// </summary>
    internal static void ShowCoolDown(Label text, float seconds)
    {
        if (seconds > TenthsFrom)
            text.SetNumber((int)MathF.Ceiling(seconds));
        else if (seconds > 0)
            text.SetText(['0', '.', (char)('0' + (int)((seconds + 0.1f) * 10))]);
        else
            text.SetText("");
    }

    void ShowCharging(UnitParameter champion, float remaining, bool isLocked, int ammo)
    {
        if (!chargeFlag)
            SetInteractable(false);
        chargeFlag = true;

        // With 1 charge of 2 the skill is not spent, so the rim ring sweeps and the face stays
        // clear. With 0 charges, or a lock, the dark cover sweeps instead. Skills without charges
        // have an `ammo` of 0 and so take the cover too. The fill is the share of time left, 3 s
        // of 12 giving 0.25, and a full time of 0 gives 0 instead of a division by zero.
        bool isSpent = isLocked || ammo < 1;
        bool isRecharging = !isLocked && ammo < champion.skillAmmoMax[observedId];
        float full = champion.skillCTMax[observedId];
        coolDownEffectFront.Active = coolDownEffectBack.Active = isSpent;
        stackCoolDownEffect.Active = !isSpent;
        (isSpent ? coolDownEffectFront : stackCoolDownEffect).FillAmount =
            full > 0 ? Math.Clamp(remaining / full, 0, 1) : 0;
        skillAmmoCoolDown.Active = isRecharging;
        ShowCoolDown(CTText, isSpent || isRecharging ? remaining : 0);

        if (isSpent)
            ammoText.SetText("--");
        else
            ammoText.SetNumber(ammo);
        // A charge gained while others still recharge does not pass through `ShowReady`, so it
        // gets its flash here.
        if (keepAmmo < ammo)
            Flash();
    }

    void ShowReady(int ammo)
    {
        // Runs once, when charging ends. A button that was ready all along neither flashes nor is
        // switched again.
        if (chargeFlag)
        {
            (chargeFlag, CTText.Text) = (false, "");
            stackCoolDownEffect.Active = coolDownEffectBack.Active = coolDownEffectFront.Active = false;
            SetInteractable(true);
            Flash();
        }

        // With no charges, a stacking skill has its old number wiped here, and `ShowStacks` writes
        // a new one if the state is still on the champion.
        if (ammo > 0)
            ammoText.SetNumber(ammo);
        else if (specialStateId != 0)
            ammoText.SetText("");
        skillAmmoCoolDown.Active = false;
    }

    void ShowStacks(UnitParameter champion)
    {
        foreach (var state in champion.specialStates)
        {
            if (state.specialStateId == specialStateId)
                ammoText.SetNumber(state.stack * scaleNum);
        }
    }

    void Flash() => coolDownEndEffect.FadeOut(FlashTime, 0, 1, 0);

    // The covers say why a skill cannot be used; greying it too would hide that a charge is left.
    void SetInteractable(bool isOn) => ((Button)Owner).Interactable = ((Button)Owner).ShowsState = isOn;

    /// <summary>
    /// Looks up the skill's asset row by the champion and the slot's entry in `skillPalletSets`.
    /// The fresh row is returned as it is for slot 0 or without a champion.
    /// </summary>
    asset_dataTable MotionOf(int slot)
    {
        var row = new asset_dataTable();
        if (slot != 0 && unit?.param is { } champion)
            MasterDataAccessor.GetAssetData().GetOrder(champion.characterID, champion.skillPalletSets[slot], ref row);
        return row;
    }
}
