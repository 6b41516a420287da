/*
 * Runs the source generators on small sources and checks their faults, their generated text and
 * the behaviour of the result. Compile adds the usual using lines, runs four generators and
 * returns the updated compilation with the generators' own diagnostics. Run then emits that
 * compilation, loads it and calls a static method whose returned string sums up what happened. The
 * message table test sets up its own driver, because TextIdGenerator reads additional files and
 * not source.
 */
using System.Collections.Immutable;
using System.Reflection;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.Text;
using Zeth.Generators.Catalogs;
using Zeth.Generators.Copies;
using Zeth.Generators.Messages;
using Zeth.Generators.Records;
using Zeth.Generators.Tunables;

namespace Zeth.Generators.Tests;

public class GeneratorTests
{
    /// <summary>
    /// The .NET host lists the assemblies the test process may load in this one string. Using them
    /// lets samples refer to the platform and to the game's own attributes and types.
    /// CultureFreeFiguresTests compiles against the same array.
    /// </summary>
    internal static readonly MetadataReference[] References =
    [
        .. ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!)
            .Split(Path.PathSeparator)
            .Select(path => MetadataReference.CreateFromFile(path)),
    ];

    static Compilation Compile(string source, out IReadOnlyList<Diagnostic> faults)
    {
        // The using lines share a line with the start of the source, so line numbers in a
        // multi-line sample are not shifted.
        var tree = CSharpSyntaxTree.ParseText(
            $"using Zeth.Engine.Objects; using Zeth.Game.MasterData.Records; using Zeth.Game.MasterData.Tuning; {source}"
        );
        CSharpGeneratorDriver
            .Create(new RecordGenerator(), new CatalogGenerator(), new CopyGenerator(), new TunablesGenerator())
            .RunGeneratorsAndUpdateCompilation(
                CSharpCompilation.Create("Sample", [tree], References, new(OutputKind.DynamicallyLinkedLibrary)),
                out var compilation,
                out var diagnostics
            );
        // These are what the generators reported, not C# errors; a test that cares about those
        // asks the compilation or lets Run emit it.
        faults = diagnostics;
        return compilation;
    }

    /// <summary>Builds the compilation and calls its type's static <c>Run()</c>.</summary>
    static object? Run(Compilation compilation, string type)
    {
        using var image = new MemoryStream();
        var emitted = compilation.Emit(image);
        // Shows the compiler's messages on failure, which is where broken generated code would
        // surface.
        Assert.True(emitted.Success, string.Join("\n", emitted.Diagnostics));
        // GetMethod without flags finds public methods only, so a sample's Run must be public as
        // well as static.
        return Assembly.Load(image.ToArray()).GetType(type)!.GetMethod("Run")!.Invoke(null, null);
    }

    /// <summary>
    /// Each row pairs a faulty source with a fragment of the expected message. The CopiesTo rows
    /// check both directions: a record field missing from the class, and a class field missing from
    /// the record. Names listed after the type are the exceptions, so they must exist in the class
    /// and must not be held by the record.
    /// </summary>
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
    [InlineData("class F { } [CopiesTo(typeof(F))] partial struct R { public int a; }", "has no field of that name")]
    [InlineData(
        "class F { public int a, b; } [CopiesTo(typeof(F))] partial struct R { public int a; }",
        "does not hold it"
    )]
    [InlineData(
        "class F { public int a; } [CopiesTo(typeof(F), \"b\")] partial struct R { public int a; }",
        "no such field"
    )]
    [InlineData(
        "class F { public int a; } [CopiesTo(typeof(F), \"a\")] partial struct R { public int a; }",
        "holds it after all"
    )]
    [InlineData(
        "class F { public string a; } [CopiesTo(typeof(F))] partial struct R { public int a; }",
        "no conversion"
    )]
    [InlineData("class F { public long[] a; } [CopiesTo(typeof(F))] partial struct R { public int[] a; }", "elements")]
    [InlineData("interface F { } [CopiesTo(typeof(F))] partial struct R { public int a; }", "neither a class")]
    [InlineData("[Tunables] class T { public int a; }", "nested in a static partial class")]
    [InlineData("static class C { static T t; [Tunables] class T { public int a; } }", "nested in a static partial")]
    [InlineData("static partial class C { [Tunables] class T { public int a; } }", "exactly one static field")]
    [InlineData("static partial class C { static T t; [Tunables] class T { public long a; } }", "an int or a float")]
    [InlineData("static partial class C { static T t; [Tunables] class T { public readonly int a; } }", "writable")]
    [InlineData("static partial class C { static T t; [Tunables] class T { } }", "no tunables")]
    public void A_bad_declaration_is_a_compile_error(string source, string reason)
    {
        Compile(source, out var faults);

        // Needed because Assert.All passes on an empty list. Together the two lines demand at
        // least one fault and no fault for a different reason.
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
        // Generated trees are added after the parsed source, so the last one is the catalog.
        var catalog = compilation.SyntaxTrees.Last().ToString();

        // "Title" names both a template and a scene here, which must not count as a duplicate.
        Assert.Empty(faults);
        Assert.DoesNotContain(compilation.GetDiagnostics(), found => found.Severity == DiagnosticSeverity.Error);
        Assert.Contains("""Templates.Register("UI/A", global::Page.Build)""", catalog);
        Assert.Contains("""Templates.Register("UI/B", global::Page.Build)""", catalog);
        Assert.Contains("""Scenes.Register("Title", global::Page.Fill)""", catalog);
    }

    /// <summary>
    /// The single tree is the parsed source itself, so none of the four generators added one.
    /// </summary>
    [Fact]
    public void An_assembly_without_builders_gets_no_catalog() => Assert.Single(Compile("class C;", out _).SyntaxTrees);

    [Fact]
    public void A_forgotten_field_fails_at_its_own_line()
    {
        Compile("class F { }\n[CopiesTo(typeof(F))]\npartial struct R\n{\n    public int hp;\n}", out var faults);

        var fault = Assert.Single(faults);
        // Lines count from zero: the class is 0, the attribute 1, the struct 2, the brace 3 and hp
        // 4.
        Assert.Equal(4, fault.Location.GetLineSpan().StartLinePosition.Line);
    }

    [Fact]
    public void The_copies_convert_each_field_both_ways_and_leave_the_rest_to_hand()
    {
        // Form covers the conversions: an enum to a byte, an array, a nested record, a string
        // through implicit operators and a plain float. The list kids is excluded by name and
        // kidCount is marked NotCopied, so the handwritten methods deal with them. Point checks
        // that a struct can be a target as well as a class.
        var compilation = Compile(
            """
            public enum Lane { Top, Mid, Bottom }
            public struct Text { public string v; public static implicit operator Text(string s) => new() { v = s }; public static implicit operator string(Text t) => t.v; }
            public class Sound { public int id; }
            [CopiesTo(typeof(Sound))] public partial struct T_Sound { public int id; }
            public record struct Point(float x) { public float x = x; }
            [CopiesTo(typeof(Point))] public partial struct T_Point { public float x; }
            public class Form { public Lane lane; public int[] ids = []; public Sound sound = new(); public string name = ""; public float hp; public System.Collections.Generic.List<int> kids = []; }
            [CopiesTo(typeof(Form), nameof(Form.kids))]
            public partial struct T_Form
            {
                public byte lane; public int[] ids; public T_Sound sound; public Text name; public float hp;
                [NotCopied] public int kidCount;
                partial void CopyByHandFrom(Form source) => kidCount = source.kids.Count;
                readonly partial void CopyByHandTo(Form target) => target.hp = -hp;
            }
            public static class Probe
            {
                public static string Run()
                {
                    var form = new Form { lane = Lane.Bottom, ids = [4, 5], sound = new() { id = 7 }, name = "hut", hp = 2, kids = [1, 2, 3] };
                    var record = new T_Form(form);
                    var back = record.Convert();
                    var point = new T_Point(new Point(1.5f)).Convert();
                    return string.Join(" ", record.lane, record.sound.id, (string)record.name, record.kidCount, back.lane, string.Join(",", back.ids),
                        back.ids == record.ids, record.ids == form.ids, back.sound.id, back.name, back.hp, back.kids.Count, point.x);
                }
            }
            """,
            out var faults
        );
        Assert.Empty(faults);
        // Bottom becomes 2 and comes back as Bottom. False then True show that Convert makes a new
        // array while the constructor shares the form's. The -2 proves that CopyByHandTo runs
        // after the generated copy, which would otherwise put back 2. The 0 is the new form's own
        // empty kids.
        Assert.Equal("2 7 hut 3 Bottom 4,5 False True 7 hut -2 0 1.5", Run(compilation, "Probe"));
    }

    [Fact]
    public void Each_tunable_is_read_by_its_name_and_set_by_a_row_of_it()
    {
        // Rules supplies one Parse for each tunable type, and the generated TrySet must pick by
        // the field's type. The bare names wait and level in Run are generated too, reading from
        // the static values.
        var compilation = Compile(
            """
            public static partial class Rules
            {
                static Values values = new();
                static bool Parse(string text, ref int tunable) => int.TryParse(text, out tunable);
                static bool Parse(string text, ref float tunable) => float.TryParse(text, System.Globalization.CultureInfo.InvariantCulture, out tunable);
                public static string Run() =>
                    string.Join(" ", TrySet("wait", "1.5"), TrySet("level", "x"), TrySet("Level", "3"), TrySet("level", "4"), wait, level);
                [Tunables] sealed class Values { public float wait = 8; public int level = 5; }
            }
            """,
            out var faults
        );
        Assert.Empty(faults);
        // The two spaces in a row are the third result: "Level" differs in case from level, so it
        // matches no tunable and prints as nothing, unlike the False for a value that cannot be
        // parsed. The defaults 8 and 5 end as 1.5 and 4.
        Assert.Equal("True False  True 1.5 4", Run(compilation, "Rules"));
    }

    [Fact]
    public void Every_id_of_the_message_tables_becomes_a_constant_and_a_bad_one_fails_with_its_line()
    {
        // COMMON_OK stands in two tables but must give one constant. The first table also has a
        // blank line and a quoted comma, 2ND cannot be a C# identifier because it starts with a
        // digit, and the third table lies in another folder and must be ignored.
        var tables = ImmutableArray.Create<AdditionalText>(
            new Table("assets/tables/client_message_text/a.csv", "text_id,text\nCOMMON_OK,OK\n\nTITLE,\"A, b\"\n"),
            new Table("assets/tables/client_message_text/b.csv", "text_id,text\nCOMMON_OK,OK again\n2ND,No\n"),
            new Table("assets/tables/other/c.csv", "text_id,text\nUNLISTED,No\n")
        );
        // This overload, which accepts additional files, takes source generators, hence the
        // AsSourceGenerator wrapper.
        CSharpGeneratorDriver
            .Create([new TextIdGenerator().AsSourceGenerator()], tables)
            .RunGeneratorsAndUpdateCompilation(
                CSharpCompilation.Create(
                    "Sample",
                    [
                        CSharpSyntaxTree.ParseText(
                            "using System.Linq; public static class Probe { public static string Run() => "
                                + "string.Join(\" \", typeof(Zeth.Game.MasterData.Messages.TextId).GetFields().Select(f => f.GetValue(null))); }"
                        ),
                    ],
                    References,
                    new(OutputKind.DynamicallyLinkedLibrary)
                ),
                out var compilation,
                out var faults
            );

        var fault = Assert.Single(faults);
        Assert.Equal("ZETH007", fault.Id);
        Assert.Equal(2, fault.Location.GetLineSpan().StartLinePosition.Line);
        // The bad id costs only its own constant; the valid ones are still generated, and Run
        // would fail if the class did not compile.
        Assert.Equal("COMMON_OK TITLE", Run(compilation, "Probe"));
    }

    /// <summary>
    /// Holds a table's path and text in memory, so the generator sees the folder names it selects
    /// by without any file on disk.
    /// </summary>
    sealed class Table(string path, string text) : AdditionalText
    {
        public override string Path => path;

        public override SourceText GetText(CancellationToken cancellationToken = default) => SourceText.From(text);
    }
}
