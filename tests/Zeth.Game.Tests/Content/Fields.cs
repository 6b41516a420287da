using System.Collections;
using System.Reflection;
using System.Text.Json.Serialization;

namespace Zeth.Game.Tests.Content;

/// <summary>Reflection over public fields, to catch the one that a long conversion forgot.</summary>
static class Fields
{
    /// <summary>Sets every stored field, in the whole tree, to a value of its own. Lists get two elements.</summary>
    public static T Filled<T>(int seed = 0)
        where T : new()
    {
        return (T)Make(typeof(T));

        object Make(Type type)
        {
            seed++;
            if (type == typeof(string))
                return $"text {seed}";
            if (type.IsEnum)
                return Enum.ToObject(type, seed % 100 + 1);
            if (type.IsPrimitive)
                return Convert.ChangeType(seed, type);

            var value = Activator.CreateInstance(type)!;
            if (value is IList list)
            {
                list.Add(Make(type.GenericTypeArguments[0]));
                list.Add(Make(type.GenericTypeArguments[0]));
            }
            foreach (var field in Of(type).Where(field => !field.FieldType.IsArray))
                field.SetValue(value, Make(field.FieldType));
            return value;
        }
    }

    /// <summary>The names of the fields, anywhere in two trees, that both sides have and that differ.</summary>
    public static string[] Differing(object left, object right) =>
        [.. Compare("", left, right).Distinct().Order(StringComparer.Ordinal)];

    static IEnumerable<string> Compare(string name, object? left, object? right) =>
        (left, right) switch
        {
            (null or string or Enum or int or long or float or bool or Vector2 or Vector3, _) or (_, null) => Equals(
                left,
                right
            )
                ? []
                : [name],
            (ICollection a, ICollection b) when a.Count != b.Count => [name],
            (ICollection a, ICollection b) => a.Cast<object>()
                .Zip(b.Cast<object>(), (x, y) => Compare(name, x, y))
                .SelectMany(names => names),
            _ => from field in Of(left.GetType())
            join twin in Of(right.GetType()) on field.Name equals twin.Name
            from differing in Compare($"{left.GetType().Name}.{field.Name}", field.GetValue(left), twin.GetValue(right))
            select differing,
        };

    static IEnumerable<FieldInfo> Of(Type type) =>
        type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => !field.IsDefined(typeof(JsonIgnoreAttribute)));
}
