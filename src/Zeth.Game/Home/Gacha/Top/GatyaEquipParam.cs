/*
 * Writes a piece's parameters and one ability text on the featured panel from master data.
 * SetEquipParam hides the lines, fills them in turn from the rows of step MaxLiberation, then
 * chooses the ability text and passes it to Write for colouring. Replay restarts the current clip,
 * or the parameter clip of GachaEquipAndParam if there is none.
 */
using Zeth.Game.MasterData.Collection;
using Zeth.Game.Toolkit.Equipment;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Gacha.Top;

/// <summary>The featured piece's highest parameters and its ability, written on the featured panel.</summary>
public sealed class GatyaEquipParam(
    IReadOnlyList<HomeEquipDetailParam> paramUnits,
    Widget textBase,
    Label abilityNameText,
    Label abilityText,
    ClipPlayer _animator
) : Component
{
    const int MaxLiberation = 5;
    const string TitleColor = "<color=#C8365BFF>";
    const string TextColor = "<color=#4E3D3FFF>";
    const string Close = "</color>\n";

    /// <summary>
    /// Reused between calls, so it is cleared before each piece's abilities are read into it.
    /// </summary>
    readonly List<equipment_unique_descriptionTable> abilityList = [];

    /// <summary>Fills the lines that a word names, one after another; the others stay hidden.</summary>
    public void SetEquipParam(int equipID, int gruipId)
    {
        var steps = GetEquipmentParameterMaster().GetAll(equipID);
        var top = GachaTopCharacterMasterTable().Get(equipID, gruipId);
        abilityList.Clear();
        GetEquipmentUniqueDescriptionMaster().Get(equipID, abilityList);
        foreach (var unit in paramUnits)
            unit.Owner.Active = false;
        int next = 0;
        if (steps.TryGetValue(MaxLiberation, out var highest))
            foreach (var row in highest)
            {
                if (row.text_flag != 0 || next >= paramUnits.Count)
                    continue;
                // The low end is the same parameter's value at step 0, and stays 0 if that step or
                // parameter is missing.
                float min = 0;
                if (steps.TryGetValue(0, out var first))
                    foreach (var low in first)
                        if (low.parameter_type == row.parameter_type)
                            min = low.param;
                var unit = paramUnits[next];
                // A line is used up only when SetParam accepts the row; after a refusal the next
                // row tries the same line.
                if (unit.SetParam(row.parameter_type, min, row.param, (int)row.percent, true))
                {
                    unit.Owner.Active = true;
                    next++;
                }
            }
        (abilityNameText.Text, abilityText.Text) = ("", "");
        // The group's own text wins only if both title and text are there; otherwise the last
        // ability in the list is used, and with none both labels stay empty.
        if (!string.IsNullOrEmpty(top.equipment_title) && !string.IsNullOrEmpty(top.equipment_text))
            Write(top.equipment_title, top.equipment_text);
        else if (abilityList.Count > 0)
            Write(abilityList[^1].unique_ability_name, abilityList[^1].unique_ability_discription);
        textBase.Active = true;
    }

    /// <summary>Plays the panel's view again from its start; the parameters, before any turn.</summary>
    public void Replay() => _animator.Play(_animator.Current?.Name ?? GachaEquipAndParam.STATUS_ANIMATION);

    void Write(string title, string text)
    {
        abilityNameText.Text = TitleColor + Lines(title) + Close;
        abilityText.Text = TextColor + Lines(text) + Close;
    }

    /// <summary>
    /// The text marks a line break with a backslash and an n, two characters that are replaced by a
    /// real break here.
    /// </summary>
    static string Lines(string text) => text.Replace("\\n", "\n", StringComparison.Ordinal);
}
