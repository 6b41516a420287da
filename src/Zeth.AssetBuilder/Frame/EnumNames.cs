using System.Globalization;

namespace Zeth.AssetBuilder.Frame;

/// <summary>
/// Reads an enumeration value by name. Case and underscores do not count, the type's name may be left off the
/// front, and flags are joined by "|".
/// </summary>
static class EnumNames
{
    public static object Parse(Type type, string text, Place place)
    {
        string[] names = type.IsDefined(typeof(FlagsAttribute), inherit: false) ? text.Split('|') : [text];
        long value = 0;
        foreach (string name in names)
            value |= Convert.ToInt64(Enum.Parse(type, FullName(type, name, place)), CultureInfo.InvariantCulture);
        return Enum.ToObject(type, value);
    }

    static string FullName(Type type, string name, Place place)
    {
        string[] known = Enum.GetNames(type);
        return Array.Find(known, full => full == name)
            ?? Array.Find(known, full => Plain(full) == Plain(name) || Plain(full) == Plain(type.Name + name.Trim()))
            ?? throw new AssetException(place, $"\"{name}\" is no {type.Name}; there are {string.Join(", ", known)}.");
    }

    static string Plain(string name) => name.Trim().Replace("_", "", StringComparison.Ordinal).ToUpperInvariant();
}
