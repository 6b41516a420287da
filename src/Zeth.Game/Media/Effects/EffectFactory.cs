using Zeth.Game.Core;
using Zeth.Game.Core.Loading;

namespace Zeth.Game.Media.Effects;

/// <summary>The pool of effect objects, by resource path. With presentation off it does nothing.</summary>
/// <remarks>Forget an object once its end is requested or it has stopped: by then it may serve another holder.</remarks>
public static partial class EffectFactory
{
    const int HiddenByHolder = 0;

    static readonly Vector3 parkingPlace = new(0, -10000, 0);
    static readonly Action<SceneObject> returnCallback = Restore;

    static readonly Dictionary<string, Queue<SceneObject>> GameObjectPool = [];

    /// <summary>The ids of the objects that wait in a queue.</summary>
    static readonly HashSet<int> PoolObjectCheck = [];

    /// <summary>The ids of the objects whose end was requested since they were handed out.</summary>
    static readonly HashSet<int> DeleteObjectCheck = [];

    static EffectFactory() => Statics.ResetWith(Forget);

    /// <summary>The parent of effects that stand by themselves; none in a scene without such a place.</summary>
    public static SceneObject? RootGameObject { get; private set; }

    static bool IsOff => SharedState.disableMasterServerUI;

    /// <summary>Forgets every pooled object and finds the root in the present scene.</summary>
    public static void Init()
    {
        if (IsOff)
            return;
        Forget();
        RootGameObject = (Scenes.Find("SceneManager/GameScene/Character") ?? Scenes.Find("Character"))?.Find("Effects");
    }

    /// <summary>Starts an effect. An empty path, or "0", asks for none.</summary>
    /// <param name="Position">Relative to the parent, whereas the rotation is in the world.</param>
    public static SceneObject? CreateOneShot(
        string? path,
        Vector3 Position,
        Quaternion Rotation,
        Vector3 Scale,
        SceneObject? Parent,
        bool isShow = true,
        SceneObject? targetTransform = null,
        float offsetX = 0,
        float offsetY = 0,
        float offsetZ = 0
    )
    {
        var effect = GetFreeGameObject(
            path,
            Position,
            Rotation,
            Scale,
            Parent,
            IsRequirePlay: true,
            fromQueue: true,
            targetTransform,
            offsetX,
            offsetY,
            offsetZ
        );
        ChangeShowRequest(effect, isShow);
        return effect;
    }

    public static SceneObject? GetFreeGameObject(
        string? Path,
        Vector3 Position,
        Quaternion Rotation,
        Vector3 Scale,
        SceneObject? RootGameObject,
        bool IsRequirePlay,
        bool fromQueue,
        SceneObject? targetTransform = null,
        float offsetX = 0,
        float offsetY = 0,
        float offsetZ = 0
    )
    {
        if (IsOff || Path is null or "" or "0")
            return null;
        if ((InstanceOf(fromQueue ? GetObjectFromQueue(Path) : null) ?? Make(Path)) is not { } instance)
            return null;

        var effect = instance.Owner;
        effect.SetParent(RootGameObject);
        (effect.LocalPosition, effect.Rotation, effect.LocalScale) = (Position, Rotation, Scale);
        effect.Active = true;
        PoolObjectCheck.Remove(effect.Id);
        DeleteObjectCheck.Remove(effect.Id);

        instance.SetHidden(HiddenByHolder, false);
        (instance.Speed, instance.Stopped) = (1, returnCallback);
        (instance.Target, instance.TargetOffset) = (targetTransform, new(offsetX, offsetY, offsetZ));
        if (IsRequirePlay)
            instance.Play();
        return effect;
    }

    /// <summary>Lets an effect play its ending and then return. False if that was asked before.</summary>
    public static bool DeleteRequest(SceneObject? Object)
    {
        if (IsOff || !Object.IsAlive() || !DeleteObjectCheck.Add(Object.Id) || InstanceOf(Object) is not { } instance)
            return false;
        if (instance.IsPlaying)
            instance.KickTrigger(ParticlePlayer.EndingTrigger);
        else
            Restore(Object);
        return true;
    }

    /// <summary>Puts an object back into the queue that its name names.</summary>
    public static void Restore(SceneObject? Object)
    {
        if (IsOff || !Object.IsAlive() || !PoolObjectCheck.Add(Object.Id))
            return;
        Object.Position = parkingPlace;
        if (InstanceOf(Object) is { } instance)
            (instance.Target, instance.Returns) = (null, instance.Returns + 1);
        Object.Active = false;
        QueueExistCheck(Object.Name);
        GameObjectPool[Object.Name].Enqueue(Object);
    }

    /// <summary>A hidden effect plays on.</summary>
    public static bool ChangeShowRequest(SceneObject? Object, bool isShow)
    {
        var instance = InstanceOf(Object);
        instance?.SetHidden(HiddenByHolder, !isShow);
        return instance is not null;
    }

    public static bool GetShow(SceneObject? Object) => InstanceOf(Object) is { HideReasons: 0 };

    public static bool SetTargetTransformOffset(SceneObject? Object, float offsetX, float offsetY, float offsetZ)
    {
        var instance = InstanceOf(Object);
        instance?.TargetOffset = new(offsetX, offsetY, offsetZ);
        return instance is not null;
    }

    /// <summary>The object that has waited longest. It may have been destroyed with a parent meanwhile.</summary>
    public static SceneObject? GetObjectFromQueue(string Name)
    {
        QueueExistCheck(Name);
        return !IsOff && GameObjectPool[Name].TryDequeue(out var oldest) ? oldest : null;
    }

    public static void QueueExistCheck(string Name)
    {
        if (!IsOff && !GameObjectPool.ContainsKey(Name))
            GameObjectPool[Name] = [];
    }

    static EffectInstance? InstanceOf(SceneObject? effect) =>
        !IsOff && effect.IsAlive() ? effect.Get<EffectInstance>() : null;

    static EffectInstance? Make(string path)
    {
        var effect = ResourcesUtil.Find<Template>(path)?.Instantiate();
        if (effect?.Get<EffectInstance>() is not { } instance)
        {
            effect?.DestroyNow();
            return null;
        }
        // The pool alone decides when its objects play and go.
        (instance.AutoRun, instance.AutoRelease) = (false, false);
        instance.Load();
        (effect.Name, effect.Active) = (path, false);
        effect.With(new EffectTrackingControl());
        return instance;
    }

    static void Forget()
    {
        RootGameObject = null;
        CreatedCharaFlag.Clear();
        GameObjectPool.Clear();
        PoolObjectCheck.Clear();
        DeleteObjectCheck.Clear();
    }
}
