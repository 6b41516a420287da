namespace Zeth.Game.Home.Pages;

/// <summary>A picture on a round plate with a caption across its foot. Greyed out, it also shows a lock.</summary>
public sealed class MenuButton : Button
{
    const float UsualSide = 156;

    static readonly TextStyle style = Theme.Caption with { Size = 28, Bold = true, Outline = 5 };

    /// <param name="picture">The name of one of the <see cref="HomeArt"/> icons.</param>
    public MenuButton(string picture, string caption, float side = UsualSide)
        : base(HomeArt.Load("medallion"))
    {
        this.Named(caption).Sized(side);
        Add(Icon = new Icon(HomeArt.Icon(picture), side * 0.7f).At(0, side * 0.05f));
        Add(new Label(style, caption).At(Anchor.Bottom, 0, -10).As(out var label));
        Add(new LockMark(this, Icon, label, () => IsLocked).At(Anchor.TopLeft));
    }

    public Icon Icon { get; }

    /// <summary>Shows the lock, while a tap still reaches the button so that it can say why.</summary>
    public bool IsLocked { get; set; }
}
