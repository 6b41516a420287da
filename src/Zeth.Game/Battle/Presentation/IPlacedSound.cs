namespace Zeth.Game.Battle.Presentation;

/// <summary>Plays sounds where a battle object is, such as a bullet in flight.</summary>
public interface IPlacedSound
{
    void SoundPlay(int soundId);

    void SoundStop();

    /// <summary>Moves the sound to where its object is now.</summary>
    void UpdateSourcePosition();
}
