using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;
using Zeth.Game.Core.Storage;

namespace Zeth.Game.AppServer.Device;

/// <summary>Reads and writes record files: JSON, masked against casual editing.</summary>
public static partial class ClientSaveDataUtil
{
    const byte MaskBase = 0x6B;

    // The records' shapes are written when the game is compiled, so that the first reading neither inspects nor
    // compiles anything; a record without one is still read, by reflection.
    static readonly JsonSerializerOptions Format = new()
    {
        IncludeFields = true,
        IgnoreReadOnlyProperties = true,
        TypeInfoResolver = JsonTypeInfoResolver.Combine(RecordShapes.Default, new DefaultJsonTypeInfoResolver()),
    };

    /// <summary>
    /// Builds the serializer's picture of a record type, which is most of the cost of its first reading. The picture
    /// is shared and built once, so this may run on a worker; it reads and writes no file.
    /// </summary>
    public static void Describe<T>() => JsonSerializer.Deserialize<T>("{}"u8, Format);

    /// <summary>None when the file is missing or damaged.</summary>
    public static T? GetObject<T>(string key)
        where T : class
    {
        if (!IsSaveDataExists(key))
            return null;
        try
        {
            return JsonSerializer.Deserialize<T>(Encrypt(File.ReadAllBytes(PathOf(key))), Format);
        }
        catch (Exception exception) when (exception is JsonException || AtomicFile.IsDiskError(exception))
        {
            Log.Warning($"{key} could not be read: {exception.Message}");
            return null;
        }
    }

    public static void Save<T>(string key, T obj)
    {
        try
        {
            Directory.CreateDirectory(FileUtil.LocalClientSaveDataRootPath);
            AtomicFile.Write(PathOf(key), Encrypt(JsonSerializer.SerializeToUtf8Bytes(obj, Format)));
        }
        catch (Exception exception) when (AtomicFile.IsDiskError(exception))
        {
            Log.Warning($"{key} could not be saved: {exception.Message}");
        }
    }

    /// <summary>Masks or unmasks in place.</summary>
    public static byte[] Encrypt(byte[] buff)
    {
        byte mask = (byte)(buff.Length + MaskBase) is not 0 and var sum ? sum : MaskBase;
        foreach (ref byte value in buff.AsSpan())
            value ^= mask;
        return buff;
    }

    public static void Remove(string key) => FileUtil.DeleteFile(PathOf(key));

    public static bool IsSaveDataExists(string key) => File.Exists(PathOf(key));

    static string PathOf(string key) => FileUtil.GetLocalClientSaveDataFilePath(key);

    [JsonSourceGenerationOptions(IncludeFields = true, IgnoreReadOnlyProperties = true)]
    [JsonSerializable(typeof(LastPlayedQuestData))]
    [JsonSerializable(typeof(MultiBattleConnectionErrorData))]
    [JsonSerializable(typeof(OptionSaveData))]
    sealed partial class RecordShapes : JsonSerializerContext;
}
