namespace Zeth.Engine.Ui;

/// <summary>Dresses images, labels and buttons in the middle of a tree.</summary>
public static class Styling
{
    /// <summary>Gives a row, column, grid or button a background.</summary>
    public static T Backed<T>(this T image, Sprite sprite)
        where T : Image => image.Set(i => i.Sprite = sprite);

    public static T Tinted<T>(this T image, Color color)
        where T : Image => image.Set(i => i.Color = color);

    public static T Colored<T>(this T label, Color color)
        where T : Label => label.Set(l => l.Color = color);

    public static T Aligned<T>(this T label, Anchor alignment)
        where T : Label => label.Set(l => l.Alignment = alignment);

    /// <summary>Shrinks rather than wraps.</summary>
    public static T OneLine<T>(this T label)
        where T : Label => label.Set(static l => l.Wraps = false);

    /// <summary>
    /// Makes room for a text of so many letters on one line now, for a label that shows its first text in the middle
    /// of a scene, such as a number that a pool keeps hidden until it is wanted.
    /// </summary>
    public static T WithRoomFor<T>(this T label, int letters)
        where T : Label => label.Set(l => l.MakeRoom(letters));

    /// <summary>For what players wrote: tags are shown as they stand.</summary>
    public static T Literal<T>(this T label)
        where T : Label => label.Set(static l => l.ReadsTags = false);

    public static T OnClick<T>(this T button, Action action)
        where T : Button => button.Set(b => b.Clicked += action);

    public static T Disabled<T>(this T control)
        where T : Control => control.Set(static c => c.Interactable = false);
}
