namespace Zeth.Game.Core.Device;

/// <summary>Asks for permissions on behalf of one screen. A desktop grants every one without a question.</summary>
public sealed class DevicePermissionController
{
    bool isOpen;

    public void Init() => isOpen = true;

    public void OnDestroy() => isOpen = false;

    public bool IsPermitted(DevicePermissionKind kind) => isOpen && Enum.IsDefined(kind);

    /// <summary>Calls one of the callbacks, or neither once the owner has gone.</summary>
    public void RequestPermission(DevicePermissionKind kind, Action? onPermitted, Action? onDenied)
    {
        if (isOpen)
            (IsPermitted(kind) ? onPermitted : onDenied)?.Invoke();
    }

    /// <summary>Whether the player needs an explanation before the request.</summary>
    public bool ShouldShowPermissionWindow(DevicePermissionKind kind) => isOpen && !IsPermitted(kind);

    /// <summary>Whether the player has refused for good, which nobody can where nobody is asked.</summary>
    public bool CheckedNeverShowPermission(DevicePermissionKind kind) => false;
}
