/*
 * Runs the CultureFreeFigures analyzer over small samples and compares the ids it reports. Each
 * test passes one statement to Faults, which wraps it in a method with typed parameters, compiles
 * it and returns one id per fault. ZETH101 covers figures written in the culture's form, ZETH102
 * patterns ignoring case, ZETH103 figures being read and ZETH104 words being sorted. Refused
 * samples must give exactly one id, so a doubled report fails too.
 */
using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Diagnostics;
using Zeth.Analyzers;

namespace Zeth.Generators.Tests;

public class CultureFreeFiguresTests
{
    /// <summary>The ids of the analyzer's faults in a method's body, after the usual using lines.</summary>
    static async Task<string[]> Faults(string body, string members = "")
    {
        // With two dollar signs, only doubled braces are filled in, so the sample's own single
        // braces stay as text. The parameters give samples a variable of each type without
        // declarations.
        var tree = CSharpSyntaxTree.ParseText(
            $$"""
            using System; using System.Globalization; using System.Linq; using System.Numerics; using System.Text;
            using System.Text.RegularExpressions;
            static partial class C
            {
                {{members}}
                static void M(int i, float f, double d, DateTime t, Vector3 v, TimeSpan s, string w, StringBuilder b)
                {
                    {{body}};
                }
            }
            """
        );
        var compilation = CSharpCompilation.Create(
            "Sample",
            [tree],
            GeneratorTests.References,
            new(OutputKind.DynamicallyLinkedLibrary)
        );
        // A sample that does not compile could yield no faults and look accepted, so compile
        // errors stop the test first.
        Assert.Empty(compilation.GetDiagnostics().Where(fault => fault.Severity == DiagnosticSeverity.Error));
        var faults = await compilation
            .WithAnalyzers(ImmutableArray.Create<DiagnosticAnalyzer>(new CultureFreeFigures()))
            .GetAnalyzerDiagnosticsAsync();
        return [.. faults.Select(fault => fault.Id)];
    }

    /// <summary>
    /// Integers are refused here for their group separators, dates because "/" stands for the
    /// culture's own separator, and the vector because it prints its float parts.
    /// </summary>
    [Theory]
    [InlineData("_ = $\"{f}\"")]
    [InlineData("_ = $\"{d:0.00}\"")]
    [InlineData("_ = $\"{i:N0} G\"")]
    [InlineData("_ = $\"{i:#,0}\"")]
    [InlineData("_ = $\"{t:yyyy/MM/dd}\"")]
    [InlineData("_ = $\"at {v}\"")]
    [InlineData("_ = $\"{s:g}\"")]
    [InlineData("_ = $\"{(float?)f}\"")]
    [InlineData("_ = w + f")]
    [InlineData("_ = \"+\" + d")]
    [InlineData("b.Append(f)")]
    [InlineData("Console.WriteLine(d)")]
    [InlineData("_ = i > 0 ? $\"{f}\" : w")]
    public async Task A_figure_in_the_culture_s_form_is_refused(string body) =>
        Assert.Equal(["ZETH101"], await Faults(body));

    /// <summary>
    /// The four backslashes shrink to two in the sample's source and to one in the format, giving
    /// mm\:ss, whose separator is literal.
    /// </summary>
    [Theory]
    [InlineData("_ = $\"{i} of {i:000} and {i:D2} {i:x4}\"")]
    [InlineData("_ = $\"{w}{'c'}{s}{s:mm\\\\:ss}{DayOfWeek.Monday}{Guid.Empty}\"")]
    [InlineData("_ = string.Create(CultureInfo.InvariantCulture, $\"{f:0.00} {t:u} {v}\")")]
    [InlineData("_ = FormattableString.Invariant($\"{f}\")")]
    [InlineData("b.Append(CultureInfo.InvariantCulture, $\"{d}\")")]
    [InlineData("_ = w + i + f.ToString(CultureInfo.InvariantCulture)")]
    [InlineData("b.Append(i).Append(w)")]
    [InlineData("_ = new Regex(w, RegexOptions.IgnoreCase | RegexOptions.CultureInvariant)")]
    public async Task A_figure_of_one_form_everywhere_passes(string body) => Assert.Empty(await Faults(body));

    [Theory]
    [InlineData("_ = new Regex(w, RegexOptions.IgnoreCase)")]
    [InlineData("_ = Regex.IsMatch(w, \"i\", RegexOptions.IgnoreCase | RegexOptions.Multiline)")]
    public async Task A_pattern_that_ignores_case_by_the_culture_s_rules_is_refused(string body) =>
        Assert.Equal(["ZETH102"], await Faults(body));

    /// <summary>
    /// The third sample does pass a provider argument, but null means the current culture.
    /// </summary>
    [Theory]
    [InlineData("_ = int.Parse(w)")]
    [InlineData("_ = int.TryParse(w, out int n)")]
    [InlineData("_ = double.TryParse(w.AsSpan(), NumberStyles.Float, null, out double n)")]
    [InlineData("_ = DateTime.Parse(w)")]
    public async Task A_figure_read_by_the_culture_s_rules_is_refused(string body) =>
        Assert.Equal(["ZETH103"], await Faults(body));

    /// <summary>
    /// Enum and Guid parsing takes no culture here, so it needs no provider.
    /// </summary>
    [Theory]
    [InlineData("_ = int.TryParse(w, CultureInfo.InvariantCulture, out int n)")]
    [InlineData("_ = float.Parse(w, NumberStyles.Float, CultureInfo.InvariantCulture)")]
    [InlineData("_ = Enum.TryParse<DayOfWeek>(w, out var day) && Guid.TryParse(w, out var id)")]
    public async Task A_figure_read_by_the_invariant_rules_passes(string body) => Assert.Empty(await Faults(body));

    /// <summary>
    /// In the second sample the first key is a date and is accepted; the one fault comes from the
    /// string key after it.
    /// </summary>
    [Theory]
    [InlineData("_ = new[] { w }.OrderBy(word => word)")]
    [InlineData("_ = new[] { t }.OrderBy(day => day).ThenByDescending(day => day.ToString(\"u\"))")]
    [InlineData("new System.Collections.Generic.List<string>().Sort()")]
    public async Task Words_ordered_by_the_culture_s_rules_are_refused(string body) =>
        Assert.Equal(["ZETH104"], await Faults(body));

    /// <summary>
    /// Only string keys need a comparer: the length and the list of integers have no culture order.
    /// </summary>
    [Theory]
    [InlineData("_ = new[] { w }.OrderBy(word => word, StringComparer.Ordinal).ThenBy(word => word.Length)")]
    [InlineData("new System.Collections.Generic.List<int>().Sort()")]
    public async Task Words_ordered_by_their_characters_pass(string body) => Assert.Empty(await Faults(body));

    [Fact]
    public async Task A_generated_pattern_that_ignores_case_by_the_culture_s_rules_is_refused() =>
        Assert.Equal(
            ["ZETH102"],
            await Faults(
                "",
                members: """
                [GeneratedRegex("i", RegexOptions.IgnoreCase)] private static partial Regex R();
                private static partial Regex R() => null;
                """
            )
        );
}
