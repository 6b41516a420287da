/*
 * Chooses one action per thought for a pet that guards its summoner, searching from the summoner's
 * position and not from the pet's. Next tests the cases in order of urgency, and the first that
 * applies ends the thought. Attack extends the inherited attack with an optional skill.
 */
using Zeth.Game.Battle.AI.Evaluators;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.AI.Pets;

/// <summary>A follower: it stays near its summoner and fights whoever is nearest to the summoner.</summary>
public sealed class DragonPetAI(AIObject pet, bool useSkill) : PetAI(pet)
{
    const int defaultUseSkillId = 1;
    const float FollowDistance = 13;

    /// <summary>Monsters are left alone once the summoner has been out of combat for this long.</summary>
    const float CombatSeconds = 5;

    public override void Next()
    {
        if (GetParentAIObject() is not { } summoner)
            return;
        // This comes before every fight: a pet 13 or more away walks back even if an enemy is
        // beside it.
        if (o.DistanceTo(summoner.position) >= FollowDistance)
            Move(summoner);
        else if ((Near(AIObject.CharacterTypeChampion) ?? Near(AIObject.CharacterTypeTower)) is { } threat)
            AttackOrApproach(threat);
        else if (summoner.unit.IsDeadOrInactive())
            GoHome(summoner.etype);
        else if ((Near(AIObject.CharacterTypeMinion) ?? Monster() ?? Near(AIObject.CharacterTypeCore)) is { } prey)
            AttackOrApproach(prey);
        else
            Move(summoner);

        AIObject? Near(int kind) => summoner.NearestEnemy(kind, FollowDistance);

        AIObject? Monster() =>
            summoner.param.outOfCombatTime < CombatSeconds ? Near(AIObject.CharacterTypeMonster) : null;
    }

    protected override bool Attack(AIObject target)
    {
        if (!base.Attack(target))
            return false;
        // The skill comes on top of a basic attack that was accepted, and does not change the
        // answer.
        if (useSkill && o.Reaches(target, defaultUseSkillId) && AIEval.IsSkillReady(o, defaultUseSkillId))
            AIEval.RequestSkill(o, defaultUseSkillId);
        return true;
    }

    /// <summary>
    /// A summoner of neither team has no home, so no order is given for it.
    /// </summary>
    void GoHome(TeamType team)
    {
        if (o.param.IsBasecamp)
            o.Wait(Pause);
        else if (team is TeamType.TeamTypeBlue or TeamType.TeamTypeRed)
            Move(o.server.HomeOf(team));
    }
}
