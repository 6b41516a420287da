using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Presentation;

/// <summary>One line of story talk.</summary>
[FixedRecord]
public partial struct talkTable
{
    public int id;
    public int talk_id;
    public int character_id;

    [StringSize(256)]
    public string name;

    /// <summary>0 speaks from the left window, any other value from the right.</summary>
    public int position;

    /// <summary>Colour of the speaker's name: 0 blue, 1 red, 2 white.</summary>
    public int color;

    [StringSize(512)]
    public string text;
    public int voice_id;
    public uint icon_type;

    /// <summary>Tint of the portrait in hexadecimal digits without "#"; "0" for none.</summary>
    [StringSize(64)]
    public string character_color;

    /// <summary>1: the window shakes.</summary>
    public uint shake;
}

/// <summary>The conversations of the story, each in speaking order.</summary>
public sealed class TalkMasterTable() : KeyedTable<int, talkTable>("table/talk")
{
    protected override int KeyOf(talkTable row) => row.talk_id;

    public void Get(int talkId, List<talkTable> list) => Index.Append(talkId, list);
}
