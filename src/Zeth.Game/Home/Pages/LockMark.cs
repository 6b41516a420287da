namespace Zeth.Game.Home.Pages;

/// <summary>A small padlock that shows while the button around it cannot be pressed.</summary>
public sealed class LockMark : Image
{
    public LockMark()
        : base(Skins.Disc, Theme.Night)
    {
        this.Sized(48).Add(new Icon(Symbols.Lock, 28));
        With(new Watcher(this));
    }

    sealed class Watcher(LockMark mark) : Component
    {
        protected override void OnLateFrame() =>
            mark.Alpha = mark.GetInParents<Control>() is { Interactable: false } ? 1 : 0;
    }
}
