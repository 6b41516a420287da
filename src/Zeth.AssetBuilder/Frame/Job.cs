using System.Text;
using System.Text.RegularExpressions;
using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Frame;

/// <summary>One run of a step. It reads and writes only through this, which is how the build knows when to repeat it.</summary>
/// <param name="store">Keeps compiled bytes and gives their hash.</param>
sealed partial class Job(string name, IReadOnlyList<string> sources, SourceTree tree, Func<byte[], string> store)
{
    static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    readonly List<Diagnostic> errors = [];
    readonly Dictionary<string, YamlFile> yamlFiles = [];

    /// <summary>Unless the step groups its sources: the source's path in the step's folder, without the extension.</summary>
    public string Name => name;

    /// <summary>Paths relative to the assets folder, in ordinal order.</summary>
    public IReadOnlyList<string> Sources => sources;

    public string Source => sources[0];
    public JobResult Result { get; } = new();
    public IReadOnlyList<Diagnostic> Errors => errors;

    public bool Exists(string path) => tree.Files.Contains(Track(path));

    /// <summary>Every file below a folder of the assets.</summary>
    public IEnumerable<string> FilesIn(string folder) => tree.FilesIn(Track(folder));

    /// <param name="namedAt">Where to report it if there is no such file.</param>
    public byte[] ReadBytes(string path, Place? namedAt = null) =>
        Exists(path) ? tree.Read(path) : throw new AssetException(namedAt ?? new(Source), $"There is no file {path}.");

    public string ReadText(string path, Place? namedAt = null)
    {
        try
        {
            return StrictUtf8.GetString(ReadBytes(path, namedAt)).TrimStart('\uFEFF');
        }
        catch (DecoderFallbackException exception)
        {
            int line = tree.Read(path).AsSpan(0, Math.Max(exception.Index, 0)).Count((byte)'\n') + 1;
            throw new AssetException(new(path, line), "The text is not UTF-8.");
        }
    }

    /// <summary>Reads the job's source, or another file. A key that the job never asks for is an error.</summary>
    public YamlValue ReadYaml(string? path = null, Place? namedAt = null)
    {
        path ??= Source;
        if (!yamlFiles.TryGetValue(path, out var file))
            yamlFiles[path] = file = new YamlFile(path, ReadText(path, namedAt));
        return file.Root;
    }

    public void Emit(Asset asset, byte[] bytes)
    {
        foreach (string? path in new[] { asset.Path, asset.Group, asset.PlainFileName })
        {
            if (path is not null && !WellFormedPath.IsMatch(path))
                throw new AssetException(new(Source), $"\"{path}\" cannot be the path of a resource.");
        }
        Result.Assets.Add(new BuiltAsset(asset, store(bytes), new(Source)));
    }

    /// <summary>Fails the build at <paramref name="place"/> unless the target exists once all is compiled.</summary>
    public void Refer(Place place, Reference target) => Result.Mentions.Add(new(place, target));

    /// <summary>Takes a name that is unique across all sources. Claims with the same meaning may share it.</summary>
    public void Claim(Place place, string uniqueName, string? meaning = null) =>
        Result.Claims.Add(new(place, uniqueName, meaning ?? place.ToString()));

    /// <summary>Fails the build but lets the job go on, so that one build shows every fault.</summary>
    public void Error(Place place, string reason) => errors.Add(new(place, reason));

    public void Run(AssetStep step)
    {
        try
        {
            step.Compile(this);
            errors.AddRange(yamlFiles.Values.SelectMany(file => file.UnknownKeys()));
        }
        catch (AssetException fault)
        {
            Error(fault.Place, fault.Message);
        }
        catch (Exception exception)
        {
            Error(new(Source), $"{step.GetType().Name} failed: {exception}");
        }
    }

    [GeneratedRegex(@"^\w[\w .()+-]*(/\w[\w .()+-]*)*\z")]
    static partial Regex WellFormedPath { get; }

    string Track(string path)
    {
        Result.Inputs[path] = tree.StampOf(path);
        return path;
    }
}
