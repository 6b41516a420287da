using System.Text.Json;

namespace Zeth.Game.Media.Sound;

public sealed partial class SoundManagerEx
{
    static Task<BusSettingRead?>? readingAhead;

    /// <summary>
    /// Has a worker read the mixer's project file of a resource folder while the window opens: its first reading
    /// builds the serializer's picture of the settings, which is most of its cost. The first <see cref="BuildinInit"/>
    /// takes the result over if it was read from the very bytes that the resources give it, and reads them itself
    /// otherwise, faults included.
    /// </summary>
    public static void ReadBuiltInAhead(string resourceFolder) =>
        readingAhead = Task.Run(() => ReadBusSetting(resourceFolder));

    static BusSettingRead? TakeBuiltInReadAhead()
    {
        var reading = readingAhead;
        readingAhead = null;
        return reading?.GetAwaiter().GetResult() is { } read && read.Folder == Host.Current.Options.ResourceFolder
            ? read
            : null;
    }

    /// <summary>Shares nothing with the rest of the game, and gives none on any fault, so that it may run anywhere.</summary>
    static BusSettingRead? ReadBusSetting(string folder)
    {
        try
        {
            byte[] project = File.ReadAllBytes(Path.Combine(folder, ProjectPath + AssetKinds.Data));
            return new(folder, project, BusSettingOf(project));
        }
        catch (Exception exception)
            when (AtomicFile.IsDiskError(exception) || exception is JsonException or KeyNotFoundException)
        {
            return null;
        }
    }

    /// <param name="Bytes">What <paramref name="Setting"/> was read from.</param>
    sealed record BusSettingRead(string Folder, byte[] Bytes, MixSetting Setting)
    {
        public MixSetting From(byte[] project) =>
            Bytes.AsSpan().SequenceEqual(project) ? Setting : BusSettingOf(project);
    }
}
