using Zeth.Game.AppServer.Device;
using Zeth.Game.Core;
using Zeth.Game.Core.Bundles;
using Zeth.Game.Core.Storage;

namespace Zeth.Game.Boot.Root;

/// <summary>Deletes every downloaded resource on a worker thread, while the screen keeps running.</summary>
public static class BytesFileDeleteThread
{
    public static bool IsRunning => ThreadObject.IsInstance;

    /// <summary>Calls back on the main thread. Ignored while a clear is running.</summary>
    public static void Run(Action? callback)
    {
        if (!IsRunning)
            new SceneObject(nameof(BytesFileDeleteThread)).With(new ThreadObject()).Run(callback);
    }

    /// <summary>Gives up waiting for the deletion, as a scene change does; there is no callback.</summary>
    public static void Abort() => ThreadObject.Instance?.Owner.Destroy();

    sealed class ThreadObject : ComponentSingleton<ThreadObject, SingletonDefaultPolicy>
    {
        public void Run(Action? callback)
        {
            // Forgotten first, so that a clear that is cut short still leads to a download.
            ClientSaveDataManager.ClearResVer();
            AssetBundleResourcesUtil.Sha1List = [];
            MainThread.Current.Await(Task.Run(FileUtil.ReCreateZethResoucesDirectory), _ => Complete(callback));
        }

        void Complete(Action? callback)
        {
            if (!this.IsAlive())
                return;
            Owner.DestroyNow();
            callback?.Invoke();
        }
    }
}
