/*
 * Runs a pick-up from its set-up to its collection. OnStart loads the model and the fog client,
 * and WakeUp, called when a factory arms the item, turns its collider into a trigger. Each late
 * frame the renderers follow what the fog lets the local team see. A touch by a unit of that team
 * reports the item, applies the effect of its type through the virtual hooks, which do nothing
 * here, and deactivates it.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Content.Stages.Records;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.World.StageObjects;

/// <summary>A pick-up that lies on the stage. This class alone is an item as authored, before it has a variant.</summary>
public class StageItem : Component, ITriggerListener
{
    public enum ItemType
    {
        ItemTypeNone,
        ItemTypeMoveSpeed,
        ItemTypeHeal,
        ItemTypeCoolTime,
    }

    /// <summary>Seconds for a full turn.</summary>
    const float RotationTime = 5;
    const float BushProbeHeight = 5;
    const string HealEffect = "Effect/Particle/Battle/1030/CH_EF_030_011_03";
    const float HealEffectScale = 3;
    const int HealSound = 30111;

    /// <summary>Its number within the stage, by which battle events name it.</summary>
    public int uniqId;
    public int eventObjectID;
    public int mapObjectId;
    public bool createAtStart = true;
    public ItemType itemType;

    /// <summary>Seconds of speed, or hit points healed.</summary>
    public float itemEffectValue;

    FogClient? fogClient;
    List<Renderer> renderers = [];
    TeamType myTeamId;
    bool isCurrentVisible;

    /// <summary>
    /// May be set before or after OnStart: the setter passes it to a fog client that exists, and
    /// OnStart hands it to a new one.
    /// </summary>
    public int viewId
    {
        get;
        set
        {
            field = value;
            fogClient?.viewId = value;
        }
    }

    static TeamType MyTeam => PreMatchingDataManager.Instance.GetMyTeamId(TeamType.TeamTypeNone);

    /// <summary>Makes the item ready to be picked up, and tells a bush that it lies in.</summary>
    public void WakeUp()
    {
        if (Owner.Get<SphereCollider>() is not { } body)
            return;
        body.IsTrigger = true;
        // The cast starts 5 above the item and runs 10 down: for an item at height 2 it goes from
        // 7 to -3, so a bush collider is found a little above or below it.
        var fall = new Ray(Owner.Position + Vector3.Up * BushProbeHeight, -Vector3.Up);
        if (Physics.SphereCast(fall, body.Radius, out var hit, 2 * BushProbeHeight, BattleLayers.BushMask))
            hit.Collider.Owner.Get<BushCollider>()?.parentBush?.TriggerEnter(body);
    }

    public void DeleteSelf() => Owner.Active = false;

    /// <summary>Only the local team collects, so an authority that has no player grants nothing.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.Owner.Get<Unit>() is not { } unit || unit.param.team != MyTeam)
            return;
        // Reported for each type, ItemTypeNone included, which has no effect but is still used up.
        AddLastGetItemListOnMaster(eventObjectID);
        if (itemType == ItemType.ItemTypeMoveSpeed)
            ItemTypeMoveSpeedOnMaster(unit);
        else if (itemType == ItemType.ItemTypeHeal)
            Heal(unit);
        else if (itemType == ItemType.ItemTypeCoolTime)
            ProcessItemTypeCoolTime(unit);
        DeleteSelf();
    }

    protected virtual void AddLastGetItemListOnMaster(int id) { }

    protected virtual void ItemTypeMoveSpeedOnMaster(Unit unit) { }

    protected virtual void ProcessHealOnMaster(Unit unit) { }

    protected virtual void ProcessItemTypeCoolTime(Unit unit) { }

    protected override void OnStart()
    {
        // Kept for the visibility check of each frame; OnTriggerEnter asks for the team anew.
        myTeamId = MyTeam;
        Owner.Layer = BattleLayers.StageItem;
        // Must precede InitializeRenderers, which collects the renderers present at that moment; a
        // model loaded later would ignore the fog.
        LoadPrefabMapObject();
        fogClient = ServerClientComponentManager.AddFogClientComponent(Owner);
        fogClient.viewId = viewId;
        fogClient.Init();
        if (BattleScreen.IsShown)
            InitializeRenderers();
        // Comes last, so that an item waiting for its event already has its model and fog client.
        if (!createAtStart)
            Owner.Active = false;
    }

    /// <summary>
    /// The angle comes from the clock, not from the last frame: 72 degrees a second, so 90 at 1.25
    /// seconds, the same for all items.
    /// </summary>
    protected override void OnFrame() =>
        Owner.Rotation = Quaternion.AngleAxis(Clock.Time / RotationTime * 360, Vector3.Up);

    protected override void OnLateFrame()
    {
        fogClient!.SyncLastVisibleWithFOWSystem(TeamType.TeamTypeBlue);
        fogClient.SyncLastVisibleWithFOWSystem(TeamType.TeamTypeRed);
        // Renderers are touched only when visibility changes.
        if (fogClient.IsVisible(myTeamId) != isCurrentVisible)
            EnableRenderers(!isCurrentVisible);
    }

    /// <summary>
    /// The hit points come from the hook alone; the effect and sound play only where the battle is
    /// on screen.
    /// </summary>
    void Heal(Unit unit)
    {
        ProcessHealOnMaster(unit);
        if (!BattleScreen.IsShown)
            return;
        BattlePresenters.Effects?.CreateOneShot(
            HealEffect,
            Vector3.Zero,
            Quaternion.Identity,
            new(HealEffectScale),
            unit.Owner
        );
        BattlePresenters.Sounds?.Play(HealSound);
    }

    /// <summary>
    /// Without a display record the item simply has no model.
    /// </summary>
    void LoadPrefabMapObject()
    {
        if (DisplayObject.Find(mapObjectId) is not { map_object_name: var path })
            return;
        ResourcesUtil.Load<Template>(path)?.Instantiate(Owner).LocalPosition = Vector3.Zero;
        ResourcesUtil.Unload(path);
    }

    void InitializeRenderers()
    {
        renderers = Owner.GetAllInChildren<Renderer>();
        // Starts hidden, with isCurrentVisible in agreement, until OnLateFrame finds the item
        // visible.
        EnableRenderers(false);
    }

    void EnableRenderers(bool visible)
    {
        isCurrentVisible = visible;
        foreach (var renderer in renderers)
            renderer.Enabled = visible;
    }
}
