/*
 * Finds the faults that no job can see alone, in the combined results of all. Two lookups index
 * the built assets by path and the claims by name, and the checks turn each miss or clash into a
 * Diagnostic at its source. Run suits any set of jobs, while RunOnWholeGame adds what needs every
 * table. Both share BrokenReferences, which asks WhyMissing about each mention.
 */
using Zeth.AssetBuilder.Content.Champions;
using Zeth.AssetBuilder.Tables;
using Zeth.AssetBuilder.Tables.Checks;
using Zeth.Game.MasterData.Messages;

namespace Zeth.AssetBuilder.Pipeline;

/// <summary>The checks that need the results of all jobs: what is named exists, and what is unique is so.</summary>
sealed class CrossCheck(IReadOnlyList<JobResult> results, BuildCache cache)
{
    /// <summary>
    /// A lookup, not a dictionary, because rivals for one path must survive until Duplicates
    /// reports them. An unknown path gives an empty sequence, so the checks can index without a
    /// test.
    /// </summary>
    readonly ILookup<string, BuiltAsset> assets = results
        .SelectMany(result => result.Assets)
        .ToLookup(built => built.Asset.Path);

    readonly ILookup<string, string> claimed = results
        .SelectMany(result => result.Claims)
        .ToLookup(claim => claim.Name, claim => claim.Meaning);

    /// <summary>
    /// Filled by ValuesOf, so that many references to one column read its table only once.
    /// </summary>
    readonly Dictionary<(string Table, string Column), HashSet<string>> columns = [];

    public IEnumerable<Diagnostic> Run()
    {
        var tables = new BuiltTables(results, cache);
        return
        [
            .. Duplicates(),
            .. RivalClaims(),
            .. BrokenUses(),
            .. BrokenReferences(results.SelectMany(result => result.Mentions)),
            .. BrokenReferences(EffectBones.Mentions(tables, ModelOf)),
            .. EffectBones.Faults(tables),
        ];
    }

    /// <summary>The checks that only a build of all the game's tables can pass.</summary>
    public IEnumerable<Diagnostic> RunOnWholeGame()
    {
        var tables = new BuiltTables(results, cache);
        return [.. BrokenReferences([.. FixedIds.All, .. PicturePaths.All(tables)]), .. TableCheck.Run(tables)];
    }

    /// <summary>
    /// The first maker in job order counts as the rightful one: three assets on one path give two
    /// faults, each placed at a later one.
    /// </summary>
    IEnumerable<Diagnostic> Duplicates() =>
        from rivals in assets
        from later in rivals.Skip(1)
        select new Diagnostic(later.Source, $"The resource {rivals.Key} is also made by {rivals.First().Source.File}.");

    /// <summary>
    /// Claiming a name again with the same meaning is allowed. Each claim is compared with the
    /// first, so meanings A, B, A give one fault, at B.
    /// </summary>
    IEnumerable<Diagnostic> RivalClaims() =>
        from rivals in results.SelectMany(result => result.Claims).GroupBy(claim => claim.Name)
        let first = rivals.First()
        from later in rivals
        where later.Meaning != first.Meaning
        select new Diagnostic(later.Place, $"{rivals.Key} is already taken by {first.Place}.");

    /// <summary>A download can use a built-in asset, but a built-in asset must load before any download.</summary>
    IEnumerable<Diagnostic> BrokenUses() =>
        from user in assets.SelectMany(rivals => rivals)
        from path in user.Asset.Uses
        let isBuiltIn = user.Asset.Delivery.HasFlag(Delivery.BuiltIn)
        where !assets[path].Any(used => !isBuiltIn || used.Asset.Delivery.HasFlag(Delivery.BuiltIn))
        select new Diagnostic(user.Source, $"There is no {(isBuiltIn ? "built-in " : "")}resource \"{path}\".");

    /// <summary>
    /// The reason doubles as the test: null means that the target exists.
    /// </summary>
    IEnumerable<Diagnostic> BrokenReferences(IEnumerable<Mention> mentions) =>
        from mention in mentions
        let reason = WhyMissing(mention.Target)
        where reason is not null
        select new Diagnostic(mention.Place, reason);

    /// <summary>
    /// Each arm applies only when its target is missing, so a target that is found falls through to
    /// null. A resource also counts as present when Templates knows it, even if no job made it.
    /// </summary>
    string? WhyMissing(Reference target) =>
        target.Kind switch
        {
            ReferenceKind.Resource when !assets.Contains(target.Value) && Templates.Find(target.Value) is null =>
                $"There is no resource \"{target.Value}\".",
            ReferenceKind.Message when !IsMessage(target.Value) => $"There is no message \"{target.Value}\".",
            ReferenceKind.Row when !ValuesOf(target.Table, target.Column).Contains(target.Value) =>
                $"No row of {target.Table} has {target.Column} {target.Value}.",
            ReferenceKind.Claim when !claimed.Contains(target.Value) => $"There is no {target.Value}.",
            _ => null,
        };

    /// <summary>
    /// The claim's meaning carries the model of the skin; null when no job made such a claim.
    /// </summary>
    string? ModelOf(int characterId, int skinId) =>
        claimed[ChampionStep.ModelClaim(characterId, skinId)].FirstOrDefault();

    /// <summary>
    /// A message may come from the built table or from the texts built into the game, where an
    /// empty text counts as none.
    /// </summary>
    bool IsMessage(string textId) =>
        ValuesOf("client_message_text", "text_id").Contains(textId) || BuildInTextId.GetMessageText(textId) != "";

    /// <summary>
    /// Reads a column from the table's compiled bytes at the first request and answers later ones
    /// from memory. The returned set is the stored one, so callers must not change it.
    /// </summary>
    HashSet<string> ValuesOf(string table, string column)
    {
        if (columns.TryGetValue((table, column), out var values))
            return values;
        var built = assets[TableCatalog.PathOf(table)].FirstOrDefault();
        // A table that no job built gives an empty set, which is stored too, so each row reference
        // into it is reported as missing.
        return columns[(table, column)] = built is null
            ? []
            : [.. TableCatalog.ReadColumn(table, column, cache.Read(built.Hash))];
    }
}
