/*
 * Builds small effect and movie sources in a temporary build and checks what is reported or
 * written. The constructor lays down one shape and one shared colour, which the tests' emitters
 * refer to by name. Wrong emitters must give a single error at their own line, and the movie test
 * runs the same build twice, failing first and then passing.
 */
using Zeth.AssetBuilder.Effects;
using Zeth.AssetBuilder.Movies;

namespace Zeth.AssetBuilder.Tests.Effects;

public sealed class EffectAndMovieStepTests : IDisposable
{
    readonly TestBuild build = new(new ShapeStep(), new EffectStep(), new MovieStep());

    public EffectAndMovieStepTests()
    {
        build.Write(
            "effects/shapes.svg",
            """<svg xmlns="http://www.w3.org/2000/svg"><circle id="dot" r="40"/></svg>"""
        );
        build.Write("effects/_colors.yaml", "fire: '#ff8800'");
    }

    public void Dispose() => build.Dispose();

    [Theory]
    [InlineData("shape: blot", "no shape \"blot\"")]
    [InlineData("shape: dot, color: fier", "has no \"fier\"")]
    [InlineData("shape: dot, life: 0", "A life is above 0")]
    [InlineData("shape: dot, rate: 500, life: 2", "at most 256")]
    [InlineData("shape: dot, rate: 5, trigger: 1", "An ending must end")]
    [InlineData("shape: dot, grow: [1, 2, 3, 4, 5, 6, 7]", "1 to 6 values")]
    [InlineData("shape: dot, sise: 2", "Unknown key")]
    public void A_wrong_emitter_fails_the_build_at_its_line(string emitter, string reason)
    {
        // The tripled braces leave one literal pair around the emitter, so it becomes a YAML map
        // on the file's fourth line, the line that the error must name.
        build.Write("effects/a.yaml", $"folder: Effect\neffects:\n  a:\n    - {{{emitter}}}");
        string error = Assert.Single(build.Run());
        Assert.Contains("a.yaml(4)", error);
        Assert.Contains(reason, error);
    }

    [Fact]
    public void A_movie_keeps_its_keys_and_builds_only_when_its_actors_exist()
    {
        build.Write(
            "movies/tale.yaml",
            """
            shots:
              - length: 2
                eye: [0, 1, -5]
                focus: [0, 0, 0]
                actors: [{show: Effect/a, ease: linear, turn: {2: 90, 0: 0}}]
                captions: [{text: Hello}]
            """
        );
        Assert.Contains("tale.yaml(5)", Assert.Single(build.Run()));

        build.Write("effects/a.yaml", "{folder: Effect, effects: {a: [{shape: dot, color: fire}]}}");
        Assert.Empty(build.Run());
        var shot = Assert.Single(MovieFile.Read(build.Output("Movies/tale")).Shots);
        // The keys are written with 2 before 0, so 45, halfway from 0 to 90, needs them sorted by
        // time. The caption names no end and lasts until the shot's, at 2.
        Assert.Equal(45, shot.Actors[0].Tracks[0].At(1).Y);
        Assert.Equal(("Hello", 2), (shot.Captions[0].Text, shot.Captions[0].Until));
    }
}
