namespace Zeth.Game.Home.Quests.Daily;

public sealed partial class QuestDailyContent
{
    /// <summary>The schedule of one chapter as it stands now. The page makes it; its cell changes it as time passes.</summary>
    public sealed class QuestDailyInfo
    {
        public int chapterId;
        public string chapterName = "";
        public DateTime endTime;

        /// <summary>The end of a paid unlock; the earliest date when there is none.</summary>
        public DateTime jewelEndTime = DateTime.MinValue;
        public TimeSpan startSpan;
        public TimeSpan endSpan;
        public bool enable;
        public int dayOfWeek;

        /// <summary>A paid unlock runs, and the chapter's quests take no stamina.</summary>
        public bool jewelOpen;
        public int unlockPaymentType;
        public int unlockCost;
        public int unlockTime;
        public int endType;
    }

    /// <summary>A cell's event: the player wants the chapter's quests, or has agreed to pay for its unlock.</summary>
    public sealed class QuestDailyEventArgs(QuestDailyInfo questDailyInfo, bool questLock) : EventArgs
    {
        public QuestDailyInfo questDailyInfo { get; } = questDailyInfo;
        public bool questLock { get; } = questLock;
    }
}
