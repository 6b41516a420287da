/*
 * Shows one piece of equipment with its abilities, gauges, parameters and the price of its next
 * step. Init loads the master data and must run first, since SetGrade indexes into the prices. Two
 * grades drive the display: currentStep, set by DecideStep, and setStoneNum, set by SetGrade,
 * which may run ahead of it. DecideStep moves only the committed bars, so SetGrade has to follow
 * it before texts and parameters match the new grade. StepButton changes nothing here; it passes
 * this unit's index to ReinforcementUI.
 */
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Gear;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Equipment;
using Zeth.Game.Toolkit.Units;

namespace Zeth.Game.BattleView.Hud.Reinforcement;

/// <summary>One piece of equipment in the reinforcement panel: what it has now, and what the pending steps would add.</summary>
public sealed class InGameReinforcementUnit : Component
{
    internal const string GainColor = "#F19702FF";

    const string AheadColor = "#48393EFF";
    const int maxGrade = ReinforcementUI.maxGrade;
    const float FADE_TIME = 0.15f;

    /// <summary>The valuation that fills a gauge.</summary>
    const float FullValuation = 75;

    /// <summary>
    /// Each ability with the grade that unlocks it; at 0 it is there from the start.
    /// </summary>
    readonly List<(string Name, int Level)> abilityList = [];
    /// <summary>
    /// Fill uses the grade as index, so the rows must stand in the order of the grades, beginning
    /// with 0.
    /// </summary>
    readonly List<equipment_valuationTable> valuationMaster = [];
    ReinforcementUI reinforcementUI = null!;
    int unitIndex;
    int equipID;
    int[] liberationPrice = [];

    public required HomeCommonEquipUnit equipIcon { get; init; }
    public required Label equipName { get; init; }
    public required Label equipSkill { get; init; }
    public required Label gradeText { get; init; }
    public required Label useStoneNumText { get; init; }
    public required Image[] pips { get; init; }

    /// <summary>Attack, defence and speciality, at the committed grade.</summary>
    public required Image[] bars { get; init; }

    /// <summary>The same at the grade shown.</summary>
    public required Image[] upgradeBars { get; init; }
    public required Button releaseButton { get; init; }
    public required IngameEquipParam[] paramUnits { get; init; }
    public required HomeAnimationItem gaugeWindow { get; init; }
    public required HomeAnimationItem statusWindow { get; init; }
    public required HomeAnimationItem UseStoneBack { get; init; }

    /// <summary>The committed grade.</summary>
    public int currentStep { get; private set; }

    /// <summary>The grade shown: the committed one and the pending steps.</summary>
    public int setStoneNum { get; private set; }

    /// <summary>The price of the next step; 0 at the last grade.</summary>
    public int useStoneNum { get; private set; }

    /// <summary>
    /// Expects to run once per instance, since ReadAbilities appends to abilityList and doesn't
    /// clear it.
    /// </summary>
    public void Init(ReinforcementUI reinforcementUI, int unitIndex, int equipmentId)
    {
        (this.reinforcementUI, this.unitIndex, equipID) = (reinforcementUI, unitIndex, equipmentId);
        MasterDataAccessor.GetEquipmentsMaster().Get(equipID, out var row);
        MasterDataAccessor.GetEquipmentValuationMaster().Get(equipID, valuationMaster);
        // Index n holds the price of the step from grade n to n + 1, so the first entry pays for
        // grade 1. SetGrade reads each index below maxGrade, so the list must be at least that
        // long.
        liberationPrice =
        [
            row.liberation_cost_01,
            row.liberation_cost_02,
            row.liberation_cost_03,
            row.liberation_cost_04,
            row.liberation_cost_05,
        ];
        equipName.Text = row.name;
        equipIcon.SetUnitCharacterID(equipID, 0, 0);
        equipIcon.HideStar();
        ReadAbilities();
        SetBars(0);
    }

    public void SetGrade(int step)
    {
        setStoneNum = step;
        useStoneNum = step < maxGrade ? liberationPrice[step] : 0;
        useStoneNumText.Text = step < maxGrade ? $"{useStoneNum}" : "------";
        gradeText.SetNumber(step);
        equipSkill.Text = string.Join('\n', abilityList.Select(AbilityLine));
        // At step 2 the first two pips are lit and the rest are faint; at the last grade all of
        // them take the Stamina colour.
        for (int pip = 0; pip < pips.Length; pip++)
            pips[pip].Color =
                step == maxGrade ? Theme.Stamina
                : pip < step ? Theme.Ally
                : Theme.Ink.WithAlpha(0.25f);
        SetUpgradeBars(step);
        ShowParameters();
    }

    public void DecideStep(int grade) => SetBars(currentStep = grade);

    public void SetBars(int grade) => Fill(bars, grade);

    public void SetUpgradeBars(int grade) => Fill(upgradeBars, grade);

    public void StepButton() => reinforcementUI.AddStep(unitIndex);

    /// <summary>The icon's press: the detail of the piece, after a short pause in which the icon takes no taps.</summary>
    public void OpenDetailWindow(Button button) => StartRoutine(OpenDetailWindowEnumerator(button));

    IEnumerator<Wait> OpenDetailWindowEnumerator(Button button)
    {
        // Otherwise a second tap during the pause would open a second dialog.
        button.Interactable = false;
        yield return Wait.Seconds(0.1f);
        DialogManager
            .OfScene.CreateDialog<HomeEquipDetail>(DialogManager.DialogType.EquipDetail)
            .SetDetail(0, equipID, HomeEquipDetail.DialogOption.None);
        button.Interactable = true;
    }

    public void EnableButtonViewChange() => releaseButton.Interactable = true;

    public void DisableButtonViewChange() => releaseButton.Interactable = false;

    /// <summary>
    /// True fades the status view in and the gauges and stone price out; false does the reverse, so
    /// the two views take turns.
    /// </summary>
    public void ShowView(bool status)
    {
        Fade(statusWindow, status);
        Fade(gaugeWindow, !status);
        Fade(UseStoneBack, !status);
    }

    static void Fade(HomeAnimationItem view, bool shown)
    {
        if (shown)
            view.FadeIn(FADE_TIME, 0, 0, 1);
        else
            view.FadeOut(FADE_TIME, 0, 1, 0);
    }

    void ReadAbilities()
    {
        var (descriptions, levels) = (new List<equipment_unique_descriptionTable>(), new Dictionary<int, int>());
        MasterDataAccessor.GetEquipmentUniqueDescriptionMaster().Get(equipID, descriptions);
        MasterDataAccessor.GetEquipmentUniqueAbilitySetsMaster().GetLiberationLevels(equipID, levels);
        foreach (var ability in descriptions)
        {
            // An ability without a level for this piece is left out of the list and gets no star.
            if (!levels.TryGetValue(ability.unique_ability_id, out int level))
                continue;

            abilityList.Add((ability.unique_ability_name, level));
            // Level 3 puts a star on the third pip, at index 2. Level 0 needs no step and so has
            // no pip; the upper bound keeps the index within the grades.
            if (level is >= 1 and <= maxGrade)
                pips[level - 1].Sprite = Symbols.Star;
        }
    }

    /// <summary>
    /// With grade 1 committed and 3 shown, a level 1 ability is plain, levels 2 and 3 have the gain
    /// colour, and level 4 has the colour of those still ahead.
    /// </summary>
    string AbilityLine((string Name, int Level) ability) =>
        ability.Level <= currentStep
            ? ability.Name
            : $"<color={(ability.Level <= setStoneNum ? GainColor : AheadColor)}>{ability.Name}</color>";

    void Fill(Image[] gauges, int grade)
    {
        // A grade without a row gives a default value instead of an index error.
        var valuation = valuationMaster.ElementAtOrDefault(grade);
        ReadOnlySpan<float> values = [valuation.attack, valuation.defense, valuation.specialty];
        // The gauges must follow the order of the values and number no more than three. A
        // valuation of 30 fills 30 / 75 = 0.4; 90 is cut to 1.
        for (int i = 0; i < gauges.Length; i++)
            gauges[i].FillAmount = Math.Clamp(values[i] / FullValuation, 0, 1);
    }

    void ShowParameters()
    {
        int shown = 0;
        // The rows come from the last grade, so a parameter gained only later is offered too. A
        // row that SetParam refuses doesn't raise the count, and the next row takes over its line.
        foreach (var row in ParametersAt(maxGrade).Where(row => row.text_flag == 0))
        {
            var (before, after) = (ValueAt(currentStep, row.parameter_type), ValueAt(setStoneNum, row.parameter_type));
            if (
                shown < paramUnits.Length
                && paramUnits[shown].SetParam((ParameterType)row.parameter_type, before, after, (int)row.percent)
            )
                shown++;
        }
        for (int line = 0; line < paramUnits.Length; line++)
            paramUnits[line].Owner.Active = line < shown;
    }

    equipment_parameterTable[] ParametersAt(int grade) =>
        MasterDataAccessor.GetEquipmentParameterMaster().GetListByLiberation(equipID, grade) ?? [];

    /// <summary>
    /// If a type has several rows at a grade, the last one counts; a grade that lacks the type
    /// falls back to the default row.
    /// </summary>
    float ValueAt(int grade, int type) => ParametersAt(grade).LastOrDefault(row => row.parameter_type == type).param;
}
