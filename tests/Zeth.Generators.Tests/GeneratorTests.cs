using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Zeth.Generators.Catalogs;
using Zeth.Generators.Records;

namespace Zeth.Generators.Tests;

public class GeneratorTests
{
    static readonly MetadataReference[] References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path)),
    ];

    static Compilation Compile(string source, out IReadOnlyList<Diagnostic> faults)
    {
        var tree = CSharpSyntaxTree.ParseText(
            $"using Zeth.Engine.Objects; using Zeth.Game.MasterData.Records; {source}"
        );
        CSharpGeneratorDriver
            .Create(new RecordGenerator(), new CatalogGenerator())
            .RunGeneratorsAndUpdateCompilation(
                CSharpCompilation.Create("Sample", [tree], References, new(OutputKind.DynamicallyLinkedLibrary)),
                out var compilation,
                out var diagnostics
            );
        faults = diagnostics;
        return compilation;
    }

    [Theory]
    [InlineData("[FixedRecord] struct R { public int a; }", "'R' is not partial")]
    [InlineData("class O { [FixedRecord] partial struct R { public int a; } }", "'O' is not partial")]
    [InlineData("[FixedRecord] partial struct R<T> { public int a; }", "generic")]
    [InlineData("[FixedRecord] partial struct R { }", "no fields")]
    [InlineData("[FixedRecord] partial struct R { [FixedArray(1)] public R[] a; }", "contains itself")]
    [InlineData("[FixedRecord] partial struct R { public int A { get; set; } }", "public, writable fields")]
    [InlineData("[FixedRecord] partial struct R { public string a; }", "StringSize")]
    [InlineData("[FixedRecord] partial struct R { [FixedArray(0)] public int[] a; }", "FixedArray")]
    [InlineData("[FixedRecord] partial struct R { [Bool32] public int a; }", "only a bool")]
    [InlineData("[FixedRecord] partial struct R { public decimal a; }", "decimal is not")]
    [InlineData("""class C { [Template("a")] static SceneObject B() => null; }""", "public or internal")]
    [InlineData("""class C { [Template("a")] public SceneObject B() => null; }""", "static")]
    [InlineData("""class C { [Template("a")] public static int B() => 0; }""", "SceneObject or a Component")]
    [InlineData("""class C { [Scene("a")] public static int B() => 0; }""", "void")]
    [InlineData(
        """class C { [Template("a"), Template("a")] public static Component B() => null; }""",
        "more than once"
    )]
    public void A_bad_declaration_is_a_compile_error(string source, string reason)
    {
        Compile(source, out var faults);

        Assert.NotEmpty(faults);
        Assert.All(faults, fault => Assert.Contains(reason, fault.GetMessage()));
    }

    [Fact]
    public void The_catalog_registers_every_name_of_every_builder()
    {
        var compilation = Compile(
            """
            class Page : Component
            {
                [Template("UI/A"), Template("UI/B")] public static Page Build() => null;
                [Template("Title")] internal static SceneObject Logo() => null;
                [Scene("Title")] public static void Fill() { }
            }
            """,
            out var faults
        );
        var catalog = compilation.SyntaxTrees.Last().ToString();

        Assert.Empty(faults);
        Assert.DoesNotContain(compilation.GetDiagnostics(), found => found.Severity == DiagnosticSeverity.Error);
        Assert.Contains("""Templates.Register("UI/A", global::Page.Build)""", catalog);
        Assert.Contains("""Templates.Register("UI/B", global::Page.Build)""", catalog);
        Assert.Contains("""Scenes.Register("Title", global::Page.Fill)""", catalog);
    }

    [Fact]
    public void An_assembly_without_builders_gets_no_catalog() => Assert.Single(Compile("class C;", out _).SyntaxTrees);
}
