using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store.Quests;
using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.BattleView.Minimap;
using Zeth.Game.BattleView.Units;
using Zeth.Game.Content.Stages;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Effects;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.Tests.Battle;

/// <summary>
/// An offline battle on an empty stage with two base camps, in which a test places units of five small characters.
/// Units and events are real; nothing spawns, no AI thinks, and the battle clock moves only when the test says so.
/// Nothing is presented unless a test asks for it.
/// </summary>
public abstract partial class UnitTest : GameTest
{
    protected const TeamType Blue = TeamType.TeamTypeBlue;
    protected const TeamType Red = TeamType.TeamTypeRed;
    protected const TeamType Neutral = TeamType.TeamTypeNeutral;

    /// <summary>Far enough apart that no unit attacks another or shares in its rewards.</summary>
    const float Spacing = 100;

    readonly List<(EMIT_EVENT_CODE Code, byte[] Payload)> sent = [];
    readonly BareSceneManager sceneManager;
    int lastViewId = 100;

    // Far above the ids that the battle hands out itself.
    int lastStateId = 1_000_000;

    /// <param name="isAuthority">False makes client units, which decide nothing and get no events.</param>
    /// <param name="isPresented">Gives units their views, as in a battle that is shown, though without a HUD.</param>
    protected UnitTest(bool isAuthority = true, bool isPresented = false)
    {
        MasterDataAccessor.Init();
        LoadTables();

        var connection = RealtimeNetworkManager.changePlayMode(USER_PLAYER_MODE.USER_PLAYER_MODESINGLE);
        connection.Connect();
        SharedState.disableMasterServerUI = !isPresented;
        if (isPresented)
            BattlePresenters.Attach(
                new EffectPresenter(),
                new SoundPresenter(),
                ClientRenderUnit.Attach,
                new MinimapPresenter()
            );
        SharedState.isMaster = isAuthority;
        Events.Broadcasting += (code, payload) => sent.Add((code, payload.ToArray()));

        BuildEmptyStage();
        var scene = new SceneObject("GameScene");
        sceneManager = scene.With(new BareSceneManager());
        Setting(
            nameof(InGameSceneManager.clientRender),
            scene.With(new ClientRenderIngameSceneManager { Enabled = false })
        );
        scene.With(new NetworkJobManager { Enabled = false });
        scene.With(new Main { Enabled = false });
        ServerClientComponentManager.CreateFowSystemInstance(scene).Enabled = false;
    }

    protected static MultiEventEmitter Events => MultiEventEmitter.Instance;

    protected static BattleDataManager Registry => BattleDataManager.Instance;

    /// <summary>The battle clock.</summary>
    protected static float Now
    {
        get => TimeScaleUtil.ingameTime;
        set => TimeScaleUtil.ingameTime = value;
    }

    /// <summary>Sets one of the battle's settings, which a real battle takes from its quest and stage.</summary>
    protected void Setting(string name, object value) =>
        typeof(InGameSceneManager).GetProperty(name)!.SetValue(sceneManager, value);

    /// <summary>Brings a unit to life. View ids count up; without a place it stands far from all others.</summary>
    /// <param name="prepare">Sets what the record needs before activation: lane, equipment, runes and the like.</param>
    protected Unit Spawn(
        int characterId = Knight,
        TeamType team = Blue,
        Vector3? at = null,
        Action<UnitParameter>? prepare = null
    )
    {
        var unit = Build(characterId, team);
        var param = unit.param;
        param.id = ++lastViewId;
        unit.Owner.Position = at ?? new(0, 0, Spacing * (lastViewId - 100));
        prepare?.Invoke(param);

        Character.Instance.SetUnit(unit.Owner);
        Registry.Add(param.id, unit.Owner, param.characterType, team);
        unit.Activate();
        if (unit.IsChampion)
        {
            Registry.playerList.Add(unit);
            Registry.PlayersOf(team).Add(unit);
            Character.Instance.SetEquipments(unit);
            Character.Instance.ApplyRunes(unit, 0, param.level);
        }
        Character.Instance.ResetAllParameter(unit);
        param.hp = param.maxHp;
        sceneManager.AddUnitList(unit);
        sceneManager.Spawned.Add(unit);
        return unit;
    }

    /// <summary>Runs frames, and the battle clock with them.</summary>
    protected void Play(float seconds)
    {
        var start = Now;
        for (var frame = 1; frame <= Scalar.RoundToInt(seconds * Clock.FramesPerSecond); frame++)
            FrameAt(start + (float)frame / Clock.FramesPerSecond);
    }

    /// <summary>Runs one frame at a battle time.</summary>
    protected void FrameAt(float time)
    {
        Now = time;
        Step();
    }

    /// <summary>Takes hit points away as a resolved hit does, past defence, shields and triggered effects.</summary>
    protected static void Hit(Unit victim, Unit attacker, float damage = 1)
    {
        victim.UpdateRecentAttacker(attacker, damage);
        victim.ProcessDamage(
            attacker.param.id,
            damage,
            victim.param.hp - damage,
            damageType.DamageTypeBasicDamage,
            0,
            force: true
        );
    }

    protected static void Kill(Unit victim, Unit killer) => Hit(victim, killer, victim.param.hp);

    /// <summary>Starts a special state by event, and returns its sequence id. A negative time never runs out.</summary>
    protected int Give(
        Unit holder,
        int specialStateId,
        float seconds = -1,
        float value = 0,
        Unit? from = null,
        int skillId = 0,
        bool permanent = false
    )
    {
        var seqId = ++lastStateId;
        Events.SpecialState(
            holder.param.id,
            specialStateId,
            skillId,
            (from ?? holder).param.id,
            seconds,
            Now + seconds,
            value,
            Vector3.Zero,
            0,
            1,
            permanent,
            seqId,
            0
        );
        return seqId;
    }

    /// <summary>How many events of a kind have been broadcast.</summary>
    protected int Count(EMIT_EVENT_CODE code) => sent.Count(entry => entry.Code == code);

    /// <summary>The payloads of the events of a kind that have been broadcast, in order.</summary>
    protected List<T> Sent<T>(EMIT_EVENT_CODE code)
        where T : struct, IFixedRecord<T> =>
        [.. sent.Where(entry => entry.Code == code).Select(entry => StructUtil.Read<T>(entry.Payload))];

    /// <summary>An inactive unit object of a character, as the factory builds one but without its model.</summary>
    protected static Unit Build(int characterId, TeamType team)
    {
        MasterDataAccessor.GetAllCharacterDataMaster().Get(characterId, out var row);
        var body = new SceneObject($"Unit of {characterId}");
        new SceneObject("Model", body).With(new ClipPlayer());
        body.With(new SphereCollider { IsTrigger = true });

        var unit = ServerClientComponentManager.AddUnit(body);
        (unit.param.characterID, unit.param.characterType, unit.param.team) = (
            characterId,
            (CharacterType)row.categories,
            team
        );
        unit.param.fogClient = ServerClientComponentManager.AddFogClientComponent(body);
        body.Layer = unit.IsChampion ? BattleLayers.Champion : BattleLayers.Unit;
        if (!unit.IsStructure)
            (unit.param.zethMovementController = ServerClientComponentManager.AddZethMovementController(body)).Clear();
        return unit;
    }

    static void BuildEmptyStage()
    {
        var stage = new SceneObject(StagePaths.Top);
        stage.With(new StageData());
        string[] groups =
        [
            StagePaths.Characters,
            StagePaths.PawnSpawners,
            StagePaths.MonsterSpawners,
            StagePaths.Cores,
            StagePaths.Towers,
            StagePaths.Figurines,
            StagePaths.Bushes,
        ];
        foreach (var path in groups)
            _ = path.Split('/').Aggregate(stage, (parent, name) => parent.Find(name) ?? new SceneObject(name, parent));

        // Off the line on which units are placed, so that a unit that goes home is seen to move.
        _ = new SceneObject(StagePaths.BlueBaseCamp, stage) { Position = new(-Spacing, 0, 0) };
        _ = new SceneObject(StagePaths.RedBaseCamp, stage) { Position = new(Spacing, 0, 0) };
        StageDataManager.Instance.Init();
    }

    /// <summary>Loads nothing, and only steps the test's units and their skills.</summary>
    sealed class BareSceneManager : InGameSceneManager
    {
        public List<Unit> Spawned { get; } = [];

        protected override void OnAwaked() { }

        protected override void OnFrame()
        {
            // Counted as the battle counts them; a unit is stopped at most once a frame.
            TimeScaleUtil.frameCount++;
            Spawned.RemoveAll(unit => Registry.GetUnit(unit.param.id) != unit);
            foreach (var unit in Spawned)
                unit.UpdateMe();
            UpdateActions();
        }

        protected override SceneObject LoadStageObject() => throw new NotSupportedException();

        protected override void OnInit(VesselUserQuestData.UserQuestStartData? questStartData, bool reconnectFlg) =>
            throw new NotSupportedException();
    }
}
