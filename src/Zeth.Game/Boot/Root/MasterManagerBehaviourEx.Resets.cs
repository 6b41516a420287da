namespace Zeth.Game.Boot.Root;

// Throwing away what this device has stored.
public sealed partial class MasterManagerBehaviourEx
{
    /// <summary>Deletes the downloaded resources behind the overlay. While one clear runs, another is ignored.</summary>
    public static void CacheDataClear(Action? callback)
    {
        SetConnectiongDisplay(true);
        BytesFileDeleteThread.Run(() =>
        {
            SetConnectiongDisplay(false);
            callback?.Invoke();
        });
    }
}
