namespace Zeth.Game.Home.Pages;

/// <summary>The padlock of a picture button that cannot be pressed. It greys the picture and leaves the plate as it is.</summary>
public sealed class LockMark : Image
{
    const float LockedAlpha = 0.55f;

    public LockMark(Button button, Widget picture, Label caption)
        : base(Skins.Disc, Theme.Night)
    {
        this.Sized(46).Add(new Icon(Symbols.Lock, 28).Tinted(Theme.Muted));
        With(new Watcher(this, button, picture, caption));
    }

    sealed class Watcher(LockMark mark, Button button, Widget picture, Label caption) : Component
    {
        protected override void OnLateFrame()
        {
            bool isOpen = button.ShowsState = button.Interactable;
            (mark.Alpha, picture.Alpha) = isOpen ? (0, 1) : (1, LockedAlpha);
            picture.DrawStyle = isOpen ? default : DrawStyle.Grey;
            caption.Color = isOpen ? Theme.Parchment : Theme.Muted;
        }
    }
}
