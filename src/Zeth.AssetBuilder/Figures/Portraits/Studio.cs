using SkiaSharp;
using Zeth.AssetBuilder.Figures.Reading;

namespace Zeth.AssetBuilder.Figures.Portraits;

/// <summary>Poses a figure and takes the pictures that the screens show of it.</summary>
sealed class Studio : IDisposable
{
    public const string FullPicture = "full";

    const int Detail = 3;
    const int FacePixels = 640;
    const int BookPictureWidth = 256;
    const int BookPictureHeight = 256;

    /// <summary>The ink of the interface, a little lifted so that the shadow still reads on a dark window.</summary>
    static readonly Color BookShadow = Color.Hex(0x2b3566);
    const float Pitch = 6;
    const int Rays = 12;
    const float FadedShare = 0.07f;

    readonly Part[] parts;
    readonly SKBitmap? face;
    readonly Color backdrop;
    readonly float yaw;
    readonly Vector3 head;
    readonly float headSize;
    readonly string? name;
    readonly string? title;

    public Studio(Figure figure, FigureSource settings)
    {
        var pose = figure.Motions.ReadStance();
        if (settings.Find("pose") is { } own)
            pose = pose.With(figure.Motions.ReadPose(own));
        parts = [.. figure.Posed(figure.ReadParts(Detail), pose)];
        face = figure.Face?.Paint(FacePixels);
        backdrop = settings.Find("backdrop") is { } color ? figure.Palette.Read(color) : Color.Hex(0x66708c);
        yaw = settings.Get("yaw", 18f);
        string bone = settings.Find("on") is { } on ? figure.Skeleton.Named(on) : Skeleton.Root;
        head = Vector3.Transform(settings.Get("at", Vector3.UnitY), figure.Skeleton.MatrixOf(bone, pose));
        headSize = settings.Get("size", 1f);
        (name, title) = (settings.Find("name")?.Text, settings.Find("title")?.Text);
    }

    /// <summary>Each picture with its file name; the caller disposes of it.</summary>
    public IEnumerable<(string Name, SKBitmap Picture)> TakePictures()
    {
        yield return ("face", OnBackdrop(CloseUp(192, 192, span: 1.3f, drop: 0.02f)));
        yield return (
            "face_ingame",
            OnBackdrop(CloseUp(112, 112, span: 1.22f, drop: 0) with { Line = 0.022f }, isRound: true)
        );
        yield return ("talk", FadedAtSides(Draw(CloseUp(384, 384, span: 1.85f, drop: 0))));
        yield return ("matching", OnBackdrop(CloseUp(224, 336, span: 2.2f, drop: 0.22f)));
        yield return (FullPicture, Draw(new Shot(600, 640, yaw, Pitch).Fitting(parts, margin: 0.06f)));
        if (name is not null)
            yield return ("name", NamePlate.Name(name));
        if (title is not null)
            yield return ("title", NamePlate.Title(title, backdrop));
    }

    /// <summary>
    /// The figure on a page of the summoning book: in colour for a champion just won, and as a shadow for one that the
    /// page's equipment would bring.
    /// </summary>
    /// <param name="number">The figure number, as the pictures' names spell it.</param>
    public IEnumerable<(string Name, SKBitmap Picture)> TakeBookPictures(int number)
    {
        using var whole = Draw(new Shot(BookPictureWidth, BookPictureHeight, yaw, Pitch).Fitting(parts, margin: 0.04f));
        yield return ($"CH_GS_{number:000}_1", Shadow(whole));
        yield return ($"CH_GS_{number:000}_2", whole.Copy());
    }

    public void Dispose() => face?.Dispose();

    static SKBitmap Shadow(SKBitmap figure) =>
        Painting.Picture(
            figure.Width,
            figure.Height,
            canvas =>
            {
                using var ink = new SKPaint
                {
                    ColorFilter = SKColorFilter.CreateBlendMode(BookShadow.ToSkia(), SKBlendMode.SrcIn),
                };
                using var image = SKImage.FromBitmap(figure);
                canvas.DrawImage(image, 0, 0, SKSamplingOptions.Default, ink);
            }
        );

    /// <param name="span">The picture's height, in heads.</param>
    /// <param name="drop">How far its middle lies below the head's, in heads.</param>
    Shot CloseUp(int width, int height, float span, float drop) =>
        new(width, height, yaw, Pitch) { Focus = head - Vector3.UnitY * drop * headSize, Span = span * headSize };

    SKBitmap Draw(Shot shot) => Rasteriser.Draw(parts, face, shot);

    /// <summary>A weapon that reaches out of a picture without a frame must not end in a straight cut.</summary>
    static SKBitmap FadedAtSides(SKBitmap picture)
    {
        using var canvas = new SKCanvas(picture);
        using var mask = new SKPaint { BlendMode = SKBlendMode.DstIn };
        mask.Shader = SKShader.CreateLinearGradient(
            SKPoint.Empty,
            new(picture.Width, 0),
            [SKColors.Transparent, SKColors.White, SKColors.White, SKColors.Transparent],
            [0, FadedShare, 1 - FadedShare, 1],
            SKShaderTileMode.Clamp
        );
        canvas.DrawPaint(mask);
        return picture;
    }

    SKBitmap OnBackdrop(Shot shot, bool isRound = false) =>
        Painting.Picture(
            shot.Width,
            shot.Height,
            canvas =>
            {
                var area = new SKRect(0, 0, shot.Width, shot.Height);
                if (isRound)
                    canvas.ClipRoundRect(new(area, area.MidX), antialias: true);
                DrawBackdrop(canvas, area);
                using var figure = Draw(shot);
                canvas.DrawScaled(figure, area);
            }
        );

    void DrawBackdrop(SKCanvas canvas, SKRect area)
    {
        var middle = new SKPoint(area.MidX, area.Height * 0.42f);
        SKColor[] tones =
        [
            Palette.Shaded(backdrop, 1.6f).ToSkia(),
            backdrop.ToSkia(),
            Palette.Shaded(backdrop, 0.5f).ToSkia(),
        ];
        using var glow = new SKPaint();
        glow.Shader = SKShader.CreateRadialGradient(middle, area.Height * 0.95f, tones, SKShaderTileMode.Clamp);
        canvas.DrawRect(area, glow);

        using var ray = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(28) };
        var reach = SKRect.Inflate(new(middle.X, middle.Y, middle.X, middle.Y), area.Height, area.Height);
        for (int i = 0; i < Rays; i++)
            canvas.DrawArc(reach, 360f * i / Rays, 180f / Rays, useCenter: true, ray);
    }
}
