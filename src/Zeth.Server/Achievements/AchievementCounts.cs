/*
 * Gives the server's own count for a kind of achievement, which the release endpoint compares with
 * the step's number before unlocking it. Level, cards and wins are read straight from the player's
 * records, while the chapter is worked out from the cleared quests.
 */
using System.Globalization;
using Zeth.Game.MasterData.Progression;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Stages;
using Zeth.Server.Collection;
using Zeth.Server.Equipment;
using Zeth.Server.Multiplayer;
using Zeth.Server.Quests;
using static Zeth.Game.MasterData.Quests.ChapterMasterTable;

namespace Zeth.Server.Achievements;

/// <summary>What the server's own records say of each count that an achievement of the ladder goes by.</summary>
static class AchievementCounts
{
    /// <summary>
    /// An unlisted kind counts as 0, so a step of 1 or more that goes by it stays locked until the
    /// kind gets a case here.
    /// </summary>
    public static int Of(Call call, AchievementLadder.Kind kind) =>
        kind switch
        {
            AchievementLadder.Kind.Level => call.Profile.lv,
            AchievementLadder.Kind.Characters => call.Count<OwnedCharacter>(),
            AchievementLadder.Kind.Equipment => call.Count<OwnedEquipment>(),
            AchievementLadder.Kind.Chapter => HighestClearedChapter(call),
            AchievementLadder.Kind.OneOnOneWins => WinCount.OfType(call, MultiBattleType.MultiBattleTypeOneOnOneBattle),
            AchievementLadder.Kind.FiveOnFiveWins => WinCount.OfType(call, MultiBattleType.MultiBattleTypeNormalBattle),
            _ => 0,
        };

    /// <summary>The number of the furthest story chapter whose every quest the player has cleared; 0 for none.</summary>
    static int HighestClearedChapter(Call call)
    {
        List<chapter_masterTable> chapters = [];
        call.Table<ChapterMasterTable>().GetAll(chapters);
        // Read once and handed to each chapter's check.
        var cleared = QuestProgress.Cleared(call);
        // The rows may come in any order, and gaps do not matter: with chapters 1 and 3 cleared
        // but not 2, the result is 3. A chapter whose number does not parse is passed over, and
        // one no higher than the best so far is not checked for clearing.
        int highest = 0;
        foreach (var chapter in chapters)
            if (
                (QuestType)chapter.quest_type == QuestType.QuestTypeNomal
                && int.TryParse(chapter.chapter_number, CultureInfo.InvariantCulture, out int number)
                && number > highest
                && QuestProgress.IsChapterCleared(call, chapter.chapter_id, cleared)
            )
                highest = number;
        return highest;
    }
}
