/*
 * Checks that a transaction returns to the pool after both its motion and its colliders are over,
 * and that it then carries nothing over from its last use. The test compares the reused object
 * with a newly created one, field by field through reflection.
 */
using System.Collections;
using System.Reflection;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Skills.Transactions;

namespace Zeth.Game.Tests.Battle.Skills;

public sealed class TransactionPoolTests : SkillTest
{
    [Fact]
    public void A_spent_transaction_comes_back_as_new_and_only_once_its_colliders_are_gone()
    {
        Rule();
        var foe = Dummy(0, 0.5f);
        // The motion ends at 0.3 s, while its circle lives on until 1 s and hits on the way.
        var skill = Cast(
            new() { motionList = [Motion(0.3f, Circle with { playStartTime = 0.1f, playEndTime = 1 })] },
            foe
        );
        Play(0.5f);
        Assert.DoesNotContain(skill, Weapon.transactionList);
        Assert.Equal([1], HitsOn(skill, foe));
        // The skill has left the player's list at 0.3 s, but its circle still refers to it, so the
        // pool must not give it out yet.
        Assert.NotSame(skill, TransactionPool.Take());

        // This brings the time to 1.5 s, past the end of the circle.
        Play(1);
        var reused = TransactionPool.Take();
        Assert.Same(skill, reused);
        var fresh = ServerClientComponentManager.CreateTransactionData();
        foreach (var field in FieldsOf(fresh.GetType()))
            Assert.True(IsAsNew(field.GetValue(fresh), field.GetValue(reused)), $"{field.Name} was not put back.");
    }

    static IEnumerable<FieldInfo> FieldsOf(Type? type)
    {
        // GetFields leaves out the private fields of base classes, so the loop climbs the
        // hierarchy and asks each type for the fields that it declares itself.
        for (; type is not null && type != typeof(object); type = type.BaseType)
        {
            foreach (
                var field in type.GetFields(
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly
                )
            )
                yield return field;
        }
    }

    /// <summary>A collection is as new when it is empty, as it keeps its room.</summary>
    static bool IsAsNew(object? fresh, object? reused) =>
        fresh is ICollection made ? reused is ICollection kept && kept.Count == made.Count : Equals(fresh, reused);
}
