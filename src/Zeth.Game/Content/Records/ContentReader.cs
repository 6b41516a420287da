using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Records;

/// <summary>Reads the records of one content file, back to back. A record that does not fit reads as zeros.</summary>
public sealed class ContentReader(byte[] bytes)
{
    /// <summary>
    /// A list that misses up to this many records was cut short; one that misses more has a damaged count.
    /// </summary>
    const int MostMissingRecords = 16;

    int offset;

    public int Remaining => bytes.Length - offset;

    public T Read<T>()
        where T : struct, IFixedRecord<T> => StructUtil.getObject<T>(bytes, ref offset);

    /// <summary>
    /// Reads a counted list, each record only when it is asked for, so that the caller can read what is nested under
    /// one before the next. A list with a damaged count is reported and ends with the data.
    /// </summary>
    public IEnumerable<T> ReadList<T>(int count)
        where T : struct, IFixedRecord<T>
    {
        var size = StructUtil.getSize<T>();
        var isDamaged = count > Remaining / size + MostMissingRecords;
        if (isDamaged)
            Log.Error($"Damaged content file: {count} records {typeof(T).Name} cannot fit in {Remaining} bytes.");

        for (var i = 0; i < count && !(isDamaged && Remaining < size); i++)
            yield return Read<T>();
    }
}
