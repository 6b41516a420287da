/*
 * Brings a player who rejoins a running battle up to the battle's current state.
 * ReconnectInstantiationRequest asks the authority, and the OnReconnect handlers then write the
 * records that come back into the units and bushes already held in Registry.
 * OnReconnectSyncSequenceId stores how far the snapshot reaches, and OnReconnectProcessingFinish
 * uses that number to choose which kept broadcasts still have to run, so the number must arrive
 * before the finish. ParamReconnectSyncChampion holds both directions of a champion's transfer: Of
 * reads a unit's parameters and ApplyTo writes them back.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events.Transport;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Records;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.MasterData.Characters.CharacterType;
using static Zeth.Game.MasterData.Stages.TeamType;

namespace Zeth.Game.BattleNet.Events;

// A reconnecting player's side: asking for the authority's snapshot, and applying its records.
public abstract partial class MultiEventEmitter
{
    const float ReconnectWindowDelay = 6;
    const int BushIcon = 4;

    /// <summary>The number of the last broadcast that the snapshot contains.</summary>
    int reconnectSequenceId;

    /// <summary>
    /// Goes to the authority alone, not to all participants. There it surfaces in
    /// OnReconnectInstantiationRequest, which hands the decoded record to the overridable OnMaster
    /// hook.
    /// </summary>
    public void ReconnectInstantiationRequest(int viewerId, int newPlayerId) =>
        EmitToAuthority(
            EMIT_EVENT_CODERECONNECT_INSTANTIATION_REQUEST,
            new ParamReconnectRequest { newPlayerId = newPlayerId, viewerId = viewerId }
        );

    /// <summary>Shows a bush anew after a replay's viewer has changed sides; one flag for each team.</summary>
    public void ReplayDataChangeTeamBush(int id, ReadOnlySpan<bool> isRevealersEnabled)
    {
        // An id with no bush is ignored, so neither the revealers nor the icons change.
        if (FindBush(id) is not { } bush)
            return;
        // The team's numeric value is also the index into the flags, so the span must reach as far
        // as Red, and Blue and Red must be neighbouring values for the loop to visit just these
        // two.
        for (var team = TeamTypeBlue; team <= TeamTypeRed; team++)
        {
            bool isWatched = isRevealersEnabled[(int)team];
            bush.Initialize();
            bush.EnableRevealers(team, isWatched);
            // Both teams get an icon call whether watched or not. Flags of true and false give
            // Blue an infinite value and Red 0. Without a Hud only the revealers are set.
            Hud?.CreateEmotionIcon(
                BushIcon,
                bush.centerPosition,
                team,
                id,
                isWatched ? float.PositiveInfinity : 0,
                false
            );
        }
    }

    /// <summary>
    /// Empty here, so a call has no effect unless a derived class overrides it.
    /// </summary>
    protected virtual void ReconnectRequestEnableOnMaster() { }

    /// <summary>
    /// Empty here, so a participant whose class does not override it decodes the request and then
    /// drops it.
    /// </summary>
    protected virtual void OnReconnectInstantiationRequestOnMaster(ParamReconnectRequest param) { }

    /// <summary>Kills a unit that died while this participant was away.</summary>
    protected static void CatchUpOnDeath(Unit unit) => unit.DelayedProcessDead(unit.param.id, 0, false, 0, true);

    void OnReconnectInstantiationRequest(ReadOnlySpan<byte> payload) =>
        OnReconnectInstantiationRequestOnMaster(Read<ParamReconnectRequest>(payload));

    /// <summary>
    /// A later record replaces the earlier number. The value stays unused until
    /// OnReconnectProcessingFinish compares the kept broadcasts with it.
    /// </summary>
    void OnReconnectSyncSequenceId(ReadOnlySpan<byte> payload) =>
        reconnectSequenceId = Read<ParamReconnectSequenceId>(payload).sequenceId;

    static void OnReconnectInstanticationFinish(ReadOnlySpan<byte> payload) =>
        InstanticationFinish(ReconnectWindowDelay);

    /// <summary>
    /// Restores one champion: the record is written into the unit's parameters, the unit is reset
    /// on that basis, and a death is caught up on last.
    /// </summary>
    static void OnReconnectSyncChampionUnit(ReadOnlySpan<byte> payload)
    {
        var champion = Read<ParamReconnectSyncChampion>(payload);
        // A record for a unit that is not registered here is dropped without waiting for the unit
        // to appear.
        if (Registry.GetUnit(champion.id) is not { } unit)
            return;
        champion.ApplyTo(unit.param);
        // Has to follow ApplyTo, because the reset works on the unit and would otherwise start
        // from its parameters as they were before the snapshot.
        Character.Instance.ResetAllParameter(unit);
        // Tests the unit's own hp after the reset rather than the record's hp, so a change made by
        // the reset counts. Unlike CatchUpOnDeath, this call passes on the rebirth time from the
        // record instead of 0.
        if (unit.param.hp <= 0)
            unit.DelayedProcessDead(DEFAULT_VIEW_ID, 0, true, champion.rebirthTime, true);
    }

    /// <summary>
    /// Restores a unit that is not sent as a champion record: its type and hp, and for a tower also
    /// its maximum hp.
    /// </summary>
    static void OnReconnectSyncOthersUnit(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamReconnectSyncOthers>(payload);
        if (Registry.GetUnit(data.id) is not { } unit)
            return;
        // Written first because the tower test below reads the type from the unit, not from the
        // record.
        unit.param.characterType = (CharacterType)data.type;
        if (unit.param.characterType == CharacterTypeTower)
        {
            // Copied for towers only. Other units are sent with a maximum of 0, which would wipe
            // out the value they already have.
            unit.param.maxHp = data.maxHp;
            // A tower at 3000 of 5000 hp is shown damaged, and one at 5000 of 5000 is left as it
            // is. This runs before the unit's hp is overwritten, so the new hp is passed as an
            // argument.
            if (data.hp < data.maxHp)
                ShowBreakDown(unit, data.hp);
        }
        unit.param.hp = data.hp;
        // A tower at 0 hp passes through both steps: the breakdown above and then the death here.
        if (data.hp <= 0)
            CatchUpOnDeath(unit);
    }

    void OnReconnectSyncBush(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamReconnectSyncBush>(payload);
        // Only the value 1 switches a team's revealers on; any other number reads as off. The
        // flags are listed with Blue first to suit the indexing in ReplayDataChangeTeamBush.
        ReplayDataChangeTeamBush(data.id, [data.isRevealersEnabled[Blue] == 1, data.isRevealersEnabled[Red] == 1]);
    }

    /// <summary>Catches up on the broadcasts that the snapshot does not contain.</summary>
    void OnReconnectProcessingFinish(ReadOnlySpan<byte> payload)
    {
        // Cleared before the queue is drained, so the handlers of the kept broadcasts already see
        // a participant that is no longer reconnecting.
        RealtimeMultiPlayManager.Instance.reconnectStep = RECONNECT_STEP.RECONNECT_STEPNONE;
        // Takes out every kept entry, including those that are then skipped, so the queue is empty
        // when the loop ends.
        while (Registry.defaultChannelQueueData.TryDequeue(out var kept))
        {
            // The comparison is strict because the snapshot already contains the broadcast with
            // the stored number. With 120 stored, kept broadcasts 119 and 120 are discarded and
            // 121 runs; running 120 would apply its effect twice.
            if (kept.sequenceId > reconnectSequenceId)
                OnEventHandler(kept.eventCode, kept.data, senderId: 0, EventCallManager.ChunkSendCode);
        }
        // Comes after the loop, so the Hud reacts to a battle that has caught up.
        Hud?.OnChangeReconnectToggle();
    }

    [FixedRecord]
    public partial struct ParamReconnectRequest
    {
        public int newPlayerId;
        public int viewerId;
    }

    [FixedRecord]
    public partial struct ParamReconnectSequenceId
    {
        public int sequenceId;
    }

    [FixedRecord]
    public partial struct ParamReconnectSyncOthers
    {
        public int id;
        /// <summary>
        /// A CharacterType sent as an int; OnReconnectSyncOthersUnit casts it back.
        /// </summary>
        public int type;
        public int level;
        public float hp;

        /// <summary>0 for all but towers.</summary>
        public float maxHp;
    }

    [FixedRecord]
    public partial struct ParamReconnectSyncBush
    {
        public int id;

        /// <summary>By team.</summary>
        [FixedArray(2)]
        public int[] isRevealersEnabled;
    }

    /// <summary>A champion's growth. The outside level and the reinforcement levels and plus numbers are always 0.</summary>
    [FixedRecord]
    public partial struct ParamReconnectSyncChampion
    {
        /// <summary>
        /// Used by the receiver to find the unit. ApplyTo does not write it, as the unit found
        /// already has it.
        /// </summary>
        public int id;
        public int type;
        public int level;
        public int referenceLevel;
        public int outGameLevel;
        public float hp;
        public float reinforceRateMaxHp;
        public float reinforceRateAtk;
        public float reinforceRateSkillAtk;
        public float reinforceRateDef;
        public float reinforceRateAtkSpd;
        public float reinforceRateMoveSpeed;
        public float reinforceRateHpReg;
        /// <summary>
        /// ApplyTo passes over these levels and the plus numbers after them, so their zeros do not
        /// overwrite anything in the receiving unit.
        /// </summary>
        public int reinforceLevelMaxHp;
        public int reinforceLevelAtk;
        public int reinforceLevelDef;
        public int reinforceLevelAtkSpd;
        public float reinforcePlusNumMaxHp;
        public float reinforcePlusNumAtk;
        public float reinforcePlusNumDef;
        public float reinforcePlusNumAtkSpd;
        public float rebirthAdditionalTime;
        public int reinforcementType;
        public int reinforcementStep;
        public int forceStone;
        public int nextForceStone;
        public int totalGetForceStone;
        public int personalForceStone;
        public int teamForceStone;
        public float rebirthTime;

        /// <summary>
        /// The record reserves three entries for each equipment array and ten for each rune array;
        /// a change of these sizes changes the layout that sender and receiver must share.
        /// </summary>
        [FixedArray(3)]
        public int[] equipments;

        [FixedArray(3)]
        public int[] equipmentStep;

        [FixedArray(3)]
        public int[] referenceEquipmentStep;

        [FixedArray(3)]
        public int[] equipmentRush;

        [FixedArray(10)]
        public int[] attackRuneIds;

        [FixedArray(10)]
        public int[] defenseRuneIds;

        [FixedArray(10)]
        public int[] specialityRuneIds;
        public int masterRuneId;
        public int lastGlobalTime;
        public int PlayerKillCount;
        public int PlayerDeathCount;
        public int PlayerAssistCount;
        public int isSolmPowerUsed;
        public int isManualTarget;

        /// <summary>
        /// Takes the picture that ApplyTo later restores, so a field added to one must be added to
        /// the other. The arrays are assigned as references, not cloned, so the record should be
        /// written out before the unit's gear changes. Booleans become 1 or 0 through Flag.
        /// </summary>
        public static ParamReconnectSyncChampion Of(UnitParameter param) =>
            new()
            {
                id = param.id,
                type = (int)param.characterType,
                level = param.level,
                referenceLevel = param.referenceLevel,
                hp = param.hp,
                reinforceRateMaxHp = param.reinforceRateMaxHp,
                reinforceRateAtk = param.reinforceRateAtk,
                reinforceRateSkillAtk = param.reinforceRateSkillAtk,
                reinforceRateDef = param.reinforceRateDef,
                reinforceRateAtkSpd = param.reinforceRateAtkSpd,
                reinforceRateMoveSpeed = param.reinforceRateMoveSpeed,
                reinforceRateHpReg = param.reinforceRateHpReg,
                rebirthAdditionalTime = param.rebirthAdditionalTime,
                reinforcementType = param.reinforcementType,
                reinforcementStep = param.reinforcementStep,
                forceStone = param.forceStone,
                nextForceStone = param.nextForceStone,
                totalGetForceStone = param.totalGetForceStone,
                personalForceStone = param.personalForceStone,
                teamForceStone = param.teamForceStone,
                rebirthTime = param.rebirthTime,
                masterRuneId = param.masterRuneId,
                lastGlobalTime = param.lastGlobalTime,
                equipments = param.equipments,
                equipmentStep = param.equipmentStep,
                referenceEquipmentStep = param.referenceEquipmentStep,
                equipmentRush = param.equipmentRush,
                attackRuneIds = param.attackRuneIds,
                defenseRuneIds = param.defenseRuneIds,
                specialityRuneIds = param.specialityRuneIds,
                PlayerKillCount = param.playerInfomation.killCount,
                PlayerDeathCount = param.playerInfomation.deathCount,
                PlayerAssistCount = param.playerInfomation.assistCount,
                isSolmPowerUsed = Flag(param.isSolmPowerUsed),
                isManualTarget = Flag(param.isManualTarget),
            };

        /// <summary>
        /// Overwrites the parameters in place and leaves derived values to the caller, which resets
        /// the unit afterwards.
        /// </summary>
        public readonly void ApplyTo(UnitParameter param)
        {
            param.characterType = (CharacterType)type;
            param.level = level;
            param.referenceLevel = referenceLevel;
            param.hp = hp;
            param.reinforceRateMaxHp = reinforceRateMaxHp;
            param.reinforceRateAtk = reinforceRateAtk;
            param.reinforceRateSkillAtk = reinforceRateSkillAtk;
            param.reinforceRateDef = reinforceRateDef;
            param.reinforceRateAtkSpd = reinforceRateAtkSpd;
            param.reinforceRateMoveSpeed = reinforceRateMoveSpeed;
            param.reinforceRateHpReg = reinforceRateHpReg;
            param.rebirthAdditionalTime = rebirthAdditionalTime;
            param.reinforcementType = reinforcementType;
            param.reinforcementStep = reinforcementStep;
            param.forceStone = forceStone;
            param.nextForceStone = nextForceStone;
            param.totalGetForceStone = totalGetForceStone;
            param.personalForceStone = personalForceStone;
            param.teamForceStone = teamForceStone;
            param.rebirthTime = rebirthTime;
            param.lastGlobalTime = lastGlobalTime;
            // The counts are passed by position: kills, deaths, assists. The whole value is
            // replaced, not added to, since the record holds totals.
            param.playerInfomation = new(PlayerKillCount, PlayerDeathCount, PlayerAssistCount);
            param.isSolmPowerUsed = isSolmPowerUsed == 1;
            param.isManualTarget = isManualTarget == 1;
            ApplyGearTo(param);
        }

        readonly void ApplyGearTo(UnitParameter param)
        {
            // Copies into the arrays that the unit already has, so code holding those arrays sees
            // the new entries. Each destination must be at least as long as the record's array.
            equipments.CopyTo(param.equipments);
            equipmentStep.CopyTo(param.equipmentStep);
            referenceEquipmentStep.CopyTo(param.referenceEquipmentStep);
            equipmentRush.CopyTo(param.equipmentRush);
            attackRuneIds.CopyTo(param.attackRuneIds);
            defenseRuneIds.CopyTo(param.defenseRuneIds);
            specialityRuneIds.CopyTo(param.specialityRuneIds);
            param.masterRuneId = masterRuneId;

            // Interleaves the three kinds slot by slot. Attack runes 11 and 12, defense runes 21
            // and 0, and speciality runes 31 and 32 come out as 11, 21, 31, 12, 0, 32.
            var runes = attackRuneIds
                .Zip(defenseRuneIds, specialityRuneIds)
                .SelectMany(slot => new[] { slot.First, slot.Second, slot.Third });
            // The master rune goes last and ids of 0 or less, which mark empty slots, are left
            // out. With master rune 40, the example above adds 11, 21, 31, 12, 32, 40.
            param.allRuneIdList.AddRange(runes.Append(masterRuneId).Where(rune => rune > 0));
        }
    }
}
