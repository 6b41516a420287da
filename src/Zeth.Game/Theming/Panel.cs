namespace Zeth.Game.Theming;

/// <summary>A navy surface that stops touches. Its children place themselves.</summary>
public class Panel : Image
{
    public Panel(Sprite? skin = null)
        : base(skin ?? Skins.Panel) => CatchesPointer = true;

    /// <summary>The background of a whole page.</summary>
    public static Panel Backdrop() => new Panel(Skins.Backdrop).Named(nameof(Backdrop)).Fill();

    /// <summary>Darkens and shields all that lies behind a dialog.</summary>
    public static Panel Scrim() =>
        new Panel(Atlas.Solid).Named(nameof(Scrim)).Tinted(Theme.Night.WithAlpha(0.72f)).Fill();
}
