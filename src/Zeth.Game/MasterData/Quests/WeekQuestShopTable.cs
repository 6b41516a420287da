using Zeth.Game.MasterData.Gacha;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Quests;

/// <summary>What it costs to unlock a daily chapter, and for how long.</summary>
[FixedRecord]
public partial struct week_quest_shopTable
{
    public int chapter_id;

    /// <summary>A <see cref="PaymentType"/>.</summary>
    public int payment_type;
    public int num;
    public int period;
}

/// <summary>The unlock offers of the daily chapters.</summary>
public sealed class WeekQuestShopTable() : KeyedTable<int, week_quest_shopTable>("table/week_quest_shop")
{
    protected override int KeyOf(week_quest_shopTable row) => row.chapter_id;

    public bool Get(int chapterId, ref week_quest_shopTable result) => Index.First(chapterId, ref result);
}
