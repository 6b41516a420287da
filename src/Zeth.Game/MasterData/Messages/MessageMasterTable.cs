/*
 * Describes the row of a titled message and the table that finds such rows by message id.
 */
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Messages;

[FixedRecord]
public partial struct messageTable
{
    public int message_id;

    [StringSize(256)]
    public string title;

    [StringSize(512)]
    public string message;
}

/// <summary>The titled messages that come with presents.</summary>
public sealed class MessageMasterTable() : KeyedTable<int, messageTable>("table/message")
{
    protected override int KeyOf(messageTable row) => row.message_id;

    /// <summary>
    /// Asks the index for the first row of an id, whereas ClientMessageTextMasterTable takes the
    /// last.
    /// </summary>
    public bool Get(int message_id, ref messageTable result) => Index.First(message_id, ref result);
}
