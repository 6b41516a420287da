namespace Zeth.Game.Core;

/// <summary>The base of a plain object that exists once: made on first use and dropped by <see cref="Destroy"/>.</summary>
public abstract class ZethSingleton<T>
    where T : class, new()
{
    static T? m_instance;

    static ZethSingleton() => Statics.ResetWith(() => m_instance = null);

    public static T Instance => m_instance ??= new T();

    public static T GetInstance() => Instance;

    /// <summary>The instance if there is one; never makes it.</summary>
    public static T? GetNullableInstance() => m_instance;

    /// <summary>Forgets the instance without cleaning it up; the next use makes a fresh one.</summary>
    public void Destroy() => m_instance = null;
}
