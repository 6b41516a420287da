using Zeth.Game.Battle.AI.Rules;
using Zeth.Game.Battle.AI.Scheduling;
using Zeth.Game.Content;
using static Zeth.Game.MasterData.Characters.CharacterType;

namespace Zeth.Game.Tests.BattleNet.Events;

/// <summary>The rule set that a computer champion plays: its quest's, unless matching gave it one of its own.</summary>
public sealed class ComputerRulesTests : SmallBattleTest
{
    const int BeginnerAiId = 1;

    static CharacterAI RulesOf(int viewId) =>
        (CharacterAI)AIServer.instance.GetAIObjectById(viewId, CharacterTypeChampion)!.chara!;

    [Fact]
    public void A_computer_that_matching_sets_against_a_newcomer_plays_the_beginners_rules()
    {
        var own = RulesOf(Foe);
        Assert.Equal(0, own.aiId);
        Assert.NotEmpty(own.current.aiList);

        RestartBattle(isPresented: false, foeAiId: BeginnerAiId);

        var beginner = RulesOf(Foe);
        Assert.Equal(BeginnerAiId, beginner.aiId);
        Assert.Equal(BeginnerAiId, Champion(Foe).param.GetAiId());
        Assert.Same(CharacterEditorDataLoader.Instance.LoadAi("AI/beginner"), beginner.current);
        Assert.NotSame(own.current, beginner.current);
        // The players' champions keep theirs, for when automatic play or a take-over gives them to the computer.
        Assert.Equal(0, RulesOf(Me).aiId);
    }
}
