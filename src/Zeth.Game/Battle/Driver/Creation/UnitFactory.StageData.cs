/*
 * Applies the stage's tuning to a unit's record during Activate. ApplyStageData takes one of two
 * ways: a unit without a stage key gets the stage-wide player equipment, matching name and
 * cool-down rate, while one with a key gets the values of the components on its stage object. The
 * Collect methods write through Equip and AddStageStats into the same record. This has to happen
 * before Activate resets the parameters and fills up health.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Tuning;

namespace Zeth.Game.Battle.Driver.Creation;

public abstract partial class UnitFactory
{
    /// <summary>
    /// Rates are percentages, so this one leaves cool-downs as they are.
    /// </summary>
    const float UnchangedCoolTimeRate = 100;

    /// <summary>
    /// Reached by every unit without a stage key, summoned pets included. Steps are held between 0
    /// and the highest equipment level, and rush is set to that level.
    /// </summary>
    static void CollectPlayerFromStageData(UnitParameter record)
    {
        var stage = Stage.stageData;
        ReadOnlySpan<int> steps = [stage.playerEquipmentStep1, stage.playerEquipmentStep2, stage.playerEquipmentStep3];
        for (int slot = 0; slot < steps.Length; slot++)
            Equip(
                record,
                slot,
                Math.Clamp(steps[slot], 0, GlobalConstPVP.maxEquipmentLevel),
                rush: GlobalConstPVP.maxEquipmentLevel
            );
    }

    static void CollectPlayerSkillFromStageData(UnitParameter record)
    {
        float rate = Stage.stageData.playerSkillCoolTimeRate;
        // A negative rate also means no change, but 0 is applied and brings the cool-downs to 0.
        if (rate is UnchangedCoolTimeRate or < 0)
            return;
        // Values are scaled in place, so each call compounds: at a rate of 50, a cool-down of 8
        // becomes 4, and a second call would make it 2.
        foreach (var (_, byLevel) in record.skillCTData)
        {
            // The ref over a span writes into the array itself; a plain loop variable would be a
            // copy.
            foreach (ref float coolTime in byLevel.AsSpan())
                coolTime *= rate / UnchangedCoolTimeRate;
        }

        // A character may have more cool-down rows than slots; a slot's running length scales with them.
        for (int slot = 0; slot < record.skillCTMax.Length; slot++)
            record.skillCTMax[slot] *= rate / UnchangedCoolTimeRate;
    }

    static void CollectFromStageCharacterData(Unit unit, StageCharacterData data)
    {
        var (record, go, place) = (unit.param, unit.Owner, data.Owner);
        // Other kinds keep the master name in their record, though the scene object below is
        // renamed for all. The place's position also replaces the one that Activate flattened to a
        // height of 0.
        if (record.characterType == CharacterType.CharacterTypeChampion)
            record.unitName = place.Name;
        (go.Name, go.Position, go.Rotation) = (place.Name, place.Position, place.Rotation);
        record.aiId = data.ai_id;

        AddStageStats(record, data.hp, data.atk, data.def, data.atkSpd, data.moveSpeed, data.hpReg);
        // Added here because the shared AddStageStats has no skill attack; spawners and camps do
        // not supply one.
        record.stageBuffSkillAtk += data.skillAtk;
        (record.rebirthAdditionalTime, record.lifeCount) = (data.rebirthAdditionalTime, data.lifeCount);
        Equip(record, 0, data.equipmentStep1, data.equipmentRush1);
        Equip(record, 1, data.equipmentStep2, data.equipmentRush2);
        Equip(record, 2, data.equipmentStep3, data.equipmentRush3);
        record.disableStoneIncrease = !data.isStoneIncrease;
        if (data.isLockDamaging)
            record.AddCCCount(UnitLock.Damage, 1);
        if (data.isLockTargeting)
            record.AddCCCount(UnitLock.Targeting, 1);
    }

    static void CollectFromStagePawnFactoryData(UnitParameter record, StagePawnFactoryData data) =>
        AddStageStats(record, data.hp, data.atk, data.def, data.atkSpd, data.moveSpeed, data.hpReg);

    static void CollectFromStageNeutralMonsterFactoryData(UnitParameter record, StageNeutralMonsterFactoryData data)
    {
        AddStageStats(record, data.hp, data.atk, data.def, data.atkSpd, data.moveSpeed, data.hpReg);
        // One frame is taken off the respawn time, never going below 0. With a frame of 0.05
        // seconds, 10 becomes 9.95 and 0 stays 0.
        record.rebirthAdditionalTime = MathF.Max(data.respawn_time - GlobalConstPVP.secondPerFrame, 0);
    }

    /// <summary>
    /// The step goes into the reference array as well, so both start out equal.
    /// </summary>
    static void Equip(UnitParameter record, int slot, int step, int rush) =>
        (record.equipmentStep[slot], record.referenceEquipmentStep[slot], record.equipmentRush[slot]) = (
            step,
            step,
            rush
        );

    static void AddStageStats(
        UnitParameter record,
        float hp,
        float atk,
        float def,
        float atkSpd,
        float moveSpeed,
        float hpReg
    )
    {
        // The maximum-health bonus is set outright, while the values below are added to what the
        // record holds: attack bonuses of 10 and then 5 leave 15.
        record.stageBuffMaxHp = hp;
        record.hp += hp;
        record.stageBuffAtk += atk;
        record.stageBuffDef += def;
        record.stageBuffAtkSpd += atkSpd;
        record.stageBuffMoveSpeed += moveSpeed;
        record.stageBuffHpReg += hpReg;
    }

    void ApplyStageData(Unit unit, int stageDataKeyId)
    {
        var record = unit.param;
        if (stageDataKeyId == NotFromStage)
        {
            CollectPlayerFromStageData(record);
            // The lookup uses the view id, which TakeIdentity must have stored. Units that match
            // no player keep their master name.
            record.unitName =
                PreMatchingDataManager.Instance.GetPlayerMatchingInfoByViewerId(record.id)?.playerName
                ?? record.unitName;
            CollectPlayerSkillFromStageData(record);
            return;
        }
        // If the stage object is gone, the unit goes on with its untuned values.
        if (StageObjectAt(stageDataKeyId) is not { } place)
            return;
        // These checks do not exclude one another: a place with several of these components
        // applies them in this order.
        if (place.Get<StageCharacterData>() is { } character)
            CollectFromStageCharacterData(unit, character);
        if (place.Get<StagePawnFactoryData>() is { } spawner)
            CollectFromStagePawnFactoryData(record, spawner);
        if (place.Get<StageNeutralMonsterFactoryData>() is { } camp)
            CollectFromStageNeutralMonsterFactoryData(record, camp);
    }
}
