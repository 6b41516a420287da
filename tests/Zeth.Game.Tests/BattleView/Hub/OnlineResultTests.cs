/*
 * Hands a made-up server answer for a finished multiplayer battle to the result code and checks
 * the stored achievement counts. The counts before the battle are set first, because the result
 * code must remember the old trophies as well as overwrite them.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.AppServer.Wire;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Tests.AppServer;

namespace Zeth.Game.Tests.BattleView.Hub;

public sealed class OnlineResultTests : RequestTest
{
    const int Trophies = 4;
    const int BestTrophies = 10;
    const int FiveOnFiveWins = 5001;

    /// <summary>The server names the trophies held after the battle, not the change.</summary>
    [Theory]
    [InlineData(0, 0, 1, 1)]
    [InlineData(25, 25, 35, 35)]
    [InlineData(40, 45, 38, 45)]
    public void The_answer_on_a_battle_replaces_the_trophies_and_raises_the_best_only_past_it(
        int before,
        int best,
        int answered,
        int bestAfter
    )
    {
        MasterDataAccessor.Init();
        var mode = VesselManager.challengeGameModeData;
        mode.gameMode = GameMode.GameModeMultiBattle;
        // The battle must be a row of the normal type, looked up in the table so that the test
        // relies on no fixed id.
        mode.battleMasterId = (int)
            MasterDataAccessor
                .GetBattleMasterTable()
                .All.First(row => row.type == (uint)MultiBattleType.MultiBattleTypeNormalBattle)
                .id;
        var achievements = VesselManager.achievementData;
        achievements.UpdateCount(Trophies, before);
        achievements.UpdateCount(BestTrophies, best);

        // Three dollar signs make triple braces the placeholder, so the JSON's own single and
        // double braces stay literal.
        ClientRenderIngameSceneManager.TakeResultData(
            new(ResultCode.RC_OK, Payload.Parse($$$"""{"data": {"rate_normal": {{{answered}}}, "win_count": 3}}"""))
        );

        // With 40 held, a best of 45 and an answer of 38, the trophies fall to 38, the best stays
        // 45 and 40 is kept as the previous number.
        Assert.Equal(
            (before, answered, bestAfter, 3),
            (
                mode.previousNum,
                achievements.Get(Trophies)!.count,
                achievements.Get(BestTrophies)!.count,
                achievements.Get(FiveOnFiveWins)!.count
            )
        );
    }
}
