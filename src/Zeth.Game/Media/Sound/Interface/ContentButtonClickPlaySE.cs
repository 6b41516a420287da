namespace Zeth.Game.Media.Sound.Interface;

/// <summary>A button and the sound id of its click.</summary>
public sealed class ButtonClickPlaySE
{
    public Button? button { get; set; }
    public int se { get; set; }
}

/// <summary>Sounds the clicks of a list of buttons, in place of their own sounds.</summary>
public sealed class ContentButtonClickPlaySE(params ButtonClickPlaySE[] buttonClickPlaySEList) : Component
{
    public void PlaySE(ButtonClickPlaySE entry) => SoundManagerEx.Instance.Play(entry.se);

    protected override void OnStart()
    {
        foreach (var entry in buttonClickPlaySEList)
        {
            entry.button?.SoundId = ControlSounds.None;
            entry.button?.Clicked += () => PlaySE(entry);
        }
    }
}
