/*
 * Turns an object that was built or taken from a pool into a live unit of the battle. The Create
 * overloads hand their data to Activate, which copies it into the unit's parameter record,
 * registers the unit with the battle's managers, and then settles level, stage tuning, equipment
 * and health. The helpers work on that one record, so their order matters: identity and parent go
 * in first because the level, name and control steps read them, and current health is set once the
 * parameters have been reset.
 */
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.Battle.World.Obstacles;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Skills.Modifiers;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.Battle.Driver.Creation;

public abstract partial class UnitFactory
{
    /// <summary>Room for the pets of every skill of one champion.</summary>
    readonly List<character_skill_summon_petTable> characterSkillSummonPet = new(16);

    /// <summary>Brings a built object to life. Each step relies on those before it.</summary>
    public void Activate(in ActivateData data)
    {
        var go = data.go;
        var unit = go.Get<Unit>()!;
        var record = unit.param;
        go.Active = true;
        go.NameNumbered(go.Name, data.viewId);
        (go.Position, go.Rotation) = (data.position with { Y = 0 }, data.rotation);
        TakeIdentity(record, data);
        TakeRunes(record, data);
        TakeParent(record, data.parentId);

        Character.Instance.SetUnit(unit.Owner);
        BattleDataManager.Instance.Add(data.viewId, go, record.characterType, record.team);
        unit.Activate();
        SetOnBirthSpecialStateForMaster(unit);
        // ApplyLevel reads record.parentId, so TakeParent has to run before it.
        ApplyLevel(unit, data.level);
        MasterDataAccessor.GetCharacters().Get(record.characterID, out var character);
        // The master name is only a starting value. ApplyStageData may put a player's or a stage
        // object's name over it, so the two must stay in this order.
        record.unitName = character.name;
        ApplyStageData(unit, data.stageDataKeyId);

        var body = go.Get<SphereCollider>()!;
        (body.Enabled, body.Radius) = (true, record.size);
        RestoreFog(record.fogClient, data);
        Stage.AddEventObjectIDList(go);
        OnCharacterCreateForMaster(unit, data);
        // Runs after ApplyLevel because the runes are applied with record.level, and after
        // ApplyStageData has filled in the equipment steps.
        EnlistChampion(unit);

        Character.Instance.ResetAllParameter(unit);
        // Replaces whatever the stage step added to hp, so the unit starts at full health. An
        // illusion then takes its parent's current health instead, which is why that check comes
        // later.
        record.hp = record.maxHp;
        var row = RowOf(record.characterID);
        if ((CharacterSpecialType)row.special_type == CharacterSpecialType.Illusion && data.parentId >= 1)
            ImitateParent(unit);
        record.crossFadeBuffer = row.cross_fade_buffer;
        InGameSceneManager.instance.AddUnitList(unit);
        if (IsBuilding(record.characterType) && record.size > 0)
            NavmeshObstacleManager.Instance.AddTowerOrCore(go);
    }

    public static void ApplyLevel(Unit unit, int level)
    {
        // Level 0 with no parent lets a minion or monster work out its own level. Other units
        // given 0 or 1, such as a summoned minion with level 0, are set to level 1.
        var record = unit.param;
        if (level == 0 && record is { parentId: 0, characterType: CharacterTypeMinion })
            unit.CheckLevelForPawn();
        else if (level == 0 && record is { parentId: 0, characterType: CharacterTypeMonster })
            unit.CheckLevelForMonster();
        else if (level <= 1)
            record.level = record.referenceLevel = 1;
        else
        {
            // Raises the unit one level per call: from level 1 to 4 makes three calls. The count
            // runs on a local step, so it does not depend on how Reinforcement changes
            // record.level. A record already at the wanted level gets none.
            for (int step = record.level; step < level; step++)
                Character.Instance.Reinforcement(unit.Owner);
        }
    }

    static void TakeIdentity(UnitParameter record, in ActivateData data)
    {
        record.sceneobjectactive = true;
        (record.id, record.eventObjectID, record.objectID) = (data.viewId, data.eventObjectID, data.objectID);
        (record.team, record.lane, record.IsNPC, record.positionType) = (
            data.team,
            data.lane,
            data.isNPC,
            data.posType
        );
        ((ReadOnlySpan<int>)[data.equipmentId1, data.equipmentId2, data.equipmentId3]).CopyTo(record.equipments);
        record.SetIsManualTarget(data.isManualTarget);
    }

    static void TakeRunes(UnitParameter record, in ActivateData data)
    {
        // A null array leaves the record's slots as they are. An array longer than the record's
        // own makes CopyTo throw.
        data.attackRuneIds?.CopyTo(record.attackRuneIds, 0);
        data.defenseRuneIds?.CopyTo(record.defenseRuneIds, 0);
        data.specialityRuneIds?.CopyTo(record.specialityRuneIds, 0);
        record.masterRuneId = data.masterRuneId;

        for (int slot = 0; slot < GlobalConstPVP.MaxBaseRuneSize; slot++)
            record.allRuneIdList.AddRange(
                record.attackRuneIds[slot],
                record.defenseRuneIds[slot],
                record.specialityRuneIds[slot]
            );
        record.allRuneIdList.Add(record.masterRuneId);
        // Empty slots were added along with the filled ones, so ids below 1 are dropped here: 12,
        // 0, 7 becomes 12, 7.
        record.allRuneIdList.RemoveAll(static id => id < 1);
    }

    static void RestoreFog(FogClient fog, in ActivateData data)
    {
        fog.Init();
        // Null does not match this pattern, so units created from stage data, which carry no
        // visibility, keep what Init set.
        if (data.fogClientLastVisible is var (toBlue, toRed))
        {
            fog.ChangeVisibleFromServer(TeamType.TeamTypeBlue, toBlue);
            fog.ChangeVisibleFromServer(TeamType.TeamTypeRed, toRed);
        }
        fog.ChangeLastOnBushFromServer(data.fogClientLastOnBush);
    }

    static void EnlistChampion(Unit unit)
    {
        bool isChampion = unit.param.characterType == CharacterTypeChampion;
        if (isChampion)
        {
            BattleDataManager.Instance.playerList.Add(unit);
            BattleDataManager.Instance.PlayersOf(unit.param.team).Add(unit);
        }
        if (Character.Instance.IsMe(unit.param.id))
            unit.param.clientRender?.ConnectControls();
        if (isChampion)
        {
            Character.Instance.SetEquipments(unit);
            Character.Instance.ApplyRunes(unit, 0, unit.param.level);
        }
    }

    static void ImitateParent(Unit illusion)
    {
        var record = illusion.param;
        // An illusion whose parent is no longer found keeps its own name and full health.
        if (BattleDataManager.Instance.GetUnit(record.parentId)?.param is not { } parent)
            return;
        (record.unitName, record.hp, record.stageBuffMaxHp) = (
            parent.unitName,
            MathF.Max(1, parent.hp),
            parent.maxHp - record.maxHp
        );
        Character.Instance.ResetParameterMaxHP(illusion);
    }

    void TakeParent(UnitParameter record, int parentId)
    {
        record.parentId = parentId;
        if (parentId < 1)
            return;
        record.lifeCount = 1;
        // The list is shared by successive calls. It is emptied first so that Count below speaks
        // for this character alone.
        characterSkillSummonPet.Clear();
        MasterDataAccessor
            .GetCharacterSkillSummonPetMasterTable()
            .GetAllCharacterId(record.characterID, characterSkillSummonPet);
        record.isParentAttack |= characterSkillSummonPet.Count > 0;
    }
}
