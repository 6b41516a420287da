using Zeth.Game.BattleView.Minimap.Pings;
using Zeth.Game.Core;
using Zeth.Game.Core.Loading;

namespace Zeth.Game.BattleView.Minimap;

// The pool of ping objects. Each is named after its template's path, and returns to the queue of that name.
public sealed partial class MiniMapUI
{
    const int StockPerPlayerPing = 5;

    static readonly (string Path, int Count)[] stock =
    [
        (PingTemplates.Marker, 50),
        (PingTemplates.Icon, 50),
        (PingTemplates.TowerBreak, 20),
        (PingTemplates.BushEyesEffect, 30),
        .. PingKind
            .OfPlayers.SelectMany(kind => new[] { kind.Effect, kind.Symbol })
            .Select(path => (path, StockPerPlayerPing)),
    ];

    readonly Dictionary<string, Queue<SceneObject>> GameObjectPool = [];

    /// <summary>Inactive, so that what waits here stays unseen when the director shows its children.</summary>
    public required Widget poolLayer { get; init; }

    public SceneObject? GetFreeGameObject(string? path, bool fromQueue)
    {
        if (string.IsNullOrEmpty(path) || SharedState.disableMasterServerUI)
            return null;
        var taken =
            (fromQueue ? GetObjectFromQueue(path) : null)
            ?? ResourcesUtil.Load<Template>(path, isTemporary: true)?.Instantiate().Named(path);
        taken?.SetParent(directionLayer);
        taken?.Active = true;
        return taken;
    }

    public void Restore(SceneObject? obj)
    {
        if (!obj.IsAlive() || obj.Parent == poolLayer)
            return;
        obj.Active = false;
        obj.SetParent(poolLayer);
        QueueOf(obj.Name).Enqueue(obj);
    }

    /// <summary>
    /// Finds the nodes of a stocked ping's clips now: its ending first plays when the ping ends, in the middle of a
    /// fight, as when a bush's mark goes.
    /// </summary>
    static SceneObject? Prepared(SceneObject? ping)
    {
        foreach (var clips in ping?.GetAllInChildren<ClipPlayer>(includeInactive: true) ?? [])
            clips.FindAllTargets();
        return ping;
    }

    SceneObject? GetObjectFromQueue(string path) => QueueOf(path).TryDequeue(out var oldest) ? oldest : null;

    Queue<SceneObject> QueueOf(string path) =>
        GameObjectPool.TryGetValue(path, out var queue) ? queue : GameObjectPool[path] = [];

    void EmotionPreInstantiate()
    {
        int stocked = 0;
        foreach (var (path, count) in stock)
        {
            for (int i = 0; i < count; i++)
                Restore(Prepared(GetFreeGameObject(path, fromQueue: false)));
            stocked += count;
        }
        // A ping shows among the children of one of the two layers: the first pings of a fight find the room there.
        directionLayer.ReserveChildren(stocked);
        emotionIconLayer.ReserveChildren(stocked);
    }
}
