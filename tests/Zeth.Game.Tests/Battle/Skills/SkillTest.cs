using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Skills;
using Zeth.Game.Battle.Skills.Actions;
using Zeth.Game.Battle.Skills.Playback;
using Zeth.Game.Battle.Skills.Terms;
using Zeth.Game.Battle.Skills.Transactions;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Content.Characters.Vocabulary;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Motions;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Tests.Battle.Skills;

/// <summary>A blue knight at the origin, facing +z, who plays the settings that a test writes and nothing else.</summary>
public abstract class SkillTest : UnitTest
{
    protected const CharacterMotionType Skill = CharacterMotionType.CharacterMotionType0708ダメージ系スキル_a;

    /// <summary>An enemy skill with a reach of 10.</summary>
    protected static readonly AssetData Row = new()
    {
        skill_id = Lunge,
        motion_type = Skill,
        hit_range = 10,
    };

    long lastTransactionId = 1_000_000;

    protected SkillTest()
    {
        BattleLayers.SetUpContacts();
        BulletFactory.Instance.Init();
        Caster = Dummy(0, 0, Blue);
        Now = 10;
    }

    protected Unit Caster { get; }

    protected Dedovevuz Weapon => Caster.param.weapon;

    protected static void Near(Vector3 expected, Vector3 actual, float tolerance = 0.01f) =>
        Assert.True(Vector3.Distance(expected, actual) < tolerance, $"Expected {expected}, but it is {actual}.");

    /// <summary>A damaging circle of radius 1 at the caster, which lives for 0.2 s.</summary>
    protected static SNeoAttackData Circle =>
        new()
        {
            damageFlag = true,
            endConditionType = EndsOn.Time,
            playEndTime = 0.2f,
            shapeType = 1,
            circleRange = 1,
            circleAngle = 360,
            shapeStartSize = Vector3.One,
            isHitNoneEffect = true,
        };

    /// <summary>A small circle that flies at 10 m/s.</summary>
    protected static SNeoAttackData Bullet(EndConditionType until, AttackTargetType to) =>
        Circle with
        {
            circleRange = 0.2f,
            endConditionType = until,
            moveFlag = true,
            targetType = to,
            bulletSpeed = 10,
        };

    protected static SMotionData Motion(float length, params SNeoAttackData[] steps) =>
        new()
        {
            motionLength = length,
            attackDataList = steps,
            attackDataListLength = steps.Length,
            effectList = [],
            soundList = [],
            cpList = [],
        };

    protected static SCharacterSettings Settings(params SNeoAttackData[] steps) =>
        new() { motionList = [Motion(2, steps)] };

    /// <summary>Gives the skill a rule for teams and a limit of hits. It spares towers and cores.</summary>
    protected static void Rule(int targetTeamType = 1, int number = 0) =>
        Rows(
            MasterDataAccessor.GetSkillParameter(),
            "id,target_team_type,number,fixid_damage_param,fixid_damage_param_lvmax,is_true,"
                + "to_chara_percent,to_pawn_percent,to_monster_percent",
            "1,1,0,0,0,0,100,100,100",
            $"2,{targetTeamType},{number},50,50,1,100,100,100"
        );

    /// <summary>A unit that does nothing by itself.</summary>
    protected Unit Dummy(float x, float z, TeamType team = Red, int characterId = Knight)
    {
        var unit = Spawn(characterId, team, new(x, 0, z));
        unit.param.AddCCCount(UnitLock.Attacking, 1);
        return unit;
    }

    protected TransactionData Cast(
        SCharacterSettings bin,
        Unit? target = null,
        AssetData? row = null,
        float speed = 1,
        Action? callback = null
    )
    {
        bin.transactionId = ++lastTransactionId;
        Weapon.Play(row ?? Row, bin, target?.Owner, callback, loop: false, speed);
        return Weapon.transactionList[^1];
    }

    /// <summary>How often a skill has hit each of some units.</summary>
    protected static int[] HitsOn(TransactionData skill, params Unit[] units) =>
        [.. units.Select(unit => skill.hitCountIdList.GetValueOrDefault(unit.param.id))];
}
