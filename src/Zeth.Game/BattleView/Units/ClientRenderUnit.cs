using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.BattleView.Hub.Layout;
using Zeth.Game.BattleView.Minimap.Icons;
using Zeth.Game.Core;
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
/// <remarks>Every unit has one. Without presentation it creates nothing, and only answers for its heights.</remarks>
public sealed partial class ClientRenderUnit : Component
{
    /// <summary>How far beyond a unit's body a tap still picks it.</summary>
    const float TapMargin = 0.75f;

    // The pause that a basic attack's motion leaves room for, in seconds.
    const float PawnAttackSlack = 0.1f;
    const float MonsterAttackSlack = 0.3f;

    readonly bool disableUI = SharedState.disableMasterServerUI;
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

    /// <summary>The latest word of either the fog or the camera on whether the unit can be seen.</summary>
    public bool isVisible
    {
        get;
        set
        {
            (soundUnit ??= Owner.Get<CharacterSoundUnit>())?.OnRendererChange(value);
            field = value;
        }
    }

    /// <summary>How many of the unit's meshes a camera sees. A tower is made of several.</summary>
    internal int MeshesInSight { get; set; }

    static InGameSceneManager Manager => InGameSceneManager.instance;
    static ClientRenderIngameSceneManager Hub => Manager.clientRender;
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

    public void Init()
    {
        unit = Unit.Of(Owner);
        if (disableUI)
            return;
        model = Owner.Find("Model");
        (root, mesh, animation) = (model?.Find("Root"), model?.Find("Mesh"), model?.Get<ClipPlayer>());
        shakeUtil = root is null ? null : new(root);
        tapCollider = new SceneObject("TapCollider", Owner).With(new CapsuleCollider());
        // A tower or core has no meshes yet, so the view never hides one.
        renderers = Owner.GetAllInChildren<Renderer>(includeInactive: true);
        ActiveRenderers(false);
    }

    /// <summary>Readies the view for the unit pool.</summary>
    public void Clean()
    {
        (hitHeightRatio, gaugeHeightRatio) = (0, 0);
        if (disableUI)
            return;
        (isVisible, beforeIsVisible, isEndOfFrame, isEnableShowHPBar) = (false, false, false, true);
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
        if (disableUI || isFirst)
            return;
        if (unit.IsSemiTransparent() != beforeSemiTransparent)
            SetSemiTransparent(!beforeSemiTransparent);
        ChangeVisible(isForceChange: false);
        UpdateAirborne();
        // Whoever stands idle goes on breathing through a pause.
        animation?.RunsWhilePaused =
            TimeScaleUtil.IsPause() && Param.weapon.motionState[(int)CharacterMotionType.CharacterMotionType0100待機];
        if (buryModel)
            model?.LocalScale = Vector3.Zero;
    }

    public void ChangeVisible(bool isForceChange)
    {
        if (disableUI)
            return;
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
        if (disableUI)
            return;
        isVisible = true;
        ShowBar(isEnableShowHPBar);
        Param.weapon?.ResumeLoop();
        if (!VesselManager.challengeGameModeData.isGameModeMultiBattle())
            ChangeVisible(isForceChange: true);
    }

    public void OutVisible()
    {
        if (disableUI)
            return;
        isVisible = false;
        ShowBar(false);
    }

    public void SetTapColliderSize()
    {
        if (tapCollider is null)
            return;
        tapCollider.Radius = Param.size + TapMargin;
        tapCollider.Height = unit.IsStructure ? GetGaugeHeight() : tapCollider.Radius;
        tapCollider.Center = new(0, tapCollider.Height / 2, 0);
    }

    public void SetTapColliderActive(bool active) => tapCollider?.Enabled = active;

    public void CreateMiniMapIcon()
    {
        if (disableUI)
            return;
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
        if (!disableUI && unit.IsChampion && Param.team != MyTeam)
            Hud.miniLockIcons.CreateLockIcon(unit);
    }

    /// <summary>Repeats a pawn's or monster's basic attack, of which the authority sends no word.</summary>
    public void loopMinionAttack()
    {
        if (disableUI || Manager.isGameSet)
            return;
        float period = (unit.IsPawn ? PawnAttackSlack : MonsterAttackSlack) + 1 / Param.atkSpd;
        float speed = MathF.Max(Param.autoAttackAnimationLength / period, 1);
        Param.weapon.Play(CharacterMotionType.CharacterMotionType0600通常攻撃, Param.attackTarget, null, false, speed);
        unit.UseAttack();
    }

    protected override void OnStart()
    {
        if (disableUI)
            return;
        SetUpMaterials();
        MasterDataAccessor.GetTargetLinkMasterTable().GetAll(Param.characterID, targetLinkMasterList);
        isEnableShowHPBar = !unit.IsStructure;
    }

    protected override void OnFrame()
    {
        if (disableUI)
            return;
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

    protected override void OnDestroy()
    {
        specialStatesStackRemoveCallback = null;
        overHeadUI?.Owner.Destroy();
    }
}
