namespace Zeth.AssetBuilder.Frame;

/// <summary>All that a job read, made and asked for; later builds reuse it while its inputs stand.</summary>
sealed class JobResult
{
    /// <summary>Stands for the step's code and the list of the job's sources.</summary>
    public string Recipe { get; set; } = "";

    /// <summary>The stamp of each file and folder that was read.</summary>
    public Dictionary<string, string> Inputs { get; set; } = [];

    public List<BuiltAsset> Assets { get; set; } = [];
    public List<Mention> Mentions { get; set; } = [];
    public List<NameClaim> Claims { get; set; } = [];

    /// <summary>For a table, the source line of each row.</summary>
    public List<Place> Rows { get; set; } = [];
}

/// <summary>A compiled asset, whose bytes the build cache holds under their hash.</summary>
sealed record BuiltAsset(Asset Asset, string Hash, Place Source);

sealed record Mention(Place Place, Reference Target);

sealed record NameClaim(Place Place, string Name, string Meaning);
