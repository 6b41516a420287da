using Zeth.Game.Battle.AI.Scheduling;

namespace Zeth.Game.Battle.AI.Pets;

/// <summary>A pet that runs at the nearest enemy without ever attacking, or else follows its summoner.</summary>
public sealed class PetChaserAI(AIObject pet) : PetAI(pet)
{
    const float SightDistance = 10;

    protected override float Reach => 1;

    protected override float WalkPause => 0.3f;

    public override void Next()
    {
        var quarry =
            o.NearestEnemy(AIObject.CharacterTypeChampion, SightDistance)
            ?? o.NearestEnemy(AIObject.CharacterTypeMinion, SightDistance)
            ?? o.NearestEnemy(AIObject.CharacterTypeMonster, SightDistance);
        if (quarry is not null)
            Move(quarry);
        else if (GetParentAIObject() is { } summoner && o.DistanceTo(summoner.position) >= Reach)
            Move(summoner);
    }
}
