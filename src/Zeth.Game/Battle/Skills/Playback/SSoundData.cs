using Zeth.Game.Battle.Presentation;
using Zeth.Game.Content.Characters;

namespace Zeth.Game.Battle.Skills.Playback;

/// <summary>The playback copy of a sound cue.</summary>
public struct SSoundData
{
    public int soundId;
    public float birth;

    // The state of one use, set by playback.
    public bool play;
    public IPlacedSound? player;

    public static SSoundData ConvertCopy(SoundDataBin sound) => new() { soundId = sound.soundId, birth = sound.birth };

    public readonly SSoundData Clone() => new() { soundId = soundId, birth = birth };
}
