/*
 * Passes a battle's sound requests on: flat sounds and muting go to the SoundManagerEx singleton,
 * placed sounds to the CharacterSoundUnit at a scene object, and music to BGMPlayer.
 */
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Media.Sound.Units;

namespace Zeth.Game.Media.Sound;

/// <summary>Plays a battle's sounds through the mixer, placed at their characters where they have a source.</summary>
public sealed class SoundPresenter : ISoundPlayer
{
    public void Play(int soundId) => SoundManagerEx.Instance.Play(soundId);

    public void PlayFrom(SceneObject character, int soundId) => character.Get<CharacterSoundUnit>()?.SoundPlay(soundId);

    public void PlayFromHolder(SceneObject part, int soundId) =>
        part.GetInParents<CharacterSoundUnit>()?.SoundPlay(soundId);

    public void Equip(SceneObject holder, bool shown)
    {
        var source = holder.With(new CharacterSoundUnit());
        // A new unit counts as hidden; showing it lets its sounds through and moves its player to
        // the holder at once.
        if (shown)
            source.OnRendererChange(true);
    }

    public IChampionVoice AddVoice(SceneObject champion, int characterId)
    {
        var voice = champion.With(new CharacterVoice());
        // Init looks for a sound unit on the champion; if it has none by the first call, the voice
        // adds one.
        voice.Init(characterId);
        return voice;
    }

    public void SetAllMute(bool mute) => SoundManagerEx.Instance.SetAllMute(mute);

    public void StopPlaced() => SoundManagerEx.Instance.StopAll3DSound();

    public void PlayMusic(int soundId) => BGMPlayer.Play(soundId);
}
