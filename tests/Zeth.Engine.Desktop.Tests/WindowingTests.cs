/*
 * Opens real windows on a virtual display and checks what passes between them and the engine:
 * size, device facts, stored preferences, input and pauses. Outside actions go through
 * VirtualDisplay and take effect some frames later, so a test steps the host with StepUntil until
 * the result shows.
 */
using System.Diagnostics;
using Zeth.Engine.Desktop.Windowing;
using Zeth.Testing;

namespace Zeth.Engine.Desktop.Tests;

public class WindowingTests : WindowTest
{
    /// <summary>
    /// The process id keeps windows of test runs that go on at the same time apart, since the
    /// display tool finds a window by its title.
    /// </summary>
    static readonly string title = $"Window test {Environment.ProcessId}";

    [Fact]
    public void The_window_turns_with_the_screen_and_keeps_its_density()
    {
        using var host = Open();
        Screen.Orientation = ScreenOrientation.Landscape;
        using var picture = host.Capture();
        Assert.Equal((480, 270, 0.5f), (picture.Width, picture.Height, Screen.Density));
    }

    [Fact]
    public void The_window_tells_its_graphics_device_from_the_driver()
    {
        using var host = Open();
        var device = host.GraphicsDevice;
        Assert.Equal(GraphicsDeviceType.OpenGLCore, device.Type);
        Assert.NotEmpty(device.Vendor);
        Assert.StartsWith("llvmpipe", device.Name);
        Assert.True(device.ShaderLevel >= 33);
        Assert.True(device.MaxTextureSize >= 1024);
        Assert.True(device.SupportedRenderTargetCount >= 1);
    }

    [Fact]
    public void The_window_finds_the_preferences_of_the_last_run()
    {
        // The first host is closed before the second opens. Both use the data folder of this test,
        // so the value has to come from there.
        using (var first = Open())
            first.Preferences.Set("volume", 3);
        using var host = Open();
        Assert.Equal(3, host.Preferences.GetInt("volume"));
    }

    [Fact]
    public void A_data_folder_that_cannot_be_written_stops_the_window_and_leaves_no_host_behind()
    {
        using var blocker = new TemporaryFolder();
        // No folder can be created beneath a plain file, so writing fails whatever rights the user
        // has.
        string file = Path.Combine(blocker.Path, "a file");
        File.WriteAllText(file, "");

        var refused = Assert.Throws<HostException>(() => new DesktopHost(new(Path.Combine(file, "data"))));
        Assert.Contains("Cannot write to the data folder", refused.Message);
        using var next = Open();
        Assert.NotNull(next.Preferences);
    }

    /// <summary>
    /// The major digit and the first digit after the point make the level: 4.50 gives 45 and 4.6.0
    /// gives 46. Text without a version gives 0.
    /// </summary>
    [Theory]
    [InlineData("3.30 NVIDIA via Cg compiler", 33)]
    [InlineData("4.50", 45)]
    [InlineData("4.6.0 NVIDIA", 46)]
    [InlineData("", 0)]
    [InlineData("unknown", 0)]
    public void A_shading_language_version_gives_a_shader_level(string version, int level) =>
        Assert.Equal(level, Gpu.GlFacts.ShaderLevelOf(version));

    [Fact]
    public void Real_clicks_keys_and_paste_arrive_in_a_resized_window_however_short_they_are()
    {
        using var host = Open(new() { Title = title, Density = 1 });
        var field = new TextInput(new TextStyle(40, Color.White))
        {
            Size = new(200, 60),
            AnchoredPosition = new(300, 600),
        };
        _ = new Canvas { field };

        VirtualDisplay.Drive(title, "windowsize %1 800 480");
        // The 960 units of height now fit into 480 pixels, hence 0.5. Clicking before this would
        // use the old mapping.
        StepUntil(host, () => Screen.Density == 0.5f);

        // All of it happens between two polls.
        host.Clipboard = "pasted";
        VirtualDisplay.Drive(title, "windowfocus %1 mousemove --window %1 475 90");
        VirtualDisplay.Drive("click 1");
        StepUntil(host, () => field.IsEditing);
        VirtualDisplay.Drive("key a b BackSpace c ctrl+v");
        // BackSpace removes the b, which leaves "ac" before the pasted text.
        StepUntil(host, () => field.Text == "acpasted");
    }

    [Fact]
    public void No_frame_runs_between_the_pause_and_the_resume_of_a_minimised_window()
    {
        using var host = Open(new() { Title = title, Density = 0.5f });
        var heard = new SceneObject().With(new PauseListener()).Heard;

        VirtualDisplay.SetMinimized(title, true);
        StepUntil(host, () => heard.Count == 1);
        int frame = Clock.FrameCount;
        // A step while minimised must not count as a frame, so both events carry the same number.
        host.Step();
        VirtualDisplay.SetMinimized(title, false);
        StepUntil(host, () => heard.Count == 2);

        Assert.Equal([(true, frame), (false, frame)], heard);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void The_mouse_is_mapped_past_the_bars_at_any_pixel_density(int density)
    {
        var units = new Vector2(800, 480);
        // The picture is 270 of the 800 units wide, with bars of 265 at the sides: (475 - 265) /
        // 0.5 = 420 and (480 - 90) / 0.5 = 780.
        Assert.Equal(0, Vector2.Distance(new(420, 780), Letterbox.ToScreen(new(475, 90), units, units * density)), 1.5);
    }

    static void StepUntil(Host host, Func<bool> condition)
    {
        // The condition is tested before each step, so one that already holds runs no frame.
        for (var watch = Stopwatch.StartNew(); !condition(); host.Step())
            Assert.True(watch.Elapsed.TotalSeconds < 10, "Still waiting after 10 s.");
    }

    sealed class PauseListener : Component
    {
        public List<(bool Paused, int Frame)> Heard { get; } = [];

        protected override void OnApplicationPause(bool paused) => Heard.Add((paused, Clock.FrameCount));
    }
}
