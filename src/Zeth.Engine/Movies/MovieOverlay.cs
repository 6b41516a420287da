/*
 * Adds the layer that a movie's shots share: a canvas and a second camera that draws into the same
 * picture as the stage's own. MovieStage builds it once and calls Show with the running shot and
 * the time within it. Fade and caption alpha follow from that time alone; only the last written
 * caption is remembered between calls.
 */
namespace Zeth.Engine.Movies;

/// <summary>What lies over a movie's shots: the fade, the frame and the caption, with a camera of their own.</summary>
sealed class MovieOverlay
{
    const float UnitSize = 0.01f;
    const float CaptionFadeSeconds = 0.4f;
    const float CaptionWidthShare = 0.8f;

    /// <summary>Out of sight of the camera that films the shot.</summary>
    static readonly Vector3 place = new(0, -2000, 0);

    static readonly Color ink = Color.Hex(0x1B1F3B);

    readonly Vector2 size;
    readonly Image black;
    readonly Label label;
    MovieCaption? shown;

    public MovieOverlay(SceneObject stage, RenderTarget picture, Texture? frame)
    {
        size = new Vector2(picture.Width, picture.Height) * Canvas.UnitsPerPixel;
        var holder = new SceneObject("Overlay", stage) { LocalPosition = place };
        // The orthographic size is half the canvas's height in world units, so that the canvas
        // fills the picture: 1000 canvas units are 10 world units, which gives 5.
        Camera = new SceneObject("Camera", holder) { LocalPosition = -Vector3.Forward }.With(
            new Camera
            {
                Target = picture,
                Depth = 1,
                Background = Color.Clear,
                OrthographicSize = size.Y * UnitSize / 2,
                AntiAliasing = false,
            }
        );

        black = new Image(Color.Black).Sized(size.X, size.Y);
        label = new Label(new(TextStyle.SmallestSize, Color.White)).Wide(size.X * CaptionWidthShare);
        var canvas = new WorldCanvas(UnitSize) { black };
        if (frame is not null)
            canvas.Add(new Image(frame).Sized(size.X, size.Y));
        canvas.Add(label);
        holder.Add(canvas);
    }

    public Camera Camera { get; }

    public void Show(MovieShot shot, float time)
    {
        // The weaker of the two fades counts. In a shot of 10 seconds with fades of 2 and 1, black
        // is at 0.5 both at 1 and at 9.5.
        black.Alpha = 1 - MathF.Min(Risen(time, shot.Fades.X), Risen(shot.Length - time, shot.Fades.Y));
        foreach (var caption in shot.Captions)
        {
            // From is included and Until is not, so captions that meet do not overlap; if several
            // match, the first in the list wins.
            if (time < caption.From || time >= caption.Until)
                continue;
            Write(caption);
            label.Alpha = Risen(MathF.Min(time - caption.From, caption.Until - time), CaptionFadeSeconds);
            return;
        }
        label.Alpha = 0;
    }

    /// <summary>
    /// Zero seconds mean no fade, and avoid a division by zero.
    /// </summary>
    static float Risen(float time, float seconds) => seconds > 0 ? time / seconds : 1;

    void Write(MovieCaption caption)
    {
        // Show comes here on each call while a caption is up, but the label is restyled only when
        // the caption changes.
        if (ReferenceEquals(caption, shown))
            return;
        shown = caption;
        label.Style = new(caption.Size, caption.Color)
        {
            Bold = true,
            Outline = 3 + caption.Size / 20,
            OutlineColor = ink,
        };
        label.Text = caption.Text;
        // Moves the origin from the bottom to the middle: 0.5 gives 0, and 1 gives half the
        // height.
        label.At(0, (caption.Height - 0.5f) * size.Y);
    }
}
