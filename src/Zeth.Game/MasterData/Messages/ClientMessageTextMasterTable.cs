using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Messages;

[FixedRecord]
public partial struct client_message_textTable
{
    public uint id;

    [StringSize(512)]
    public string text_id;

    /// <summary>A backslash and an n mark a line break.</summary>
    [StringSize(512)]
    public string text;
}

/// <summary>The display texts by text id.</summary>
public sealed class ClientMessageTextMasterTable()
    : KeyedTable<string, client_message_textTable>("table/client_message_text")
{
    protected override string KeyOf(client_message_textTable row) => row.text_id;

    public bool Get(string text_id, out client_message_textTable result) => Index.Last(text_id, out result);

    /// <summary>Every text id with the row that <see cref="Get"/> finds for it.</summary>
    public Dictionary<string, client_message_textTable> GetMatserData() =>
        Index.Groups.ToDictionary(group => group.Key, group => group.Value[^1]);
}
