using Zeth.AssetBuilder.Maps;
using Zeth.AssetBuilder.Yaml;
using static Zeth.AssetBuilder.Content.SourceValues;

namespace Zeth.AssetBuilder.Content.Stages;

/// <summary>
/// A stage being put together: the sections of its source and of what that includes, and the tree so far.
/// </summary>
sealed class StageDraft(Job job, SceneObject top, YamlValue[] parts)
{
    readonly HashSet<string> eventObjects = [];

    public Job Job => job;
    public SceneObject Top => top;

    /// <summary>The map that the stage stands on, if it names one.</summary>
    public Ground? Ground => field ??= Setting("map") is { } name ? Ground.Read(job, name) : null;

    /// <summary>The last part that gives a setting decides it.</summary>
    public YamlValue? Setting(string key) =>
        parts.Select(part => part.Find("settings")?.Find(key)).OfType<YamlValue>().LastOrDefault();

    public IEnumerable<(YamlValue Name, YamlValue Source)> Named(string section) =>
        parts.SelectMany(part => part.EntriesOf(section));

    public IEnumerable<YamlValue> Listed(string section) => parts.SelectMany(part => part.ItemsOf(section));

    /// <summary>The object at a path below the top, made if it is not there yet.</summary>
    public SceneObject Group(string path) =>
        path.Split('/').Aggregate(top, (parent, name) => parent.Find(name) ?? new SceneObject(name, parent));

    /// <summary>Adds an object that battle events may address by its name.</summary>
    public static SceneObject Add(SceneObject group, YamlValue name)
    {
        if (name.Text is "" || name.Text.Contains('/'))
            throw name.Fault("A name cannot be empty or hold a slash.");
        if (group.Find(name.Text) is not null)
            throw name.Fault($"\"{name.Text}\" is there twice.");
        return new SceneObject(Text(name, NameSize), group);
    }

    /// <summary>
    /// Puts an object where its source says. Only leaves are scaled, since a parent's scale is lost on loading.
    /// </summary>
    public static SceneObject Put(SceneObject target, YamlValue source)
    {
        target.Position = Point(source["at"]);
        target.EulerAngles = new(0, source.Get("turn", 0f), 0);
        return target;
    }

    /// <summary>The event-object id that a marker carries, if any.</summary>
    public int DeclareObject(YamlValue marker)
    {
        var name = marker.Find("object");
        if (name is not null)
            eventObjects.Add(name.Text);
        return job.EventObjectId(name);
    }

    public int FindObject(YamlValue name) =>
        eventObjects.Contains(name.Text)
            ? job.EventObjectId(name)
            : throw name.Fault($"No marker carries the object \"{name.Text}\".");

    public AssetException Fault(string reason) => parts[^1].Fault(reason);
}
