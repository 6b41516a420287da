using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Opponents;
using Zeth.Game.MasterData.Skills.Modifiers;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Battle.Driver.Creation;

public abstract partial class UnitFactory
{
    public const int MAX_RESTORE_PAWN_COUNT = 200;

    /// <summary>
    /// The waves of one spawner that stand in its lane at once, at most: a side that pushes keeps its waves alive while
    /// the next ones come. Its pool holds that many, so that no pawn is built while the battle runs.
    /// </summary>
    const int WavesStandingAtOnce = 4;

    /// <summary>
    /// The waves of one spawner, beyond those, that a lane pushed deep keeps alive, and the pawns of them at most:
    /// long-lived pawns such as cannons pile up there. They wait apart, taken only once their pool is empty.
    /// </summary>
    const int SpareWaves = 1;
    const int MostSparePawns = 128;
    const int FirstTenDigitId = 1_000_000_000;

    readonly Dictionary<long, Queue<SceneObject>> dic = [];
    readonly Dictionary<long, Queue<SceneObject>> spares = [];
    readonly Dictionary<SceneObject, long> curPlayList = [];

    public static long GetKey(int characterId, TeamType team) =>
        characterId < FirstTenDigitId ? characterId * 10L + (int)team : characterId;

    /// <summary>Gives an inactive unit object, from the pool if asked and if one waits there.</summary>
    public SceneObject UnitInstantiate(
        int characterId,
        TeamType team,
        bool isMainCharacter,
        bool register,
        bool takeFromPool,
        GaugeType gaugeType = GaugeType.GaugeTypeDefault
    )
    {
        long key = GetKey(characterId, team);
        var type = TypeOf(characterId);
        if (!takeFromPool || !(PoolOf(key).TryDequeue(out var go) || SparesOf(key).TryDequeue(out go)))
            go = Build(characterId, type, team, isMainCharacter, gaugeType);
        else if (characterId == GlobalConstPVP.DragonPetCharacterID)
            go.Get<Unit>()!.param.clientRender?.CreateMiniMapIcon();

        if (register && !IsBuilding(type))
            curPlayList[go] = key;
        return go.Inactive();
    }

    /// <summary>Returns a unit object to its pool, or destroys one that belongs to none.</summary>
    public void Restore(SceneObject go) => Restore(go, asSpare: false);

    void Restore(SceneObject go, bool asSpare)
    {
        var unit = go.Inactive().Get<Unit>()!;
        unit.Clean();
        go.Name = unit.param.baseName ?? go.Name;
        if (curPlayList.Remove(go, out long key))
            (asSpare ? SparesOf(key) : PoolOf(key)).Enqueue(go);
        else
            go.Destroy();
    }

    public void CharacterCache(
        int characterId,
        TeamType team,
        bool isMainCharacter,
        GaugeType gaugeType = GaugeType.GaugeTypeDefault
    )
    {
        Restore(Preload(characterId, team, isMainCharacter, takeFromPool: false, gaugeType));
    }

    /// <summary>The pawns of so many of the spawner's waves in a row.</summary>
    static IEnumerable<(int CharacterId, TeamType Team)> PawnsOf(StagePawnFactoryData spawner, int waves)
    {
        int[] sets = [.. spawner.pawnSetId.Where(id => id > 0)];
        // The sets take turns, so each stands in the lane as often as its share of the waves.
        int copies = (waves + sets.Length - 1) / Math.Max(sets.Length, 1);
        foreach (int setId in sets)
        {
            List<pawn_setsTable> rows = [];
            MasterDataAccessor.GetPawnSetsMaster().GetAll(setId, rows);
            foreach (var row in rows.SelectMany(row => Enumerable.Repeat(row, copies)))
                yield return (row.np_character_id, spawner.team);
        }
    }

    /// <summary>A camp's monster and, for a boss, the pet that either side gets for defeating it.</summary>
    static IEnumerable<(int CharacterId, TeamType Team)> MonstersOf(StageNeutralMonsterFactoryData camp)
    {
        var set = new monster_setsTable();
        if (!MasterDataAccessor.GetMonsterSetsMaster().Get(camp.monstersetid, ref set))
            return [];
        int monster = set.np_character_id;
        int? pet =
            monster == GlobalConstPVP.DragonMonsterCharacterID ? GlobalConstPVP.DragonPetCharacterID
            : monster == GlobalConstPVP.BaronMonsterCharacterID ? GlobalConstPVP.BaronPetCharacterID
            : null;
        return pet is { } id
            ? [(monster, TeamType.TeamTypeNeutral), (id, TeamType.TeamTypeBlue), (id, TeamType.TeamTypeRed)]
            : [(monster, TeamType.TeamTypeNeutral)];
    }

    Queue<SceneObject> PoolOf(long key) => dic.TryGetValue(key, out var pool) ? pool : dic[key] = [];

    Queue<SceneObject> SparesOf(long key) => spares.TryGetValue(key, out var pool) ? pool : spares[key] = [];

    /// <summary>
    /// The pools of the waves that stand at once, and then the spares, and those that the pools had no room for. The
    /// spares are made last and taken last, so that a battle takes its pawns from the pools in the same turn as it would
    /// without them.
    /// </summary>
    void PawnPreInstantiate()
    {
        var spawners = Stage.MapObjectPawnFactory.GetAllInChildren<StagePawnFactoryData>(includeInactive: true);
        var standing = spawners.SelectMany(spawner => PawnsOf(spawner, WavesStandingAtOnce)).ToList();
        PreInstantiate(standing.Take(MAX_RESTORE_PAWN_COUNT + 1));
        var extra = standing
            .Skip(MAX_RESTORE_PAWN_COUNT + 1)
            .Concat(spawners.SelectMany(spawner => PawnsOf(spawner, SpareWaves)))
            .Take(MostSparePawns);
        foreach (
            var go in extra.Select(pawn => Preload(pawn.CharacterId, pawn.Team, false, takeFromPool: false)).ToList()
        )
            Restore(go, asSpare: true);
    }

    void MonsterPreInstantiate() =>
        PreInstantiate(
            Stage.MapObjectMonsterFactory.GetAllInChildren<StageNeutralMonsterFactoryData>().SelectMany(MonstersOf)
        );

    void CharacterPreInstantiate()
    {
        foreach (var player in PreMatchingDataManager.Instance.playerMatchingInfoList)
        {
            CharacterCache(player.championId, player.team, Character.Instance.IsMe(player.viewerId));
            PreInstantiate(PetsSummonedBy(player.championId).Select(pet => (pet, player.team)));
        }
    }

    /// <summary>The pets that a champion's skills summon, as many of each as may stand at once.</summary>
    static IEnumerable<int> PetsSummonedBy(int championId)
    {
        List<character_skill_summon_petTable> rows = [];
        foreach (var set in MasterDataAccessor.GetCharacterSkillSets().All)
        {
            if (set.character_id == championId)
                MasterDataAccessor.GetCharacterSkillSummonPetMasterTable().GetAll(set.skill_id, rows);
        }
        return rows.Where(row => row.pet_character_id > 0)
            .SelectMany(row => Enumerable.Repeat(row.pet_character_id, Math.Max(row.max_stack, 1)));
    }

    /// <summary>All are made before any is pooled, or each would only take the one before it.</summary>
    void PreInstantiate(IEnumerable<(int CharacterId, TeamType Team)> wanted) =>
        wanted
            .Select(unit => Preload(unit.CharacterId, unit.Team, isMainCharacter: false, takeFromPool: true))
            .ToList()
            .ForEach(Restore);

    SceneObject Preload(
        int characterId,
        TeamType team,
        bool isMainCharacter,
        bool takeFromPool,
        GaugeType gaugeType = GaugeType.GaugeTypeDefault
    )
    {
        var go = UnitInstantiate(characterId, team, isMainCharacter, register: true, takeFromPool, gaugeType);
        var unit = go.Get<Unit>()!;
        unit.param.characterID = characterId;
        unit.InitWeapon(true);
        unit.BuildAhead();
        // Pawns, monsters and pets play their actions' effects too, and several of a kind at once.
        BattlePresenters.Effects?.Cache(characterId);
        return go;
    }
}
