using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Appearance;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Home.Characters;

/// <summary>
/// What a touch does to a champion's model on a page: a sideways drag turns it, and a tap that was no drag plays one
/// of its sample voices at random, cutting the one before.
/// </summary>
public sealed class ModelTouch
{
    readonly List<character_sample_voiceTable> voices = [];
    Vector2 tapPosition;
    bool tapped;

    /// <summary>The sound id of the voice played last.</summary>
    public int CurrentVoice { get; private set; }

    public IReadOnlyList<character_sample_voiceTable> Voices => voices;

    /// <summary>Takes the sample voices of <paramref name="characterId"/>, or none for a page without a model.</summary>
    public void LoadVoices(int? characterId)
    {
        voices.Clear();
        if (characterId is { } id)
            MasterDataAccessor.GetCharacterVoicePlayMasterTable().Get(id, voices);
    }

    public void Press(Vector2 position) => (tapped, tapPosition) = (true, position);

    public void Drag(SceneObject model, Vector2 position)
    {
        tapped = false;
        model.LocalEulerAngles += new Vector3(0, tapPosition.X - position.X, 0);
        tapPosition = new(position.X, tapPosition.Y);
    }

    public void Release()
    {
        if (tapped && voices.Count > 0)
        {
            int index = Chance.Cosmetic.Range(0, voices.Count);
            var sounds = SoundManagerEx.Instance;
            sounds.StopAll2DSoundBySoundId(CurrentVoice);
            CurrentVoice = (int)voices[index].sound_id;
            sounds.Play(CurrentVoice);
        }
        tapped = false;
    }
}
