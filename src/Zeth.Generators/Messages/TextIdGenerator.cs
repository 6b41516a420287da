/*
 * Collects the ids in the first column of the message tables and turns them into the constants of
 * one generated class, TextId. Initialize picks the tables out of the project's additional files
 * and gathers them into a single array, so Emit runs over all tables together and writes one file.
 * An id that cannot be a C# identifier is reported at its row and left out, while the other ids
 * are still written.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;

namespace Zeth.Generators.Messages;

/// <summary>
/// Writes <c>TextId</c>, a constant for every display text's id, from the message tables that the project lists as
/// additional files, so that code names only texts that exist.
/// </summary>
[Generator]
public sealed class TextIdGenerator : IIncrementalGenerator
{
    /// <summary>The folder of the message tables; each table's first column is the text's id.</summary>
    const string Folder = "client_message_text";

    public void Initialize(IncrementalGeneratorInitializationContext context)
    {
        // The match is exact: the extension must be lower case and the table must lie directly in
        // the folder, not in a folder below it.
        var tables = context
            .AdditionalTextsProvider.Where(file =>
                file.Path.EndsWith(".csv", StringComparison.Ordinal)
                && Path.GetFileName(Path.GetDirectoryName(file.Path)) == Folder
            )
            .Select((file, token) => (file.Path, Text: file.GetText(token)))
            .Collect();
        context.RegisterSourceOutput(tables, Emit);
    }

    static void Emit(SourceProductionContext output, ImmutableArray<(string Path, SourceText? Text)> tables)
    {
        // Without tables no class is written at all; tables without usable ids still give an empty
        // class.
        if (tables.IsEmpty)
            return;
        // The set merges an id that several rows or tables repeat, which would otherwise declare
        // the same constant twice, and its ordinal order keeps the output independent of the order
        // of rows.
        var ids = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (path, text) in tables.OrderBy(table => table.Path, StringComparer.Ordinal))
        {
            if (text is null)
                continue;
            // The first line of a table is its heading.
            foreach (var line in text.Lines.Skip(1))
            {
                string row = line.ToString();
                int comma = row.IndexOf(',');
                // A row without a comma is taken whole as the id, so both "greet,Hello" and
                // "greet" give greet. Blank rows and rows with an empty first column are passed
                // over below.
                string id = (comma < 0 ? row : row.Substring(0, comma)).Trim();
                if (id.Length == 0)
                    continue;
                if (SyntaxFacts.IsValidIdentifier(id))
                    ids.Add(id);
                else
                    output.ReportDiagnostic(
                        Diagnostic.Create(
                            Faults.BadTextId,
                            Location.Create(
                                path,
                                line.Span,
                                new LinePositionSpan(
                                    new LinePosition(line.LineNumber, 0),
                                    new LinePosition(line.LineNumber, row.Length)
                                )
                            ),
                            id
                        )
                    );
            }
        }

        var source = new SourceWriter();
        source.Line("namespace Zeth.Game.MasterData.Messages;");
        // Each constant's value is its own name, so TextId.greet equals "greet", the id as the
        // table spells it.
        source.Block(
            "public static partial class TextId",
            ids.Select(id => $"public const string {id} = nameof({id});")
        );
        output.AddSource("TextId.g.cs", source.Finish());
    }
}
