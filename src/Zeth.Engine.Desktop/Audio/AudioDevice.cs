using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Zeth.Engine.Desktop.Audio;

/// <summary>The loudspeakers. They pull samples from the mixer on their own thread, so a slow frame is not heard.</summary>
sealed unsafe class AudioDevice : IDisposable
{
    const int BitsPerSample = 32;

    // The device calls back without a context.
    static Mixer? source;

    readonly AudioStream stream;

    AudioDevice(Mixer mixer)
    {
        source = mixer;
        mixer.HasDevice = true;
        stream = Raylib.LoadAudioStream(Mixer.SampleRate, BitsPerSample, Mixer.Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>None on a machine without sound.</summary>
    public static AudioDevice? Open(Mixer mixer)
    {
        HushAlsa();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new(mixer);
        Log.Info("There is no audio device; the game runs silent.");
        return null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        source = null;
    }

    /// <summary>On a Linux machine without a sound card, ALSA would fill the terminal with complaints.</summary>
    static void HushAlsa()
    {
        if (
            NativeLibrary.TryLoad("libasound.so.2", out nint alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out nint setHandler)
        )
            ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
        static void Ignore() { }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* samples, uint frames) => source?.Render(new(samples, (int)frames * Mixer.Channels));
}
