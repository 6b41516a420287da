/*
 * Checks which visual effects a special state shows for a given skin, using a small table loaded
 * before each test. Rows with skin -1 apply to every skin and are joined by those for the holder's
 * own skin. Lookups go through one static entry point, which must answer without allocating once
 * it is warm.
 */
using Zeth.Game.Battle.Combat.SpecialStates;
using Zeth.Game.MasterData;

namespace Zeth.Game.Tests.Battle.Combat;

public sealed class SpecialStateEffectsTests : GameTest
{
    public SpecialStateEffectsTests()
    {
        MasterDataAccessor.Init();
        MasterDataAccessor
            .GetSpecialStateEffect()
            .LoadByte("special_state_id,only_skin_id,path\n7,-1,glow\n7,3,sparks\n7,5,smoke\n8,3,ice");
    }

    [Theory]
    [InlineData(7, 3, "glow sparks")]
    [InlineData(7, 5, "glow smoke")]
    [InlineData(7, 4, "glow")]
    [InlineData(8, 3, "ice")]
    [InlineData(8, 4, "")]
    [InlineData(9, 3, "")]
    public void A_states_effects_are_those_for_every_skin_and_for_the_holders(int kind, int skin, string paths)
    {
        var entry = SpecialStateEffects.Of(kind, skin);

        Assert.Equal(paths, string.Join(' ', entry.Shown.Select(effect => effect.effectPath)));
        // Rows and Shown run in parallel, so an index into one fits the other.
        Assert.Equal(entry.Rows.Select(row => row.path), entry.Shown.Select(effect => effect.effectPath));
    }

    [Fact]
    public void A_kind_or_skin_first_met_in_the_middle_of_a_battle_finds_its_effects_ready()
    {
        // This first lookup pays for building the data before measurement starts. Afterwards a new
        // skin, a new kind and even the unlisted skin 42 must cost no allocation.
        _ = SpecialStateEffects.Of(7, -1);

        long before = GC.GetAllocatedBytesForCurrentThread();
        var found = (SpecialStateEffects.Of(7, 3), SpecialStateEffects.Of(8, 3), SpecialStateEffects.Of(7, 42));
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        Assert.Equal(2, found.Item1.Shown.Count);
    }
}
