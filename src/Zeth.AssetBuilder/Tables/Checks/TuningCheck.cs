using System.Globalization;
using System.Reflection;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.AssetBuilder.Tables.Checks;

/// <summary>
/// Each config row must set a tunable to a value of its type. The battle would only log a row that does not, and play
/// on with the built-in value.
/// </summary>
static class TuningCheck
{
    public static IEnumerable<Diagnostic> Run(BuiltTables tables) =>
        tables.Read(new ConfigMasterTable()).Faults(row => FaultsOf(row.key, row.param));

    static IEnumerable<string> FaultsOf(string key, string param)
    {
        if (typeof(GlobalConstPVP).GetProperty(key, BindingFlags.Public | BindingFlags.Static) is not { } tunable)
            yield return $"There is no tunable \"{key}\".";
        else if (!Fits(param, tunable.PropertyType))
        {
            var number = tunable.PropertyType == typeof(int) ? "a whole number" : "a number";
            yield return $"{key} takes {number}, not \"{param}\".";
        }
    }

    static bool Fits(string param, Type type) =>
        type == typeof(int)
            ? int.TryParse(param, CultureInfo.InvariantCulture, out _)
            : float.TryParse(param, NumberStyles.Float, CultureInfo.InvariantCulture, out var real)
                && float.IsFinite(real);
}
