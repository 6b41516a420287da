namespace Zeth.Game.Battle.Presentation;

/// <summary>Plays the sounds and the music that the battle asks for.</summary>
public interface ISoundPlayer
{
    void Play(int soundId);

    /// <summary>Plays a sound from a character's own source, if the object has one.</summary>
    void PlayFrom(SceneObject character, int soundId);

    /// <summary>As <see cref="PlayFrom"/>, from the nearest source at or above the object.</summary>
    void PlayFromHolder(SceneObject part, int soundId);

    /// <summary>Gives an object a source of its own, so that its sounds are placed where it is.</summary>
    void Equip(SceneObject holder, bool shown);

    /// <summary>Gives a champion the voice of its character.</summary>
    IChampionVoice AddVoice(SceneObject champion, int characterId);

    void SetAllMute(bool mute);

    /// <summary>Stops every placed sound.</summary>
    void StopPlaced();

    void PlayMusic(int soundId);
}
