using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleNet.Events.Debugging;
using Zeth.Game.MasterData.Records;
using static Zeth.Game.BattleNet.Events.MultiEventEmitter;

namespace Zeth.Game.Tests.BattleNet.Events;

public sealed class PayloadTests
{
    static readonly Dictionary<Type, int> Sizes = new()
    {
        [typeof(ParamPosition)] = 20,
        [typeof(ParamShakeCamera)] = 12,
        [typeof(ParamDamage)] = 24,
        [typeof(ParamKillAnnounce)] = 44,
        [typeof(ParamGetStone)] = 52,
        [typeof(ParamChangeTarget)] = 8,
        [typeof(ParamSpecialState)] = 56,
        [typeof(ParamRemoveSpecialState)] = 16,
        [typeof(ParamChangeSpecialStateStack)] = 16,
        [typeof(ParamProcessSkill)] = 32,
        [typeof(ParamAutoMode)] = 8,
        [typeof(ParamViewId)] = 4,
        [typeof(ParamEquipmentLiberation)] = 16,
        [typeof(ParamCreateEmotionIcon)] = 24,
        [typeof(ParamFeelingIcon)] = 8,
        [typeof(ParamPlayerInfo)] = 16,
        [typeof(ParamRoomInfo)] = 8,
        [typeof(ParamFigurinesInstantiation)] = 40,
        [typeof(ParamInstantiationStageItem)] = 8,
        [typeof(ParamInstantiationCommandFinish)] = 4,
        [typeof(ParamStageEvent)] = 260,
        [typeof(ParamStageEventCameraMove)] = 8,
        [typeof(ParamStageEventEvent)] = 588,
        [typeof(ParamPlayEffect)] = 48,
        [typeof(ParamHeal)] = 16,
        [typeof(ParamChangeLookAt)] = 12,
        [typeof(ParamClientInputMove)] = 20,
        [typeof(ParamClientInputAttack)] = 24,
        [typeof(ParamClientInputSolmPower)] = 20,
        [typeof(ParamReconnectRequest)] = 8,
        [typeof(ParamInstantiationCharacterId)] = 200,
        [typeof(ParamInstantiationCharacterData)] = 8,
        [typeof(ParamInstantiationFactoryData)] = 16,
        [typeof(ParamProcessAddBytes)] = 12,
        [typeof(ParamFogVisible)] = 12,
        [typeof(ParamBushVisible)] = 12,
        [typeof(ParamInstantiationBush)] = 8,
        [typeof(ParamSyncOnBush)] = 8,
        [typeof(ParamSyncBattleTeamData)] = 24,
        [typeof(ParamRebirthIngameTime)] = 8,
        [typeof(ParamForceStepping)] = 8,
        [typeof(ParamUserConnect)] = 8,
        [typeof(DebugMultiEventEmitter.ParamDebugCmd)] = 8,
        [typeof(ParamForceCancelSkill)] = 12,
        [typeof(ParamRebirth)] = 4,
        [typeof(ParamSyncUnit)] = 36,
        [typeof(ParamCancelRespawn)] = 8,
        [typeof(ParamStageLoadDone)] = 8,
        [typeof(ParamBattleResult)] = 4,
        [typeof(ReplayHeader)] = 20,
        [typeof(ParamReconnectSyncChampion)] = 316,
        [typeof(ParamReconnectSyncOthers)] = 20,
        [typeof(ParamReconnectSyncBush)] = 12,
        [typeof(ParamReconnectSequenceId)] = 4,
        [typeof(ParamProcessMove)] = 12,
        [typeof(ParamProcessMoveData)] = 16,
        [typeof(PlayerInstantiationInfo)] = 240,
    };

    [Fact]
    public void Every_payload_has_its_size_on_the_wire()
    {
        var records = typeof(MultiEventEmitter)
            .GetNestedTypes()
            .Where(type => type.IsDefined(typeof(FixedRecordAttribute), false))
            .Append(typeof(DebugMultiEventEmitter.ParamDebugCmd))
            .Append(typeof(PlayerInstantiationInfo));
        var getSize = typeof(StructUtil).GetMethod(nameof(StructUtil.getSize))!;

        Assert.Equal(
            Sizes,
            records.ToDictionary(type => type, type => (int)getSize.MakeGenericMethod(type).Invoke(null, null)!)
        );
    }

    [Fact]
    public void A_champions_snapshot_record_restores_what_it_was_taken_from()
    {
        var champion = new UnitParameter
        {
            characterType = CharacterType.CharacterTypeChampion,
            level = 6,
            hp = 412.5f,
            forceStone = 90,
            masterRuneId = 9,
            isSolmPowerUsed = true,
            playerInfomation = new(killCount: 3, deathCount: 1, assistCount: 4),
        };
        champion.equipmentStep[2] = 4;
        (champion.attackRuneIds[1], champion.specialityRuneIds[0]) = (11, 31);
        byte[] sent = StructUtil.getBytes(ParamReconnectSyncChampion.Of(champion));

        var restored = new UnitParameter();
        StructUtil.getObject<ParamReconnectSyncChampion>(sent).ApplyTo(restored);

        Assert.Equal(sent, StructUtil.getBytes(ParamReconnectSyncChampion.Of(restored)));
        Assert.Equal([31, 11, 9], restored.allRuneIdList);
    }
}
