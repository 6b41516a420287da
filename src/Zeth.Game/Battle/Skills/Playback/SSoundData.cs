using Zeth.Game.Content.Characters;
using Zeth.Game.Media.Sound.Units;

namespace Zeth.Game.Battle.Skills.Playback;

/// <summary>The playback copy of a sound cue.</summary>
public struct SSoundData
{
    public int soundId;
    public float birth;

    // The state of one use, set by playback.
    public bool play;
    public CharacterSoundUnit? player;

    public static SSoundData ConvertCopy(SoundDataBin sound) => new() { soundId = sound.soundId, birth = sound.birth };

    public readonly SSoundData Clone() => new() { soundId = soundId, birth = birth };
}
