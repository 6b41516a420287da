/*
 * Renders the interface's SVG pictures with the real picture step and lays them out in captioned
 * grids for people to look at. Pictures finds the sources, their folders become the theory's
 * cases, and each case writes one PNG sheet. Nothing is compared with a stored image, so a case
 * fails only when rendering or saving throws.
 */
using SkiaSharp;
using Zeth.AssetBuilder.Figures.Portraits;
using Zeth.AssetBuilder.Pictures;

namespace Zeth.AssetBuilder.Tests.Pictures;

/// <summary>Draws every picture of the interface into artifacts/pictures, one sheet for each folder, each with its name.</summary>
public class PictureSheets
{
    const int Columns = 8;
    const int Cell = 150;
    const int Caption = 22;
    const string Folder = "ui";

    static readonly SourceTree assets = new(Path.Combine(TestBuild.Repository, "assets"));
    static readonly SKColor navy = new(0x22, 0x2a, 0x4c);

    public static TheoryData<string> Folders =>
        [.. Pictures().Select(path => Path.GetDirectoryName(path)!.Replace('\\', '/')).Distinct()];

    [Theory]
    [MemberData(nameof(Folders))]
    public void Every_picture_is_drawn(string folder)
    {
        string[] paths = [.. Pictures().Where(path => Path.GetDirectoryName(path)!.Replace('\\', '/') == folder)];
        // Rounds up, so that 9 pictures take 2 rows.
        int rows = (paths.Length + Columns - 1) / Columns;
        using var font = new SKFont(SKTypeface.Default, 13);
        using var ink = new SKPaint { Color = SKColors.White, IsAntialias = true };
        using var sheet = Painting.Picture(
            Cell * Math.Min(Columns, paths.Length),
            (Cell + Caption) * rows,
            canvas =>
            {
                canvas.Clear(navy);
                foreach (var (index, path) in paths.Index())
                {
                    // The picture at index 9 is in column 1 of row 1, at (150, 172), since a row
                    // is a cell and its caption high.
                    var (x, y) = (index % Columns * Cell, index / Columns * (Cell + Caption));
                    var (pixels, _) = PictureStep.Render(new Job(path, [path], assets, _ => ""));
                    // Each picture is released once drawn, and a border of 6 leaves it a square of
                    // 138.
                    using (pixels)
                        canvas.DrawScaled(pixels, Fit(pixels, SKRect.Create(x + 6, y + 6, Cell - 12, Cell - 12)));
                    string name = Path.GetFileNameWithoutExtension(path);
                    canvas.DrawText(name, x + Cell / 2f, y + Cell + 14, SKTextAlign.Center, font, ink);
                }
            }
        );
        // Drops the leading "ui/" and flattens the rest: ui/a/b becomes a_b.png.
        string file = folder[(Folder.Length + 1)..].Replace('/', '_') + ".png";
        var output = Directory.CreateDirectory(Path.Combine(TestBuild.Repository, "artifacts", "pictures"));
        using var stream = File.Create(Path.Combine(output.FullName, file));
        sheet.Encode(stream, SKEncodedImageFormat.Png, quality: 100);
    }

    /// <summary>
    /// Pictures directly in the top folder are left out; their folder has no name below it, and the
    /// slicing of the file name would go out of range.
    /// </summary>
    static IEnumerable<string> Pictures() =>
        from path in assets.FilesIn(Folder)
        where path.EndsWith(".svg", StringComparison.Ordinal) && !SourceTree.IsShared(path)
        where Path.GetDirectoryName(path) != Folder
        select path;

    /// <summary>
    /// Keeps the proportions and centres the result: 276 by 138 in a square of 138 is scaled by 0.5
    /// to 138 by 69. Smaller pictures are enlarged.
    /// </summary>
    static SKRect Fit(SKBitmap pixels, SKRect area)
    {
        float scale = MathF.Min(area.Width / pixels.Width, area.Height / pixels.Height);
        var (width, height) = (pixels.Width * scale, pixels.Height * scale);
        return SKRect.Create(area.MidX - width / 2, area.MidY - height / 2, width, height);
    }
}
