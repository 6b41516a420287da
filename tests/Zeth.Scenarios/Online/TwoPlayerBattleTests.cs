using Zeth.Game.AppServer.Identity;
using Zeth.Game.BattleNet.Replay;
using Zeth.Game.MasterData.Stages;
using Zeth.Scenarios.Battles;

namespace Zeth.Scenarios.Online;

public sealed class TwoPlayerBattleTests(TwoPlayerBattle battle) : IClassFixture<TwoPlayerBattle>
{
    const int OneOnOneRow = 3;

    [Fact]
    public void Both_games_agree_with_the_authority_at_the_result_though_one_crashed_and_rejoined()
    {
        Assert.Equal(battle.Red, battle.HandedOver);
        Assert.Contains(battle.Red, battle.HandedBack);
        Assert.True(battle.SecondRedId > battle.FirstRedId);
        Assert.True(battle.AutoOnReturn);
        Assert.StartsWith("winner TeamType", battle.AuthorityOutcome);
        Assert.Equal([battle.AuthorityOutcome, battle.AuthorityOutcome], battle.Outcomes);
        foreach (var report in battle.Reports)
        {
            Assert.True(report.Faults == "0 ", report.Faults);
            Assert.True(report.HitPoints > 0 && report.Positions > 0, $"{report}");
        }

        var winner = Enum.Parse<TeamType>(battle.AuthorityOutcome.Split('\n')[0]["winner ".Length..]);
        Assert.Equal((int)winner, StoredBattle.WinTeamOf(battle.Server, TwoPlayerBattle.Room));
    }

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(4f)]
    public void Its_replay_agrees_with_the_authority_at_each_speed(float speed)
    {
        using var viewer = ComputerBattle.NewPlayer();
        ReplayViewer.Play(battle.Replay, OneOnOneRow, battle.Players, speed, isPresented: false);
        using var agreement = new EventAgreement();

        viewer.WaitUntil(() => agreement.Outcome is not null, seconds: 1800 / speed);
        Assert.Equal(battle.AuthorityOutcome, agreement.Outcome);
        Assert.Equal("", string.Join("\n", agreement.Faults));
        Assert.True(agreement.HitPointChecks > 0 && agreement.PositionChecks > 0);
    }

    [Fact]
    public void Its_replay_shows_in_the_window_from_the_eyes_of_the_red_player()
    {
        using var viewer = ComputerBattle.NewPlayer(View.Window);
        Certification.ViewerId = battle.Red;
        ReplayViewer.Play(battle.Replay, OneOnOneRow, battle.Players, speed: 1);

        viewer.WaitUntil(() => ReplayDatamanager.Instance.replayMainCharacterViewerId == battle.Red);
        viewer.Wait(25);
        viewer.Look("online-replay");
    }
}
