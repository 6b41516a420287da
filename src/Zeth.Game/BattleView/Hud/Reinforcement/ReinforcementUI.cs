/*
 * Runs the panel in which a player gathers equipment steps and sends them together. OpenWindow
 * creates the cells once and brings them level with the champion; each AddStep then reserves
 * stones locally, and nothing is sent until DecideButton. UpdateMe follows the champion while the
 * panel exists, redrawing the stones when they change and pulling the cells up when they fall
 * behind. Slot indexes line up across the cells and the champion's equipments and equipmentStep.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core;
using Zeth.Game.Media.Sound;
using Zeth.Game.Toolkit.Animations;

namespace Zeth.Game.BattleView.Hud.Reinforcement;

/// <summary>The panel in which force stones are put towards equipment steps, and all of those sent at once.</summary>
public sealed partial class ReinforcementUI : Component
{
    public const int maxGrade = 5;

    const int EQUIPMENT_NUM = 3;

    readonly List<InGameReinforcementUnit> equipmentList = [];
    Unit? unit;
    /// <summary>
    /// The champion's stone count at the last redraw; UpdateMe compares against it to redraw on a
    /// change alone.
    /// </summary>
    int keepHaveStoneNum;

    public required Label haveStoneNumText { get; init; }
    public required Button decideButton { get; init; }
    public required Widget decideButtonAdd { get; init; }
    public required AutoLiberationModeView autoLiberation { get; init; }
    public required HomeAnimationItem slideBar { get; init; }

    /// <summary>Says why nothing can be bought away from the base camp.</summary>
    public required Widget campHint { get; init; }

    /// <summary>Stones that pending steps have reserved.</summary>
    public int useStoneNum { get; set; }

    public Widget myCanvas => (Widget)Owner;

    /// <summary>
    /// Valid once OpenWindow has found a champion; callers check unit first or run after that.
    /// </summary>
    UnitParameter Champion => unit!.param;
    /// <summary>
    /// With 500 stones owned and 300 reserved by pending steps, 200 are left to spend.
    /// </summary>
    int FreeStones => Champion.forceStone - useStoneNum;
    bool MayReinforce => unit is { MayLiberateHere: true };

    public void OpenWindow()
    {
        // The champion is looked up until one is found and then kept; without one the panel stays
        // closed.
        if ((unit ??= HudKit.Champion) is null)
            return;

        // A routine left from an earlier decide would go on fading the reopened panel and then
        // close it.
        StopJingle();
        (myCanvas.Alpha, myCanvas.TakesTouches, Owner.Active) = (1, true, true);
        while (equipmentList.Count < EQUIPMENT_NUM)
            equipmentList.Add(CreateCell(equipmentList.Count));
        ResetEquipSet();
        ResetStep();
        autoLiberation.ButtonInteractableChange(true);
    }

    public void CloseWindow()
    {
        myCanvas.Hidden().Inactive();
        autoLiberation.ButtonInteractableChange(false);
    }

    public void UpdateMe()
    {
        if (unit is null)
            return;

        campHint.Active = !MayReinforce;
        if (IsBehindChampion())
            ResetEquipSet();
        if (Champion.forceStone != keepHaveStoneNum)
            UpdateHaveStone();
    }

    public void UpdateHaveStone()
    {
        haveStoneNumText.SetNumber(FreeStones, "N0");
        keepHaveStoneNum = Champion.forceStone;
        ButtonEnableCheck();
    }

    /// <summary>
    /// A cell's button is live when its next step has a price and the free stones cover it. With
    /// 200 free, a price of 200 passes, while 250 or 0 does not.
    /// </summary>
    public void ButtonEnableCheck()
    {
        foreach (var cell in equipmentList)
        {
            if (cell.useStoneNum != 0 && cell.useStoneNum <= FreeStones)
                cell.EnableButtonViewChange();
            else
                cell.DisableButtonViewChange();
        }
    }

    public void ResetEquipSet()
    {
        for (int slot = 0; slot < equipmentList.Count; slot++)
        {
            equipmentList[slot].DecideStep(Champion.equipmentStep[slot]);
            equipmentList[slot].SetGrade(Champion.equipmentStep[slot]);
        }
        ButtonEnableCheck();
    }

    /// <summary>
    /// Drops pending steps: the cells return to their decided step, and the reservation is cleared
    /// before UpdateHaveStone so that the count is drawn in full.
    /// </summary>
    public void ResetStep()
    {
        foreach (var cell in equipmentList)
            cell.SetGrade(cell.currentStep);
        useStoneNum = 0;
        UpdateHaveStone();
        AllowDecide(false);
    }

    /// <param name="Course">The equipment slot, from 0.</param>
    public void AddStep(int Course)
    {
        if (!MayReinforce)
            return;

        var cell = equipmentList[Course];
        if (cell.useStoneNum > FreeStones || cell.setStoneNum >= maxGrade)
            return;

        HudKit.Play(SoundId.SE_BATTLE_COM_EQUIP_LVUP_BUTTON);
        // The price is taken before SetGrade moves the cell on to its next grade.
        useStoneNum += cell.useStoneNum;
        cell.SetGrade(cell.setStoneNum + 1);
        UpdateHaveStone();
        AllowDecide(true);
    }

    public void DecideButton()
    {
        if (!MayReinforce)
            return;

        // Carries the step each slot should reach, not the number added: a slot at 2 with one
        // pending step sends 3.
        HudKit.Send(
            new()
            {
                type = CLIENT_INPUT_TYPE.CLIENT_INPUT_TYPEEQUIPMENT_LIBERATION,
                eq1 = equipmentList[0].setStoneNum,
                eq2 = equipmentList[1].setStoneNum,
                eq3 = equipmentList[2].setStoneNum,
            }
        );
        // The cells take the sent steps as decided at once, without waiting for the champion's own
        // values to catch up.
        foreach (var cell in equipmentList)
            cell.DecideStep(cell.setStoneNum);
        UpdateHaveStone();
        AllowDecide(false);
        StartRoutine(ForceJingleAnimation());
    }

    public void DeactivateButton()
    {
        // Without a unit there is no stone count to read, and nothing can be pending.
        if (unit is not null)
            ResetStep();
    }

    void AllowDecide(bool allowed) => decideButton.Interactable = decideButtonAdd.Active = allowed;

    /// <summary>
    /// Pending steps put a cell ahead of the champion, which is normal. A cell at 2 while the
    /// champion is at 3 means a step was gained elsewhere.
    /// </summary>
    bool IsBehindChampion()
    {
        for (int slot = 0; slot < equipmentList.Count; slot++)
        {
            if (equipmentList[slot].setStoneNum < Champion.equipmentStep[slot])
                return true;
        }
        return false;
    }

    InGameReinforcementUnit CreateCell(int slot)
    {
        var cell = HudKit.Create<InGameReinforcementUnit>(ReinforcementTemplates.CellPath, Owner);
        ((Widget)cell.Owner).Named($"ReinforceEquipmentUnit{slot + 1}").AnchoredPosition =
            ReinforcementTemplates.CellPosition(slot);
        // An equipment id of 0 marks an empty slot, which shows that slot's entry in
        // EmptySlotEquipment instead.
        cell.Init(
            this,
            slot,
            Champion.equipments[slot] is not 0 and var worn ? worn : GlobalConst.EmptySlotEquipment[slot]
        );
        return cell;
    }
}
