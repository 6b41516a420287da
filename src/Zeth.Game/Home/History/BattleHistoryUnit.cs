/*
 * Fills one row of the battle history from a server entry and keeps the values that the row's
 * buttons need later. SetUnit copies the entry into properties and draws lane, equipment, rune,
 * character and score, then calls ShowType and ShowResult, which choose a caption and a mark from
 * battlePlayType and winType. The order matters: both methods read properties set earlier in
 * SetUnit, and ShowResult can turn the replay button on again after the version check has turned
 * it off.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.Device;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Lobby.Icons;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Toolkit.Pictures;
using Zeth.Game.Toolkit.Units;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.History;

/// <summary>One past battle on the history page: how it went, what the player took into it, and its replay.</summary>
public sealed partial class BattleHistoryUnit : Component
{
    public const string Path = "UI/Home/BattleCustomMatching/Unit/BattleHistoryUnit";
    /// <summary>
    /// A prefix that ShowType completes with questID, so quest 12 would load the path ending in
    /// BattleTitle3on3_12.
    /// </summary>
    public const string THREE_ON_THREE_SPRITE = "Textures/UI/Home/Team/BattleTitle3on3_";

    /// <summary>The most steps that an equipment piece shows.</summary>
    public const int StepCount = 5;

    /// <summary>
    /// Value of winType that shares the draw caption with 2 but has its own mark and brings the
    /// replay button back.
    /// </summary>
    const int ResultNotCompleted = 99;
    /// <summary>
    /// Channels run from 0 to 1. The f suffix matters, since 200 / 255 in integers would be 0.
    /// </summary>
    static readonly Color DateColor = new(200 / 255f, 54 / 255f, 91 / 255f, 1);
    static readonly Color LoseColor = new(1, 0, 0, 1);
    static readonly Color WinColor = new(0, 0, 1, 1);

    public required Label battleType { get; init; }
    public required Label battleDetails { get; init; }
    public required Label userLv { get; init; }
    public required Image userLvImage { get; init; }
    public required Label battleTime { get; init; }
    public required Label win { get; init; }
    public required Widget victory { get; init; }
    public required Widget lose { get; init; }
    public required Widget draw { get; init; }
    public required Widget drawGame { get; init; }
    public required Label timer { get; init; }
    public required Widget normal { get; init; }
    public required Image three { get; init; }
    public required Widget custom { get; init; }
    public required Widget rank { get; init; }
    public required Widget eventBattle { get; init; }
    public required Widget oneOnOne { get; init; }
    public required Label kill { get; init; }
    public required Label death { get; init; }
    public required Label assist { get; init; }
    public required HomeCommonEquipUnit[] equipUnits { get; init; }
    public required Image laneImage { get; init; }
    /// <summary>
    /// Indexed by equipment slot, then by step. SetUnit walks three slots, so the outer array needs
    /// three entries, as does equipUnits.
    /// </summary>
    public required Widget[][] equipUnitSteps { get; init; }
    public required Image masterRuneImage { get; init; }
    public required HomeCharacterListUnit characterListUnit { get; init; }
    public required Widget batButton { get; init; }
    public required Widget timeOut { get; init; }
    public required Sprite? redTeamSprite { get; init; }

    public int team_battle_history_id { get; private set; }
    public int winType { get; private set; }
    public string replay_log_path { get; private set; } = "";
    public string app_ver { get; private set; } = "";
    public string res_ver { get; private set; } = "";
    public int skinID { get; private set; }
    public string questID { get; private set; } = "";
    public int battleMasterId { get; private set; }
    public MultiBattleType battlePlayType { get; private set; }
    public int play_time { get; private set; }

    /// <summary>
    /// Expects a newly built row: it can switch timeOut on and the level badge to red, but has no
    /// branch that puts either back. Reads ending in Or(0) use 0 as the fallback.
    /// </summary>
    public void SetUnit(Payload entry)
    {
        team_battle_history_id = entry["team_battle_history_id"].Int;
        battleMasterId = entry["battle_master_id"].Int;
        // The entry carries no type of its own here; type and quest are both looked up in the
        // battle master table by this id.
        battlePlayType = GetBattleMasterTable().GetBattleType(battleMasterId);
        play_time = entry["play_time"].Or(0);
        replay_log_path = entry["log_url_path"].Text;
        (app_ver, res_ver) = (entry["app_ver"].Text, entry["res_ver"].Text);
        questID = $"{GetBattleMasterTable().GetQuestId(battleMasterId)}";
        skinID = entry["skin_id"].Or(0);

        int lane = entry["lane"].Or(0);
        laneImage.Sprite = LaneArt.Mark(lane);
        laneImage.Color = LaneArt.Tint(lane);
        // A difference in either the app or the resource version is enough to swap the replay
        // button for the out-of-date label. With result 99 ShowResult turns the button on again,
        // and then both are active.
        if (DeviceManager.GetAppVersionName() != app_ver || ClientSaveDataManager.ResVer != res_ver)
            (timeOut.Active, batButton.Active) = (true, false);

        int[] equipment = [entry["eq_1"].Or(0), entry["eq_2"].Or(0), entry["eq_3"].Or(0)];
        // Must keep the order of the ids above, because one slot index reads both arrays: slot 1
        // pairs eq_2 with eq_2_level.
        int[] steps = [entry["eq_1_level"].Or(0), entry["eq_2_level"].Or(0), entry["eq_3_level"].Or(0)];
        for (int slot = 0; slot < equipment.Length; slot++)
        {
            ShowSteps(equipUnitSteps[slot], steps[slot]);
            equipUnits[slot].SetUnitCharacterID(equipment[slot], slot, 0);
        }
        int rune = entry["master_rune"].Or(0);
        // Zero means no rune, so the image is hidden and no sprite is loaded for it.
        masterRuneImage.Active = rune > 0;
        if (rune > 0)
            masterRuneImage.Sprite = SpriteLoader.LoadIMRuneImage(rune);
        characterListUnit.SetFace(entry["character_id"].Int, skinID);
        userLv.Text = $"{entry["level"].Or(0)}";
        if (entry["team"].Or(0) == (int)TeamType.TeamTypeRed)
            userLvImage.Sprite = redTeamSprite;
        battleTime.Text = entry["create_time"].Text;
        battleTime.Color = DateColor;

        var (kills, deaths, assists) = (
            entry["kill_count"].Or(0),
            entry["death_count"].Or(0),
            entry["assist_count"].Or(0)
        );
        // The same three counts also go to the separate labels below: 3 kills, 1 death and 7
        // assists read 3/1/7 here.
        battleDetails.Text = $"{kills}/{deaths}/{assists}";
        winType = entry["win"].Or(0);
        ShowType();
        ShowResult();
        timer.Text = BattleLength.Text(play_time);
        (kill.Text, death.Text, assist.Text) = ($"{kills}", $"{deaths}", $"{assists}");
    }

    /// <summary>Shows the first steps of a piece, at most five.</summary>
    public static void ShowSteps(Widget[] icons, int step)
    {
        // Step 3 lights icons 0 to 2, step 7 is cut to 5, and 0 or less lights none. Icons past
        // the limit are switched off, so a repeated call with a lower step is correct.
        for (int i = 0; i < icons.Length; i++)
            icons[i].Active = i < Math.Min(step, StepCount);
    }

    void ShowType()
    {
        // A type without an arm gives an empty caption and no mark. The method then returns before
        // touching the marks, which stay as the template left them, hidden.
        var (caption, mark) = battlePlayType switch
        {
            MultiBattleType.MultiBattleTypeNormalBattle => (TextId.BATTLE_NORMAL_BATTALE, normal),
            MultiBattleType.MultiBattleTypeFreeBattle => (TextId.BATTLE_FREE_BATTALE, custom),
            MultiBattleType.MultiBattleTypeOneOnOneBattle => (TextId.BATTLE_ONE_ON_ONE_BATTALE, oneOnOne),
            MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle => (TextId.BATTLE_THREE_ON_THREE_BATTALE, three),
            _ => ("", (Widget?)null),
        };
        battleType.Text = caption == "" ? "" : GetMessageText(caption);
        if (mark is null)
            return;
        // Comparing by reference lights the chosen mark and darkens the other five. No arm above
        // chooses rank or eventBattle, so a listed type turns those two off.
        foreach (var each in (Widget[])[rank, normal, three, custom, eventBattle, oneOnOne])
            each.Active = each == mark;
        // The title picture differs by quest, so it is loaded here and relies on SetUnit having
        // set questID.
        if (mark == three)
            three.Sprite = Core.Loading.ResourcesUtil.Load<Sprite>(THREE_ON_THREE_SPRITE + questID);
    }

    void ShowResult()
    {
        // Clearing first means that an unlisted result shows no mark; its caption is then left
        // untouched.
        victory.Active = lose.Active = draw.Active = drawGame.Active = false;
        // The mark names are easy to confuse: drawGame belongs to a finished draw, 2, and draw to
        // ResultNotCompleted. Both use the draw caption in the losing colour.
        var (caption, color, mark) = winType switch
        {
            0 => (TextId.BATTLE_RESULT_LOSE, LoseColor, lose),
            1 => (TextId.BATTLE_RESULT_VICTORY, WinColor, victory),
            2 => (TextId.BATTLE_RESULT_DRAW, LoseColor, drawGame),
            ResultNotCompleted => (TextId.BATTLE_RESULT_DRAW, LoseColor, draw),
            _ => ("", default(Color), (Widget?)null),
        };
        if (mark is null)
            return;
        (win.Text, win.Color, mark.Active) = (GetMessageText(caption), color, true);
        // A battle that was never completed keeps its replay whatever it was played with.
        if (winType == ResultNotCompleted)
            batButton.Active = true;
    }
}
