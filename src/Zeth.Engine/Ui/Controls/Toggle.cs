namespace Zeth.Engine.Ui.Controls;

/// <summary>A control that each click switches on or off.</summary>
public class Toggle(Sprite? sprite = null) : Control(sprite), IClickListener
{
    bool isOn;

    /// <summary>Told of every change, also of one made from code.</summary>
    public Action<bool>? Changed { get; set; }

    public bool IsOn
    {
        get => isOn;
        set => Switch(value, tell: true);
    }

    /// <summary>Active exactly while the toggle is on.</summary>
    public SceneObject? Mark
    {
        get;
        set
        {
            field = value;
            value?.Active = isOn;
        }
    }

    public ToggleGroup? Group
    {
        get;
        set
        {
            field?.Leave(this);
            field = value;
            value?.Join(this);
        }
    }

    public void SetSilently(bool on) => Switch(on, tell: false);

    public virtual void OnClick(PointerEvent pointer)
    {
        if (!TakesClick(pointer))
            return;
        Announce();
        if (!isOn || Group is not { AllowsNone: false })
            IsOn = !isOn;
    }

    /// <summary>Makes the look match <see cref="IsOn"/>.</summary>
    protected virtual void ShowValue() => Mark?.Active = isOn;

    internal void Switch(bool on, bool tell)
    {
        if (!Replace(ref isOn, on))
            return;
        ShowValue();
        if (on)
            Group?.SwitchOffAllBut(this, tell);
        if (tell)
            Changed?.Invoke(on);
    }
}
