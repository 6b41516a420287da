using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.Core.Loading;

namespace Zeth.Game.Content.Characters;

/// <summary>The shape that shows where a skill is aimed.</summary>
[Serializable]
public record struct SIndicatorData()
{
    const string PresetsPath = "Effect/Prefab/IndicatorModel";

    public IndicatorControlPointType indicatorControlPointType;
    public Vector3 playAngleOfIndicator;
    public Vector3 positionForControlPoint;
    public Vector3 firstScale;
    public IndicatorType indicatorType;
    public float angle;

    /// <summary>Names one of the preset models.</summary>
    public string indicatorPresetName = "";

    /// <summary>Not 0 when the shape follows the pad.</summary>
    public int isMove;

    /// <summary>The names of the preset models.</summary>
    public static string[] GetList() =>
        Presets?.Inspect(presets => presets.Select(preset => preset.Name).ToArray()) ?? [];

    /// <summary>The template of the first preset model whose name begins with <paramref name="prefix"/>.</summary>
    public static Template? GetChild(string prefix)
    {
        var names = GetList();
        var index = Array.FindIndex(names, name => name.StartsWith(prefix, StringComparison.Ordinal));
        return index < 0 ? null : new Template(names[index], () => Presets!.Inspect(TakeOut));

        SceneObject TakeOut(SceneObject presets)
        {
            var preset = presets.Children[index];
            preset.SetParent(null);
            return preset;
        }
    }

    static Template? Presets => ResourcesUtil.Load<Template>(PresetsPath);
}
