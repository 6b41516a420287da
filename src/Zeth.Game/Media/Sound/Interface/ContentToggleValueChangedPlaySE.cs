namespace Zeth.Game.Media.Sound.Interface;

/// <summary>A toggle and the sound id of its switching on.</summary>
public sealed class ToggleValueChangedPlaySE
{
    public Toggle? toggle { get; set; }
    public int se { get; set; }
}

/// <summary>Sounds a list of toggles as they switch on, in place of their own sounds.</summary>
public sealed class ContentToggleValueChangedPlaySE(params ToggleValueChangedPlaySE[] toggleValueChangedPlaySEList)
    : Component
{
    public void PlaySE(ToggleValueChangedPlaySE entry, bool isOn)
    {
        if (isOn)
            SoundManagerEx.Instance.Play(entry.se);
    }

    protected override void OnStart()
    {
        foreach (var entry in toggleValueChangedPlaySEList)
        {
            entry.toggle?.SoundId = ControlSounds.None;
            entry.toggle?.Changed += isOn => PlaySE(entry, isOn);
        }
    }
}
