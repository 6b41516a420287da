namespace Zeth.Game.Home.Shop;

/// <summary>Hears the cues of an observable that it has joined.</summary>
public interface ICueObserver
{
    void CueUpdate(CueObservable observable);
}

/// <summary>Tells each of its observers, in the order in which they joined, whenever it is cued.</summary>
public class CueObservable
{
    readonly List<ICueObserver> observers = [];

    public void Add(ICueObserver observer)
    {
        if (!observers.Contains(observer))
            observers.Add(observer);
    }

    public void Delete(ICueObserver observer) => observers.Remove(observer);

    /// <summary>
    /// A cue raised by an observer while it is being told runs through to the end first, so the observers after it
    /// then read the newer cue.
    /// </summary>
    public void NorifyObservers()
    {
        for (int index = 0; index < observers.Count; index++)
            observers[index].CueUpdate(this);
    }

    public void CueUpdate() => NorifyObservers();
}
