namespace Zeth.Game.Content.Characters;

/// <summary>A sound of the sounds table and the time at which it starts.</summary>
[Serializable]
public sealed class SoundDataBin : ISkinData<SoundDataBin>
{
    public int soundId;
    public float birth;

    public void CopySkinData(SoundDataBin target, bool isFull)
    {
        if (isFull)
        {
            target.soundId = soundId;
            target.birth = birth;
        }
    }
}
