using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Appearance;

/// <summary>A voice line that a character may answer a tap with.</summary>
[FixedRecord]
public partial struct character_sample_voiceTable
{
    public uint id;
    public uint character_id;
    public uint sound_id;
}

/// <summary>The sample voices of each character.</summary>
public sealed class CharacterVoicePlayMasterTable()
    : KeyedTable<long, character_sample_voiceTable>("table/character_sample_voice")
{
    protected override long KeyOf(character_sample_voiceTable row) => row.character_id;

    public void Get(int characterId, List<character_sample_voiceTable> list) => Index.Append(characterId, list);
}
