using System.Text.RegularExpressions;
using nietras.SeparatedValues;

namespace Zeth.AssetBuilder.Tables;

/// <summary>The cells of one line of a CSV source.</summary>
sealed partial record CsvLine(Place Place, string[] Cells)
{
    /// <summary>Every line but the empty ones and the comments, which start with "#".</summary>
    public static List<CsvLine> ReadAll(string path, string text)
    {
        // The reader numbers a last line wrongly unless a line break ends it.
        using var reader = Sep.New(',')
            .Reader(options => options with { HasHeader = false, Unescape = true, DisableColCountCheck = true })
            .FromText(Comment.Replace(text, "") + "\n");
        List<CsvLine> lines = [];
        foreach (var row in reader)
        {
            var place = new Place(path, row.LineNumberFrom);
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
