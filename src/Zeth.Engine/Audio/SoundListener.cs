namespace Zeth.Engine.Audio;

/// <summary>The place from which placed sounds are heard. It faces +z, so +x is to its right.</summary>
public sealed class SoundListener
{
    public Vector3 Position
    {
        get;
        set
        {
            lock (Mixer.Gate)
                field = value;
        }
    }
}
