using Zeth.Game.MasterData.Characters;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Skills.Vocabulary;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.MasterData.Motions.ManualValidTargetFlag;

namespace Zeth.Game.MasterData.Motions;

/// <summary>One motion of a character: the file that holds it, the skill it performs and how it is aimed.</summary>
[FixedRecord]
public partial struct asset_dataTable
{
    public int id;
    public int Character_Id;

    [StringSize(256)]
    public string model_name;

    [StringSize(256)]
    public string Animation_name;

    /// <summary>The motion's action settings load only when both this and <see cref="path"/> are set.</summary>
    [StringSize(256)]
    public string Asset_name;
    public int Action_id;
    public int motion_id;

    /// <summary>Resource path of the action settings file.</summary>
    [StringSize(256)]
    public string path;
    public int skill_id;
    public float search_range;

    /// <summary>A <see cref="CharacterMotionType"/>.</summary>
    public int motion_type;
    public float hit_range;

    /// <summary>A <see cref="TrackingType"/>.</summary>
    public int tracking_type;

    /// <summary>A <see cref="BlankShotType"/>.</summary>
    public int blank_shot_type;
    public int target_object;
    public int is_move;
    public int is_channeling_skill;

    /// <summary>1: refused while the unit's movement skills are locked.</summary>
    public int is_moving_skill;
    public int is_aoe_skill;

    /// <summary>A <see cref="SkillType"/>.</summary>
    public int skill_type;
    public int skill_camera_track;

    /// <summary>A <see cref="ManualBlankShotType"/>.</summary>
    public uint manual_blankshot_type;

    /// <summary>One bit per <see cref="ManualValidTargetFlag"/>.</summary>
    public uint manual_valid_target_flag;
}

/// <summary>Every character's motions, by motion number, motion type or skill.</summary>
public sealed class AssetDataMasterTable() : KeyedTable<TableKey, asset_dataTable>("table/asset_data")
{
    protected override TableKey KeyOf(asset_dataTable row) => new(row.Character_Id, row.motion_id);

    const uint AllyTargets = (1 << ((int)ManualValidTargetFlagAllyPet + 1)) - 1;

    // Made at the first turn taken, so that a load compiles none of its code, with room for a turn of every motion
    // type: a type first played in the middle of a fight then grows nothing.
    Dictionary<TableKey, int>? turns;

    RowIndex<TableKey, asset_dataTable> ByMotionType =>
        field ??= IndexBy(row => new TableKey(row.Character_Id, row.motion_type));

    RowIndex<TableKey, asset_dataTable> BySkill =>
        field ??= IndexBy(row => new TableKey(row.Character_Id, row.skill_id));

    RowIndex<int, asset_dataTable> ByCharacter => field ??= IndexBy(row => row.Character_Id);

    /// <summary>The motion's last row; a miss leaves <paramref name="result"/> alone.</summary>
    public bool Get(int characterId, int motionId, ref asset_dataTable result)
    {
        var found = Index.Last(new(characterId, motionId), out var row);
        if (found)
            result = row;
        return found;
    }

    /// <summary>Always the first row of the motion type, whatever the name suggests.</summary>
    public bool GetRand(int characterId, CharacterMotionType type, ref asset_dataTable result) =>
        ByMotionType.First(new(characterId, (int)type), ref result);

    /// <summary>The rows of the motion type in turn. All callers, and all units of the character, share the turn.</summary>
    public bool GetOrder(int characterId, CharacterMotionType type, ref asset_dataTable result)
    {
        var group = new TableKey(characterId, (int)type);
        var rows = ByMotionType[group];
        if (rows.Length == 0)
            return false;

        turns ??= new(ByMotionType.Groups.Count);
        var turn = turns.GetValueOrDefault(group);
        result = rows[turn];
        turns[group] = (turn + 1) % rows.Length;
        return true;
    }

    /// <summary>Starts every turn of <see cref="GetOrder"/> anew, so that one battle does not colour the next.</summary>
    public void ResetOrder() => turns?.Clear();

    public void GetList(int characterId, List<asset_dataTable> list) => ByCharacter.Append(characterId, list);

    public bool GetBySkillID(int characterId, int skillId, ref asset_dataTable result) =>
        BySkill.First(new(characterId, skillId), ref result);

    /// <summary>Whether a unit of <paramref name="aimingTeam"/> may aim the row's skill at such a target by hand.</summary>
    public static bool isManualValidTarget(
        TeamType aimingTeam,
        TeamType targetTeam,
        CharacterType targetType,
        in asset_dataTable row
    ) =>
        FlagOf(aimingTeam, targetTeam, targetType) is { } flag
        && (row.manual_valid_target_flag & (1u << (int)flag)) != 0;

    public static bool isManualValidAllyTarget(in asset_dataTable row) =>
        (row.manual_valid_target_flag & AllyTargets) != 0;

    protected override void OnLoaded() => ResetOrder();

    static ManualValidTargetFlag? FlagOf(TeamType aimingTeam, TeamType targetTeam, CharacterType targetType)
    {
        if (targetTeam == TeamType.TeamTypeNeutral)
            return ManualValidTargetFlagNeutral;

        var isAlly = aimingTeam == targetTeam;
        return targetType switch
        {
            CharacterType.CharacterTypeChampion => isAlly
                ? ManualValidTargetFlagAllyCharacter
                : ManualValidTargetFlagEnemyCharacter,
            CharacterType.CharacterTypeMinion => isAlly
                ? ManualValidTargetFlagAllyPawn
                : ManualValidTargetFlagEnemyPawn,
            CharacterType.CharacterTypeTower => isAlly
                ? ManualValidTargetFlagAllyTower
                : ManualValidTargetFlagEnemyTower,
            CharacterType.CharacterTypeCore => isAlly ? ManualValidTargetFlagAllyCore : ManualValidTargetFlagEnemyCore,
            CharacterType.CharacterTypeMonster => isAlly ? ManualValidTargetFlagAllyPet : ManualValidTargetFlagEnemyPet,
            _ => null,
        };
    }
}
