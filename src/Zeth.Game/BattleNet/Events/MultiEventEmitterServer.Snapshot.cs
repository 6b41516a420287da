/*
 * Builds a queue of records that lets a returning player recreate the battle, then sends it to
 * that player alone. A reconnect request leads through QueueSnapshot, which fills the player's
 * queue, to SendReconnectQue, which empties it. The order of records matters: sequence number
 * first, then the objects to create, the mark that creation is finished, and the state that is
 * laid over those objects. The queue's status tells which snapshots still wait to be sent.
 */
using System.Buffers.Binary;
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events.Transport;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Records;
using static Zeth.Game.BattleNet.Events.EMIT_RECONNECT_EVENT_CODE;
using static Zeth.Game.MasterData.Characters.CharacterType;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.BattleNet.Events;

// The snapshot for a reconnecting player. It is built and sent within one call, so it shows a single instant.
public sealed partial class MultiEventEmitterServer
{
    /// <summary>
    /// Ordered by table key, so the records do not depend on the table's own order. The query runs
    /// anew at each enumeration and therefore sees the present objects.
    /// </summary>
    static IEnumerable<BattleDataManager.GoUnit> BattleObjects =>
        Registry.allPlayerObjectsTable.OrderBy(entry => entry.Key).Select(entry => entry.Value);

    protected override void ReconnectRequestEnableOnMaster()
    {
        // Setting the property is not enough; Emit publishes it to the room.
        RealtimeRoomPropertiesManager.Instance.reconnectRequestEnable = true;
        RealtimeRoomPropertiesManager.Instance.Emit();
    }

    protected override void OnReconnectInstantiationRequestOnMaster(ParamReconnectRequest param)
    {
        // Ignored when no game is running, when it is already decided, or when no queue exists for
        // this viewer.
        if (Main.Instance is not { isGameSet: false } || Registry.GetPlayerReconnectQue(param.viewerId) is not { } que)
            return;
        QueueSnapshot(que, param.newPlayerId);
        // The snapshot carries no automatic play, and a game that arrives again starts with it off. Numbered after
        // the snapshot, the switch reaches the returning game once its champion exists.
        if (Registry.GetUnit(param.viewerId)?.param is { IsAUTO: true })
            ChangeAutoMode(param.viewerId, autoMode: true);
        SendReconnectQue();
    }

    /// <summary>Queues the battle as it stands for a player who came back under a new relay id.</summary>
    internal void QueueSnapshot(BattleDataManager.ReConnectQue que, int newPlayerId)
    {
        // The snapshot is addressed to this id, since the player's earlier relay id no longer
        // reaches it.
        que.newPlayerId = newPlayerId;
        que.status = PLAYER_QUE_STATUS.PLAYER_STATUS_ADD_QUE;
        // Drops what an earlier request may have left, so that two snapshots never mix.
        que.data.Clear();

        // Taken first, before SyncUnit broadcasts the cool-downs, so those get higher numbers than
        // the one recorded here and are not taken as already contained.
        ReconnectSyncSequenceId(que);
        QueueUnits(que);
        QueueScenery(que);
        // Everything above creates objects and everything below fills them, so a new record
        // belongs on the side that matches its purpose.
        ReconnectInstantiationCommandFinish(que);
        ReconnectSyncUnit(que);
        QueueBattleState(que);
    }

    /// <summary>The number of the last broadcast that the snapshot contains.</summary>
    static void ReconnectSyncSequenceId(BattleDataManager.ReConnectQue que) =>
        AddReconnectQue(
            que,
            EMIT_EVENT_CODERECONNECT_SYNC_QUE_SEQUENCE_ID,
            new ParamReconnectSequenceId { sequenceId = EventCallManager.Instance.sequence }
        );

    /// <summary>
    /// The index is the bush's place in the factory's list; the id is the view id it has on the
    /// authority.
    /// </summary>
    static void ReconnectInstantiationBush(BattleDataManager.ReConnectQue que, int index, int id) =>
        AddReconnectQue(
            que,
            EMIT_EVENT_CODERECONNECT_INSTANTIATION_BUSH,
            new ParamInstantiationBush { index = index, viewId = id }
        );

    void ReconnectInstantiationCommandFinish(BattleDataManager.ReConnectQue que)
    {
        AddReconnectQue(
            que,
            EMIT_EVENT_CODERECONNECT_INSTANTIATION_FINISH,
            new ParamInstantiationCommandFinish { done = 1 }
        );

        // Numbered after the snapshot, so the player applies the cool-downs once its champions are complete.
        SyncUnit();
    }

    /// <summary>
    /// Entries without a Unit, such as bushes, drop out at OfType.
    /// </summary>
    static IEnumerable<Unit> UnitsOf(CharacterType type) =>
        BattleObjects.Select(entry => entry.unit).OfType<Unit>().Where(unit => unit.param.characterType == type);

    static IEnumerable<Unit> LivingUnitsOf(CharacterType type) => UnitsOf(type).Where(unit => unit.param.hp > 0);

    static void QueueUnits(BattleDataManager.ReConnectQue que)
    {
        // Dead minions are left out, and fallen towers come from destroyedCoreTowerList instead of
        // the living ones. Champions, cores and monsters are included even at 0 hit points,
        // because the later state records refer to them.
        ParamInstantiationCharacterId[] units =
        [
            .. UnitsOf(CharacterTypeChampion).Select(CreateParamInstantiationCharacterId),
            .. LivingUnitsOf(CharacterTypeMinion).Select(CreateParamInstantiationCharacterId),
            .. LivingUnitsOf(CharacterTypeTower).Select(CreateParamInstantiationCharacterId),
            .. Registry.destroyedCoreTowerList,
            .. UnitsOf(CharacterTypeCore).Select(CreateParamInstantiationCharacterId),
            .. UnitsOf(CharacterTypeMonster).Select(CreateParamInstantiationCharacterId),
        ];
        foreach (var unit in units)
            AddReconnectQue(que, EMIT_EVENT_CODERECONNECT_INSTANTIATION_CHARACTERID, unit);
    }

    static void QueueScenery(BattleDataManager.ReConnectQue que)
    {
        foreach (var figurine in Registry.figurinesInstantiationList)
            AddReconnectQue(que, EMIT_EVENT_CODERECONNECT_INSTANTIATION_FIGURINES, figurine);
        // QueueUnits has created these same entries as units; this record then has them destroyed,
        // so the order of the two calls must stay.
        foreach (var ruin in Registry.destroyedCoreTowerList)
            AddReconnectQue(que, EMIT_EVENT_CODERECONNECT_DESTROY_STAGE_OBJECT, ruin);
        // A missing bush list counts as empty.
        foreach (var (index, bush) in (BushFactory.Instance.bushs ?? []).Index())
            ReconnectInstantiationBush(que, index, bush.id);
    }

    static void ReconnectSyncUnit(BattleDataManager.ReConnectQue que)
    {
        foreach (var champion in UnitsOf(CharacterTypeChampion))
        {
            AddReconnectQue(
                que,
                EMIT_EVENT_CODERECONNECT_SYNC_CHAMPION_UNIT,
                ParamReconnectSyncChampion.Of(champion.param)
            );
            // The states follow directly after the record of the unit that holds them.
            ReconnectSyncSpecialState(que, champion);
        }

        // Towers are not filtered by hit points here, so a fallen one reports 0, while dead
        // minions are skipped because they were never created.
        Unit[] others =
        [
            .. LivingUnitsOf(CharacterTypeMinion),
            .. UnitsOf(CharacterTypeTower),
            .. UnitsOf(CharacterTypeCore),
            .. UnitsOf(CharacterTypeMonster),
        ];
        foreach (var unit in others)
        {
            var param = unit.param;
            // The maximum travels for towers only: a minion with 300 of 500 hit points is sent as
            // hp 300 and maxHp 0, so 0 here does not mean a real maximum.
            AddReconnectQue(
                que,
                EMIT_EVENT_CODERECONNECT_SYNC_OTHERS_UNIT,
                new ParamReconnectSyncOthers
                {
                    id = param.id,
                    type = (int)param.characterType,
                    level = param.level,
                    hp = param.hp,
                    maxHp = param.characterType == CharacterTypeTower ? param.maxHp : 0,
                }
            );
            ReconnectSyncSpecialState(que, unit);
        }
    }

    static void ReconnectSyncSpecialState(BattleDataManager.ReConnectQue que, Unit holder)
    {
        // One record per state, in the holder's order; a unit without states adds nothing.
        foreach (var state in holder.param.specialStates)
        {
            // Field by field copy, in which the destination loses its height and the permanence
            // becomes 1 or 0.
            var record = new ParamSpecialState
            {
                viewId = holder.param.id,
                specialStateId = state.specialStateId,
                durationTime = state.durationTime,
                endTime = state.endTime,
                value = state.value,
                destinationX = state.destination.X,
                destinationZ = state.destination.Z,
                speed = state.speed,
                skillId = state.skillId,
                sourceViewId = state.sourceViewId,
                id = state.id,
                permanenceFlag = Flag(state.isPermanence),
                stack = state.stack,
                parentSpecialStateId = state.parentSpecialStateId,
            };
            AddReconnectQue(que, EMIT_EVENT_CODERECONNECT_SPECIAL_STATE, record);
        }
    }

    static void QueueBattleState(BattleDataManager.ReConnectQue que)
    {
        foreach (var bush in BattleObjects.Select(entry => entry.go.Get<Bush>()).OfType<Bush>())
        {
            // Blue comes first and red second; the reader has to use the same order.
            int[] watchers = [Flag(bush.IsRevealersEnabled(TeamTypeBlue)), Flag(bush.IsRevealersEnabled(TeamTypeRed))];
            AddReconnectQue(
                que,
                EMIT_EVENT_CODERECONNECT_SYNC_BUSH,
                new ParamReconnectSyncBush { id = bush.id, isRevealersEnabled = watchers }
            );
        }
        // The same helpers as for the live events, so both carry equal records.
        AddReconnectQue(que, EMIT_EVENT_CODERECONNECT_SYNC_BATTLE_TEAM_DATA, TeamTallies());
        AddReconnectQue(que, EMIT_EVENT_CODERECONNECT_SYNC_REBIRTH_INGAME_TIME, BossReviveTimes());
    }

    /// <summary>Queues the record behind its code.</summary>
    static void AddReconnectQue<T>(BattleDataManager.ReConnectQue que, EMIT_RECONNECT_EVENT_CODE eventCode, in T param)
        where T : struct, IFixedRecord<T>
    {
        // Four bytes for the code, then the record: a record of 12 bytes makes an entry of 16.
        var bytes = new byte[sizeof(int) + T.Size];
        // Little-endian order puts the low byte at index 0, the only byte that SyncReconnectQue
        // reads. A code must therefore fit in one byte: 300 would be read as 44.
        BinaryPrimitives.WriteInt32LittleEndian(bytes, (int)eventCode);
        StructUtil.Write(param, bytes.AsSpan(sizeof(int)));
        que.data.Enqueue(bytes);
    }

    /// <summary>Sends each snapshot that waits, to the id that its player came back with.</summary>
    void SendReconnectQue()
    {
        foreach (var que in Registry.playerReconnectQueList)
        {
            // Queues with another status have nothing waiting and are passed over.
            if (que.status == PLAYER_QUE_STATUS.PLAYER_STATUS_ADD_QUE)
                SyncReconnectQue(que);
        }
    }

    void SyncReconnectQue(BattleDataManager.ReConnectQue que)
    {
        // Added only now, so that it ends the queue whatever was put in before.
        AddReconnectQue(que, EMIT_EVENT_CODERECONNECT_FINISH, new ParamViewId { viewId = que.viewerId });

        // Not through EmitBytes, which in an offline room would take these codes for ordinary events.
        while (que.data.TryDequeue(out byte[]? record))
            SendTargetTarget((EMIT_EVENT_CODE)record[0], record.AsSpan(sizeof(int)), que.newPlayerId);
        // Marks the snapshot as sent; otherwise the next call of SendReconnectQue would send
        // another finish record for it.
        que.status = PLAYER_QUE_STATUS.PLAYER_STATUS_NONE;
    }
}
