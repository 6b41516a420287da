using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Tests.BattleNet.Events;

namespace Zeth.Game.Tests.Battle.AI;

/// <summary>
/// A duel on its authority as matching makes it for a newcomer: the player against one computer that plays the
/// beginner's game. The player stays in his base, where he is when the duel opens.
/// </summary>
public sealed class BeginnerDuelTests : SmallBattleTest
{
    const int BeginnerAiId = 1;

    /// <summary>From the base's centre to the lane's first checkpoint, the nearest sign of having left.</summary>
    const float LeftBaseMetres = 20;

    [Theory]
    [InlineData(1001)]
    [InlineData(1002)]
    [InlineData(1003)]
    [InlineData(1004)]
    [InlineData(1005)]
    [InlineData(1006)]
    [InlineData(1007)]
    [InlineData(1008)]
    [InlineData(1009)]
    [InlineData(1010)]
    public void The_computer_walks_out_of_its_base_within_the_first_minute_whatever_its_champion(int champion)
    {
        RestartBattle(
            isPresented: false,
            MultiBattleType.MultiBattleTypeOneOnOneBattle,
            foeAiId: BeginnerAiId,
            foeChampion: champion
        );
        var foe = Champion(Foe);
        Assert.True(foe.param.IsNPC);
        Assert.Equal(BeginnerAiId, foe.param.GetAiId());
        var camp = InGameSceneManager.BaseCampOf(TeamType.TeamTypeRed).Position;

        float farthest = 0;
        for (int second = OpenedSeconds; second < 60; second++)
        {
            StepSeconds(1);
            farthest = Math.Max(farthest, Vector3.Distance(camp, foe.Position));
        }
        Assert.True(farthest > LeftBaseMetres, $"Champion {champion} went {farthest:0.0} m from its base's centre.");
    }
}
