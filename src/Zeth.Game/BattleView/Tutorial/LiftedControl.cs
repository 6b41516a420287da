namespace Zeth.Game.BattleView.Tutorial;

/// <summary>A live control lifted above a tutorial's dark screen, which knows its way back to its own place.</summary>
public readonly record struct LiftedControl(Widget Control, SceneObject Parent, int SiblingIndex)
{
    /// <summary>Moves the control under <paramref name="above"/>, keeping its place on the screen.</summary>
    public static LiftedControl Raise(Widget control, SceneObject above)
    {
        var lift = new LiftedControl(control, control.Parent!, control.SiblingIndex);
        control.SetParent(above, keepWorldPlacement: true);
        return lift;
    }

    /// <summary>Puts the control back where it was, pressable again.</summary>
    public void PutBack()
    {
        Control.SetParent(Parent, keepWorldPlacement: true);
        Control.SiblingIndex = SiblingIndex;
        Control.TakesTouches = true;
    }
}

/// <summary>Hears the click on a lifted control beside the control's own listeners.</summary>
public sealed class PressWatch(Action pressed) : Component, IClickListener
{
    public void OnClick(PointerEvent pointer) => pressed();
}
