namespace Zeth.Game.Core;

/// <summary>The base of a component that exists once: the first registers itself and any other removes itself.</summary>
public abstract class ComponentSingleton<T, TPolicy> : Component
    where T : ComponentSingleton<T, TPolicy>
    where TPolicy : SingletonPolicy
{
    static T? s_instance;

    static ComponentSingleton() => Statics.ResetWith(() => s_instance = null);

    /// <summary>The registered instance, else the first active one in the scene. Never makes one.</summary>
    public static T? Instance => IsInstance ? s_instance : s_instance = Scenes.Find<T>();

    /// <summary>The instance, for code that cannot run without it.</summary>
    public static T instance => Instance ?? throw new InvalidOperationException($"There is no {typeof(T).Name}.");

    /// <summary>Whether a live instance is registered; does not search.</summary>
    public static bool IsInstance => s_instance.IsAlive();

    static bool IsDontDestoryOnLoad => typeof(TPolicy) == typeof(SingletonDontDestroyPolicy);

    /// <summary>Registers this component, or removes it when another got there first.</summary>
    protected bool CheckInstance()
    {
        if (!s_instance.IsAlive())
            s_instance = (T)this;

        if (s_instance == this)
            Owner.SurvivesSceneLoads |= IsDontDestoryOnLoad;
        else if (s_instance.Owner == Owner)
            Destroy();
        else
            Owner.Destroy();
        return s_instance == this;
    }

    /// <summary>Runs once, on the registered instance only.</summary>
    protected virtual void OnAwaked() { }

    /// <summary>Runs on refused duplicates too, so it must leave shared state alone.</summary>
    protected virtual void OnDestroyed() { }

    protected sealed override void OnCreate()
    {
        if (CheckInstance())
            OnAwaked();
        else
            Enabled = false; // A duplicate lingers until the frame's end, and must not start meanwhile.
    }

    protected sealed override void OnDestroy()
    {
        OnDestroyed();
        if (s_instance == this)
            s_instance = null;
    }
}
