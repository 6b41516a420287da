namespace Zeth.Game.Media.Sound.Interface;

/// <summary>Gives every button and toggle a sound: its own, or the usual one of its kind.</summary>
static class ControlSounds
{
    /// <summary>The sound id of a control that is silent, or whose sound comes from elsewhere.</summary>
    public const int None = 0;

    public static void Play(Control control)
    {
        var usual = control is Toggle ? SoundId.SE_COM_COM_SWITCH_TAB : SoundId.SE_COM_COM_DECIDE;
        if (control.SoundId != None)
            SoundManagerEx.Instance.Play(control.SoundId ?? (int)usual);
    }
}
