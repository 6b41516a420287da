using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Presentation;

/// <summary>The sound ids of one character's voice lines.</summary>
[FixedRecord]
public partial struct character_voiceTable
{
    public int character_id;

    [StringSize(256)]
    public string name;

    /// <summary>Played when the character is chosen.</summary>
    public int matching_cv;
    public int resurrection_cv;
    public int return_home_cv;
    public int victory_cv;

    /// <summary>Played after a loss or a draw.</summary>
    public int lose_cv;
    public int title_call;
    public int company_name;

    /// <summary>The death cry, stopped with the other voices when the battle is decided.</summary>
    public int decision_stop_death;
}

/// <summary>The voice lines of each character.</summary>
public sealed class CharacterVoiceMasterTable() : KeyedTable<int, character_voiceTable>("table/character_voice")
{
    protected override int KeyOf(character_voiceTable row) => row.character_id;

    public bool Get(int characterId, out character_voiceTable result) => Index.Last(characterId, out result);
}
