namespace Zeth.Game.Home.Quests.FirstClear;

/// <summary>What was cleared for the first time: a quest or a whole chapter.</summary>
public enum QuestFirstClearType : byte
{
    QuestFirstClearTypeQuest = 0,
    QuestFirstClearTypeChapter = 1,
}
