using Zeth.AssetBuilder.Pipeline;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Records;

namespace Zeth.AssetBuilder.Tables.Checks;

/// <summary>The compiled tables, read as the game reads them, with the source line of each row.</summary>
sealed class BuiltTables(IReadOnlyList<JobResult> results, BuildCache cache)
{
    public (T Row, Place Place)[] Read<T>(MasterTableBase<T> table)
        where T : struct, IFixedRecord<T> => Read(table, table.FilePath);

    /// <summary>A table whose file is named by another table, as a gacha's odds are.</summary>
    public (T Row, Place Place)[] Read<T>(MasterTableBase<T> table, string path)
        where T : struct, IFixedRecord<T>
    {
        if (results.FirstOrDefault(result => result.Assets is [var only] && only.Asset.Path == path) is not { } built)
            return [];
        table.LoadFromBinary(cache.Read(built.Assets[0].Hash));
        return [.. table.All.Zip(built.Rows)];
    }
}
