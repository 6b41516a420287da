using Zeth.Game.MasterData.Appearance;
using Zeth.Game.MasterData.Gacha;
using Zeth.Game.MasterData.Quests;
using static Zeth.Game.MasterData.Quests.ChapterMasterTable;

namespace Zeth.AssetBuilder.Tables.Checks;

/// <summary>
/// How the campaign's tables must be laid out for the world map and the quest pages. The map stands chapter row i on
/// its point i and finds a quest's chapter from its id; the daily page offers its unlocks for jewels only.
/// </summary>
static class CampaignCheck
{
    public const int FirstStoryChapter = 1000;
    public const int FirstDailyQuest = 20000;

    public static IEnumerable<Diagnostic> Run(BuiltTables tables)
    {
        var chapters = tables.Read(new ChapterMasterTable());
        var kinds = chapters.Select(entry => entry.Row).ToDictionary(row => row.chapter_id, row => row.quest_type);
        return
        [
            .. StoryFirst(chapters),
            .. tables
                .Read(new QuestsMasterTable())
                .Faults(quest => QuestFaults(quest, kinds.GetValueOrDefault(quest.chapter_id))),
            .. tables
                .Read(new WeekQuestShopTable())
                .Refuse(
                    offer => offer.num > 0 && (PaymentType)offer.payment_type != PaymentType.Jewel,
                    "A daily chapter is unlocked for jewels: payment_type is 1."
                ),
            .. DefaultSkins(tables.Read(new CharacterSkinMasterTable())),
        ];
    }

    /// <summary>The story chapters lead the table, numbered on from 1000 without a gap.</summary>
    static IEnumerable<Diagnostic> StoryFirst((chapter_masterTable Row, Place Place)[] chapters)
    {
        bool storyOver = false;
        int expected = FirstStoryChapter;
        foreach (var (row, place) in chapters)
        {
            if ((QuestType)row.quest_type != QuestType.QuestTypeNomal)
            {
                storyOver = true;
                continue;
            }
            if (storyOver)
                yield return new(place, "A story chapter comes before every other chapter.");
            else if (row.chapter_id != expected)
                yield return new(
                    place,
                    $"The story chapters are numbered on from {FirstStoryChapter}: {expected} is next."
                );
            expected = row.chapter_id + 1;
        }
    }

    static IEnumerable<string> QuestFaults(questsTable quest, int chapterKind)
    {
        if (quest.chapter_id != 0 && quest.quest_id / 10 != quest.chapter_id)
            yield return $"A quest's id is its chapter's times 10 and a digit: {quest.quest_id} is not of {quest.chapter_id}.";
        if ((QuestType)chapterKind == QuestType.QuestTypeDayOfWeek && quest.quest_id < FirstDailyQuest)
            yield return $"A daily quest's id is {FirstDailyQuest} or more.";
    }

    /// <summary>A character that has skins has its default look, skin 0, among them.</summary>
    static IEnumerable<Diagnostic> DefaultSkins((character_skinTable Row, Place Place)[] skins)
    {
        var withDefault = skins
            .Where(entry => entry.Row.skin_id == 0)
            .Select(entry => entry.Row.character_id)
            .ToHashSet();
        return skins
            .Where(entry => !withDefault.Contains(entry.Row.character_id))
            .GroupBy(entry => entry.Row.character_id)
            .Select(group => new Diagnostic(group.First().Place, $"Character {group.Key} has skins but no skin 0."));
    }
}
