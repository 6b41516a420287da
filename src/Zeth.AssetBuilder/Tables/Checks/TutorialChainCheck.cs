using Zeth.Game.Home.Tutorial.Runner;
using Zeth.Game.MasterData.Guidance;

namespace Zeth.AssetBuilder.Tables.Checks;

/// <summary>
/// The guided chains of the home screen play as they are written: a word that names no action, a missing step or a
/// chain without an end would leave the player before a dark screen with nothing to press.
/// </summary>
static class TutorialChainCheck
{
    public static IEnumerable<Diagnostic> Run(BuiltTables tables)
    {
        var rows = tables.Read(new TutorialStepMasterTable());
        foreach (var entry in rows)
        {
            if (!HomeTutorialRuneData.AreKinds(entry.Row.kind ?? ""))
                yield return new(
                    entry.Place,
                    $"The kind \"{entry.Row.kind}\" names an action that a step does not have."
                );
        }
        foreach (var chain in rows.GroupBy(entry => entry.Row.chain ?? ""))
        {
            var first = chain.First().Place;
            if (!HomeTutorialRuneData.Chains.TryGetValue(chain.Key, out bool standalone))
            {
                yield return new(
                    first,
                    $"There is no chain \"{chain.Key}\": it is one of {string.Join(", ", HomeTutorialRuneData.Chains.Keys)}."
                );
                continue;
            }
            var steps = chain.Select(entry => HomeTutorialRuneData.From(entry.Row)).ToList();
            foreach (var fault in HomeTutorialRuneData.Faults(steps, standalone))
                yield return new(first, $"The chain \"{chain.Key}\" is broken: {fault}");
        }
        foreach (var (chain, _) in HomeTutorialRuneData.Chains)
        {
            if (rows.Length > 0 && !rows.Any(entry => entry.Row.chain == chain))
                yield return new(rows[0].Place, $"The chain \"{chain}\" has no steps.");
        }
    }
}
