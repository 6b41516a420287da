using Zeth.Game.MasterData.Records;

namespace Zeth.Game.MasterData.Presentation;

/// <summary>The cue, and the cue sheet holding it, that a sound id stands for.</summary>
[FixedRecord]
public partial struct soundsTable
{
    public int id;
    public int sound_id;

    /// <summary>The cue's name within its sheet.</summary>
    [StringSize(256)]
    public string name;
    public int type;
    public int loop;
    public int delay;

    [StringSize(256)]
    public string cuesheet_name;
}

/// <summary>Every sound that the game plays by id.</summary>
public sealed class SoundsMasterTable() : KeyedTable<int, soundsTable>("table/sounds")
{
    protected override int KeyOf(soundsTable row) => row.sound_id;

    public bool Get(int soundId, ref soundsTable result) => Index.First(soundId, ref result);

    /// <summary>Loads the copy that ships with the program, for the sounds heard before the first download.</summary>
    public void LoadBuildIn()
    {
        if (Resources.Find<DataAsset>(FilePath) is { } builtIn)
            LoadFromBinary(builtIn.Bytes);
    }
}
