/*
 * Reads the real figures from the repository's assets, checks the champions' skins, clips and
 * triangle counts, and draws sheets of pictures for people to look at. Each folder of figures is a
 * theory case: Read gives its figures as arrays of skins, the helpers turn those into bitmaps, and
 * Save joins the bitmaps into one PNG. Most bitmaps are drawn lazily, while Save enumerates them.
 * Save also disposes them, so a picture can go into one sheet only.
 */
using SkiaSharp;
using Zeth.AssetBuilder.Figures;
using Zeth.AssetBuilder.Figures.Portraits;
using Zeth.AssetBuilder.Figures.Reading;

namespace Zeth.AssetBuilder.Tests.Figures;

/// <summary>Draws the game's figures into artifacts/figures, one set of sheets for each folder of them.</summary>
public class ContactSheets
{
    const int Columns = 5;
    const int MostChampionTriangles = 1200;

    static readonly SourceTree assets = new(Path.Combine(TestBuild.Repository, "assets"));
    static readonly SKColor grass = new(0x86, 0xb8, 0x6a);
    static readonly SKColor navy = new(0x22, 0x2a, 0x4c);

    /// <summary>The clips that every champion has, with the moments worth looking at; the second is a strike.</summary>
    static readonly Dictionary<string, float[]> moments = new()
    {
        ["idle"] = [],
        ["idle_act"] = [1.2f],
        ["run"] = [0],
        ["attack"] = [0.19f, 0.3f],
        ["skill1"] = [0.22f, 0.35f],
        ["skill2"] = [0.22f, 0.35f],
        ["skill3"] = [0.4f, 0.55f],
        ["return"] = [0.8f],
        ["death"] = [1.2f],
    };

    public static TheoryData<string> Folders => [.. Names(FigureStep.SourceFolder).Select(FolderOf).Distinct()];

    [Fact]
    public void Champions_have_two_skins_and_every_clip_within_their_triangle_budget() =>
        Assert.All(
            Read("champions"),
            skins =>
            {
                Assert.Equal(2, skins.Length);
                // This comes before the check of lengths because Strikes looks each clip up in the
                // table and would throw on a name that is not there.
                Assert.Equal(moments.Keys.Order(), skins[0].Clips.Select(clip => clip.Name).Order());
                // The four clips with two moments, in order of name: attack, skill1, skill2 and
                // skill3.
                Assert.Equal(
                    [0.8f, 0.8f, 0.8f, 1.1f],
                    skins[0].Clips.Where(Strikes).OrderBy(clip => clip.Name).Select(clip => clip.Length)
                );
                Assert.All(skins, skin => Assert.InRange(skin.ToMesh().TriangleCount, 1, MostChampionTriangles));
            }
        );

    [Theory]
    [MemberData(nameof(Folders))]
    public void Every_figure_is_drawn(string folder)
    {
        var figures = Read(folder);
        // Sorting by skin index puts the first skin of each figure ahead of all second skins. The
        // sort is stable, so figures keep their order within each group.
        Figure[] all =
        [
            .. figures.SelectMany(skins => skins.Index()).OrderBy(skin => skin.Index).Select(skin => skin.Item),
        ];
        Save(folder, "front", Columns, grass, all.Select(figure => Fitted(figure, new(360, 400, Yaw: 15, Pitch: 8))));
        // Three views of each skin in 12 columns put four skins on a row.
        Save(folder, "battle", 12, grass, all.SelectMany(FromAbove));
        Save(folder, "clips", 12, grass, figures.SelectMany(skins => KeyMoments(skins[0])));

        var portraits = all.SelectMany(Portraits).ToLookup(picture => picture.Name, picture => picture.Picture);
        foreach (var kind in portraits)
            Save(folder, kind.Key, Columns, navy, kind);
    }

    /// <summary>
    /// Throws for a clip that is missing from the table, so callers must have checked the names.
    /// </summary>
    static bool Strikes(AnimationClip clip) => moments[clip.Name].Length == 2;

    static string FolderOf(string name) => Path.GetDirectoryName(name)!.Replace('\\', '/');

    /// <summary>
    /// Gives paths below the source folder without their extension; the added 1 drops the slash
    /// after the folder's name. Shared sources are left out, as they are not figures to draw by
    /// themselves.
    /// </summary>
    static IEnumerable<string> Names(string folder) =>
        from path in assets.FilesIn(folder)
        where !SourceTree.IsShared(path)
        select Path.ChangeExtension(path, null)[(FigureStep.SourceFolder.Length + 1)..];

    /// <summary>
    /// The outer array has one entry for each figure, the inner one its skins, with the figure's
    /// first skin at index 0.
    /// </summary>
    static Figure[][] Read(string folder) =>
        [
            .. from name in Names(FigureStep.SourceFolder)
            where FolderOf(name) == folder
            let job = new Job(name, [name], assets, _ => "")
            select FigureStep.SkinsOf(FigureSource.Read(job, name)).ToArray(),
        ];

    static IEnumerable<SKBitmap> FromAbove(Figure figure) =>
        new[] { 0, 110, 200 }.Select(yaw => Fitted(figure, new(110, 110, yaw, Pitch: 50) { Line = 0.035f }));

    static IEnumerable<SKBitmap> KeyMoments(Figure figure)
    {
        // The frame is fitted once, to the figure in an empty pose, and kept for all its clips, so
        // that movement shows as movement. The wide margin leaves room for limbs that reach out.
        var shot = new Shot(190, 170, Yaw: -55, Pitch: 20).Fitting(figure.Posed(figure.AllParts, []), margin: 0.45f);
        // A clip missing from the table is drawn at its middle, while one listed with no moments,
        // such as idle, is not drawn at all.
        return from clip in figure.Clips.OrderBy(clip => clip.Name)
            from time in moments.GetValueOrDefault(clip.Name, [clip.Length / 2])
            select Draw(figure, Pose.Of(clip, time), shot);
    }

    static (string Name, SKBitmap Picture)[] Portraits(Figure figure)
    {
        if (figure.Source.Section("portrait") is not { IsEmpty: false } settings)
            return [];
        using var studio = new Studio(figure, settings);
        // The pictures are collected into an array before the studio is disposed on return; a lazy
        // sequence would run after that.
        return [.. studio.TakePictures()];
    }

    static SKBitmap Fitted(Figure figure, Shot shot)
    {
        // The frame is fitted to the same stance that is drawn, so the figure fills it whatever
        // its size.
        var stance = figure.Motions.ReadStance();
        return Draw(figure, stance, shot.Fitting(figure.Posed(figure.AllParts, stance), margin: 0.1f));
    }

    static SKBitmap Draw(Figure figure, Pose pose, Shot shot)
    {
        using var face = figure.Face?.Paint(shot.Height);
        var picture = Rasteriser.Draw(figure.Posed(figure.AllParts, pose), face, shot);
        // Zero in all bytes means that nothing was drawn, for example because the shot missed the
        // figure.
        Assert.True(
            picture.GetPixelSpan().ContainsAnyExcept((byte)0),
            $"{figure.Source.Job.Name} is not in its picture."
        );
        return picture;
    }

    /// <summary>
    /// Takes ownership of the pictures. The first one sets the size of all cells, and with no
    /// pictures no file is written.
    /// </summary>
    static void Save(string folder, string name, int columns, SKColor ground, IEnumerable<SKBitmap> pictures)
    {
        SKBitmap[] cells = [.. pictures];
        if (cells is not [{ Width: var width, Height: var height }, ..])
            return;
        // The row count rounds up: 13 cells in 5 columns give (13 + 4) / 5 = 3 rows. A sheet with
        // fewer cells than columns is only as wide as its cells.
        using var sheet = Painting.Picture(
            width * Math.Min(columns, cells.Length),
            height * ((cells.Length + columns - 1) / columns),
            canvas =>
            {
                canvas.Clear(ground);
                foreach (var (index, cell) in cells.Index())
                {
                    canvas.DrawScaled(
                        cell,
                        SKRect.Create(index % columns * width, index / columns * height, width, height)
                    );
                    cell.Dispose();
                }
            }
        );
        var output = Directory.CreateDirectory(Path.Combine(TestBuild.Repository, "artifacts", "figures", folder));
        using var file = File.Create(Path.Combine(output.FullName, $"{name}.png"));
        sheet.Encode(file, SKEncodedImageFormat.Png, quality: 100);
    }
}
