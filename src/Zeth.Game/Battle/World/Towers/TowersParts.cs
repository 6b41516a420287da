using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Units;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.World.Towers;

/// <summary>Builds a tower or core from its parts, breaks them as it is damaged, and turns its turrets.</summary>
public sealed class TowersParts : Component
{
    const int IntactHp = 100;

    /// <summary>The substance of a stage whose model replaces the structure's own mesh.</summary>
    const int Body = 1;
    const string MeshNode = "Mesh";
    const string RootNode = "Root";
    const float CoreCollapseDelay = 22f / 15;
    const float CoreShakeSeconds = 0.7f;
    const float CoreShakeStrength = 100;

    readonly List<TowerPartsObject> parts = [];

    /// <summary>The models of all stages, made beforehand so that a break does not stall its frame.</summary>
    readonly Dictionary<string, Queue<SceneObject>> modelPool = [];
    int characterID;
    Unit unit = null!;
    ClientTowerCircle? circle;
    SceneObject model = null!;

    static TowersMasterTable Table => MasterDataAccessor.GetTowersMaster();
    bool IsCore => unit.param.characterType == CharacterType.CharacterTypeCore;
    bool IsTower => unit.param.characterType == CharacterType.CharacterTypeTower;

    public void Init(int id)
    {
        (characterID, unit, circle) = (id, Owner.Get<Unit>()!, Owner.Get<ClientTowerCircle>());
        model = Owner.Find("Model")!;
        List<towersTable> rows = [];
        Table.GetAll(id, rows);
        foreach (var row in rows.Where(row => row.model != ""))
        {
            if (Instantiate(row.model, isTemporary: true) is not { } spare)
                continue;
            // A fallen stage may become the outlined body itself, so its outline is made while the battle loads.
            foreach (var renderer in spare.GetAllInChildren<MeshRenderer>(includeInactive: true))
                renderer.Mesh.OutlineAhead();
            // What will show of it watches the camera from now on, so that its fall adds no component.
            if (row.substance != Body)
                unit.param.clientRender?.WatchCamera(spare);
            else if (spare.Find(MeshNode) is { } mesh)
                unit.param.clientRender?.WatchCamera(mesh);
            PoolOf(row.model).Enqueue(spare.Inactive());
        }
        // A stage without a model shows an empty object in place of the last; each is made here, not when it falls.
        foreach (var row in rows.Where(row => row.model == "" && row.substance != Body))
            PoolOf("").Enqueue(new SceneObject("", model).Inactive());
        // Its look-up is made at the first call: here rather than when the tower falls.
        _ = Table.GetDeadTowersData(id);
        // Each tower falls once, and towers fall together in a push, so each brings the dust of its own fall.
        foreach (var row in rows.Where(row => row.effect != ""))
            BattlePresenters.Effects?.Pool(row.effect);
        foreach (var intact in rows.Where(row => row.hp == IntactHp))
        {
            parts.Add(new(intact.parts_id, rows.Where(row => row.parts_id == intact.parts_id)));
            createAndRemoveChild(parts[^1], intact);
        }
    }

    /// <summary>Applies every stage down to a percentage of the hit points. Healing restores none.</summary>
    public void OnDamage(float hpPer)
    {
        bool endsDestroyed = false;
        foreach (var part in parts)
        {
            while (part.towersData.TryPeek(out var stage) && hpPer <= stage.hp)
            {
                Break(part, part.towersData.Dequeue());
                endsDestroyed = stage.hp <= 0;
            }
        }
        // A core's collapse has a sound of its own, played when its model falls.
        if (endsDestroyed && IsTower)
            BattlePresenters.Sounds?.Play(Table.GetDeadTowersData(characterID).sound_id);
    }

    // The structure is placed only after it has been built.
    protected override void OnStart() => parts.ForEach(part => part.rotationY = Owner.EulerAngles.Y);

    protected override void OnLateFrame()
    {
        float? heading = circle?.currentAttackTarget?.Position - Owner.Position is { } aim
            ? MathF.Atan2(aim.X, aim.Z) * Scalar.RadiansToDegrees
            : null;
        foreach (var part in parts)
        {
            if (part.IsTurret)
                part.Aim(heading);
        }
    }

    void Break(TowerPartsObject part, towersTable stage)
    {
        BattlePresenters.Effects?.CreateOneShot(
            stage.effect,
            Vector3.Zero,
            (part.Shown ?? Owner).Rotation,
            Vector3.One,
            Owner
        );
        if (stage.hp <= 0 && IsCore)
            StartRoutine(DelayedCreateAndRemoveChild(part, stage));
        else
            createAndRemoveChild(part, stage);
    }

    IEnumerator<Wait> DelayedCreateAndRemoveChild(TowerPartsObject part, towersTable stage)
    {
        BattleScreen.Hub?.ResetMinimapDrag();
        BattleScreen.FollowCamera?.ResetCameraPos();
        BattleScreen.FollowCamera?.fixedTarget = Owner.Position;
        yield return Wait.Seconds(CoreCollapseDelay);
        BattlePresenters.Sounds?.PlayFromHolder(Owner, stage.sound_id);
        BattleScreen.FollowCamera?.ShakeCamera(CoreShakeSeconds, CoreShakeStrength);
        createAndRemoveChild(part, stage);
    }

    void createAndRemoveChild(TowerPartsObject part, towersTable stage)
    {
        if (stage.substance != Body && part.Shown?.Name == stage.model)
            return;
        var instance = GetObjectFromQueue(stage.model);
        if (part.Shown != Owner)
            part.Shown?.Destroy();
        if (stage.substance == Body)
        {
            TakeBody(instance);
            instance.DestroyNow();
            part.Shown = Owner;
        }
        else
        {
            (instance.LocalPosition, instance.Rotation) = (Vector3.Zero, Owner.Rotation);
            // A stage without a model, as a turret's when the tower falls, shows nothing for the camera to watch.
            if (stage.model != "")
                unit.param.clientRender?.WatchCamera(instance);
            part.Shown = instance;
        }
    }

    void TakeBody(SceneObject instance)
    {
        if (instance.Find(MeshNode)?.Get<MeshRenderer>() is not { } source)
            return;
        if (model.Find(MeshNode)?.Get<MeshRenderer>() is { } body)
        {
            (body.Mesh, body.Material) = (source.Mesh, source.Material);
            body.Parts = Array.ConvertAll(
                source.Parts,
                node => model.Find(RootNode)?.FindAnywhere(node.Name) ?? body.Owner
            );
            return;
        }
        source.Owner.SetParent(model);
        instance.Find(RootNode)?.SetParent(model);
        unit.param.clientRender?.WatchCamera(source.Owner);
    }

    /// <summary>An empty object for a stage that has no model.</summary>
    SceneObject GetObjectFromQueue(string path)
    {
        if (!PoolOf(path).TryDequeue(out var instance))
            instance = (path == "" ? null : Instantiate(path, isTemporary: false)) ?? new SceneObject(path, model);
        instance.Active = true;
        return instance;
    }

    SceneObject? Instantiate(string path, bool isTemporary) =>
        ResourcesUtil.Load<Template>(path, isTemporary)?.Instantiate(model).Named(path);

    Queue<SceneObject> PoolOf(string path) => modelPool.TryGetValue(path, out var pool) ? pool : modelPool[path] = [];
}
