using Zeth.Game.Content.Stages.Nodes;

namespace Zeth.Game.Battle.World.StageFiles;

/// <summary>Reads and writes stage files in the client layout.</summary>
public static class T_Client_StageDataObjectConverter
{
    /// <summary>A quest's stage is this followed by its id.</summary>
    public const string Folder = "Stage/Data/Client/";

    static readonly StageLayout<T_Client_MapData> layout = new(
        ComponentFormats.Client,
        node => node.Widen(),
        node => new(node)
    );

    /// <summary>Builds the stage at the resource path + name under a new root of that name.</summary>
    /// <exception cref="FileNotFoundException">There is no such resource.</exception>
    public static SceneObject Load(string path, string name) => layout.Load(path, name);

    public static SceneObject LoadFullPath(string path, string name) => Load(File.ReadAllBytes(path), name);

    public static SceneObject Load(byte[] bytes, string name) => layout.Read(bytes, name);

    public static byte[] GetBytesAll(SceneObject stageData) => layout.Write(stageData);

    public static void Save(string path, byte[] bytes) => File.WriteAllBytes(path, bytes);
}
