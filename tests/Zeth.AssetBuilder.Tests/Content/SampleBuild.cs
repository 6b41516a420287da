/*
 * Gives each derived test a build of its own with everything the samples refer to. The constructor
 * writes the sources and table rows and registers the prefabs, but does not build, so a test can
 * first change a source and then call Compiled or Build.Run.
 */
using Zeth.Testing;

namespace Zeth.AssetBuilder.Tests.Content;

/// <summary>A build of the sample sources, with the table rows and resources that they name.</summary>
public abstract class SampleBuild : ResourceTest
{
    static readonly string Samples = Path.Combine(AppContext.BaseDirectory, "Content", "Samples");

    /// <summary>
    /// The ids that the samples name must have rows here: sound 31 passes, while a reference to 39
    /// is reported as missing.
    /// </summary>
    static readonly Dictionary<string, string> Tables = new()
    {
        ["characters"] = "character_id\n101",
        ["character_skin"] = "character_id,skin_id\n101,7",
        ["sounds"] = "sound_id\n31\n32",
        ["quests"] = "quest_id\n1001",
        ["pawn_sets"] = "id,pawn_set_id\n1,1\n2,2",
        ["monster_sets"] = "id\n1",
        ["equipments"] = "id\n1",
        ["runes"] = "id\n1",
        ["map_object_prefab_data"] = "map_object_id\n1",
        ["skill_condition"] = "skill_condition_id\n11",
    };

    static readonly string[] Prefabs =
    [
        "Motion/Idle",
        "Motion/Swing",
        "Effect/Slash",
        "Effect/GoldSlash",
        "Effect/Spark",
    ];

    protected SampleBuild()
    {
        foreach (string file in Folders.FilesIn(Samples))
            Build.Write(file, Sample(file));
        foreach (var (table, rows) in Tables)
            Build.Write($"tables/{table}.csv", rows);
        // An empty object is enough for a path to resolve.
        foreach (string path in Prefabs)
            Templates.Register(path, () => new SceneObject());
    }

    private protected TestBuild Build { get; } = new([.. Steps.All]);

    public override void Dispose()
    {
        Build.Dispose();
        base.Dispose();
    }

    protected static string Sample(string file) => File.ReadAllText(Path.Combine(Samples, file));

    /// <summary>
    /// Runs the whole build; take further files of the same run from Build.Output.
    /// </summary>
    protected byte[] Compiled(string path)
    {
        Assert.Empty(Build.Run());
        return Build.Output(path);
    }
}
