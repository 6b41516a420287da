/*
 * Sends out the battle's pawn waves and neutral monsters. During start-up, ReserveWaves sizes the
 * wave lists and SyncSpecialMonsterRespawn publishes when the dragon and baron first appear.
 * Afterwards CheckPawnSpawners and CheckMonsterSpawners run once a frame until the battle is
 * decided. A pawn spawner that is due puts its whole wave in a shared queue, from which pawns are
 * created as their start times come. A camp has no queue: its timing, its monster's id and its
 * error mark live on the stage component itself.
 */
using Zeth.Game.Battle.Driver.Creation;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Opponents;

namespace Zeth.Game.Battle.Driver.Authority;

public sealed partial class Main
{
    readonly record struct CreatePawnData(StagePawnFactoryData data, int characterId, float startTime);

    /// <summary>Seconds between the pawns of one wave.</summary>
    const float PawnSpacing = 0.75f;

    /// <summary>
    /// Scratch space for one set lookup at a time: it is cleared before each, so nothing may rely
    /// on its rows afterwards.
    /// </summary>
    readonly List<pawn_setsTable> pawnSetsMasters = [];
    /// <summary>
    /// Pawns still to be created. Waves of several spawners mix here, so the start times are not in
    /// order and the whole list has to be scanned.
    /// </summary>
    readonly List<CreatePawnData> createPawnDataList = [];

    static monster_setsTable? MonsterSetOf(StageNeutralMonsterFactoryData camp)
    {
        var row = new monster_setsTable();
        return MasterDataAccessor.GetMonsterSetsMaster().Get(camp.monstersetid, ref row) ? row : null;
    }

    /// <summary>How long the camp's monster takes to enter; it is created that much early.</summary>
    static float EntryMotionLength(StageNeutralMonsterFactoryData camp)
    {
        // A separate flag marks the length as known, because 0 is a valid length for a monster
        // without an entry motion.
        if (!camp.ContaintsrespawnPreMotionLength)
        {
            camp.respawnPreMotionLength =
                MonsterSetOf(camp) is { } set && Character.Instance.IsPreMotion(set.np_character_id)
                    ? Character.Instance.GetPreMotionLength(set.np_character_id)
                    : 0;
            camp.ContaintsrespawnPreMotionLength = true;
        }
        return camp.respawnPreMotionLength;
    }

    /// <summary>
    /// Finds the dragon's and the baron's camps by the special type of their monster, and records
    /// each with its first appearance time. If two camps hold the same type, the later one in the
    /// stage replaces the earlier.
    /// </summary>
    static void SyncSpecialMonsterRespawn()
    {
        foreach (
            var camp in ActiveIn<StageNeutralMonsterFactoryData>(Stage.MapObjectMonsterFactory)
                .Where(camp => !camp.isError)
        )
        {
            MasterDataAccessor
                .GetAllCharacterDataMaster()
                .Get(MonsterSetOf(camp)?.np_character_id ?? 0, out var monster);
            if ((CharacterSpecialType)monster.special_type == CharacterSpecialType.Dragon)
                (Registry.stageMonsterFactoryDataDragon, Registry.rebirthIngameTimeDragon) = (
                    camp,
                    Now + camp.placed_time
                );
            else if ((CharacterSpecialType)monster.special_type == CharacterSpecialType.Baron)
                (Registry.stageMonsterFactoryDataBaron, Registry.rebirthIngameTimeBaron) = (
                    camp,
                    Now + camp.placed_time
                );
        }
        Events.SyncRebirthIngameTime();
    }

    void CheckPawnSpawners()
    {
        foreach (var child in Stage.MapObjectPawnFactory)
        {
            if (child.Get<StagePawnFactoryData>() is not { IsRunning: true } spawner)
                continue;
            // An end time of 0 or less means that the spawner never closes.
            if (
                spawner.next_respawn_time < Now
                && spawner.placed_time <= Now
                && (spawner.end_time <= 0 || Now <= spawner.end_time)
            )
                QueueWave(spawner);
        }
        // Runs after the queueing, so the first pawn of a new wave is created in the same frame.
        // Stepping back after a removal keeps the next entry from being skipped.
        for (int i = 0; i < createPawnDataList.Count; i++)
        {
            if (createPawnDataList[i] is var pawn && pawn.startTime > Now)
                continue;
            // Removed before it is created, so a creation that throws is not repeated every frame.
            createPawnDataList.RemoveAt(i--);
            CreatePawn(pawn);
        }
    }

    /// <summary>
    /// Gives the wave lists, while the battle loads, room for the largest wave of every spawner at once, so that the
    /// first siege wave grows neither.
    /// </summary>
    void ReserveWaves()
    {
        // Spawners whose largest sets have 4 and 6 pawns need room for 6 rows in the lookup list
        // and 10 entries in the queue. Spawners that are not running count too.
        int largest = 0,
            together = 0;
        foreach (var child in Stage.MapObjectPawnFactory)
        {
            if (child.Get<StagePawnFactoryData>() is not { } spawner)
                continue;
            int most = 0;
            foreach (int setId in spawner.pawnSetId)
            {
                pawnSetsMasters.Clear();
                MasterDataAccessor.GetPawnSetsMaster().GetAll(setId, pawnSetsMasters);
                most = Math.Max(most, pawnSetsMasters.Count);
            }
            (largest, together) = (Math.Max(largest, most), together + most);
        }
        pawnSetsMasters.Clear();
        pawnSetsMasters.EnsureCapacity(largest);
        createPawnDataList.EnsureCapacity(together);
    }

    void QueueWave(StagePawnFactoryData spawner)
    {
        pawnSetsMasters.Clear();
        // A spawner that names no set at all sends empty waves rather than failing every frame.
        int key = spawner.nextPawnSetIdKey;
        int setId = key < spawner.pawnSetId.Length ? spawner.pawnSetId[key] : 0;
        MasterDataAccessor.GetPawnSetsMaster().GetAll(setId, pawnSetsMasters);
        // The first pawn is due at once; a set of four starts at 0, 0.75, 1.5 and 2.25 seconds
        // from now.
        for (int k = 0; k < pawnSetsMasters.Count; k++)
            createPawnDataList.Add(new(spawner, pawnSetsMasters[k].np_character_id, Now + k * PawnSpacing));
        // Counted from now and not from the time it was due, so a late wave delays the following
        // ones and none are made up for.
        spawner.next_respawn_time = Now + spawner.respawn_time;
        // The key wraps at the number of positive ids, so these must stand first in the array: 5,
        // 7, 0 alternates between 5 and 7.
        if (++spawner.nextPawnSetIdKey >= spawner.pawnSetId.Count(static id => id > 0))
            spawner.nextPawnSetIdKey = 0;
    }

    /// <summary>
    /// Checked when the pawn is due, not when it was queued: one whose spawner has since become
    /// inactive is dropped, not postponed.
    /// </summary>
    void CreatePawn(CreatePawnData pawn)
    {
        if (pawn.data.Owner.IsActive && !isGameSet)
            UnitFactory.Instance.CreateInMasterByFactoryData(pawn.data.Owner, pawn.characterId);
    }

    void CheckMonsterSpawners()
    {
        foreach (var child in Stage.MapObjectMonsterFactory)
        {
            if (child.Get<StageNeutralMonsterFactoryData>() is { IsRunning: true, isError: false } camp)
                CheckCamp(camp);
        }
    }

    void CheckCamp(StageNeutralMonsterFactoryData camp)
    {
        // A camp is spent once its end time has passed or, if unique, after its first monster.
        bool isSpent = (camp.end_time > 0 && Now > camp.end_time) || (camp.respwanCounter > 0 && camp.unique);
        if (camp.next_respawn_time >= Now || isSpent)
            return;
        float entry = EntryMotionLength(camp);
        // With a placed time of 60 and an entry of 3 seconds, creation may begin at 57.
        if (camp.placed_time - entry > Now)
            return;

        // While the monster lives its successor keeps being put off, so the respawn time counts from its death.
        if (camp.viewId > 0 && Registry.GetUnit(camp.viewId) is { param.state: not UnitParameter.unitState.STATE_DEAD })
            (camp.f, camp.Containtsf) = ((camp.respwanCounter < 1 ? 0 : camp.respawn_time) + Now - entry, true);
        if ((camp.Containtsf ? camp.f : 0) >= Now)
            return;
        (camp.f, camp.Containtsf) = (Now + camp.respawn_time - entry, true);
        // The next wait is set before this call, so an attempt that returns early is repeated only
        // after that wait. For a monster that dies at 200, with a respawn time of 90 and an entry
        // of 3, the successor is created just after 287.
        CreateMonster(camp);
    }

    void CreateMonster(StageNeutralMonsterFactoryData camp)
    {
        if (MonsterSetOf(camp) is not { } set || !camp.Owner.IsActive || isGameSet)
            return;
        camp.respwanCounter++;
        // A camp whose creation throws stays marked, and is not tried again.
        camp.isError = true;
        camp.viewId = UnitFactory.Instance.CreateInMasterByFactoryData(camp.Owner, set.np_character_id);
        // An id of 0 means that no unit was made; the camp is then marked and skipped from then
        // on.
        camp.isError = camp.viewId == 0;
    }
}
