using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Content;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Quests;
using Zeth.Game.MasterData.Skills;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.Battle.Units.Stats;

/// <summary>
/// Works out the stats of every kind of unit, from its master data, level, equipment, runes and special states.
/// It keeps nothing about a unit, and every participant gets the same results.
/// </summary>
public abstract partial class Character
{
    const int EntranceMotionId = 18;

    static Character? m_instance;

    readonly ReinforcementTypeMasterTable reinforcementTypeMasterTable =
        MasterDataAccessor.GetReinforcementTypeMaster();
    readonly ReinforcementStepMasterTable reinforcementStepMasterTable =
        MasterDataAccessor.GetReinforcementStepMaster();

    static Character() => Statics.ResetWith(Destroy);

    public static Character Instance => m_instance ??= ServerClientComponentManager.GetCharacterInatance();

    public static Character GetInstance() => Instance;

    public static void Destroy() => m_instance = null;

    /// <summary>Gives a new unit the level 1 values of its character.</summary>
    public void SetUnit(SceneObject unitObject)
    {
        var param = Unit.Of(unitObject).param;
        MasterDataAccessor.GetCharacters().Get(param.characterID, out var character);
        MasterDataAccessor.GetAllCharacterDataMaster().Get(param.characterID, out var body);
        var quest = new questsTable();
        MasterDataAccessor.GetQuestsMasterTable().GetQuest(InGameSceneManager.instance.questId, ref quest);

        SetBaseStats(param, character);
        SetBody(param, body);
        SetFirstLevel(param, character);
        param.aiId = (int)(param.IsNPC ? quest.friend_ai : quest.auto_ai);
    }

    /// <summary>The kinds of unit that a skill can hit: bit n for <see cref="CharacterType"/> n.</summary>
    public int GetTargetFlags(in skill_parameterTable skill)
    {
        return Flag(CharacterTypeMinion, skill.to_pawn_percent)
            | Flag(CharacterTypeChampion, skill.to_chara_percent)
            | Flag(CharacterTypeTower, skill.to_tower_percent)
            | Flag(CharacterTypeCore, skill.to_core_percent)
            | Flag(CharacterTypeMonster, skill.to_monster_percent);

        static int Flag(CharacterType type, float damagePercent) => damagePercent > 0 ? 1 << (int)type : 0;
    }

    /// <summary>Whether the character is out of reach while it makes its entrance.</summary>
    public bool IsPreMotion(int characterId) =>
        MasterDataAccessor.GetAllCharacterDataMaster().Get(characterId, out var row) && row.is_invincible == 1;

    /// <summary>The length of the character's entrance in seconds; 0 when it has none.</summary>
    public float GetPreMotionLength(int characterId) => MotionLength(characterId, EntranceMotionId);

    /// <summary>The length of the main motion under a motion id; 0 when the character has none.</summary>
    public static float MotionLength(int characterId, int motionId)
    {
        var asset = new asset_dataTable();
        return
            MasterDataAccessor.GetAssetData().Get(characterId, motionId, ref asset)
            && CharacterEditorDataLoader.Instance.Load(asset.path) is { characterSettingsList: [var settings, ..] }
            ? settings.motion.motionLength
            : 0;
    }

    protected virtual void AttachEquipmentAbility(Unit unit, int equipmentId, int newStep, int oldStep) { }

    protected virtual void ApplyRuneAbility(Unit unit, int runeId, int previousLevel, int currentLevel) { }

    /// <summary>The unit has gained a level.</summary>
    protected virtual void CheckInvocationAll(Unit unit) { }

    /// <summary>The unit's move speed has been worked out anew.</summary>
    protected virtual void SendMove(float oldSpeed, Unit unit) { }

    protected virtual void SendReinforcement(Unit unit) { }

    protected virtual void SendEquipmentLiberation(Unit unit, int[] steps) { }

    /// <summary>The bars over a unit's head, where they are shown.</summary>
    static IUnitBars? BarsOf(Unit unit) => unit.param.clientRender?.Bars;

    // In battle every character has the values of its highest collection level.
    static void SetBaseStats(UnitParameter param, in charactersTable character)
    {
        param.hp = param.maxHp = param.baseMaxHp = character.max_hp;
        param.atk = param.baseAtk = character.max_atk;
        param.skillAtk = param.baseSkillAtk = character.max_skill_atk;
        param.def = param.baseDef = character.max_def;
        param.atkSpd = param.baseAtkSpd = character.max_as_persec;
        param.atkRange = param.baseAtkRange = character.max_atk_range;
        param.moveSpeed = param.baseMoveSpeed = character.max_move_speed;
        param.hpReg = param.baseHpReg = character.max_hpreg;
        param.criticalChanceRatio = character.critical_chance_ratio;
        param.criticalDamageRatio = character.critical_damage_ratio;
        param.view = character.view;
    }

    static void SetBody(UnitParameter param, in all_character_dataTable body)
    {
        param.aiSubType = (CharacterType)body.ai_sub_categories;
        param.forceStoneView = body.force_stone_get_view;
        param.magnification = body.magnification;
        param.size = param.baseSize = body.size;
        param.hitHeight = body.hit_height;
        param.gaugeHeight = body.gauge_height;
    }
}
