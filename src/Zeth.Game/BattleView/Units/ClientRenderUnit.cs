using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.BattleView.Hub.Layout;
using Zeth.Game.BattleView.Minimap.Icons;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Effects;
using Zeth.Game.Media.Sound.Units;
using static Zeth.Game.BattleView.Minimap.Icons.MiniMapIcon.TargetType;

namespace Zeth.Game.BattleView.Units;

/// <summary>How one unit looks and sounds to this participant. It reads the unit and never steers it.</summary>
/// <remarks>Only where the battle is watched does a unit have one.</remarks>
public sealed partial class ClientRenderUnit : Component, IUnitView
{
    /// <summary>How far beyond a unit's body a tap still picks it.</summary>
    const float TapMargin = 0.75f;

    Unit unit = null!;
    List<Renderer> renderers = [];
    ClipPlayer? animation;
    CapsuleCollider? tapCollider;
    bool beforeIsVisible;

    /// <summary>False until the first late step of a new or reused unit has passed.</summary>
    bool isEndOfFrame;

    public SceneObject? model { get; private set; }
    public SceneObject? root { get; private set; }
    public SceneObject? mesh { get; private set; }

    bool isVisible => Param.isVisible;

    /// <summary>How many of the unit's meshes a camera sees. A tower is made of several.</summary>
    internal int MeshesInSight { get; set; }

    static InGameSceneManager Manager => InGameSceneManager.instance;
    static ClientRenderIngameSceneManager Hub => ClientRenderIngameSceneManager.Of(Manager);
    static InGameCanvas Hud => Hub.inGameCanvas;
    static TeamType MyTeam => CharacterUtil.GetMyTeamId(TeamType.TeamTypeNone);
    static bool IsReplay => RealtimeMultiPlayManager.Instance.IsReplayMode();
    UnitParameter Param => unit.param;

    all_character_dataTable CharacterData
    {
        get
        {
            MasterDataAccessor.GetAllCharacterDataMaster().Get(Param.characterID, out var row);
            return row;
        }
    }

    /// <summary>The view of a unit where the battle is watched.</summary>
    public static ClientRenderUnit? Of(Unit? unit) => unit?.param.clientRender as ClientRenderUnit;

    /// <summary>Gives a new unit its view.</summary>
    public static IUnitView Attach(Unit unit) => unit.Owner.With(new ClientRenderUnit()).Init(unit);

    ClientRenderUnit Init(Unit owner)
    {
        unit = owner;
        model = Owner.Find("Model");
        (root, mesh, animation) = (model?.Find("Root"), model?.Find("Mesh"), model?.Get<ClipPlayer>());
        shakeUtil = root is null ? null : new(root);
        tapCollider = new SceneObject("TapCollider", Owner).With(new CapsuleCollider());
        // The effects that play on the unit are its children meanwhile: the first of them in a fight finds the room.
        Owner.ReserveChildren(EffectsAtOnce);
        // A tower or core has no meshes yet, so the view never hides one.
        renderers = Owner.GetAllInChildren<Renderer>(includeInactive: true);
        ActiveRenderers(false);
        return this;
    }

    public void Clean()
    {
        Param.isVisible = false;
        (beforeIsVisible, isEndOfFrame, isEnableShowHPBar) = (false, false, true);
        ActiveRenderers(false);
        ShowBar(false);
        CleanTint();
        CleanPose();
        CleanEffects();
    }

    public void LateUpdateMe()
    {
        bool isFirst = !isEndOfFrame;
        isEndOfFrame = true;
        if (isFirst)
            return;
        if (unit.IsSemiTransparent() != beforeSemiTransparent)
            SetSemiTransparent(!beforeSemiTransparent);
        ChangeVisible(isForceChange: false);
        UpdateAirborne();
        // Whoever stands idle goes on breathing through a pause.
        animation?.RunsWhilePaused =
            TimeScaleUtil.IsPause() && Param.weapon.motionState[(int)CharacterMotionType.CharacterMotionType0100待機];
        if (isBuried)
            model?.LocalScale = Vector3.Zero;
    }

    public void ChangeVisible(bool isForceChange)
    {
        bool show = (!Param.IsEnabledCC(UnitLock.Vanished) && unit.IsVisible(MyTeam)) || Manager.forceRenderDebugMode;
        if (!isForceChange && show == beforeIsVisible)
            return;
        beforeIsVisible = show;
        ActiveRenderers(show);
        EffectFactory.ChangeShowRequest(returnEffect, show);
        AllPlayingEffectChangeShowRequest(show, isIgnoreMyEffect: true);
    }

    public void ActiveRenderers(bool active)
    {
        foreach (var renderer in renderers)
            renderer.Enabled = active;
    }

    /// <summary>The model has come into the camera's view. Only its clip resumes: the battle never learns of the camera.</summary>
    public void OnVisible()
    {
        Param.isVisible = true;
        ShowBar(isEnableShowHPBar);
        Param.weapon?.ResumeLoop();
        if (!VesselManager.challengeGameModeData.isGameModeMultiBattle())
            ChangeVisible(isForceChange: true);
    }

    public void OutVisible()
    {
        Param.isVisible = false;
        ShowBar(false);
    }

    public void OnSightChanged(bool visible) =>
        (soundUnit ??= Owner.Get<CharacterSoundUnit>())?.OnRendererChange(visible);

    /// <summary>Has the part tell the unit when the camera sees it; a part that already does is left as it is.</summary>
    public void WatchCamera(SceneObject part)
    {
        if (part.Get<CameraRenderCheck>() is null)
            part.With(new CameraRenderCheck());
    }

    public void OnBuilt(GaugeType gaugeType)
    {
        CreateMiniMapIcon();
        InitHpBar(gaugeType);
        // All the champions may be on their way home at once: each brings a return's effects to the pool, so that
        // none is built in the middle of a fight.
        if (unit.IsChampion)
        {
            EffectFactory.Pool(ReturnEffect);
            EffectFactory.Pool(ReturnEndEffect);
        }
        if (Param.isMainCharacter)
            PoolStoneEffects();
    }

    public void SetTapColliderSize()
    {
        if (tapCollider is null)
            return;
        tapCollider.Radius = Param.size + TapMargin;
        tapCollider.Height = unit.IsStructure ? Param.GetGaugeHeight() : tapCollider.Radius;
        tapCollider.Center = new(0, tapCollider.Height / 2, 0);
    }

    public void SetTapColliderActive(bool active) => tapCollider?.Enabled = active;

    public void CreateMiniMapIcon()
    {
        var icons = Hud.miniMapUI.miniMapIconManager;
        switch ((MiniMapIcon.TargetType)CharacterData.minimap_icon_type)
        {
            case TargetTypePawn or TargetTypeMonster or TargetTypeDragon or TargetTypeBaron:
                icons.CreatePawnIcon(Owner);
                break;
            case TargetTypeTower or TargetTypeCore:
                icons.CreateTowerIcon(Owner);
                break;
            case TargetTypeCharacter:
                icons.CreateCharacterIcon(Owner);
                break;
        }
    }

    public void CreateLockIcon()
    {
        if (unit.IsChampion && Param.team != MyTeam)
            Hud.miniLockIcons.CreateLockIcon(unit);
    }

    protected override void OnStart()
    {
        SetUpMaterials();
        MasterDataAccessor.GetTargetLinkMasterTable().GetAll(Param.characterID, targetLinkMasterList);
        isEnableShowHPBar = !unit.IsStructure;
    }

    protected override void OnFrame()
    {
        if (stoneSoundsDue.Count > 0)
            PlayStoneSoundsDue();
        UpdateBlink();
        UpdateTargetEffect();
        if (isEnableShowHPBar || !unit.IsDamageable())
            return;
        isEnableShowHPBar = true;
        ShowBar(true);
    }

    // The bar is placed once the unit and the camera have both moved.
    protected override void OnLateFrame()
    {
        if (overHeadUI is { IsRunning: true })
            overHeadUI.UpdateMe();
    }

    // Like a routine's, the sounds of a flight die with the unit's deactivation.
    protected override void OnDisable() => stoneSoundsDue.Clear();

    protected override void OnDestroy()
    {
        specialStatesStackRemoveCallback = null;
        overHeadUI?.Owner.Destroy();
    }
}
