using Zeth.Game.Content.Stages.Nodes;

namespace Zeth.Game.Battle.World.StageFiles;

/// <summary>Reads and writes stage files in the authoritative layout, which alone has the AI markers.</summary>
public static class T_StageDataObjectConverter
{
    /// <summary>A quest's stage is this followed by its id.</summary>
    public const string Folder = "Stage/Data/Master/";

    static readonly StageLayout<T_MapData> layout = new(ComponentFormats.Authoritative, node => node, node => node);

    /// <summary>Builds the stage at the resource path + name under a new root of that name.</summary>
    /// <exception cref="FileNotFoundException">There is no such resource.</exception>
    public static SceneObject Load(string path, string name) => layout.Load(path, name);

    public static SceneObject LoadFullPath(string path, string name) => Load(File.ReadAllBytes(path), name);

    public static SceneObject Load(byte[] bytes, string name) => layout.Read(bytes, name);

    public static byte[] GetBytesAll(SceneObject stageData) => layout.Write(stageData);

    public static void Save(string path, byte[] bytes) => File.WriteAllBytes(path, bytes);
}
