/*
 * Adds up the parameters of the runes on the board and turns them into text for two readers.
 * UpdateRuneParameterText collects the rune ids, sums them by parameter type, writes the page's
 * label and keeps the same rows in separate lists. OpenSummary passes those lists to a dialog
 * without summing again, so the update must run after each change of the board and before the
 * summary opens.
 */
using System.Text;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.SpecialStates.Vocabulary;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Runes;

// The summed parameters of the runes on the board.
public sealed partial class HomeCharacterRuneContent
{
    /// <summary>
    /// Six hex digits of colour and two of alpha; the # is added where the tag is written.
    /// </summary>
    const string MASTER_RUNE_COLOR = "23989FFF";

    /// <summary>
    /// These four are static scratch space, shared by all instances and valid only within one run
    /// of the method below, which clears them first.
    /// </summary>
    static readonly List<int> tempParameterTypeList = [];
    static readonly Dictionary<int, float> tempMinParameterDict = [];
    static readonly Dictionary<int, float> tempMaxParameterDict = [];
    static readonly List<int> tempRuneIdsForGettingParameter = [];

    /// <summary>Each rune is summed on its own, so a rune without parameters leaves the others counted.</summary>
    void UpdateRuneParameterText()
    {
        tempParameterTypeList.Clear();
        tempMinParameterDict.Clear();
        tempMaxParameterDict.Clear();
        tempRuneIdsForGettingParameter.Clear();
        // A rune set in several slots is added once for each of them, so that it counts as often
        // as it is worn; empty slots are left out.
        for (int slot = 0; slot < SlotsPerCategory; slot++)
        {
            foreach (var icons in Categories)
            {
                if (icons[slot].runeId > 0)
                    tempRuneIdsForGettingParameter.Add(icons[slot].runeId);
            }
        }
        tempRuneIdsForGettingParameter.Add(parts.Master.runeId);

        var runes = GetRunesMasterTable();
        // Stays empty unless the slot holds a crest that the table knows.
        masterStr =
            runes.isMasterRune(parts.Master.runeId) && runes.Get(parts.Master.runeId, out var master)
                ? $"<color=#{MASTER_RUNE_COLOR}>{master.caption}</color>\n{master.discription}"
                : "";

        var parameters = GetRuneParameterMasterTable();
        foreach (int id in tempRuneIdsForGettingParameter)
            parameters.GetParameters(id, tempParameterTypeList, tempMinParameterDict, tempMaxParameterDict);

        string remark = GetMessageText(TextId.RUNE_STATS_SCALING_COMMENT);
        var categories = GetParameterCategoriesMasterTable();
        List<(int Type, string Name, string Param, string Main, string Remark)> sortData = [];
        foreach (int type in tempParameterTypeList)
        {
            categories.Get((ParameterType)(byte)type, out var row);
            // A type without an entry counts as 0.
            float min = tempMinParameterDict.GetValueOrDefault(type);
            float max = tempMaxParameterDict.GetValueOrDefault(type);
            string main = $"<color=#e6bd64ff>{row.title_rune_ui_totalvalue} </color>\n";
            string param = $"<size=28>{HomeCharacterRuneDetailContainer.RangeText(min, max)}</size>";
            if (row.rune_equip_percent_flag == 1)
                param += $"<size=28>{GetMessageText(TextId.COMMON_PERCENT)}</size>";
            // The scaling remark goes only with a real range: 10 to 25 gets it, 10 to 10 gets an
            // empty string, which keeps its place in the list.
            sortData.Add(
                ((int)row.parameter_type_id, row.title_rune_ui_totalvalue, param, main, min.Equals(max) ? "" : remark)
            );
        }
        // Sorting comes before the split into three lists, so that one index means the same
        // parameter in each.
        sortData.Sort((a, b) => a.Type.CompareTo(b.Type));
        statusList = [.. sortData.Select(entry => entry.Name)];
        paramList = [.. sortData.Select(entry => entry.Param)];
        paramRemarkList = [.. sortData.Select(entry => entry.Remark)];
        var text = new StringBuilder();
        foreach (var (index, entry) in sortData.Index())
        {
            // Turns a backslash followed by n in the table's text into a real line break. The
            // lists for the dialog keep the raw form.
            text.Append((entry.Main + entry.Param).Replace("\\n", "\n"));
            // No break after the last entry: three entries get two.
            if (index < sortData.Count - 1)
                text.Append('\n');
        }
        parts.Parameters.Text = text.ToString();
    }

    /// <summary>The status button: the summary in view mode.</summary>
    public void PushStatus() => OpenSummary(HomeRoonDialog.ViewMode);

    /// <summary>In confirmation mode both OK and the back key save the board.</summary>
    void OpenSummary(int openMode)
    {
        var dialog = Toolkit.Dialogs.DialogManager.instance.CreateDialog<HomeRoonDialog>(
            Toolkit.Dialogs.DialogManager.DialogType.HomeRoonDialog
        );
        dialog.openMode = openMode;
        dialog.SetRoonText(statusList, paramList, masterStr, paramRemarkList);
        if (openMode == HomeRoonDialog.ConfirmationMode)
        {
            dialog.callBackOnClose = SettingChangeJob;
            // This acts on the current dialog, so it must come after CreateDialog.
            Toolkit.Dialogs.DialogManager.instance.SetCurrentDialogBackKeyAction(SettingChangeJob);
        }
    }
}
