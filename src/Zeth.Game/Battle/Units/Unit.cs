using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Combat.Triggers;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Units.Motions;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.Battle.Units;

/// <summary>
/// A champion, pawn, tower, core, monster or pet. Every participant runs the same rules on its copy;
/// what only the authority decides is left to the hooks that <see cref="Variants.UnitServer"/> fills.
/// </summary>
public abstract partial class Unit : Component
{
    /// <summary>The minimap icon type of the units that also appear in the lock-on row.</summary>
    const int LockOnIconType = 1;

    public readonly UnitParameter param = new();

    protected static float Now => TimeScaleUtil.GetIngameTime();

    protected static InGameSceneManager SceneManager => InGameSceneManager.instance;

    protected static BattleDataManager Registry => BattleDataManager.Instance;

    protected static MultiEventEmitter Channel => MultiEventEmitter.Instance;

    /// <summary>Whether somebody watches the unit here.</summary>
    bool IsPresented => param.clientRender is not null;

    public Vector3 Position => Owner.Position;

    public bool IsChampion => param.characterType == CharacterTypeChampion;

    public bool IsPawn => param.characterType == CharacterTypeMinion;

    /// <summary>A tower or a core.</summary>
    public bool IsStructure => param.characterType is CharacterTypeTower or CharacterTypeCore;

    protected bool IsLocalPlayers => Character.Instance.IsMe(param.id);

    protected IUnitView? View => param.clientRender;

    /// <summary>The character's row of all_character_data; a zero row when it has none.</summary>
    protected all_character_dataTable CharacterData
    {
        get
        {
            MasterDataAccessor.GetAllCharacterDataMaster().Get(param.characterID, out var row);
            return row;
        }
    }

    /// <summary>The unit of an object that is known to carry one.</summary>
    public static Unit Of(SceneObject unitObject) =>
        unitObject.Get<Unit>() ?? throw new InvalidOperationException($"{unitObject.Path} is no unit.");

    protected override void OnCreate()
    {
        Allocate();
        InitField();
        param.characterCamera = SceneManager.CharacterCamera?.Owner.Get<IFollowCamera>();
        param.clientRender = BattlePresenters.UnitViews?.Invoke(this);
        param.sceneobjectactive = true;
    }

    protected override void OnStart()
    {
        if (IsLocalPlayers)
        {
            param.characterCamera?.MapRotation = SceneManager.mapRotate;
            param.characterCamera?.SetObserveObj(Owner, param.team);
            View?.CreateReturnBar();
        }
        param.zethMovementController = ServerClientComponentManager.GetZethMovementController(Owner);
        param.RemoveRecentAttackerUpdateFlag = IsChampion || IsStructure;
        if (RemembersAttackers)
            param.ReserveRecentHits();
        if (IsChampion && IsPresented)
            param.characterVoice = BattlePresenters.Sounds?.AddVoice(Owner, param.characterID);
        EnsureWeapon();

        var data = CharacterData;
        if (data.minimap_icon_type == LockOnIconType)
            View?.CreateLockIcon();
        param.targetPriorityType = (TargetPriorityType)data.targeting_flag;
    }

    protected override void OnDestroy() => param.weapon?.Terminate();

    /// <summary>Makes the unit's skill and motion player.</summary>
    public void InitWeapon(bool preload)
    {
        param.weapon = ServerClientComponentManager.CreateDedovevuzInatance(
            param.characterID,
            Owner.Find("Model")!.Get<ClipPlayer>()!,
            Owner,
            false,
            param.skinID
        );
        if (preload)
            param.weapon.Preload();
        if (TryGetMotion(BasicAttackMotion, out _))
            param.autoAttackAnimationLength = LengthOf(BasicAttackMotion);
        View?.AddSoundUnit();
    }

    /// <summary>
    /// Builds, while the battle loads, what the unit's first life would otherwise build in its first frames: the nodes
    /// that its clips move, the revealer of its sight and the rows of its cool-downs.
    /// </summary>
    public void BuildAhead()
    {
        Owner.Find("Model")!.Get<ClipPlayer>()!.FindAllTargets();
        MasterDataAccessor.GetCharacters().Get(param.characterID, out var character);
        param.fogClient?.Prepare(this, character.view);
        // The rows outlive the list, which each life fills anew.
        SetSkillCD();
        param.skillCTData.Clear();
    }

    /// <summary>Readies a new or reused unit for battle.</summary>
    public void Activate()
    {
        EnsureWeapon();
        MakeEntrance();
        param.isInit = true;
        SetdefaultSkillSets();
        SetSkillCD();
        param.respawnMotionStartTime = GlobalConstPVP.respawnWaitTime - LengthOf(ReturnMotion);

        var isPlayedHere = param.id == Certification.ViewerId && !RealtimeMultiPlayManager.Instance.IsReplayMode();
        param.IsAutoLiberation = !isPlayedHere || SceneManager.defaultAutoLiberation;

        var idleAct = new asset_dataTable();
        param.idleAnimationLength = MasterDataAccessor
            .GetAssetData()
            .GetOrder(param.characterID, IdleActMotion, ref idleAct)
            ? AnimationUtil.GetFullAnimationLength(idleAct.path)
            : 0;
    }

    /// <summary>Readies the unit for its pool.</summary>
    public void Clean()
    {
        if (param.weapon is { } weapon)
        {
            CancelActions();
            weapon.played = false;
        }
        AdditionalInvocation.GetNullableInstance()?.DropRecordsOf(this);
        View?.Clean();
        CleanValue();
    }

    public void IndicatorStart(int slot) => View?.IndicatorStart(slot);

    public void IndicatorEnd() => View?.IndicatorEnd();

    public void IndicatorTargetUpdate() => View?.IndicatorTargetUpdate();

    public void BlinkUnitColorOnHit() => View?.BlinkUnitColorOnHit();

    public void ShakeCharacter(float time, float strength) => View?.ShakeCharacter(time, strength);

    void Allocate() => param.Allocate();

    void InitField() => param.state = STATE_IDLE;

    void CleanValue() => param.CleanValue();

    void EnsureWeapon()
    {
        if (param.weapon is null)
            InitWeapon(preload: true);
    }

    void MakeEntrance()
    {
        if (Character.Instance.GetPreMotionLength(param.characterID) > 0 && !param.isMainCharacter)
        {
            param.weapon.Play(BirthMotion, false);
            param.state = Character.Instance.IsPreMotion(param.characterID) ? STATE_INACTIVE : STATE_BIRTH;
        }
        else
            StandIdle();
    }
}
