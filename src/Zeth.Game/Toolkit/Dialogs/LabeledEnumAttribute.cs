using System.Reflection;

namespace Zeth.Game.Toolkit.Dialogs;

/// <summary>Gives a value of an enumeration a text, such as the path of its template.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class LabeledEnumAttribute(string label) : Attribute
{
    public string Label => label;

    /// <summary>Empty for a value without a label.</summary>
    public static string GetLabel(Enum value) =>
        value.GetType().GetField(value.ToString())?.GetCustomAttribute<LabeledEnumAttribute>()?.Label ?? "";
}
