using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Rewards;

/// <summary>A count to reach and the present set that rewards it.</summary>
[FixedRecord]
public partial struct achievementTable
{
    public int id;

    /// <summary>An <see cref="AchievementType"/>.</summary>
    public int type;
    public int count;
    public int present_set_id;
    public uint message_id;
    public uint is_once;
}

/// <summary>The steps of each kind of achievement.</summary>
public sealed class AchievementTable() : KeyedTable<int, achievementTable>("table/achievement")
{
    protected override int KeyOf(achievementTable row) => row.type;

    /// <summary>Appends the kind's steps in file order, which need not be the order of their counts.</summary>
    public void GetList(AchievementType type, List<achievementTable> list) => Index.Append((int)type, list);
}
