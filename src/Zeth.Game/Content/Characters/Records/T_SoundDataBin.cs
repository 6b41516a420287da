using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Content.Characters.Records;

/// <summary>A sound cue of a motion or a bullet.</summary>
[FixedRecord]
public partial struct T_SoundDataBin
{
    public int soundId;
    public float birth;

    public T_SoundDataBin(SoundDataBin sound)
        : this()
    {
        soundId = sound.soundId;
        birth = sound.birth;
    }

    public readonly SoundDataBin Convert() => new() { soundId = soundId, birth = birth };
}
