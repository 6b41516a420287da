using Zeth.Game.Battle.Presentation;
using Zeth.Game.MasterData;

namespace Zeth.Game.Media.Sound.Units;

/// <summary>A champion's calls on being revived and on coming home.</summary>
public sealed class CharacterVoice : Component, IChampionVoice
{
    int resurrection_cv;
    int return_home_cv;
    CharacterSoundUnit? soundUnit;

    public void Init(int characterId)
    {
        if (!MasterDataAccessor.GetCharacterVoiceMasterTable().Get(characterId, out var voices))
            return;
        (resurrection_cv, return_home_cv) = (voices.resurrection_cv, voices.return_home_cv);
        soundUnit = Owner.Get<CharacterSoundUnit>();
    }

    CharacterSoundUnit GetSoundUnit()
    {
        if (!soundUnit.IsAlive())
        {
            soundUnit = Owner.GetOrAdd<CharacterSoundUnit>();
            soundUnit.OnRendererChange(shown: true);
        }
        return soundUnit;
    }

    void PlayVoice(int soundId) => GetSoundUnit().SoundPlay(soundId);

    public void PlayVoiceResurrection() => PlayVoice(resurrection_cv);

    public void PlayVoiceReturnHome()
    {
        // The champion was hidden while it was moved, so the sound has not followed.
        GetSoundUnit().UpdateSourcePosition();
        PlayVoice(return_home_cv);
    }

    public void StopVoice() => GetSoundUnit().SoundStop();
}
