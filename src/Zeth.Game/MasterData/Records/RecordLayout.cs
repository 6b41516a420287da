namespace Zeth.Game.MasterData.Records;

/// <summary>A record type's byte form, for code that fills records by field name.</summary>
public sealed record RecordLayout(int Size, IReadOnlyList<RecordField> Fields)
{
    public static RecordLayout Of<T>()
        where T : struct, IFixedRecord<T> => new(T.Size, T.Fields);

    public RecordField? Find(string name) => Fields.FirstOrDefault(field => field.Name == name);
}
