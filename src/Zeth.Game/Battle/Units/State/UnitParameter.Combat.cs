using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Battle.Units.State;

// Special states, hits taken, lives and the score.
public sealed partial class UnitParameter
{
    /// <summary>Kills that are no further apart than this many seconds count as successive.</summary>
    public const float SuccessivelyKillingCountInterval = 10;

    /// <summary>Special states that a unit holds at once, as a rule; the lists for them are sized at loading.</summary>
    public const int UsualSpecialStates = 16;

    /// <summary>In order of arrival.</summary>
    public readonly List<SpecialStateStructure.SpecialStateData> specialStates = new(UsualSpecialStates);

    /// <summary>States that the authority holds back while the unit is inactive or uses a skill.</summary>
    public readonly List<SpecialStateStructure.SpecialStateData> SpecialStatesCue = new(UsualSpecialStates);
    public readonly List<int> removeSeqId = new(UsualSpecialStates);
    public float specialStatesUpdateCountTime;

    // The sequence ids of the displacement and the taunt in force, or 0.
    public int lastDisplaceSeqId;
    public int lastTountSeqId;

    // Durations, which grow on the authority only.
    public float noDamageTime;
    public float noDamageFromChampionTime;
    public float outOfCombatTime;
    public float inCombatTime;
    public float noAttackTargetTime;

    /// <summary>Hits taken, by the attacker's <see cref="CharacterType"/>. A kind without a list is not recorded.</summary>
    public readonly List<recentAttackerDicStruct>?[] recentAttackerDicArray = new List<recentAttackerDicStruct>?[
        (int)CharacterType.CharacterTypeNum
    ];

    /// <summary>The unit forgets old hits. Survives a clean.</summary>
    public bool RemoveRecentAttackerUpdateFlag;
    public float nextRemoveRecentAttackerUpdateTime;

    /// <summary>The attackers that the next pruning forgets.</summary>
    public readonly List<int> removeKeys = [];

    /// <summary>The skills whose hits by this unit are being resolved, so that none sets itself off again.</summary>
    public readonly List<int> onHitSkillIdList = new(UsualSpecialStates);

    /// <summary>0 for unlimited lives.</summary>
    public int lifeCount;
    public int deathCount;

    /// <summary>When the dead unit revives or is removed, or 0.</summary>
    public float rebirthTime;

    /// <summary>A revive delay that the stage fixes.</summary>
    public float rebirthAdditionalTime;
    public bool isRevive;

    /// <summary>Survives a clean.</summary>
    public PlayerInfomationStruct playerInfomation;
    public float lastKillingTime;
    public int killCountInShort;
    public int killCountInNotDied;

    /// <summary>The view ids of this unit's killer and up to four helpers; 0 in an empty place.</summary>
    public readonly int[] killAnnounceAssisters = new int[5];

    // Sized for every champion of the battle, and for one team, so that a first defeat does not grow them.
    public readonly List<SceneObject> nearChampions = new(2 * GlobalConstPVP.MaxTeamMemberSize);
    public readonly List<Unit> personalForceStoneGettinglist = new(GlobalConstPVP.MaxTeamMemberSize);

    public bool GetIsTount() => lastTountSeqId != 0;

    void CleanCombat()
    {
        lastDisplaceSeqId = lastTountSeqId = lifeCount = deathCount = killCountInShort = killCountInNotDied = 0;
        noDamageTime = noDamageFromChampionTime = outOfCombatTime = inCombatTime = noAttackTargetTime = 0;
        specialStatesUpdateCountTime = nextRemoveRecentAttackerUpdateTime = 0;
        rebirthTime = rebirthAdditionalTime = lastKillingTime = 0;
        isRevive = false;
        specialStates.Clear();
        SpecialStatesCue.Clear();
        removeSeqId.Clear();
        removeKeys.Clear();
        onHitSkillIdList.Clear();
        nearChampions.Clear();
        personalForceStoneGettinglist.Clear();
        Array.Clear(killAnnounceAssisters);
        foreach (var hits in recentAttackerDicArray)
            hits?.Clear();
    }
}
