namespace Zeth.Engine.Objects;

/// <summary>Registers a static builder method as the template at a resource path.</summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
public sealed class TemplateAttribute(string path) : Attribute
{
    public string Path => path;
}

/// <summary>The templates that are written in code, by resource path.</summary>
public static class Templates
{
    static readonly Dictionary<string, Template> byPath = [];

    static Templates() => Statics.ResetWith(byPath.Clear);

    public static void Register(string path, Func<SceneObject> build) => byPath[path] = new(NameOf(path), build);

    public static void Register(string path, Func<Component> build) => byPath[path] = new(NameOf(path), build);

    public static Template? Find(string path) => byPath.GetValueOrDefault(path);

    static string NameOf(string path) => path[(path.LastIndexOf('/') + 1)..];
}
