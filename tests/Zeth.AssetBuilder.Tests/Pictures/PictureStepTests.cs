/*
 * Compiles small SVG sources through the picture step and checks the errors or the pictures that
 * come out. The constructor writes a palette and a shared definitions file, which the pictures of
 * each test can draw on. A headless host reads the build's loose output, so a test must run the
 * build before it loads a sprite or a texture. xUnit makes a new instance for each case, so no
 * case sees the sources of another.
 */
using Zeth.AssetBuilder.Pictures;
using Zeth.Testing;

namespace Zeth.AssetBuilder.Tests.Pictures;

public sealed class PictureStepTests : IDisposable
{
    readonly TestBuild build = new(new PictureStep());
    readonly TemporaryFolder data = new();
    readonly HeadlessHost host;

    public PictureStepTests()
    {
        // The resource folder is the build's own "loose" output, so Resources.Load finds what Run
        // has just written.
        host = new(new HostOptions(data.Path) { ResourceFolder = Path.Combine(build.Folders.Output, "loose") });
        build.Write("ui/_palette.yaml", "red: '#ff0000'\nblue: '#0000ff'");
        build.Write(
            "ui/_defs.svg",
            """
            <svg>
              <linearGradient id="paint"><stop stop-color="var(--blue)"/></linearGradient>
              <rect id="half" width="4" height="8" fill="url(#paint)"/>
            </svg>
            """
        );
    }

    public void Dispose()
    {
        // The host goes before the two folders that it was opened on.
        host.Dispose();
        data.Dispose();
        build.Dispose();
    }

    [Fact]
    public void A_picture_takes_its_settings_and_the_nearest_definitions()
    {
        // The viewBox of 8 by 4 is drawn at 16 by 8 and scaled by 0.5, so the texture is 8 by 4
        // and one unit is one pixel. The border shrinks with it: 2 0 4 2 becomes 1 0 2 1, while
        // the sprite keeps its size of 16 by 8.
        const string Picture = """
            <svg width="16" height="8" viewBox="0 0 8 4" data-scale="0.5" data-border="2 0 4 2" data-delivery="both">
              <use href="#half"/>
            </svg>
            """;
        build.Write("ui/plain.svg", Picture);
        build.Write("ui/Warm/tinted.svg", Picture);
        // This file redefines only "paint". The picture in Warm therefore turns red, yet still
        // takes "half" from the definitions one folder up.
        build.Write(
            "ui/Warm/_defs.svg",
            """<svg><linearGradient id="paint"><stop stop-color="var(--red)"/></linearGradient></svg>"""
        );
        Assert.Empty(build.Run());

        var sprite = Resources.Load<Sprite>("plain")!;
        Assert.Equal(
            (new Vector2(16, 8), new Edges(1, 0, 2, 1), 8),
            (sprite.Size, sprite.Border, sprite.Texture.Width)
        );
        // The rectangle is 4 wide, so column 3 is the last painted one and column 4 the first
        // empty one. The empty pixel has alpha 0 but keeps the blue of its neighbour.
        Assert.Equal([0, 0, 255, 255], PixelOf("plain", 3));
        Assert.Equal([255, 0, 0, 255], PixelOf("Warm/tinted", 3));
        Assert.Equal([0, 0, 255, 0], PixelOf("plain", 4));
        Assert.Equal(["plain.picture", "Warm/tinted.picture"], build.Listing("builtin"));
    }

    [Theory]
    [InlineData("width='9' height='9'>\n<rect></svg", "(2): ")]
    [InlineData("width='50%' height='9'>", "(1): width: \"50%\" is not a plain number.")]
    [InlineData("height='9'>", "(1): A picture needs a width and a height")]
    [InlineData("width='9000' height='9'>", "(1): A side has at most")]
    [InlineData("width='9' height='9'\ndata-boarder='1'>", "(2): Unknown setting \"data-boarder\"")]
    [InlineData("width='9' height='9'\ndata-border='5'>", "(2): The borders are wider")]
    [InlineData("width='9' height='9'>\n<use href='#whole'/>", "(2): Neither the picture nor")]
    [InlineData("width='9' height='9'>\n<image href='/etc/a.png'/>", "(2): A picture can link only")]
    [InlineData("width='9' height='9'>\n<g fill='var(--teal)'/>", "(2): ui/_palette.yaml has no colour \"teal\".")]
    [InlineData("width='9' height='9'><rectangle width='9' height='9'/>", "(1): The picture draws nothing.")]
    public void Bad_input_is_reported_with_file_line_and_reason(string inside, string error)
    {
        build.Write("ui/a.svg", $"<svg {inside}</svg>");
        Assert.StartsWith("ui/a.svg" + error, Assert.Single(build.Run()));
    }

    [Fact]
    public void Text_is_set_in_the_games_font()
    {
        const string Text = "<text y='20' font-size='20'>Zeth</text></svg>";
        build.Write("ui/unsaid.svg", "<svg width='64' height='24'>" + Text);
        build.Write("ui/named.svg", "<svg width='64' height='24' font-family='Quicksand'>" + Text);
        build.Write("ui/other.svg", "<svg width='64' height='24' font-family='serif'>" + Text);
        Assert.Empty(build.Run());
        // A picture that names no font must match the one that names Quicksand byte for byte. The
        // serif picture must differ, or the equality would also hold if the font were ignored.
        Assert.Equal(build.Output("named", AssetKinds.Picture), build.Output("unsaid", AssetKinds.Picture));
        Assert.NotEqual(build.Output("other", AssetKinds.Picture), build.Output("unsaid", AssetKinds.Picture));
    }

    /// <summary>
    /// Gives the four bytes of pixel x in the first row, so x = 3 reads bytes 12 to 15.
    /// </summary>
    static byte[] PixelOf(string path, int x) => Resources.Load<Texture>(path)!.Pixels[(x * 4)..(x * 4 + 4)];
}
