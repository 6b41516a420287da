/*
 * Turns the CSV sources of one table into a single data asset. JobOf groups sources into jobs by
 * table name, and Compile feeds a job's sources in order to one TableCompiler, then emits its
 * output.
 */
namespace Zeth.AssetBuilder.Tables;

/// <summary>Compiles each table from its CSV file, or from all those in a folder of its name.</summary>
sealed class TableStep() : AssetStep("tables", ".csv")
{
    public override IEnumerable<string> RequiredJobs => TableCatalog.Names;

    /// <summary>
    /// With a table "items", "items/swords" joins job "items"; a source in any other folder keeps
    /// its full name as its job.
    /// </summary>
    public override string JobOf(string source) =>
        source.LastIndexOf('/') is > 0 and var slash && TableCatalog.Contains(source[..slash])
            ? source[..slash]
            : source;

    public override void Compile(Job job)
    {
        var layout =
            TableCatalog.LayoutOf(job.Name)
            ?? throw new AssetException(new(job.Source), $"The game has no table {job.Name}.");
        var rules = TableRules.Of(job.Name);
        var table = new TableCompiler(job, layout, rules);
        foreach (string source in job.Sources)
            table.AddRows(source);
        job.Result.Rows.AddRange(table.Places);

        // Without a delivery rule the table is a download; the server flag is added either way.
        var delivery = rules.OfType<DeliveryRule>().FirstOrDefault()?.Delivery ?? Delivery.Download;
        job.Emit(
            new Asset(TableCatalog.PathOf(job.Name), AssetKinds.Data, delivery | Delivery.Server),
            TableCatalog.IsText(job.Name) ? table.ToText() : table.ToBinary()
        );
    }
}
