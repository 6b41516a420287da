using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.Battle.Units.State;

/// <summary>Everything that is known about one unit. It decides nothing, and stays with a pooled unit for life.</summary>
/// <remarks>Points in time are seconds on the battle clock. Each part of the record cleans its own fields.</remarks>
public sealed partial class UnitParameter
{
    // The kinds of a condition parameter.
    public const int INT = 0;
    public const int FLOAT = 1;

    const int ConditionParameters = 7;

    public static int[] ParameterType { get; private set; } = [];

    public readonly int[] _intDictionary = new int[ConditionParameters];
    public readonly float[] _floatDictionary = new float[ConditionParameters];

    // What the object is built as. These survive a clean.
    public bool isInit;
    public bool isMainCharacter;
    public int characterID;
    public CharacterType characterType;
    public TeamType team;
    public int skinID;
    public string? baseName;
    public TargetPriorityType targetPriorityType;

    // Companions, which survive a clean too. The unit sets the view when it is created and the player when activated.

    /// <summary>None where nobody watches the battle, as on the authority.</summary>
    public IUnitView? clientRender;
    public Dedovevuz weapon = null!;
    public ZethMovementController? zethMovementController;
    public FogClient fogClient = null!;

    /// <summary>The unit takes no part in the fog of war: it is always visible and never in a bush.</summary>
    public bool fogClientNull = true;
    public IChampionVoice? characterVoice;
    public IFollowCamera? characterCamera;

    /// <summary>The view id. A champion's is its player's viewer id.</summary>
    public int id;
    public int eventObjectID;
    public int objectID;
    public int aiId;
    public CharacterType aiSubType;
    public LaneType lane;
    public TowerPositionType positionType;
    public string unitName = "";

    /// <summary>The summoner's view id, or 0.</summary>
    public int parentId;

    /// <summary>The pet's attacks count as its summoner's.</summary>
    public bool isParentAttack;
    public bool IsNPC;

    /// <summary>The AI plays the player's champion.</summary>
    public bool IsAUTO;
    public bool IsBasecamp;
    public bool sceneobjectactive;

    static UnitParameter() => Statics.ResetWith(() => ParameterType = []);

    /// <summary>Declares the kind of each parameter that skill conditions can read.</summary>
    public static void Init() => ParameterType = [FLOAT, INT, FLOAT, FLOAT, FLOAT, INT, INT];

    /// <summary>
    /// Hits of one kind that a unit remembers at once, as a rule: a tower or a pawn under a crowd takes some sixty within
    /// the memory's span. A list sized for them does not grow in battle.
    /// </summary>
    const int UsualRecentHits = 128;

    /// <summary>
    /// Starts the records of hits by the kinds of unit that usually attack, without room: only a unit that remembers
    /// its attackers fills them, and is given room by <see cref="ReserveRecentHits"/>. The pawns in the pools never do.
    /// </summary>
    public void Allocate()
    {
        recentAttackerDicArray[(int)CharacterType.CharacterTypeMinion] = [];
        recentAttackerDicArray[(int)CharacterType.CharacterTypeChampion] = [];
        recentAttackerDicArray[(int)CharacterType.CharacterTypeTower] = [];
        recentAttackerDicArray[(int)CharacterType.CharacterTypeMonster] = [];
    }

    /// <summary>Gives a unit that remembers its attackers the room for their hits, so that the records never grow.</summary>
    public void ReserveRecentHits()
    {
        foreach (var hits in recentAttackerDicArray)
            hits?.EnsureCapacity(UsualRecentHits);
        removeKeys.EnsureCapacity(UsualRecentHits);
    }

    /// <summary>Forgets the unit's time in play, so that its object can be used again.</summary>
    public void CleanValue()
    {
        id = eventObjectID = objectID = aiId = parentId = 0;
        aiSubType = default;
        lane = LaneType.LaneTypeNone;
        positionType = TowerPositionType.TowerPositionTypeNone;
        unitName = "";
        heightRatio = 0;
        isParentAttack = IsNPC = IsAUTO = IsBasecamp = sceneobjectactive = false;

        CleanStats();
        CleanGrowth();
        CleanSkills();
        CleanAction();
        CleanCombat();
    }

    public TeamType GetEnemyTeamId() =>
        team switch
        {
            TeamTypeBlue => TeamTypeRed,
            TeamTypeRed => TeamTypeBlue,
            _ => TeamTypeNeutral,
        };

    public bool SameTeam(TeamType comparisonTeamType) => team == comparisonTeamType;
}
