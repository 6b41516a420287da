using System.Text.Json;
using Zeth.Game.Content.AI;
using Zeth.Game.Content.Characters;
using Zeth.Game.Content.Records;
using Zeth.Game.Core;
using Zeth.Game.Core.Loading;

namespace Zeth.Game.Content;

/// <summary>
/// Loads character settings and AI rules by resource path, and keeps each result, or miss, until a reset.
/// </summary>
public sealed class CharacterEditorDataLoader : ZethSingleton<CharacterEditorDataLoader>
{
    readonly Dictionary<int, EvalStateData> EvalStateDataPool = [];
    readonly Dictionary<int, float[]> EvalParameterStateDataPool = [];
    readonly Dictionary<string, object?> hash = [];

    /// <summary>Made once: a computer player's rules are looked up again whenever it is given others.</summary>
    Func<byte[], AIDataObject>? decodeAi;

    public CharacterSkinBin? Load(string? path) => LoadCharacterSet(path);

    public CharacterSkinBin? LoadCharacterSet(string? path) => Cached(path, T_CharacterSetttingBinConverter.Load);

    public AIDataObject? LoadAi(string? path) => Cached(path, decodeAi ??= LoadAiBytes);

    /// <summary>Objects already handed out stay valid; they are only no longer shared.</summary>
    public void Reset()
    {
        EvalStateDataPool.Clear();
        EvalParameterStateDataPool.Clear();
        hash.Clear();
    }

    public AIDataObject LoadAiBytes(string filePath) => LoadAiBytes(File.ReadAllBytes(filePath));

    public AIDataObject LoadAiBytes(byte[] bytes)
    {
        var reader = new ContentReader(bytes);
        var header = reader.Read<T_AIDataObject>();
        return new() { aiList = [.. reader.ReadList<T_AIState>(header.aiList_length).Select(ReadRule)] };

        AIState ReadRule(T_AIState record) =>
            new()
            {
                enable = record.enable,
                result = Intern(record.result),
                evalList = [.. reader.ReadList<T_EvalStateData>(record.eval_list_length).Select(Intern)],
            };
    }

    public void SaveAiBytes(string filePath, AIDataObject rules) => T_AIDataObjectConvert.SaveAiBytes(filePath, rules);

    /// <summary>Stores a whole object in the editing form, which is not the form that the game loads.</summary>
    public void Save(string filePath, object value) => ContentWriter.Save(filePath, ObjectSerializer.Write(value));

    /// <summary>Reads what <see cref="Save"/> stored, past the cache. A failure is logged and gives none.</summary>
    public object? LoadFromEditor(string filePath)
    {
        try
        {
            return ObjectSerializer.Read(File.ReadAllBytes(filePath));
        }
        catch (Exception failure) when (failure is JsonException || AtomicFile.IsDiskError(failure))
        {
            Log.Info(failure.Message);
            Log.Error(filePath);
            return null;
        }
    }

    /// <summary>Reads a resource in the editing form, in place of whatever is cached for its path.</summary>
    public object? RemoveCacheLoad(string path) =>
        hash[path] = FindBytes(path) is { } bytes ? ObjectSerializer.Read(bytes) : null;

    /// <summary>None for a path that is absent, missing, or cached as another kind.</summary>
    T? Cached<T>(string? path, Func<byte[], T> decode)
        where T : class
    {
        if (string.IsNullOrEmpty(path))
            return null;
        if (!hash.TryGetValue(path, out var content))
            hash[path] = content = FindBytes(path) is { } bytes ? decode(bytes) : null;
        return content as T;
    }

    static byte[]? FindBytes(string path) => ResourcesUtil.Find<DataAsset>(path)?.Bytes;

    /// <summary>The first record read with an id decides that entry, or parameter set, for all later files.</summary>
    EvalStateData Intern(T_EvalStateData record)
    {
        if (EvalStateDataPool.TryGetValue(record.evalUniqueId, out var shared))
            return shared;

        EvalParameterStateDataPool.TryAdd(record.evalParameterUniqueId, record.parameters);
        return EvalStateDataPool[record.evalUniqueId] = new()
        {
            state = record.state,
            parameters = EvalParameterStateDataPool[record.evalParameterUniqueId],
            evalUniqueId = record.evalUniqueId,
            evalParameterUniqueId = record.evalParameterUniqueId,
        };
    }
}
