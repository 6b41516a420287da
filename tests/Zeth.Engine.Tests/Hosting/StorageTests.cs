/*
 * Checks that preferences survive a restart of the host, and that a file that cannot be read whole
 * is moved aside instead of being partly used.
 */
using Zeth.Testing;

namespace Zeth.Engine.Tests.Hosting;

public sealed class StorageTests : HostedTest
{
    [Fact]
    public void Preferences_outlive_the_host_and_keep_their_kinds_apart()
    {
        Host.Preferences.Set("count", int.MaxValue);
        Host.Preferences.Set("volume", 0.3f);
        Host.Preferences.Set("name", "ゼス");

        Restart();

        var saved = Host.Preferences;
        Assert.Equal(
            (int.MaxValue, 0.3f, "ゼス"),
            (saved.GetInt("count"), saved.GetFloat("volume"), saved.GetString("name"))
        );
        // The name is stored as text, so asking for it as a number gives the fallback.
        Assert.Equal(7, saved.GetInt("name", 7));
    }

    /// <summary>
    /// The cases are a file cut short, a value of an unsupported kind, a number too large and a
    /// root that is not an object.
    /// </summary>
    [Theory]
    [InlineData("{\"count\": 1, \"cut")]
    [InlineData("{\"count\": 1, \"odd\": [1]}")]
    [InlineData("{\"count\": 1e999}")]
    [InlineData("[]")]
    public void Damaged_preferences_are_set_aside(string content)
    {
        string path = Path.Combine(Host.DataFolder, "preferences.json");
        File.WriteAllText(path, content);

        Restart();

        Assert.False(Host.Preferences.Has("count"));
        Assert.Equal(content, File.ReadAllText(path + ".damaged"));
    }
}
