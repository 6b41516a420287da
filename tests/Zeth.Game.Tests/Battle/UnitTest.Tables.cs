using Zeth.Game.Battle.Driver;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Tuning;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Tests.Battle;

// The fixture's characters. All have 1000 hp, 100 attack, 50 defence, one attack a second at a range of 3, and speed 5.
public abstract partial class UnitTest
{
    protected const int Knight = 7001;
    protected const int Pawn = 7002;
    protected const int Tower = 7003;
    protected const int Core = 7004;
    protected const int Monster = 7005;

    /// <summary>Every character's basic attack.</summary>
    protected const int Strike = 70000;

    /// <summary>The knight's skill in slot 1: 10 s of cool-down at level 1 and 4 s at level 16, range 8.</summary>
    protected const int Lunge = 70001;

    /// <summary>Replaces the rows of a table.</summary>
    protected static void Rows(MasterTable table, string header, params string[] rows) =>
        table.LoadByte(string.Join('\n', [header, .. rows]));

    /// <summary>Sets tunables, each as "key,value".</summary>
    protected static void Tune(params string[] rows) => Rows(new ConfigMasterTable(), "key,param", rows);

    static void LoadTables()
    {
        int[] characters = [Knight, Pawn, Tower, Core, Monster];
        Rows(
            GetCharacters(),
            "character_id,max_hp,max_atk,max_def,max_as_persec,max_atk_range,max_move_speed,critical_damage_ratio,"
                + "reinforcement_type_01,reinforcement_type_05_01",
            [.. characters.Select(id => $"{id},1000,100,50,1,3,5,150,1,2")]
        );
        Rows(
            GetAllCharacterDataMaster(),
            "character_id,categories,size,magnification,kill_announce,force_stone_get_view",
            $"{Knight},1,0.5,1,1,10",
            $"{Pawn},0,0.5,1,0,10",
            $"{Tower},2,1,1,1,10",
            $"{Core},3,2,1,1,10",
            $"{Monster},5,0.5,1,0,10"
        );
        LoadSkills(characters);
        LoadGrowth();
        Tune("CoolDownReductionLimit,40", "atkSpdHigherLimit,2.5", "moveSpeedLowerLimit,1", "additionalSearchRange,5");
    }

    // The asset rows name no settings file, so no motion plays and no attack lands by itself.
    static void LoadSkills(int[] characters)
    {
        Rows(
            GetAssetData(),
            "Character_Id,motion_id,motion_type,skill_id,search_range",
            [.. characters.Select(id => $"{id},6,600,{Strike},3"), $"{Knight},8,708,{Lunge},8"]
        );
        Rows(GetDefaultSkillSetsMaster(), "character_id,skill_01", $"{Knight},708");
        Rows(GetCharacterSkillParameter(), "skill_id,skill_parameter_id", $"{Strike},1", $"{Lunge},2");
        Rows(GetEquipmentSkillParameter(), "skill_id,skill_parameter_id");
        Rows(
            GetSkillParameter(),
            "id,recast_01,recast_16,target_team_type,to_chara_percent,to_pawn_percent,to_tower_percent,to_core_percent,to_monster_percent",
            "1,0,0,1,100,100,100,100,100",
            "2,10,4,1,100,100,0,0,100"
        );
        InGameParameter.Instance.Init();
    }

    // Levels 2 to 6 add a tenth of the base hp and attack each, and later ones a fifth.
    static void LoadGrowth()
    {
        Rows(
            GetReinforcementTypeMaster(),
            "reinforcement_type,step,stack_param_hp,stack_param_atk",
            [.. Enumerable.Range(1, 5).SelectMany(step => (string[])[$"1,{step},0.1,0.1", $"2,{step},0.2,0.2"])]
        );
        Rows(
            GetReinforcementStepMaster(),
            "need_force_stone",
            [
                .. new[] { 0, 1000, 2500, 4500 }
                    .Concat(Enumerable.Range(1, 12).Select(step => 4500 + 3000 * step))
                    .Select(need => $"{need}"),
            ]
        );
        Rows(
            GetForceStoneMasterTable(),
            "character_id,personal_force_stone,personal_force_stone_increment",
            $"{Pawn},100,10",
            $"{Monster},100,0"
        );
        Rows(GetKillingExpModifierMasterTable(), "force_level_difference,exp_modfier");
        Tune("personalForceStoneFactor,0.25", "SharingBonus,1.25");
    }
}
