/*
 * Checks what the build pipeline does again, keeps, removes and reports from one run to the next.
 * The tests write small notes, and a note step records the names that it compiles. TestBuild makes
 * a new AssetBuild for each run over the same folders and the same step, so a test is a series of
 * edits and runs whose order matters.
 */
using Zeth.AssetBuilder.Pipeline;

namespace Zeth.AssetBuilder.Tests.Pipeline;

public sealed class AssetBuildTests : IDisposable
{
    /// <summary>
    /// The test keeps the instance that the build uses, so it can ask which notes were compiled.
    /// Taking the list also empties it, so each check sees only the runs since the last one.
    /// </summary>
    readonly NoteStep step = new();
    readonly TestBuild build;

    public AssetBuildTests() => build = new TestBuild(step);

    public void Dispose() => build.Dispose();

    [Fact]
    public void Only_jobs_whose_inputs_changed_run_again()
    {
        build.Write("notes/a.yaml", "text: one");
        build.Write("notes/b.yaml", "include: notes/_shared.txt");
        build.Write("notes/_shared.txt", "old");
        Assert.Empty(build.Run());
        Assert.Equal(["a", "b"], step.TakeCompiled());

        // Writing the same text again touches the file but must not count as a change.
        build.Write("notes/a.yaml", "text: one");
        Assert.Empty(build.Run());
        Assert.Empty(step.TakeCompiled());

        // Only b includes this file, so b alone runs again, though its own source is as before.
        build.Write("notes/_shared.txt", "new");
        Assert.Empty(build.Run());
        Assert.Equal(["b"], step.TakeCompiled());
        Assert.Equal("new"u8, build.Output("b"));
    }

    [Fact]
    public void The_output_holds_just_what_the_sources_give()
    {
        build.Write("notes/a.yaml", "{ text: one, delivery: both }");
        build.Write("notes/b.yaml", "{ text: two, delivery: builtin }");
        build.Run();
        Assert.Equal(["a.bytes", "b.bytes"], build.Listing("builtin"));

        build.Delete("notes/b.yaml");
        // Without "delivery: both", a must leave "builtin" and stay in "loose". The next two lines
        // spoil its output and cut short the job record, and the build must mend both without an
        // error.
        build.Write("notes/a.yaml", "text: one");
        File.WriteAllText(Path.Combine(build.Folders.Output, "loose/a.bytes"), "bad");
        File.WriteAllText(Path.Combine(build.Folders.Cache, "jobs.json"), "{ cut");
        Assert.Empty(build.Run());

        Assert.Empty(build.Listing("builtin"));
        Assert.Equal(["a.bytes"], build.Listing("loose"));
        Assert.Equal("one"u8, build.Output("a"));
    }

    [Fact]
    public void A_reference_in_an_unchanged_source_breaks_when_its_target_goes()
    {
        build.Write("notes/a.yaml", "text: one\nsee: b");
        build.Write("notes/b.yaml", "text: two");
        Assert.Empty(build.Run());

        build.Delete("notes/b.yaml");
        Assert.Equal(["notes/a.yaml(2): There is no resource \"b\"."], build.Run());
        // A failed build leaves the earlier outputs in place, even that of the deleted source.
        Assert.Equal(["a.bytes", "b.bytes"], build.Listing("loose"));
    }

    [Theory]
    [InlineData("notes/b.yaml", "path: a", "(1): The resource a is also made by notes/a.yaml.")]
    [InlineData("notes/b.yaml", "path: ../up", "(1): \"../up\" cannot be the path of a resource.")]
    [InlineData("notes/b.yaml", "\nnumber: 7", "(2): Number 7 is already taken by notes/a.yaml(1).")]
    [InlineData("notes/b.yaml", "\ntitle: NO_SUCH", "(2): There is no message \"NO_SUCH\".")]
    [InlineData("notes/b.yaml", "\ninclude: gone.txt", "(2): There is no file gone.txt.")]
    [InlineData("notes/b.yaml", "{ delivery: both, uses: [a] }", "(1): There is no built-in resource \"a\".")]
    [InlineData("notes/b.yml", "", "(1): No step compiles this file: is its folder or its extension wrong?")]
    public void A_fault_is_reported_by_every_build_until_it_is_mended(string file, string text, string error)
    {
        build.Write("notes/a.yaml", "number: 7\ntitle: B_IN_TEXT_OK");
        build.Write(file, text);
        Assert.Equal([file + error], build.Run());
        // Nothing has changed since the first run, so this one shows that a fault is not forgotten
        // when its inputs stay the same.
        Assert.Equal([file + error], build.Run());

        build.Delete(file);
        Assert.Empty(build.Run());
    }

    [Fact]
    public void The_last_build_is_current_until_a_source_or_an_output_changes()
    {
        build.Write("notes/a.yaml", "text: one");
        build.Run();
        // No record exists yet, so the first answer is no. That call leaves a record, which the
        // second one finds unchanged.
        Assert.False(WasCurrent());
        Assert.True(WasCurrent());

        build.Write("notes/b.yaml", "text: two");
        Assert.False(WasCurrent());
        // The call before has recorded the new note, so only the missing output can make the next
        // answer false.
        File.Delete(Path.Combine(build.Folders.Output, "loose/a.bytes"));
        Assert.False(WasCurrent());

        bool WasCurrent()
        {
            using var last = new LastBuild(build.Folders);
            // IsCurrent is read after Record and can still be false, so it tells how things stood
            // against the earlier record, not the one written here.
            last.Record();
            return last.IsCurrent;
        }
    }
}
