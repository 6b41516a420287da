namespace Zeth.Engine.Audio;

public enum SoundPlayerStatus
{
    Stopped,

    /// <summary>Some playback is under way or paused.</summary>
    Playing,
    Ended,
}

/// <summary>Starts cues, any number at a time, and stops or pauses them together.</summary>
public sealed class SoundPlayer
{
    readonly Mixer mixer = Mixer.Current;
    bool wasStarted;

    /// <summary>When voices run out, a start takes the oldest of the lowest priority, unless that is above its own.</summary>
    public int Priority { get; set; }

    /// <summary>The group that can be muted as one.</summary>
    public int Category { get; init; }

    /// <summary>Where in the world the sounds come from; none for sounds that are simply heard.</summary>
    public Vector3? Position
    {
        get;
        set
        {
            lock (Mixer.Gate)
                field = value;
        }
    }

    public SoundPlayerStatus Status =>
        mixer.IsPlaying(this) ? SoundPlayerStatus.Playing
        : wasStarted ? SoundPlayerStatus.Ended
        : SoundPlayerStatus.Stopped;

    public Playback Start(Cue cue)
    {
        wasStarted = true;
        return mixer.Start(cue, this);
    }

    public void Stop()
    {
        wasStarted = false;
        mixer.ChangeVoices(this, static voice => voice.Stop());
    }

    /// <summary>Pauses what is playing now; later starts are heard.</summary>
    public void Pause() => mixer.ChangeVoices(this, static voice => voice.IsPaused = true);

    public void Resume() => mixer.ChangeVoices(this, static voice => voice.IsPaused = false);
}
