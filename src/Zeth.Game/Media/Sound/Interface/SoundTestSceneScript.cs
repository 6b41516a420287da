using System.Globalization;

namespace Zeth.Game.Media.Sound.Interface;

/// <summary>Plays the sound ids that a developer types into the three fields of a test scene.</summary>
public sealed class SoundTestSceneScript : Component
{
    public void ActBGM() => PlayFrom("BGMInputField");

    public void ActSE() => PlayFrom("SEInputField");

    public void ActVOICE() => PlayFrom("VOICEInputField");

    static void PlayFrom(string fieldName)
    {
        if (
            Scenes.Find(fieldName) is TextInput field
            && int.TryParse(field.Text, CultureInfo.InvariantCulture, out int soundId)
        )
            SoundManagerEx.Instance.Play(soundId);
    }
}
