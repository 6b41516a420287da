using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Presentation;

namespace Zeth.Game.Media.Sound.Interface;

/// <summary>A developer's dialog that plays a typed sound id and shows the name of its cue.</summary>
public sealed class SoundDialog(TextInput inputText, Label soundName) : Component
{
    public void Play()
    {
        if (!int.TryParse(inputText.Text, out int soundId))
            return;
        SoundManagerEx.Instance.StopAll3DSound();
        SoundManagerEx.Instance.Play(soundId);
        var row = new soundsTable();
        MasterDataAccessor.GetSoundMasterTable().Get(soundId, ref row);
        soundName.Text = row.name;
    }

    public void ResetSE()
    {
        SoundManagerEx.Instance.StopAll3DSound();
        inputText.Text = "";
    }
}
