using Zeth.Game.Battle.Skills;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.Stages.LaneType;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.Battle.AI.Scheduling;

// What the unit sees around it.
public sealed partial class AIObject
{
    /// <summary>Whose units a query looks for.</summary>
    public enum EnemyType
    {
        /// <summary>The unit's own team, the unit included.</summary>
        EnemyTypeNone,
        EnemyTypeEnemy,
        EnemyTypeAll,
    }

    // The kinds that a query looks for, as bits.
    public const int CharacterTypeMinion = 1;
    public const int CharacterTypeChampion = 2;
    public const int CharacterTypeTower = 4;
    public const int CharacterTypeCore = 8;
    public const int CharacterTypeStartAI = 16;
    public const int CharacterTypeMonster = 32;
    public const int CharacterTypeAll = 128;

    /// <summary>A query stops scanning once it has this many candidates, however near the rest are.</summary>
    public const int AROUNDMAXCOUNT = 200;

    /// <summary>As a count or a distance.</summary>
    public const int Unlimited = 9999;

    /// <summary>Room for what most queries find: the units of a crowded fight. A larger result grows it.</summary>
    const int FirstResultsSize = 64;

    /// <summary>The last query's result, nearest first, up to <see cref="nearestResultListLength"/>.</summary>
    public AIObject[] nearestResultList = new AIObject[FirstResultsSize];
    public int nearestResultListLength;

    /// <summary>The sort key of each result.</summary>
    ulong[] sortList = new ulong[FirstResultsSize];

    public float DistanceTo(Vector3 point) => Vector3.Distance(position, point);

    /// <summary>Whether a slot reaches the edge of the target.</summary>
    public bool Reaches(AIObject target, int slot) =>
        target.obj.IsAlive() && RangeUtil.DistanceWithTargetSize(obj!, target.obj!) <= param.skillSearchRange[slot];

    /// <summary>The nearest enemy of the given kinds, or none.</summary>
    public AIObject? NearestEnemy(
        int kinds,
        float within = Unlimited,
        LaneType lane = LaneTypeAll,
        bool toEdge = false,
        bool trueSight = false,
        int eventObjectId = 0,
        int characterId = 0
    ) =>
        GetNearest(kinds, true, 1, within, lane, toEdge, trueSight, eventObjectId, false, characterId) is [var nearest]
            ? nearest
            : null;

    public ReadOnlySpan<AIObject> GetNearest(
        int targetType,
        bool isEnemy,
        int maxCount,
        float fromDistance = Unlimited,
        LaneType laneType = LaneTypeAll,
        bool distRange = false,
        bool trueSight = false,
        int eventObjectId = 0,
        bool isplayer = false,
        int characterId = 0
    ) =>
        GetNearest(
            targetType,
            isEnemy ? EnemyType.EnemyTypeEnemy : EnemyType.EnemyTypeNone,
            maxCount,
            fromDistance,
            laneType,
            distRange,
            trueSight,
            eventObjectId,
            isplayer,
            characterId
        );

    /// <summary>The nearest units on the ground plane. The result lasts until this record's next query.</summary>
    /// <param name="distRange">Measures to a unit's edge, not to its centre.</param>
    /// <param name="trueSight">Also finds enemies that this unit cannot target.</param>
    /// <param name="isplayer">Finds only champions that belong to a person.</param>
    public ReadOnlySpan<AIObject> GetNearest(
        int targetType,
        EnemyType enemyType,
        int maxCount,
        float fromDistance = Unlimited,
        LaneType laneType = LaneTypeAll,
        bool distRange = false,
        bool trueSight = false,
        int eventObjectId = 0,
        bool isplayer = false,
        int characterId = 0
    )
    {
        nearestResultListLength = 0;
        if (maxCount < 1)
            return [];
        new Query
        {
            Seeker = this,
            Relation = enemyType,
            MaxCount = maxCount,
            Radius = fromDistance,
            Lane = laneType,
            ToEdge = distRange,
            TrueSight = trueSight || obj is null,
            EventObjectId = eventObjectId,
            PlayersOnly = isplayer,
            CharacterId = characterId,
        }.Run((targetType & CharacterTypeAll) != 0 ? ~0 : targetType);
        return nearestResultList.AsSpan(0, nearestResultListLength);
    }

    /// <summary>Sorts a candidate in behind its equals, dropping the farthest result when there is no more room.</summary>
    void Retain(AIObject candidate, ulong key, int maxCount)
    {
        if (nearestResultListLength < maxCount)
        {
            if (nearestResultListLength++ == sortList.Length)
            {
                Array.Resize(ref sortList, sortList.Length * 4);
                Array.Resize(ref nearestResultList, sortList.Length);
            }
        }
        else if (key >= sortList[maxCount - 1])
            return;

        int place = nearestResultListLength - 1;
        for (; place > 0 && sortList[place - 1] > key; place--)
            (sortList[place], nearestResultList[place]) = (sortList[place - 1], nearestResultList[place - 1]);
        (sortList[place], nearestResultList[place]) = (key, candidate);
    }

    /// <summary>One run over the scheduler's lists. Ties come out in the order of the scan.</summary>
    ref struct Query
    {
        /// <summary>Measures that differ by less than one such step are ties.</summary>
        const float StepsPerUnit = 1000;

        public required AIObject Seeker;
        public EnemyType Relation;
        public int MaxCount;
        public float Radius;
        public LaneType Lane;
        public bool ToEdge;
        public bool TrueSight;
        public int EventObjectId;
        public bool PlayersOnly;
        public int CharacterId;

        int retained;

        readonly bool IsNeutral => Seeker.etype is not (TeamTypeBlue or TeamTypeRed);

        public void Run(int kinds)
        {
            var server = Seeker.server;
            ReadOnlySpan<TeamType> teams = TeamsToScan();
            if ((kinds & CharacterTypeChampion) != 0)
            {
                foreach (var team in teams)
                    Scan(server.ChampionsOf(team), mustSee: team != Seeker.etype);
            }
            if ((kinds & CharacterTypeMinion) != 0)
            {
                foreach (var team in teams)
                    Scan(server.PawnsOf(team), mustSee: team == Seeker.EnemyTeam);
            }
            if ((kinds & CharacterTypeMonster) != 0)
                Scan(server.monsterArrayList, mustSee: true);
            if ((kinds & CharacterTypeTower) != 0)
            {
                foreach (var team in teams)
                    Scan(server.TowersOf(team), MustSeeStructuresOf(team));
            }
            if ((kinds & CharacterTypeCore) == 0)
                return;
            foreach (var team in teams)
            {
                if (server.CoreOf(team) is { } core)
                    Consider(core, MustSeeStructuresOf(team));
            }
        }

        readonly ReadOnlySpan<TeamType> TeamsToScan()
        {
            if (IsNeutral || Relation == EnemyType.EnemyTypeAll)
                return [TeamTypeRed, TeamTypeBlue];
            if (Relation is not (EnemyType.EnemyTypeNone or EnemyType.EnemyTypeEnemy))
                return [];
            var team = Relation == EnemyType.EnemyTypeEnemy ? Seeker.EnemyTeam : Seeker.etype;
            return team == TeamTypeBlue ? [TeamTypeBlue] : [TeamTypeRed];
        }

        readonly bool MustSeeStructuresOf(TeamType team) => !IsNeutral && team != Seeker.etype;

        void Scan(AISlotList list, bool mustSee)
        {
            foreach (var candidate in list)
            {
                if (retained >= AROUNDMAXCOUNT)
                    return;
                if (Lane == LaneTypeAll || candidate.currentLane == Lane)
                    Consider(candidate, mustSee);
            }
        }

        // The cheap tests come first: most candidates are out of range.
        void Consider(AIObject candidate, bool mustSee)
        {
            if (!candidate.isEnable || !IsInRange(candidate, out float measure) || !Matches(candidate))
                return;
            if (mustSee && !TrueSight && !Seeker.unit.IsTargetableUnit(candidate.unit))
                return;
            retained++;
            Seeker.Retain(candidate, (ulong)MathF.Max(measure * StepsPerUnit, 0), MaxCount);
        }

        readonly bool Matches(AIObject candidate) =>
            (EventObjectId < 1 || candidate.param.eventObjectID == EventObjectId)
            && (CharacterId < 1 || candidate.param.characterID == CharacterId)
            && (!PlayersOnly || candidate.IsChampion && !candidate.param.IsNPC);

        readonly bool IsInRange(AIObject candidate, out float measure)
        {
            float dx = candidate.position.X - Seeker.position.X;
            float dz = candidate.position.Z - Seeker.position.Z;
            measure = dx * dx + dz * dz;
            if (!ToEdge)
                return Radius >= Unlimited || measure <= Radius * Radius;

            float size = candidate.param.size;
            if (Radius < Unlimited && !(BoxesOverlap(dx, size) && BoxesOverlap(dz, size)))
                return false;
            measure = MathF.Sqrt(measure) - size;
            return Radius >= Unlimited || measure <= Radius;
        }

        // A candidate's box reaches a metre further on its high side.
        readonly bool BoxesOverlap(float offset, float size) => offset - size < Radius && offset + size + 1 > -Radius;
    }
}
