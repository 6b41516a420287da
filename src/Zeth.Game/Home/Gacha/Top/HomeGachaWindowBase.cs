namespace Zeth.Game.Home.Gacha.Top;

/// <summary>A window of the gacha page: open while its object is shown, and it tells when it closes.</summary>
public class HomeGachaWindowBase : Component
{
    public event Action? OnCloseEvent;

    /// <summary>A second name for subscribing to <see cref="OnCloseEvent"/>.</summary>
    public event Action? CloseEvent
    {
        add => OnCloseEvent += value;
        remove => OnCloseEvent -= value;
    }

    public bool IsOpen => Owner.Active;

    public virtual void Close()
    {
        OnCloseEvent?.Invoke();
        Owner.Active = false;
    }
}
