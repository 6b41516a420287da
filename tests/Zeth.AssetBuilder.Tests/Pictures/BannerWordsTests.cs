using System.Xml.Linq;
using SkiaSharp;

namespace Zeth.AssetBuilder.Tests.Pictures;

/// <summary>A carousel banner keeps its words on the shaded left, clear of the picture on its right.</summary>
public class BannerWordsTests
{
    /// <summary>Where the pictures of the banners begin, near their words' baseline, in the banner's units (it is 640 wide).</summary>
    const float PictureSide = 450;

    static readonly string Banners = Path.Combine(TestBuild.Repository, "assets", "banners");

    public static TheoryData<string> Pictures =>
        [.. Directory.GetFiles(Banners, "*.svg").Select(path => Path.GetFileNameWithoutExtension(path)).Order()];

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_line_of_a_banner_ends_before_its_picture(string picture)
    {
        // The builder draws a picture's text in bold Quicksand.
        using var typeface = SKTypeface.FromFamilyName("Quicksand", SKFontStyle.Bold);
        var lines = XDocument
            .Load(Path.Combine(Banners, picture + ".svg"))
            .Descendants()
            .Where(element => element.Name.LocalName == "text");
        foreach (var line in lines)
        {
            using var font = new SKFont(typeface, float.Parse(line.Attribute("font-size")!.Value));
            float end = float.Parse(line.Attribute("x")!.Value) + font.MeasureText(line.Value);
            Assert.True(end <= PictureSide, $"\"{line.Value}\" ends at {end:F0}, over the picture from {PictureSide}.");
        }
    }
}
