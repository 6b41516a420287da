using System.Text.RegularExpressions;
using nietras.SeparatedValues;

namespace Zeth.AssetBuilder.Tables;

/// <summary>The cells of one line of a CSV source.</summary>
sealed partial record CsvLine(Place Place, string[] Cells)
{
    /// <summary>Every line but the empty ones and the comments, which start with "#".</summary>
    public static List<CsvLine> ReadAll(string path, string text)
    {
        using var reader = Sep.New(',')
            .Reader(options => options with { HasHeader = false, Unescape = true, DisableColCountCheck = true })
            .FromText(Comment.Replace(text, ""));
        List<CsvLine> lines = [];
        // Counted here, because without a header the reader's own count is off for the first row.
        int line = 1;
        foreach (var row in reader)
        {
            var place = new Place(path, line);
            line += 1 + row.Span.Count('\n');
            if (row.Span.Count('"') % 2 != 0)
                throw new AssetException(place, "A quotation mark is not closed.");
            if (!row.Span.IsWhiteSpace())
                lines.Add(new CsvLine(place, row[..].ToStringsArray()));
        }
        return lines;
    }

    [GeneratedRegex(@"^#[^\r\n]*", RegexOptions.Multiline)]
    static partial Regex Comment { get; }
}
