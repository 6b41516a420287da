namespace Zeth.Game.Toolkit.Helpers;

/// <summary>The objects that want to hear of a cell's events, each once.</summary>
public sealed class EventHandle
{
    readonly OrderedDictionary<int, SceneObject> targetObjects = [];

    public void AddRecieVer(SceneObject go) => targetObjects.TryAdd(go.Id, go);

    public IReadOnlyDictionary<int, SceneObject> GetTargetList() => targetObjects;

    /// <summary>Calls every running component of the registered objects that is a <typeparamref name="TReceiver"/>.</summary>
    public void Publish<TReceiver>(Action<TReceiver> tell) =>
        targetObjects
            .Values.SelectMany(target => target.Components)
            .Where(component => component.IsRunning)
            .OfType<TReceiver>()
            .ToList()
            .ForEach(tell);
}
