namespace Zeth.Game.Battle.Presentation;

/// <summary>Shows the effects that the battle starts, from a pool of pieces by resource path.</summary>
public interface IEffectPlayer
{
    /// <summary>The parent of effects that stand by themselves; none in a scene without such a place.</summary>
    SceneObject? Root { get; }

    /// <summary>Forgets the pieces of a former battle and finds the root in the present scene.</summary>
    void Init();

    /// <summary>Loads the effects that every battle shows before the first one is asked for.</summary>
    void InGameCache();

    /// <summary>Loads the effects of one character's actions, once for each unit of it, up to a few sets.</summary>
    void Cache(int characterId);

    /// <summary>Loads one more of an effect that a battle shows later, such as a falling tower's dust.</summary>
    void Pool(string path);

    /// <summary>Starts an effect. An empty path, or "0", asks for none.</summary>
    /// <param name="position">Relative to the parent, whereas the rotation is in the world.</param>
    SceneObject? CreateOneShot(
        string? path,
        Vector3 position,
        Quaternion rotation,
        Vector3 scale,
        SceneObject? parent,
        bool isShow = true,
        SceneObject? targetTransform = null,
        float offsetY = 0
    );

    bool GetShow(SceneObject? effect);

    void ChangeShowRequest(SceneObject? effect, bool isShow);

    void DeleteRequest(SceneObject? effect);

    /// <summary>Whether an effect starts where its bullet hits rather than on the body that it hits.</summary>
    bool StartsAtHitPosition(SceneObject effect);

    /// <summary>Lets an effect follow a bone without being its child; false if the effect cannot.</summary>
    bool Track(SceneObject effect, SceneObject bone, Quaternion turn, Vector3 offset);
}
