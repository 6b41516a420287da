using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData.Skills;
using Zeth.Game.MasterData.Skills.Vocabulary;

namespace Zeth.Game.Battle.Combat.Hits;

/// <summary>One skill striking one unit.</summary>
/// <param name="HitCount">The hits that this use of the skill has made before.</param>
/// <param name="GroupHitCount">Those of them that struck this receiver.</param>
public readonly record struct Hit(
    int SkillId,
    skill_parameterTable Skill,
    Unit Attacker,
    Unit Receiver,
    Vector3 Position,
    int HitCount,
    int GroupHitCount
)
{
    public SkillType SkillType => (SkillType)Skill.skill_type;

    /// <summary>The hit meets skill defense with skill penetration.</summary>
    public bool IsSkillAttack => SkillType.CountsAsSkill;

    public bool IsHostile => Attacker.param.team != Receiver.param.team;
}
