using Zeth.AssetBuilder.Figures;
using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Content.Champions;

/// <summary>The model of one skin, and the resources and sounds that it uses in place of the champion's own.</summary>
sealed class Look(Job job, int skinId, YamlValue? model, IReadOnlyList<(YamlValue Key, YamlValue Value)> swaps)
{
    readonly HashSet<string> named = [];

    public int SkinId => skinId;
    public string Model { get; } = job.Resource(model);

    /// <summary>The champion's own look, then its skins.</summary>
    public static Look[] AllOf(Job job, YamlValue champion) =>
        [
            new(job, 0, champion.Find("model"), []),
            .. from skin in champion.EntriesOf("skins")
            select new Look(
                job,
                job.Row(skin.Key, RowKey.Skin),
                skin.Value.Find("model") ?? champion.Find("model"),
                skin.Value.EntriesOf("swap")
            ),
        ];

    public string Resource(YamlValue? path) => job.Resource(Swapped(path));

    /// <summary>The name of a bone, which this skin's model must have.</summary>
    public string Bone(YamlValue? bone, int fieldSize)
    {
        if (bone is not null)
            job.Refer(bone.Place, FigureStep.NodeOf(Model, bone.Text));
        return SourceValues.Text(bone, fieldSize);
    }

    public int Sound(YamlValue? id) => job.Row(Swapped(id), RowKey.Sound);

    public void ReportIdleSwaps()
    {
        foreach (var (key, _) in swaps.Where(swap => !named.Contains(swap.Key.Text)))
            job.Error(key.Place, $"No action uses \"{key.Text}\".");
    }

    YamlValue? Swapped(YamlValue? value)
    {
        if (value is null)
            return null;
        named.Add(value.Text);
        return swaps.FirstOrDefault(swap => swap.Key.Text == value.Text).Value ?? value;
    }
}
