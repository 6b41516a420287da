/*
 * Fills one quest cell from master data and the player's saved quest status, and decides where a
 * tap on it leads. SetQuestInfo has to run before the cell can be tapped, because ButtonTap relies
 * on the quest id, master row and stamina cost that it stores. The static helpers hold the parts
 * that need no cell: they look up drops and status, split a name and format the free cost.
 * FillDrops reports which slots it filled, and SetQuestInfo uses that to choose between empty
 * slots and the "no drops" text.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Store.Quests;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Toolkit.Animations;
using Zeth.Game.Toolkit.Dialogs;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.Home.Shell.HomeManager;

namespace Zeth.Game.Home.Quests.Select;

/// <summary>One quest of a list: its name, cost, boss and drops, and the button that leads on to it.</summary>
public sealed partial class QuestSelectQuestUnit : Component
{
    public const string TemplatePath = "UI/Home/QuestSelect/QuestSelectQuestUnit";
    public const char NameSeparator = '\u3000';

    public required Widget questTitle { get; init; }
    public required Label questTitleText { get; init; }
    public required Label questName { get; init; }
    public required Label useStamina { get; init; }
    public required Label special { get; init; }
    public required Image bossImage { get; init; }
    public required NewIcon newImage { get; init; }
    public required Widget clearImage { get; init; }
    /// <summary>
    /// itemUnits, items and noItemUnits run in parallel, one entry for each drop slot.
    /// </summary>
    public required Widget[] itemUnits { get; init; }
    public required HomeCommonItemUnit[] items { get; init; }
    public required Widget[] noItemUnits { get; init; }
    public required Widget notItemText { get; init; }
    public required Button button { get; init; }

    public int questId { get; private set; }
    public questsTable questMaster { get; private set; }

    /// <summary>What the quest costs here; 0 where it was filled as free.</summary>
    public int staminaNum { get; private set; }

    /// <summary>
    /// Fills the cell for a quest; noUseStamina makes it free when it is exactly 1, and any other
    /// value charges the quest's own cost.
    /// </summary>
    public void SetQuestInfo(questsTable quest, int noUseStamina)
    {
        (questMaster, questId) = (quest, quest.quest_id);
        SplitName(quest.quest_name, questTitle, questTitleText, questName);
        special.Text = "";
        staminaNum = quest.use_stamina;
        if (noUseStamina == 1)
        {
            // The stored cost is zeroed as well as the text, because ButtonTap compares the
            // player's stamina with staminaNum and not with what the label shows.
            staminaNum = 0;
            useStamina.Text = FreeStaminaText();
        }
        else
            useStamina.Text = $"{staminaNum}";
        if (quest.boss_character_id != 0)
            bossImage.Sprite = SpriteLoader.LoadCharacterTalkIcon(quest.boss_character_id);

        var shown = FillDrops(quest.quest_id, items, itemUnits, buttonOff: false);
        // Empty slots appear only beside at least one real drop. With a drop in the first slot
        // alone, slots two and three show the dash; with no drops at all, the dashes stay hidden
        // and the text below stands in their place.
        for (int k = 0; k < noItemUnits.Length; k++)
            noItemUnits[k].Active = !shown[k] && shown.Contains(true);
        notItemText.Active = !shown.Contains(true);

        int status = StatusOf(questId);
        // Hidden first, so that a cell filled again does not keep the mark of the quest it showed
        // before.
        newImage.Owner.Active = false;
        if (status == VesselUserQuestStatusData.STATUS_NOT_CHALLENGE)
            newImage.Blink();
        // Tinting the sprite black leaves only the boss's outline until the quest is cleared. The
        // comparison is "at least", so a status above STATUS_CLEAR counts as cleared too.
        bossImage.Color = status >= VesselUserQuestStatusData.STATUS_CLEAR ? Color.White : Color.Black;
        clearImage.Active = status >= VesselUserQuestStatusData.STATUS_CLEAR;
        special.Active = false;
    }

    /// <summary>Leads on to the supporter choice or the confirm page, or offers stamina when there is too little.</summary>
    public void ButtonTap()
    {
        var manager = HomeManager.instance;
        // Having exactly the cost is enough: with a cost of 10, stamina 10 goes on and 9 brings up
        // the dialog.
        if (VesselManager.userData.stamina >= staminaNum)
        {
            // The chosen quest and mode go into shared state before a page is pushed, so the next
            // page can already find them there.
            var mode = VesselManager.challengeGameModeData;
            (mode.questid, mode.gameMode) = (questId, GameMode.GameModeSingleQuest);
            if (questMaster.with_friend == 1)
                manager.PushContent(ContentType.QuestFriendSelect);
            else
            {
                // No supporter is picked on this path, so the id is reset; otherwise one left from
                // an earlier quest would still be in the shared parameters.
                VesselManager.vesselHomeSceneParameter.questFriendViewerId = 0;
                manager.PushContent(ContentType.QuestSingleConfirm);
            }
            return;
        }
        // The second button leads to the recovery dialog through CallAfter, not by a direct call
        // from the button's callback.
        DialogManager.instance.CreateDialog(
            MasterDataAccessor.GetMessageText(TextId.DIALOG_INFO_STAMINA_IS_RUNNING_SHORT),
            callBack2: () => manager.CallAfter(0, manager.header.OpenPhysicalRecovery),
            buttonText1: MasterDataAccessor.GetMessageText(TextId.COMMON_CLOSE),
            buttonText2: MasterDataAccessor.GetMessageText(TextId.PLAYER_RECOVER_STAMINA)
        );
    }

    public void ButtonFeeDetailTap() => HomeManager.instance.PushContent(ContentType.QuestFeeDetail);

    /// <summary>Shows the first reward of each of the quest's present sets in its place; which ones show.</summary>
    public static bool[] FillDrops(int questId, HomeCommonItemUnit[] icons, Widget[] places, bool buttonOff)
    {
        // There are always three rows here, so icons may have at most three entries, and places
        // needs at least as many as icons.
        var drops = Drops(questId);
        var shown = new bool[icons.Length];
        for (int k = 0; k < icons.Length; k++)
        {
            // A type of 0 marks a slot without a reward, whether the quest has no drop row or the
            // set was not found.
            shown[k] = drops[k].type != 0;
            places[k].Active = shown[k];
            if (!shown[k])
                continue;
            icons[k]
                .SetUnit((PRESENT_TYPE)drops[k].type, drops[k].object_id, drops[k].skin_id, drops[k].num, buttonOff);
            icons[k].SetItemName(null);
        }
        return shown;
    }

    /// <summary>The first row of each of the quest's three present sets; a zero row for one that gives nothing.</summary>
    public static present_setsTable[] Drops(int questId)
    {
        // The array starts as zeroed rows, so an early return already means "nothing in any slot".
        // Get writes straight into the element by reference, and a set that is not found leaves
        // its zero row as the answer.
        var drops = new present_setsTable[3];
        var row = new quest_drop_itemsTable();
        if (!MasterDataAccessor.GetQuestDropItemsMasterTable().Get(questId, ref row))
            return drops;
        int[] sets = [row.present_set_id_1, row.present_set_id_2, row.present_set_id_3];
        for (int k = 0; k < sets.Length; k++)
            MasterDataAccessor.GetPresentSetsMasterTable().Get(sets[k], ref drops[k]);
        return drops;
    }

    /// <summary>
    /// A quest without a saved record counts as not yet challenged, so the lookup is made only
    /// after GetContains has confirmed the record.
    /// </summary>
    public static int StatusOf(int questId)
    {
        var status = VesselManager.userQuestStatusData;
        return status.GetContains(questId)
            ? status.Get(questId).status
            : VesselUserQuestStatusData.STATUS_NOT_CHALLENGE;
    }

    /// <summary>A name is a number and a title apart by an ideographic space; further parts are not shown.</summary>
    public static void SplitName(string name, Widget titleLine, Label title, Label rest)
    {
        // "1-1", the separator and "Gate" give two parts: "1-1" goes to the title line and "Gate"
        // to the name. Without a separator there is one part, so the title line is hidden and the
        // whole string becomes the name.
        string[] parts = name.Split(NameSeparator);
        titleLine.Active = parts.Length > 1;
        if (parts.Length > 1)
            (title.Text, rest.Text) = (parts[0], parts[1]);
        else
            rest.Text = name;
    }

    /// <summary>
    /// The cost "0" is put through the colour message, so a free quest stands out from one whose
    /// plain number is shown.
    /// </summary>
    public static string FreeStaminaText() =>
        MasterDataAccessor.GetMessageText(TextId.COMMON_TEXT_COLOR, "#aadd33", "0");
}
