namespace Zeth.Game.BattleView.Tutorial;

/// <summary>A live control lifted above a tutorial's dark screen, which knows its way back to its own place.</summary>
public readonly record struct LiftedControl(
    Widget Control,
    SceneObject Parent,
    int SiblingIndex,
    LiftedControl.Layout Placement,
    Widget Placeholder
)
{
    /// <summary>Moves the control under <paramref name="above"/>, keeping its place and size on the screen.</summary>
    public static LiftedControl Raise(Widget control, SceneObject above)
    {
        var placement = Layout.Of(control);
        // An empty widget keeps the control's room, so that a row or column around it does not close up.
        var placeholder = new Widget($"{control.Name}Place");
        placeholder.SetParent(control.Parent);
        placeholder.SiblingIndex = control.SiblingIndex;
        placement.Restore(placeholder);
        var lift = new LiftedControl(control, control.Parent!, control.SiblingIndex, placement, placeholder);
        // A tween of its place, such as a float up and down, counts from the old parent and would carry it away there.
        Tween.KillAll(control);
        // A control stretched over its parent would stretch over the new one instead: it keeps its size for a while.
        if (control.AnchorMin != control.AnchorMax)
        {
            var size = control.Size;
            var center = control.WorldPoint(Anchor.Center);
            (control.AnchorMin, control.AnchorMax, control.Pivot) = (Half, Half, Half);
            control.SizeDelta = size;
            control.Position = center;
        }
        control.SetParent(above, keepWorldPlacement: true);
        return lift;
    }

    static Vector2 Half => new(0.5f, 0.5f);

    /// <summary>Puts the control back where it was, pressable again.</summary>
    public void PutBack()
    {
        // Gone from the row's layout now, not only at the end of the frame.
        Placeholder.Active = false;
        Placeholder.Destroy();
        Control.SetParent(Parent, keepWorldPlacement: true);
        Control.SiblingIndex = SiblingIndex;
        Placement.Restore(Control);
        Control.TakesTouches = true;
    }

    /// <summary>How a control sits in its parent.</summary>
    public readonly record struct Layout(
        Vector2 AnchorMin,
        Vector2 AnchorMax,
        Vector2 Pivot,
        Vector2 SizeDelta,
        Vector2 AnchoredPosition
    )
    {
        public static Layout Of(Widget control) =>
            new(control.AnchorMin, control.AnchorMax, control.Pivot, control.SizeDelta, control.AnchoredPosition);

        public void Restore(Widget control) =>
            (control.AnchorMin, control.AnchorMax, control.Pivot, control.SizeDelta, control.AnchoredPosition) = (
                AnchorMin,
                AnchorMax,
                Pivot,
                SizeDelta,
                AnchoredPosition
            );
    }
}

/// <summary>Hears the click on a lifted control beside the control's own listeners.</summary>
public sealed class PressWatch(Action pressed) : Component, IClickListener
{
    public void OnClick(PointerEvent pointer) => pressed();
}
