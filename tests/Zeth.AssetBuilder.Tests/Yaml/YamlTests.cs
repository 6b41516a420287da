/*
 * Checks the YAML reader by itself and then through a build. Values are read by type from a parsed
 * file, and a fault must carry the file and line where it stands. The reader also notes which keys
 * are asked for, so that a misspelt one can be reported.
 */
using Zeth.AssetBuilder.Yaml;

namespace Zeth.AssetBuilder.Tests.Yaml;

public sealed class YamlTests
{
    [Flags]
    enum Reach
    {
        /// <summary>
        /// The YAML text says "near" and "far_away", so a value may leave out the enum's name and
        /// use underscores.
        /// </summary>
        ReachNear = 1,
        ReachFarAway = 2,
    }

    [Fact]
    public void Values_read_by_type_through_anchors_and_merges()
    {
        // The merge brings at and reach into the second entry, whose own count of 4 wins over the
        // 3 from the anchor. The first entry has no tint, so it gets the default, white.
        var file = new YamlFile(
            "a.yaml",
            """
            plain: &base { count: 3, at: [1, -2.5, 1e2], reach: [near, far_away] }
            tinted: { <<: *base, count: 4, tint: "#ff0000" }
            """
        );
        var read = file
            .Root.Entries.Select(entry => entry.Value)
            .Select(v => (v.Get<int>("count"), v.Get<Vector3>("at"), v.Get<Reach>("reach"), v.Get("tint", Color.White)))
            .ToArray();

        var (at, reach) = (new Vector3(1, -2.5f, 100), Reach.ReachNear | Reach.ReachFarAway);
        Assert.Equal([(3, at, reach, Color.White), (4, at, reach, new Color(1, 0, 0))], read);
        // This must follow the reads, since a key counts as known once it has been asked for.
        // Merged keys count too.
        Assert.Empty(file.UnknownKeys());
    }

    [Theory]
    [InlineData("value: 1.5", typeof(int), "is not a whole number")]
    [InlineData("value: 256", typeof(byte), "is not in the range of Byte")]
    [InlineData("value: NaN", typeof(float), "is not a number")]
    [InlineData("value: yes", typeof(bool), "is not true or false")]
    [InlineData("value: [1, 2]", typeof(Vector3), "a list of 3 numbers")]
    [InlineData("value: [1]", typeof(string), "a single value")]
    [InlineData("value: close", typeof(Reach), "there are ReachNear, ReachFarAway")]
    [InlineData("first: again", typeof(int), "Duplicate key")]
    [InlineData("value: *nowhere", typeof(int), "nowhere")]
    [InlineData("value: a: b", typeof(int), "")]
    public void A_wrong_value_is_reported_at_its_line(string line, Type type, string reason)
    {
        var fault = Assert.Throws<AssetException>(() =>
            new YamlFile("a.yaml", "first: 1\n" + line).Root["value"].As(type)
        );
        Assert.Equal(new Place("a.yaml", 2), fault.Place);
        Assert.Contains(reason, fault.Message);
    }

    [Fact]
    public void A_key_that_the_step_never_asks_for_fails_the_build()
    {
        using var build = new TestBuild(new NoteStep());
        build.Write("notes/a.yaml", "text: one\ntxet: two");
        Assert.StartsWith("notes/a.yaml(2): Unknown key \"txet\"; here there are see,", Assert.Single(build.Run()));
    }
}
