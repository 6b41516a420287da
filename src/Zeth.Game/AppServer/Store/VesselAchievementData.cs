/*
 * Maps each achievement type to one record with its count. Increment works out the new count and
 * hands it to UpdateCount, which stores it: from 4, Increment(7) gives 5, and Increment(7, 12)
 * gives 12.
 */
namespace Zeth.Game.AppServer.Store;

/// <summary>The player's progress per achievement type.</summary>
public sealed class VesselAchievementData
{
    public Dictionary<int, AchievementData> dictionary { get; } = [];

    public AchievementData? Get(int type_id) => dictionary.GetValueOrDefault(type_id);

    public List<AchievementData> GetAll() => [.. dictionary.Values];

    public void Set(AchievementData record) => dictionary[record.type_id] = record;

    public void UpdateCount(int type_id, int count)
    {
        // An existing record is reused so that its achieve value survives; a new one starts with
        // achieve 0.
        var record = Get(type_id) ?? new() { type_id = type_id };
        record.count = count;
        Set(record);
    }

    /// <param name="nowData">The new count, or -1 for one more than before.</param>
    public void Increment(int type_id, int nowData = -1) =>
        UpdateCount(type_id, nowData == -1 ? (Get(type_id)?.count ?? 0) + 1 : nowData);

    public sealed class AchievementData
    {
        public int type_id;
        public int count;
        public int achieve;
    }
}
