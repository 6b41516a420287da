namespace Zeth.Engine.Audio;

/// <summary>Names one start of a cue. Once that is over, nothing done through it has an effect.</summary>
public readonly struct Playback
{
    readonly Voice? voice;
    readonly long serial;

    internal Playback(Voice voice) => (this.voice, serial) = (voice, voice.Serial);

    /// <summary>It has ended, was stopped, lost its voice or never got one.</summary>
    public bool IsOver => voice?.Player is null || voice.Serial != serial;

    public void Stop() => Change(static voice => voice.Stop());

    public void Pause() => Change(static voice => voice.IsPaused = true);

    public void Resume() => Change(static voice => voice.IsPaused = false);

    void Change(Action<Voice> change)
    {
        lock (Mixer.Gate)
        {
            if (!IsOver)
                change(voice!);
        }
    }
}
