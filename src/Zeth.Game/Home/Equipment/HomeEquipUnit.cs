using System.Text;
using Zeth.Game.AppServer.Store;
using Zeth.Game.MasterData.Collection;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.Toolkit.Buttons;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Equipment;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Equipment;

/// <summary>
/// One equipment slot as a panel: the piece's picture, name and release type, its bonus ranges from the first to
/// the last step, and its unique abilities with the step that grants each.
/// </summary>
public sealed class HomeEquipUnit(
    HomeCommonEquipUnit equip,
    Label equipName,
    Label releaseType,
    IReadOnlyList<HomeEquipDetailParam> paramUnits,
    Label notParamMessege,
    Label equipSkill
) : Component
{
    const int EmptySlotEquipmentId = 101;
    const int LastStep = 5;

    public int serialID { get; private set; }
    public int equipID { get; private set; }
    public int equipIndex { get; private set; }

    /// <summary>Whether opening the detail clears the dialogs beneath it; the set dialog keeps itself.</summary>
    public bool dialogClear { get; set; } = true;

    public void SetUnit(int characterID, int serial, int slotIndex)
    {
        (serialID, equipIndex) = (serial, slotIndex);
        equipID =
            serial != 0 ? VesselManager.equipmentData.Get(serial)?.equipment_id ?? 0
            : slotIndex is >= 0 and < HomeCommonEquipUnit.SlotCount ? EmptySlotEquipmentId + slotIndex
            : 0;
        equip.SetUnitCharacterID(equipID, slotIndex, characterID);
        GetEquipmentsMaster().Get(equipID, out var row);
        equipName.Text = row.name ?? "";
        string type = row.release_type switch
        {
            1 => GetMessageText(TextId.EQUIP_TYPE_PRECOCIOUS),
            2 => GetMessageText(TextId.EQUIP_TYPE_NORMAL),
            3 => GetMessageText(TextId.EQUIP_TYPE_LATE),
            _ => "",
        };
        releaseType.Text = type.Length > 0 ? GetMessageText(TextId.EQUIP_RELEASE_TYPE, type) : "";
        FillParameters();
        equipSkill.Text = Abilities();
    }

    /// <summary>Each numeric first-step row against the last row of its type at the last step.</summary>
    void FillParameters()
    {
        var groups = GetEquipmentParameterMaster().GetAll(equipID);
        var max = groups.GetValueOrDefault(LastStep) ?? [];
        var min = (groups.GetValueOrDefault(0) ?? []).Where(row => row.text_flag == 0).ToList();
        notParamMessege.Active = min.Count == 0;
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

    public static HomeEquipUnit Build(string name)
    {
        var lines = Enumerable.Range(0, 3).Select(_ => HomeEquipDetailParam.Build(rangeWidth: 360)).ToList();
        var column = new Column(4, align: Anchor.Left)
        {
            new Label(Theme.Heading).OneLine().Aligned(Anchor.Left).Sized(540, 48).As(out var title),
            new Label(Theme.Small).OneLine().Aligned(Anchor.Left).Sized(540, 36).As(out var release),
            new Label(Theme.Small, GetMessageText(TextId.EQUIP_DETAIL_NO_PARAMETER))
                .OneLine()
                .Aligned(Anchor.Left)
                .Sized(540, 40)
                .As(out var none),
        };
        foreach (var line in lines)
            column.Add((Widget)line.Owner);
        column.Add(new Label(Theme.Small).Aligned(Anchor.TopLeft).Sized(540, 64).As(out var skills));
        var icon = HomeCommonEquipUnit.Build(180);
        icon.button.Named(name);
        var panel = new Image(Skins.Inset)
        {
            new Row(Theme.Gap, Theme.Gap) { (Widget)icon.Owner, column },
        }.Sized(820, 320);
        var unit = panel.With(new HomeEquipUnit(icon, title, release, lines, none, skills));
        icon.button.OnTap(unit.OpenDetailWindow);
        return unit;
    }
}
