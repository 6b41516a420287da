/*
 * Shows what a finished quest or battle gained and decides what follows the count. Init reads the
 * payload, shows the old values, lets AddCharacterExp fill the leader and the rows while the store
 * takes the new ones, and schedules the number count. NextButton then routes the page: a quest
 * goes to ShowDropItem, a battle to its experience bonus and its trophies, and TrophyAnimation
 * calls NextButton again when it ends. These steps share content, data and isCounting, so Init has
 * to run first.
 */
using System.Globalization;
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Progression;
using Zeth.Game.MasterData.Quests;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.Results;

/// <summary>Counts the experience and gold of a result up from the old values to the new, and writes them to the store.</summary>
public sealed partial class HomeResultMain(HomeResultMain.Parts parts) : Component
{
    /// <summary>
    /// The cap for gold: a larger gain is cut to it, and a balance equal to it shows the maximum
    /// mark in place of the gain.
    /// </summary>
    public const int MostGold = 999999999;
    /// <summary>
    /// The character id the leader shows, at level 1 without experience, when there is no result
    /// data.
    /// </summary>
    const int StandInLeader = 1002;
    static string PlayerLevelHead => GetMessageText(TextId.PROFILE_PLAYER_LV_HEAD);
    const float StartDelay = 1;
    const float PopSeconds = 0.2f;
    const float PopHeight = 15;
    const float CountSeconds = 0.8f;
    const float TickDelay = 0.01f;
    const float TickInterval = 0.05f;

    HomeResultContent? content;
    Payload data;
    /// <summary>
    /// Cleared by the first ShowDropItem, so that a second call does not open the drops again.
    /// </summary>
    bool firstResultItemOpen = true;

    /// <summary>
    /// Whether the count still stands as the page's step: once its Next has led on to the drops or the trophies, a
    /// level-up closing or a count ending late brings the count's Next back no more.
    /// </summary>
    bool isCounting = true;

    public int gainCharacterExp { get; private set; }
    /// <summary>
    /// The gains are read from the payload by themselves; they are not worked out from the before
    /// and after values.
    /// </summary>
    public int gainGold { get; private set; }
    public int gainPlayerExp { get; private set; }
    public int beforeGold { get; private set; }
    public int afterGold { get; private set; }
    public int beforePlayerExp { get; private set; }
    public int afterPlayerExp { get; private set; }
    public int beforePlayerLevel { get; private set; }
    public int afterPlayerLevel { get; private set; }
    public int playerCurrentLevel { get; private set; }
    public bool canSkip { get; private set; }
    public bool isPlayerLevelUpEnd { get; private set; }

    /// <summary>Given by the battle boards: runs a continuation when the achievements have been shown.</summary>
    public Action<Action>? achievementAction { get; set; }

    /// <summary>The pieces of the count, as the page's template lays them out.</summary>
    public sealed record Parts(
        Label ResultText,
        Label PlayerExpText,
        Label PlayerLevelText,
        Widget PlayerLevelUp,
        Label PlayerNextExpText,
        Gauge PlayerExpBar,
        Label CharacterExpText,
        Label GoldText,
        Label GoldSum,
        Label GoldRemainCount,
        Widget GoldMax,
        Button SkipButton,
        Button NextButton,
        Widget LevelUpHolder,
        Widget FlourishHolder,
        Widget UnitExpGroup,
        Widget FriendExpNotGain,
        Widget ExpBonusAnimation,
        HomeResultCharacterUnit Leader,
        HomeResultCharacterUnit[] Rows,
        TrophyParts Trophy
    );

    /// <summary>Offers the count's Next, while the count is still the page's step.</summary>
    void OfferCountNext() => parts.NextButton.Active = isCounting;

    /// <summary>
    /// Puts the plus text before the value and groups thousands the same way in every locale: 12345
    /// ends in "12,345".
    /// </summary>
    public static string Gain(int value) =>
        MasterDataAccessor.GetMessageText(TextId.COMMON_PLUS) + value.ToString("N0", CultureInfo.InvariantCulture);

    /// <summary>
    /// Expects the scene parameter to hold the result already, since the payload is taken from it
    /// once, here.
    /// </summary>
    public void Init(HomeResultContent content)
    {
        this.content = content;
        data = VesselManager.vesselHomeSceneParameter.resultData.data;
        parts.NextButton.Active = false;
        parts.PlayerLevelUp.Active = false;
        if (!data.Exists)
        {
            parts.PlayerExpText.Text = parts.CharacterExpText.Text = parts.GoldText.Text = "0";
            parts.Leader.SetUnit(StandInLeader, 0, 0, 0, 1, 1);
            parts.SkipButton.Active = false;
            parts.NextButton.Active = true;
            return;
        }
        gainCharacterExp = data["gain_character_exp"].Or(0);
        // Read as a long and capped before the cast, so 3,000,000,000 becomes 999,999,999 instead
        // of overflowing an int. The var pattern only names the capped value and matches every
        // time.
        gainGold = Math.Min(data["gain_gold"].Or(0L), MostGold) is var gold ? (int)gold : 0;
        gainPlayerExp = data["gain_player_exp"].Or(0);
        (beforeGold, afterGold) = (data["before_gold"].Or(0), data["after_gold"].Or(0));
        (beforePlayerExp, afterPlayerExp) = (data["before_player_exp"].Or(0), data["after_player_exp"].Or(0));
        (beforePlayerLevel, afterPlayerLevel) = (data["before_player_level"].Or(1), data["after_player_level"].Or(1));
        var user = VesselManager.userData;
        if (data.Has("stamina_heal_time"))
            user.stamina_heal_time = data["stamina_heal_time"].Or(user.stamina_heal_time);
        // The presence of the key alone marks a first clear; its value is not read here.
        if (data.Has("first_chapter_clear_rewards"))
            MarkChapterFirstClear();

        parts.PlayerExpText.Text = parts.CharacterExpText.Text = parts.GoldText.Text = "";
        parts.GoldSum.Text = beforeGold.ToString("N0", CultureInfo.InvariantCulture);
        parts.GoldRemainCount.Active = false;
        // At the cap the mark replaces the gain text, and the count of remaining gold wins stays
        // hidden as well.
        parts.GoldMax.Active = beforeGold == MostGold;
        parts.GoldText.Active = beforeGold != MostGold;
        if (beforeGold != MostGold)
            InitializeGoldRewardRemainCount(data);

        playerCurrentLevel = beforePlayerLevel;
        ShowPlayer(beforePlayerLevel, beforePlayerExp);
        parts.PlayerLevelUp.Active = false;
        int rows = AddCharacterExp(data["grow_characters"]);
        // The leader is not in this count, so the note shows whenever no row beside the leader was
        // filled.
        parts.FriendExpNotGain.Active = rows < 1;
        CallAfter(StartDelay, InvokeNumAnimation);
    }

    public void InvokeNumAnimation() => NumAnimation();

    /// <summary>The leader takes the first entry, the rows the next three; the count of rows filled.</summary>
    public int AddCharacterExp(Payload growCharacters)
    {
        var entries = growCharacters.Items.ToList();
        // A battle whose champion the player does not own grew nobody: the leader's place stays empty.
        if (entries.Count > 0)
            SetEntry(parts.Leader, entries[0]);
        else
            parts.Leader.SetUnit(0, 0, 0, 0, 0, 0);
        // Slots are counted from 1 because entry 0 is the leader's, so slot n fills row n - 1.
        // With three entries and three rows, rows 0 and 1 are filled, row 2 is cleared and 2 is
        // returned. Entries past the last row are not read.
        int filled = 0;
        for (int slot = 1; slot <= parts.Rows.Length; slot++)
        {
            if (slot < entries.Count)
            {
                SetEntry(parts.Rows[slot - 1], entries[slot]);
                filled++;
            }
            else
                parts.Rows[slot - 1].SetUnit(0, 0, 0, 0, 0, 0);
        }
        return filled;
    }

    /// <summary>
    /// Experience and level are new totals that overwrite the record, not amounts to add. A
    /// character the player does not own is passed over.
    /// </summary>
    public static void SetCharacterDataUpdate(int characterId, int exp, int level)
    {
        var owned = VesselManager.characterData;
        if (!owned.GetCharaContains(characterId))
            return;
        var record = owned.Get(characterId);
        (record.level, record.exp) = (level, exp);
        // The status is reset only after the record with the new level has been set.
        owned.Set(characterId, record);
        owned.ResetStatusData(characterId);
    }

    /// <summary>
    /// The label, hidden by Init, comes on only if the result carries a daily win count and the
    /// current battle has a master row.
    /// </summary>
    public void InitializeGoldRewardRemainCount(Payload result)
    {
        if (!result.Has("win_daily_count"))
            return;
        var battle = MasterDataAccessor.GetBattleMasterTable();
        var row = new MasterData.Stages.battle_masterTable();
        if (!battle.Get(Battle.Driver.Registry.BattleDataManager.Instance.battle_master_id, ref row))
            return;
        parts.GoldRemainCount.Active = true;
        // With a limit of 10 and 7 wins, 3 remain; at zero or below the text changes to the one
        // for a reached limit. The subtraction is done in long, so it cannot overflow at the edge
        // of an int.
        long remaining = (long)row.win_gold_count_limit - result["win_daily_count"].Or(0L);
        parts.GoldRemainCount.Text = MasterDataAccessor.GetMessageText(
            remaining <= 0 ? TextId.BATTLE_RESULT_GOLD_LIMITED : TextId.BATTLE_RESULT_GOLD_COUNT,
            remaining
        );
    }

    public void ResultTextSet()
    {
        // An outcome other than 0, 1 or 2, or no content yet, gives null and leaves the label as
        // it stands.
        string? id = content?.resultNum switch
        {
            0 => TextId.BATTLE_RESULT_YOU_WIN,
            1 => TextId.BATTLE_RESULT_YOU_LOSE,
            2 => TextId.BATTLE_RESULT_TIMEUP,
            _ => null,
        };
        if (id is not null)
            parts.ResultText.Text = MasterDataAccessor.GetMessageText(id);
    }

    /// <summary>
    /// Brings back the rows that ShowDropItem made transparent; without drops they were never
    /// hidden by it.
    /// </summary>
    public void ShowUnitExpGroup(bool hasDrops)
    {
        if (hasDrops && parts.UnitExpGroup.Alpha < 1)
            parts.UnitExpGroup.Alpha = 1;
    }

    /// <summary>
    /// A quest goes on to its drops. A battle goes on to its experience bonus, once, then to the trophy window; once
    /// that has counted, the page's own Next leads on.
    /// </summary>
    public void NextButton()
    {
        // Tested before the battle branch: a battle still counts as one while its trophies show,
        // and would otherwise start the trophy count over again.
        if (content?.IsTrophyWindowShown == true)
        {
            content.ShowNext();
            parts.NextButton.Active = false;
            return;
        }
        if (VesselManager.challengeGameModeData.isGameModeMultiBattle())
        {
            if (data.Exists && ExistsExpBonus() && !_checkedExpBonus)
            {
                ShowExpBonus();
                return;
            }
            // Ends the counts of the leader and the rows before the trophy window takes the place
            // of this one.
            parts.Leader.AnimationEnd();
            foreach (var row in parts.Rows)
                row.AnimationEnd();
            // The page runs the count: the window that holds this sequence is hidden in its place.
            isCounting = false;
            ((Component?)content ?? this).StartRoutine(TrophyAnimation());
            content?.ShowTrophyWindow();
            parts.NextButton.Active = false;
            return;
        }
        // The rows count on after the gold, a level a second: cut short, they would leave the last figure they showed
        // for the champion's experience, which no other page shows.
        parts.Leader.AnimationEnd();
        foreach (var row in parts.Rows)
            row.AnimationEnd();
        ShowDropItem();
    }

    public void ShowDropItem()
    {
        // Must be cleared before the page moves on, or OfferCountNext could bring the count's Next
        // back over the drops.
        isCounting = false;
        if (firstResultItemOpen)
        {
            firstResultItemOpen = false;
            // Only the alpha is set to 0, so the group stays active and ShowUnitExpGroup can show
            // it again.
            if (data.Has("drop_rewards"))
                parts.UnitExpGroup.Alpha = 0;
            content?.OpenGetItems(data);
        }
        parts.NextButton.Active = false;
    }

    /// <summary>
    /// Writes the final values to the store first, then hands the unit both old and new ones, so
    /// the store does not wait for the animation. A missing level reads as 1, other missing figures
    /// as 0.
    /// </summary>
    void SetEntry(HomeResultCharacterUnit unit, Payload entry)
    {
        int id = entry["character_id"].Or(0);
        int afterExp = entry["after_exp"].Or(0);
        int afterLevel = entry["after_level"].Or(1);
        SetCharacterDataUpdate(id, afterExp, afterLevel);
        unit.SetUnit(
            id,
            entry["skin_id"].Or(0),
            entry["before_exp"].Or(0),
            afterExp,
            entry["before_level"].Or(1),
            afterLevel
        );
    }

    /// <summary>
    /// Goes on only for a chapter that exists and has quest type 1. The chapter id is saved each
    /// time, the message only when there is one.
    /// </summary>
    void MarkChapterFirstClear()
    {
        var quest = new questsTable();
        MasterDataAccessor.GetQuestsMasterTable().GetQuest(VesselManager.challengeGameModeData.questid, ref quest);
        if (
            !MasterDataAccessor.GetChapterMasterTable().Get(quest.chapter_id, out var chapter)
            || chapter.quest_type != 1
        )
            return;
        VesselManager.userData.isQuestLast = true;
        SavedataManager.SetInt(AppServer.Device.PlayerPrefKeyWold.QUEST_FIRST_CLEAR_KEY, quest.chapter_id);
        string message = MasterDataAccessor.GetQuestsMasterTable().GetMessageID(quest.chapter_id);
        if (message != "")
            SavedataManager.SetString(AppServer.Device.PlayerPrefKeyWold.QUEST_FIRST_CLEAR_MESSAGE_KEY, message);
    }

    /// <summary>
    /// Level 5 reads rows 5 and 6. At the last level there is no following row: HasNext is false
    /// and Next carries nothing to use.
    /// </summary>
    static (player_levelTable Current, player_levelTable Next, bool HasNext) PlayerLevels(int level)
    {
        var (current, next) = (new player_levelTable(), new player_levelTable());
        var table = MasterDataAccessor.GetPlayerLevelMasterTable();
        table.Get(level, ref current);
        bool hasNext = table.Get(level + 1, ref next);
        return (current, next, hasNext);
    }

    /// <summary>
    /// Experience is a running total, compared with the totals the levels need. With 100 needed for
    /// this level, 250 for the next and 130 held, the label shows 120 and the bar is measured
    /// between 100 and 250.
    /// </summary>
    void ShowPlayer(int level, int exp)
    {
        var (current, next, hasNext) = PlayerLevels(level);
        parts.PlayerLevelText.Text = $"<size=36>{PlayerLevelHead} </size>{level}";
        if (hasNext)
        {
            parts.PlayerNextExpText.Text = (next.need_exp - exp).ToString("N0", CultureInfo.InvariantCulture);
            parts.PlayerExpBar.Value = Characters.HomeCharacterChengeUnit.Progress(
                exp,
                current.need_exp,
                next.need_exp
            );
        }
        else
        {
            // The last level has no next threshold to subtract from, so it shows the maximum text
            // and a full bar.
            parts.PlayerNextExpText.Text = MasterDataAccessor.GetMessageText(TextId.COMMON_MAX);
            parts.PlayerExpBar.Value = 1;
        }
    }
}
