/*
 * Fills a dialog with an icon for each reward and a line of their names beneath. Build makes the
 * widgets and wires the OK button to Close; SetDialog then fills them from the payload and tells
 * whether there is anything to show. Close hands data to callBack and removes the dialog. The
 * caller sets callBack before the player can close it, and acts on the result of SetDialog, which
 * does not close the dialog itself.
 */
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Quests.FirstClear;

/// <summary>Lists what the first clear of a quest or of a chapter gave. The summon ticket of a chapter is not shown.</summary>
public sealed class HomeQuestFirstClearDialog(Label descriptionText, Row unitWindow, Label namesText, Widget dialogBase)
    : DialogBase
{
    public const string TemplatePath = "UI/Home/Result/QuestFirstClearDialog";
    /// <summary>
    /// Item id of the summon ticket. It counts only together with the Item kind, since another kind
    /// may use the same number.
    /// </summary>
    public const int TICKET_ID = 51;
    const float IconScale = 0.8f;
    const string NameSeparator = "  ·  ";

    /// <summary>Runs when the dialog closes.</summary>
    public Action<Payload>? callBack { get; set; }

    /// <summary>Handed to <see cref="callBack"/>; nothing fills it.</summary>
    public Payload data { get; set; }

    /// <summary>False when nothing is left to show.</summary>
    public bool SetDialog(Payload entries, QuestFirstClearType type)
    {
        // Starts at the number of entries and drops by one for each ticket left out. A chapter
        // that gave a ticket and two other things ends at 2, one that gave only the ticket at 0.
        int shown = entries.Count;
        string label = type switch
        {
            QuestFirstClearType.QuestFirstClearTypeQuest => GetMessageText(TextId.COMMON_QUEST),
            QuestFirstClearType.QuestFirstClearTypeChapter => GetMessageText(TextId.COMMON_CHAPTER),
            _ => "",
        };
        List<string> names = [];
        // Other types get no icons, no names and an empty label.
        if (type is QuestFirstClearType.QuestFirstClearTypeQuest or QuestFirstClearType.QuestFirstClearTypeChapter)
            foreach (var entry in entries.Items)
            {
                var kind = (PRESENT_TYPE)entry["type"].Or(0);
                int id = entry["id"].Or(0);
                if (
                    type == QuestFirstClearType.QuestFirstClearTypeChapter
                    && kind == PRESENT_TYPE.Item
                    && id == TICKET_ID
                )
                {
                    // The ticket is passed over before an icon is built, so it leaves no gap in
                    // the row.
                    shown--;
                    continue;
                }
                var icon = HomeCommonItemUnit.Build();
                icon.Owner.SetParent(unitWindow);
                icon.Owner.LocalScale = new(IconScale, IconScale, 1);
                icon.SetUnit(kind, id, entry["skin_id"].Or(0), entry["num"].Or(0));
                icon.SetItemName(null);
                // The icons carry no names, so a champion's face alone would not say what came: the line beneath does.
                // It also names the champion, already the player's, that came as gold.
                if (icon.Name == "")
                    continue;
                // The number follows the name only when the icon shows one.
                string name = icon.NumberText == "" ? icon.Name : $"{icon.Name} {icon.NumberText}";
                // A nonzero character_id marks a reward that stands for a champion already owned,
                // and the name is wrapped in a text that names both. A champion missing from the
                // table leaves its part empty.
                if (entry["character_id"].Or(0) is not 0 and var champion)
                    name = GetMessageText(
                        TextId.QUEST_FIRST_CLEAR_CHAMPION_OWNED,
                        name,
                        GetCharacters().Get(champion, out var row) ? row.name : ""
                    );
                names.Add(name);
            }
        namesText.Text = string.Join(NameSeparator, names);
        descriptionText.Text = GetMessageText(TextId.QUEST_MSG_FIRST_CLEAR_PRESENT_GET, label);
        // The title can be set only on a DialogFrame, which is what Build passes; another widget
        // keeps its own.
        if (dialogBase is DialogFrame frame)
            frame.Title.Text = label;
        return shown != 0;
    }

    /// <summary>
    /// The callback runs first, while the dialog still exists, and the dialog is destroyed after
    /// it.
    /// </summary>
    public void Close()
    {
        callBack?.Invoke(data);
        Owner.Destroy();
        dialogBase.Active = false;
    }

    [Template(TemplatePath)]
    internal static HomeQuestFirstClearDialog Build()
    {
        var ok = new TextButton(GetMessageText(TextId.COMMON_OK), ButtonKind.Primary).Named("FirstClearOk");
        var frame = new DialogFrame(GetMessageText(TextId.COMMON_QUEST), ok)
        {
            new Label(Theme.Body).FillWidth().As(out var description),
            new Row(Theme.Gap).Named("unitWindow").As(out var icons),
            new Label(Theme.Body with { Color = Theme.Gold }).Literal().FillWidth().As(out var names),
        }.Named(nameof(DialogBase));
        var root = new Widget("QuestFirstClearDialog") { Panel.Scrim(), frame }.Fill();
        var dialog = root.With(new HomeQuestFirstClearDialog(description, icons, names, frame));
        // Wired last, since Close belongs to the dialog, which itself needs the finished frame.
        ok.Clicked += dialog.Close;
        return dialog;
    }
}
