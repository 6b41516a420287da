/*
 * Shows a stamp's picture, reports its index when tapped, and fades it out. Disp shows it in full
 * at once, while Hide starts a fade that OnFrame carries on, one step a frame, until isHide falls
 * back to false.
 */
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.BattleView.Hud.Stamps;

/// <summary>One stamp: a cell of a palette, or the stamp shown over a player.</summary>
public sealed class StampUnit(Button btn) : Component
{
    public const string Path = "UI/Home/Common/StampUnit";
    public const string PicturePrefix = "Textures/UI/Stamp/ingame_stamp_";
    public const float Size = 169;

    const float LeastAlpha = 0.01f;

    bool isHide;

    public int idx { get; set; }
    public Action<int>? CallBackSelectStamp { get; set; }
    public Button Button => btn;

    Widget Cell => (Widget)Owner;

    public void SelectStamp() => CallBackSelectStamp?.Invoke(idx);

    public void SetStampImage(string path) => btn.Sprite = SpriteLoader.LoadImage(path);

    public void Disp() => (isHide, Cell.Alpha) = (false, 1);

    public void Hide()
    {
        // A repeated call in mid-fade must not add a step, or the fade would run faster.
        if (isHide)
            return;

        isHide = true;
        FadeOneStep();
    }

    protected override void OnFrame()
    {
        if (isHide)
            FadeOneStep();
    }

    [Template(Path)]
    internal static StampUnit Build()
    {
        var button = new Button { KeepsAspect = true }.Sized(Size);
        var cell = new Widget { button }
            .Sized(Size)
            .At(Anchor.Left)
            .With(new StampUnit(button));
        button.OnClick(cell.SelectStamp);
        return cell;
    }

    /// <summary>
    /// Halves the alpha: from 1 it goes 0.5, 0.25 and on to about 0.016. The seventh step would
    /// give about 0.008, below LeastAlpha, so it sets 0 and ends the fade.
    /// </summary>
    void FadeOneStep()
    {
        float half = Cell.Alpha / 2;
        isHide = half >= LeastAlpha;
        Cell.Alpha = isHide ? half : 0;
    }
}
