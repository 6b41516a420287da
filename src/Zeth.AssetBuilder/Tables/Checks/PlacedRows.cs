/*
 * Turns checks on single rows into diagnostics that carry the row's source line; Refuse goes
 * through Faults with one fixed reason.
 */
namespace Zeth.AssetBuilder.Tables.Checks;

/// <summary>Queries over rows that know their source line.</summary>
static class PlacedRows
{
    extension<T>(IEnumerable<(T Row, Place Place)> rows)
        where T : struct
    {
        public IEnumerable<Diagnostic> Faults(Func<T, IEnumerable<string>> faultsOf) =>
            rows.SelectMany(entry => faultsOf(entry.Row), (entry, reason) => new Diagnostic(entry.Place, reason));

        public IEnumerable<Diagnostic> Refuse(Func<T, bool> isWrong, string reason) =>
            rows.Faults(row => isWrong(row) ? [reason] : []);

        // Cast to T? makes a miss null; without it, FirstOrDefault would give a struct of zeros.
        public T? Find(Func<T, bool> matches) =>
            rows.Select(entry => entry.Row).Where(matches).Cast<T?>().FirstOrDefault();
    }
}
