namespace Zeth.Game.Media.Sound.Interface;

/// <summary>A pointer relay and the sound ids of its press, release and click.</summary>
public sealed class EventTriggerDownUpPlaySE
{
    public PointerRelay? eventTrigger { get; set; }
    public int pointerDownSe { get; set; }
    public int pointerUpSe { get; set; }
    public int clickSe { get; set; }
}

/// <summary>Sounds those pointer events of a list of relays that something already listens to.</summary>
public sealed class ContentEventTriggerDownUpPlaySE(params EventTriggerDownUpPlaySE[] entries) : Component
{
    public IReadOnlyList<EventTriggerDownUpPlaySE> eventTriggerDownUpPlaySEList => entries;

    /// <summary>Runs at the start; call it for relays that are filled in later. Each call adds its own listeners.</summary>
    public void Init()
    {
        foreach (var entry in entries)
        {
            if (entry.eventTrigger is not { } relay)
                continue;
            relay.Pressed = WithSound(relay.Pressed, () => entry.pointerDownSe);
            relay.Released = WithSound(relay.Released, () => entry.pointerUpSe);
            relay.Clicked = WithSound(relay.Clicked, () => entry.clickSe);
        }
    }

    public void PlaySE(int soundId) => SoundManagerEx.Instance.Play(soundId);

    protected override void OnStart() => Init();

    Action<PointerEvent>? WithSound(Action<PointerEvent>? listeners, Func<int> soundId) =>
        listeners is null ? null : listeners + (_ => PlaySE(soundId()));
}
