using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Guidance;

/// <summary>A character presented on the download screen during a period.</summary>
[FixedRecord]
public partial struct downloading_character_imagesTable
{
    public uint id;
    public uint character_id;

    [StringSize(512)]
    public string text;

    [StringSize(256)]
    public string start_at;

    [StringSize(256)]
    public string end_at;
}

/// <summary>The characters of the download screen, built in as text because it opens before any table has arrived.</summary>
public sealed class DownLoadCharacterMasterTable()
    : MasterTableBase<downloading_character_imagesTable>("tableCsv/downloading_character_images")
{
    /// <summary>Appends the rows to show at that time. Unlike other periods, these include their end.</summary>
    public void GetAll(DateTime serverTime, List<downloading_character_imagesTable> list)
    {
        foreach (var row in All)
        {
            if (Period.Read(row.start_at, row.end_at, this) is { } shown && shown.ContainsThroughEnd(serverTime))
                list.Add(row);
        }
    }
}
