using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>A sound cue of a motion or a bullet.</summary>
[FixedRecord]
[CopiesTo(typeof(SoundDataBin))]
public partial struct T_SoundDataBin
{
    public int soundId;
    public float birth;
}
