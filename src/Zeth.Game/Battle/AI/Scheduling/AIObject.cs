using Zeth.Game.Battle.AI.BuiltIn;
using Zeth.Game.Battle.AI.Commander;
using Zeth.Game.Battle.AI.Pets;
using Zeth.Game.Battle.AI.Rules;
using Zeth.Game.Battle.AI.Sensors;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.Battle.AI.Scheduling;

/// <summary>What the AI knows of one unit. Records are pooled, so one that is held may come to mean another unit.</summary>
/// <remarks>Hits and skill uses are timed on the battle clock, all else on the AI clock.</remarks>
public sealed partial class AIObject(AIServer server)
{
    public readonly AIServer server = server;

    /// <summary>The summons with minds of their own, by character, the first match winning; some only on a side.</summary>
    static readonly (Func<int> Character, bool Sided, Func<AIObject, BuiltInAI> Create)[] PetAIs =
    [
        (() => GlobalConstPVP.BaronPetCharacterID, true, o => new BaronPetAI(o)),
        (() => GlobalConstPVP.SolmPowerBaronPetCharacterID, true, o => new DragonPetAI(o, useSkill: false)),
        (() => GlobalConstPVP.VarekCharacterID, true, o => new BaronPetAI(o)),
        (() => GlobalConstPVP.DragonPetCharacterID, true, o => new DragonPetAI(o, useSkill: false)),
        (() => GlobalConstPVP.TurretCharacterID, false, o => new DragonPetAI(o, useSkill: true)),
        (() => GlobalConstPVP.BoxCharacterID, false, o => new PetTurretAI(o)),
        (() => GlobalConstPVP.PaPaDragonPetCharacterID, false, o => new PetChaserAI(o)),
        (() => GlobalConstPVP.PetNekoCharacterID, false, o => new DragonPetAI(o, useSkill: false)),
        (() => GlobalConstPVP.PetIllusionCharacterID, false, o => new DragonPetAI(o, useSkill: false)),
    ];

    // The places in keptMinds of the minds that are no pet's.
    static readonly int PawnMind = PetAIs.Length;
    static readonly int MonsterMind = PetAIs.Length + 1;

    /// <summary>
    /// The minds of the units that come and go all battle, by their place: each of <see cref="PetAIs"/>, then a pawn's
    /// and a monster's. A record keeps them for the next unit of the same kind, so that none is made in battle.
    /// </summary>
    readonly BuiltInAI?[] keptMinds = new BuiltInAI?[PetAIs.Length + 2];

    /// <summary>New with every registration.</summary>
    public int id;

    /// <summary>For the log; read only when it is needed, since a unit's name is spelt out only then.</summary>
    public string name => obj?.Name ?? $"the commander of {etype}";

    // A commander has neither.
    public SceneObject? obj;
    public Unit unit = null!;

    /// <summary>False once removed, and while a champion is dead. Such a record is skipped everywhere.</summary>
    public bool isEnable = true;

    /// <summary>Free for reuse.</summary>
    public bool isDestory;
    public ICharacterAI? chara;

    /// <summary>The unit's AI sub-type: what other AIs take it for.</summary>
    public CharacterType type;
    public TeamType etype;

    /// <summary>The summoner.</summary>
    public SceneObject? parentObject;

    /// <summary>Whether the unit thinks at all.</summary>
    public bool isInvokeAI;

    /// <summary>When it thinks next.</summary>
    public float nextAvoidWaitTime;

    /// <summary>When it may next wander.</summary>
    public float nextMovementTime;

    /// <summary>The answers that conditions gave in this thought, by their unique ids.</summary>
    public readonly Dictionary<int, bool> evalFrameCache = [];

    /// <summary>As of the record's last turn in the AI frame.</summary>
    public Vector3 position;
    public Vector3 homePoint;

    // The lane that the unit is in, and the one that it is assigned to.
    public LaneType currentLane;
    public LaneType baseLane;
    public float currentLaneChangedTime;

    /// <summary>How many lane areas the unit stands in.</summary>
    public int laneCounter;
    public Vector3 lastLeaveLanePoint;
    public readonly UnderTowerChecker underTowerChecker = new();

    public UnitParameter param => unit.param;
    public bool IsPawn => type == CharacterType.CharacterTypeMinion;
    public bool IsChampion => type == CharacterType.CharacterTypeChampion;
    public bool IsTower => type == CharacterType.CharacterTypeTower;
    public bool IsSummon => parentObject is not null;

    /// <summary>Enabled, and its object still exists.</summary>
    public bool IsPresent => isEnable && obj.IsAlive();
    public TeamType EnemyTeam => etype == TeamTypeBlue ? TeamTypeRed : TeamTypeBlue;
    public TowerPositionType TowerPosition => (chara as TowerAI)?.positionType ?? default;

    /// <summary>The AI clock.</summary>
    public float Now => server.realtimeSinceStartup;

    public bool isDead() => !IsPresent || unit.IsDeadOrInactive();

    public void Init(int id, SceneObject? o, CharacterType type, CharacterType subType, TeamType etype, LaneType lt)
    {
        (this.id, obj, this.type, this.etype) = (id, o, subType, etype);
        (isEnable, isDestory, isInvokeAI, parentObject) = (true, false, false, null);
        position = homePoint = o?.Position ?? default;
        currentLane = baseLane = lt;
        currentLaneChangedTime = nextAvoidWaitTime = Now;
        nextMovementTime = laneCounter = 0;
        unit = o is null ? null! : Unit.Of(o);
        if (o is not null)
            param.IsAUTO = param.IsNPC || !IsChampion;

        ForgetHits();
        ResetMovement();
        underTowerChecker.Init(this);
        chara = (o is null ? null : ChoosePetAI()) ?? ChooseAI(type);
    }

    public void NextCheck()
    {
        if (chara is null)
            return;
        if (obj is not null)
            position = obj.Position;
        if (isInvokeAI && nextAvoidWaitTime <= Now)
            chara.Next();
    }

    public void Wait(float seconds) => nextAvoidWaitTime = Now + seconds;

    public void SetLane(LaneType newLane)
    {
        currentLane = newLane;
        chara?.LaneChangeTrigger(newLane);
    }

    /// <summary>Makes a lane the unit's own, without telling its AI.</summary>
    public void AssignLane(LaneType lane) => currentLane = baseLane = lane;

    /// <summary>Builds the minds of every kind that <see cref="keptMinds"/> holds, while the battle loads.</summary>
    public void BuildMindsAhead()
    {
        for (int place = 0; place < PetAIs.Length; place++)
            keptMinds[place] ??= PetAIs[place].Create(this);
        keptMinds[PawnMind] ??= new MinionAI(this);
        keptMinds[MonsterMind] ??= new MonsterAI(this);
    }

    ICharacterAI? ChoosePetAI()
    {
        for (int place = 0; place < PetAIs.Length; place++)
        {
            var (character, sided, create) = PetAIs[place];
            if (param.characterID == character() && (!sided || etype != TeamTypeNeutral))
                return Kept(place, create);
        }
        return null;
    }

    BuiltInAI Kept(int place, Func<AIObject, BuiltInAI> create)
    {
        var mind = keptMinds[place] ??= create(this);
        mind.Reset();
        return mind;
    }

    ICharacterAI? ChooseAI(CharacterType characterType)
    {
        switch (characterType)
        {
            case CharacterType.CharacterTypeMinion:
                JoinLocalAvoidance();
                return Kept(PawnMind, static o => new MinionAI(o));
            case CharacterType.CharacterTypeChampion:
                JoinLocalAvoidance();
                return new CharacterAI(this, StageDataManager.Instance.stageData.quest_id, param.characterID);
            case CharacterType.CharacterTypeTower:
                return new TowerAI(this);
            case CharacterType.CharacterTypeCore:
                JoinLocalAvoidance();
                return null;
            case CharacterType.CharacterTypeStartAI:
                return new StartAI(this);
            case CharacterType.CharacterTypeMonster:
                return Kept(MonsterMind, static o => new MonsterAI(o));
            case CharacterType.CharacterTypeObstacle:
                JoinLocalAvoidance();
                return new ObstacleAI(this);
            default:
                isEnable = false;
                return null;
        }
    }
}
