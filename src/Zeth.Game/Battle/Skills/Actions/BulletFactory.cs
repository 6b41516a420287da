using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Skills.Colliders;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.Core;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Skills.Modifiers;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Skills.Actions;

/// <summary>The pool of collider objects. It grows to the most that were ever alive at once.</summary>
public sealed class BulletFactory : ZethSingleton<BulletFactory>
{
    public const string ColliderPath = "skill/SkillCollider";

    const string RootName = "SkillCollider";

    static readonly Vector3 parkingPlace = new(0, -10000, 0);

    /// <summary>The colliders alive at once in a busy battle, with room to spare; they are built while it loads.</summary>
    const int UsualBullets = 32;

    readonly Dictionary<string, Queue<SceneObject>> pool = [];

    /// <summary>The farthest that any skill's collider sees: a pooled revealer is sized for it, whichever skill takes it.</summary>
    float farthestSight;

    public SceneObject? Root { get; private set; }

    static bool IsPresented => BattlePresenters.IsAttached;

    public void Init()
    {
        Root = new(RootName, Scenes.Find("SceneManager/GameScene/Character") ?? Scenes.Find("Character"));
        ClearPool();
        farthestSight = 0;
        foreach (var row in MasterDataAccessor.GetCharacterSkillMinimapIconMasterTable().All)
            farthestSight = MathF.Max(farthestSight, row.view);
        for (int i = 0; i < UsualBullets; i++)
        {
            var collider = Build();
            collider.Name = ColliderPath;
            Restore(collider);
        }
    }

    /// <summary>The parked objects stay where they are, and go with the scene.</summary>
    public void ClearPool() => pool.Clear();

    public SceneObject? Create(string? path, Vector3 position, float rotationY, Vector3 scale)
    {
        if (string.IsNullOrEmpty(path))
            return null;
        var collider = GetObjectFromQueue(path) ?? Build();
        (collider.Name, collider.Layer) = (path, BattleLayers.Sensor);
        collider.SetParent(Root);
        (collider.LocalPosition, collider.LocalScale) = (position, scale);
        collider.Rotation = Quaternion.Euler(0, rotationY, 0);
        collider.Active = true;
        return collider;
    }

    /// <summary>The same, with the sight and the minimap icon of a skill that has them.</summary>
    public SceneObject? Create(
        string? path,
        Vector3 position,
        float rotationY,
        Vector3 scale,
        int skillId,
        TeamType teamType,
        FogClient? fogClient
    )
    {
        var collider = Create(path, position, rotationY, scale);
        var row = new character_skill_minimap_iconTable();
        if (collider is null || !MasterDataAccessor.GetCharacterSkillMinimapIconMasterTable().Get(skillId, ref row))
            return collider;

        if (row.view > 0)
            AddSight(collider, row.view, teamType);
        var bullet = collider.Get<NeoBullet>()!;
        bullet.fogClient = row.eyes_in_bushes != 0 ? fogClient : null;
        if (BattlePresenters.Minimap is { } minimap && row.icon_path != "")
        {
            bool turns = row.rotate == CharacterSkillMinimapIconMasterTable.IconRotation;
            bullet.SetMinimapIcon(minimap.AddSkillIcon(collider, teamType, row.icon_path, turns));
        }
        return collider;
    }

    public void Restore(SceneObject? Object)
    {
        if (!Object.IsAlive())
            return;
        Object.Active = false;
        Object.SetLayerOfTree(0);
        Object.SetParent(Root);
        Object.Position = parkingPlace;
        Object.Get<FOWRevealer>()?.Silence();
        Object.Get<FlatCollider>()?.Outline = [];
        Object.Get<NeoBullet>()?.Term();
        QueueExistCheck(Object.Name);
        pool[Object.Name].Enqueue(Object);
    }

    public SceneObject? GetObjectFromQueue(string Name)
    {
        QueueExistCheck(Name);
        return pool[Name].TryDequeue(out var parked) ? parked : null;
    }

    public void QueueExistCheck(string Name)
    {
        if (!pool.ContainsKey(Name))
            pool[Name] = [];
    }

    static SceneObject Build()
    {
        var collider = new SceneObject(RootName);
        collider.With(new FlatCollider { IsTrigger = true }.Reserve(ColliderShape.MostOutlinePoints));
        collider.With(new NeoBullet());
        if (IsPresented)
        {
            collider.With(ColliderShape.CreateRenderer());
            BattlePresenters.Sounds?.Equip(collider, shown: true);
        }
        return collider;
    }

    /// <summary>A collider keeps its revealer in the pool, silent, for the next skill with sight that takes it.</summary>
    void AddSight(SceneObject collider, float range, TeamType team)
    {
        var sight = collider.GetOrAdd<FOWRevealer>();
        (sight.range, sight.isActive) = (new(range), true);
        (sight.enabledTeams[0], sight.enabledTeams[1]) = (team == TeamType.TeamTypeBlue, team == TeamType.TeamTypeRed);
        sight.Prepare(MathF.Max(range, farthestSight));
    }
}
