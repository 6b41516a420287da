namespace Zeth.Engine.Ui.Controls;

/// <summary>Makes its sprite and children clickable. With neither, it is an invisible touch area.</summary>
public class Button(Sprite? sprite = null) : Control(sprite), IClickListener
{
    /// <summary>Add with <c>+=</c>; assign to replace all callbacks.</summary>
    public Action? Clicked { get; set; }

    public virtual void OnClick(PointerEvent pointer)
    {
        if (TakesClick(pointer))
            Click();
    }

    /// <summary>Does what the player's click does, sound included.</summary>
    public void Click()
    {
        if (!Interactable || !IsActive)
            return;
        Announce();
        Clicked?.Invoke();
    }
}
