namespace Zeth.Game.Content.Authoring;

/// <summary>
/// The word by which asset sources name an enumeration value, and the names of its parameters in order.
/// </summary>
[AttributeUsage(AttributeTargets.Field)]
public class TermAttribute(string name, params string[] parameters) : Attribute
{
    public string Name => name;

    /// <summary>An empty name stands for a place that is not read.</summary>
    public IReadOnlyList<string> Parameters => parameters;
}
