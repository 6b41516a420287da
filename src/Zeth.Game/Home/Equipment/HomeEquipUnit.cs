using System.Text;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Equipment;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>The widgets of a slot panel that its component fills.</summary>
public sealed record EquipUnitParts(
    HomeCommonEquipUnit Equip,
    Label EquipName,
    Label ReleaseType,
    IReadOnlyList<HomeEquipDetailParam> ParamUnits,
    Label NotParamMessege,
    Label EquipSkill,
    Gauge AttackBar,
    Gauge DefenseBar,
    Gauge SpecialBar,
    HomeAnimationItem GaugeWindow,
    HomeAnimationItem StatusWindow,
    Button ChangeEquipButton
);

/// <summary>
/// One equipment slot as a panel: the piece's picture, name and release type, either its three ratings at the last
/// step or its bonus ranges from the first to the last step, and its unique abilities with the step that grants each.
/// </summary>
public sealed class HomeEquipUnit(EquipUnitParts parts) : Component
{
    const int LastStep = 5;

    /// <summary>The valuation row of the last step: the sixth by id.</summary>
    const int LastStepValuationIndex = 5;

    /// <summary>A rating that fills a bar.</summary>
    public const float oneLineValue = 5;
    const float FADE_TIME = 0.15f;
    const float PictureSide = 130;

    /// <summary>Seconds between the change button's press and the list.</summary>
    const float SelectDelay = 0.1f;

    HomeCommonEquipUnit equip => parts.Equip;
    IReadOnlyList<HomeEquipDetailParam> paramUnits => parts.ParamUnits;

    /// <summary>The bonus ranges are shown in place of the ratings.</summary>
    public bool scrollFlg { get; private set; }

    public int serialID { get; private set; }
    public int equipID { get; private set; }
    public int equipIndex { get; private set; }

    /// <summary>The champion the panel belongs to; 0 in the set dialog.</summary>
    public int characterID { get; private set; }

    /// <summary>Whether opening the detail clears the dialogs beneath it; the set dialog keeps itself.</summary>
    public bool dialogClear { get; set; } = true;

    public void SetUnit(int characterID, int serial, int slotIndex)
    {
        (serialID, equipIndex, this.characterID) = (serial, slotIndex, characterID);
        equipID =
            serial != 0 ? VesselManager.equipmentData.Get(serial)?.equipment_id ?? 0
            : slotIndex is >= 0 and < HomeCommonEquipUnit.SlotCount ? GlobalConst.EmptySlotEquipment[slotIndex]
            : 0;
        equip.SetUnitCharacterID(equipID, slotIndex, characterID);
        GetEquipmentsMaster().Get(equipID, out var row);
        parts.EquipName.Text = row.name ?? "";
        string type = row.release_type switch
        {
            1 => GetMessageText(TextId.EQUIP_TYPE_PRECOCIOUS),
            2 => GetMessageText(TextId.EQUIP_TYPE_NORMAL),
            3 => GetMessageText(TextId.EQUIP_TYPE_LATE),
            _ => "",
        };
        parts.ReleaseType.Text = type.Length > 0 ? GetMessageText(TextId.EQUIP_RELEASE_TYPE, type) : "";
        FillParameters();
        FillBars();
        parts.EquipSkill.Text = Abilities();
    }

    /// <summary>The ratings of the last step; a piece without that row shows empty bars.</summary>
    void FillBars()
    {
        List<equipment_valuationTable> rows = [];
        GetEquipmentValuationMaster().Get(equipID, rows);
        rows.Sort((a, b) => a.id.CompareTo(b.id));
        var last = rows.Count > LastStepValuationIndex ? rows[LastStepValuationIndex] : default;
        parts.AttackBar.Value = last.attack / oneLineValue;
        parts.DefenseBar.Value = last.defense / oneLineValue;
        parts.SpecialBar.Value = last.specialty / oneLineValue;
    }

    public void OpenStatusWindow() => SwitchWindow(status: true);

    public void OpenGaugeWindow() => SwitchWindow(status: false);

    void SwitchWindow(bool status)
    {
        if (scrollFlg == status)
            return;
        scrollFlg = status;
        HomeAnimationItem.CrossFade(parts.GaugeWindow, parts.StatusWindow, showSecond: status, FADE_TIME);
    }

    /// <summary>Opens the list of pieces for this slot.</summary>
    public Button ChangeButton => parts.ChangeEquipButton;

    /// <summary>The set dialog's panels only show; their change button goes away.</summary>
    public void DisableEquipButton() => parts.ChangeEquipButton.Active = false;

    /// <summary>Each numeric first-step row against the last row of its type at the last step.</summary>
    void FillParameters()
    {
        var groups = GetEquipmentParameterMaster().GetAll(equipID);
        var max = groups.GetValueOrDefault(LastStep) ?? [];
        var min = (groups.GetValueOrDefault(0) ?? []).Where(row => row.text_flag == 0).ToList();
        parts.NotParamMessege.Active = min.Count == 0;
        for (int line = 0; line < paramUnits.Count; line++)
        {
            var unit = (Widget)paramUnits[line].Owner;
            unit.Active = line < min.Count;
            if (line >= min.Count)
                continue;
            var first = min[line];
            float last = Array.FindLast(max, row => row.parameter_type == first.parameter_type).param;
            paramUnits[line].SetParam(first.parameter_type, first.param, last, (int)first.percent, isMAXOnle: false);
        }
    }

    string Abilities()
    {
        List<equipment_unique_descriptionTable> descriptions = [];
        GetEquipmentUniqueDescriptionMaster().Get(equipID, descriptions);
        var steps = GetEquipmentUniqueAbilitySetsMaster().GetAll(equipID);
        var text = new StringBuilder();
        foreach (var description in descriptions)
        {
            int? step = null;
            foreach (var (liberation, rows) in steps.OrderBy(entry => entry.Key))
                if (step is null && Array.Exists(rows, row => row.unique_ability_id == description.unique_ability_id))
                    step = liberation;
            text.Append(description.unique_ability_name);
            if (step is { } granted)
                text.Append("  ")
                    .Append(
                        granted == 0
                            ? GetMessageText(TextId.EQUIPMENT_STEP_UNIQUE_ABILITY_ACTIVATION_ZERO)
                            : GetMessageText(TextId.EQUIPMENT_STEP_UNIQUE_ABILITY_ACTIVATION, granted)
                    );
            text.Append('\n');
        }
        return text.ToString().TrimEnd('\n');
    }

    /// <summary>The piece's tap: its detail, over the set dialog or in place of the dialogs.</summary>
    public void OpenDetailWindow()
    {
        if (!VesselManager.userData.IsTutorialEnd)
            return;
        DialogManager
            .instance.CreateDialog<HomeEquipDetail>(DialogManager.DialogType.EquipDetail, isClear: dialogClear)
            .SetDetail(serialID, equipID, HomeEquipDetail.DialogOption.None);
    }

    /// <param name="name">The piece's button, which opens its detail.</param>
    /// <param name="changeName">The change button, which opens the list of pieces for the slot.</param>
    /// <param name="statusFirst">Whether the bonus ranges show first, in place of the ratings.</param>
    /// <param name="width">The panel's width; its texts and bars take what the picture leaves.</param>
    public static HomeEquipUnit Build(string name, string changeName, bool statusFirst, float width)
    {
        float content = width - PictureSide - 3 * Theme.SmallGap - Theme.Gap;
        var lines = Enumerable.Range(0, 3).Select(_ => HomeEquipDetailParam.Build(width: 520)).ToList();
        var status = new Column(0, align: Anchor.Left)
        {
            new Label(Theme.Small, GetMessageText(TextId.EQUIP_DETAIL_NO_PARAMETER))
                .OneLine()
                .Aligned(Anchor.Left)
                .Sized(content, 40)
                .As(out var none),
        };
        foreach (var line in lines)
            status.Add((Widget)line.Owner);
        var gauges = new Column(4, align: Anchor.Left)
        {
            Rating(TextId.EQUIP_RATING_ATTACK, Theme.Bad, content, out var attack),
            Rating(TextId.EQUIP_RATING_DEFENSE, Theme.Steel, content, out var defense),
            Rating(TextId.EQUIP_RATING_SPECIALTY, Theme.Magic, content, out var special),
        };
        var column = new Column(4, align: Anchor.Left)
        {
            new Row(Theme.Gap)
            {
                new Label(Theme.Heading).OneLine().Aligned(Anchor.Left).Sized(content - 230, 44).As(out var title),
                new Label(Theme.Small).OneLine().Aligned(Anchor.Right).Sized(206, 36).As(out var release),
            },
            new Widget
            {
                gauges.At(Anchor.TopLeft).With(new HomeAnimationItem()).Out(out var gaugeWindow),
                status.At(Anchor.TopLeft).With(new HomeAnimationItem()).Out(out var statusWindow),
            }.Sized(content, 120),
            new Label(Theme.Small).Aligned(Anchor.TopLeft).Sized(content, 60).As(out var skills),
        };
        var icon = HomeCommonEquipUnit.Build(PictureSide);
        icon.button.Named(name);
        var change = new TextButton(GetMessageText(TextId.EQUIP_CHANGE), ButtonKind.Quiet)
            .Small(PictureSide)
            .Named(changeName);
        var panel = new Image(Skins.Inset)
        {
            new Row(Theme.Gap, Theme.SmallGap)
            {
                new Column(Theme.SmallGap) { (Widget)icon.Owner, change },
                column,
            },
        }.Sized(width, 252);
        var unit = panel.With(
            new HomeEquipUnit(
                new(
                    icon,
                    title,
                    release,
                    lines,
                    none,
                    skills,
                    attack,
                    defense,
                    special,
                    gaugeWindow,
                    statusWindow,
                    change
                )
            )
        );
        unit.scrollFlg = statusFirst;
        (statusFirst ? gaugeWindow : statusWindow).UpdateAlpha(0);
        (statusFirst ? gaugeWindow : statusWindow).canvasGroup.TakesTouches = false;
        icon.button.OnTap(unit.OpenDetailWindow);
        change.OnTap(unit.OpenEquipSelect);
        return unit;
    }

    static Row Rating(string caption, Color color, float width, out Gauge bar) =>
        new Row(Theme.Gap)
        {
            new Label(Theme.Small, GetMessageText(caption)).OneLine().Aligned(Anchor.Left).Sized(160, 36),
            new Gauge(color).Sized(width - 200, 18).As(out bar),
        };

    /// <summary>The change button: the list of pieces for this slot, once the button has shown its press.</summary>
    public void OpenEquipSelect()
    {
        parts.ChangeEquipButton.Interactable = false;
        StartRoutine(PushEquipList());
    }

    IEnumerator<Wait> PushEquipList()
    {
        yield return Wait.Seconds(SelectDelay);
        var state = VesselManager.vesselHomeSceneParameter;
        state.selectEquipIndex = equipIndex;
        state.equipListContentMode = "Set";
        Shell.HomeManager.instance.PushContent(
            Shell.HomeManager.ContentType.EquipList,
            new Pages.PageParameters { ["characterID"] = characterID }
        );
        parts.ChangeEquipButton.Interactable = true;
    }
}
