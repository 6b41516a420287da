namespace Zeth.Game.Home.Pages;

/// <summary>
/// The padlock of a picture button that cannot be pressed, or that only tells why it is locked. It greys the picture and
/// leaves the plate as it is.
/// </summary>
public sealed class LockMark : Image
{
    const float LockedAlpha = 0.55f;

    /// <param name="isLocked">Locks the button while it still takes a tap; by default only a deaf button is locked.</param>
    public LockMark(Button button, Widget picture, Label caption, Func<bool>? isLocked = null)
        : base(Skins.Disc, Theme.Night)
    {
        this.Sized(46).Add(new Icon(Symbols.Lock, 28).Tinted(Theme.Muted));
        With(new Watcher(this, button, picture, caption, isLocked ?? (() => false)));
    }

    sealed class Watcher(LockMark mark, Button button, Widget picture, Label caption, Func<bool> isLocked) : Component
    {
        protected override void OnLateFrame()
        {
            bool isOpen = button.ShowsState = button.Interactable && !isLocked();
            (mark.Alpha, picture.Alpha) = isOpen ? (0, 1) : (1, LockedAlpha);
            picture.DrawStyle = isOpen ? default : DrawStyle.Grey;
            caption.Color = isOpen ? Theme.Parchment : Theme.Muted;
        }
    }
}
