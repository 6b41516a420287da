using System.Globalization;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Core;
using Zeth.Game.Home.Achievements;
using Zeth.Game.Home.Bars;
using Zeth.Game.Home.BattleResults;
using Zeth.Game.Home.Results;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.Theming;
using Zeth.Scenarios.Online;
using Zeth.Server;
using Zeth.Server.Relay;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Scenarios.Lobby;

/// <summary>
/// The end of a battle that the lobby started: both games fight it out, and after a team battle the team board follows.
/// </summary>
static class TeamBattleEnding
{
    /// <summary>
    /// Plays the battle to its result, holds this game's standing and the other's to the authority's, and gives it.
    /// </summary>
    public static string FightInAgreement(
        GamePlayer player,
        ClientProcess other,
        GameServer server,
        int weakTowers,
        TimeSpan patience
    )
    {
        int room = BattleDataManager.Instance.battleRoomId;
        string outcome = LobbyRoad.FightToTheEnd(
            player,
            weakTowers,
            hasAuthorityEnded: () => server.Battles.StateOf(room) != BattleState.Running
        );
        string authority = AuthorityLog.OutcomeOf(server, room, patience);
        Assert.StartsWith("winner TeamType", authority);
        Assert.Equal(authority, outcome);
        Assert.Equal(authority, other.Outcome(patience));
        return authority;
    }

    /// <summary>
    /// Plays the battle to its result, holds this game and the other's to the authority's standing, and opens the team
    /// board, which lists all ten players.
    /// </summary>
    public static HomeBattleResultFriendContent FightAndAgree(
        GamePlayer player,
        ClientProcess other,
        GameServer server,
        int weakTowers,
        TimeSpan patience,
        string look
    )
    {
        FightInAgreement(player, other, server, weakTowers, patience);
        Assert.Equal("0", other.All("faults").Single());

        // The team board lays itself over the battle.
        player.Tap("Tap to continue");
        var board = player.WaitForPage<HomeBattleResultFriendContent>();
        player.Wait(1);
        player.Look(look);
        Assert.Equal(10, board.battleResultPlayerUnitList.Count);
        return board;
    }

    /// <summary>
    /// Leaves the board through the result page: it counts what the battle paid, from the gold that the player held,
    /// offers one way on at a time, and leads home, whose header shows the gold now held.
    /// </summary>
    /// <returns>The gold held after the battle.</returns>
    public static int LeaveThroughResult(GamePlayer player, string look)
    {
        int goldBefore = VesselManager.userData.gold;
        player.WaitUntil(
            () => VesselManager.vesselHomeSceneParameter.resultAchivementData.data.Exists,
            seconds: 60,
            what: "the server's word on what the battle paid"
        );
        var paid = VesselManager.vesselHomeSceneParameter.resultAchivementData.data;
        Assert.Equal(goldBefore, paid["before_gold"].Int);
        Assert.True(paid["gain_player_exp"].Int > 0);
        int goldAfter = paid["after_gold"].Int;
        Assert.Equal(goldBefore + paid["gain_gold"].Int, goldAfter);

        player.Tap("OK");
        player.WaitUntil(() => player.CanTap("CountNext"), seconds: 30, what: "the end of the count");
        player.Wait(0.5f);
        player.Look(look);
        Assert.Equal(["CountNext"], ShownWaysOn());
        string Grouped(int gold) => gold.ToString("N0", CultureInfo.InvariantCulture);
        // The battle pays its gold and nothing else, so its one line is the server's gain.
        Assert.True(player.Sees(Grouped(goldAfter)));
        Assert.True(paid["gain_gold"].Int == 0 || player.Sees("+" + Grouped(paid["gain_gold"].Int)));
        Assert.False(paid.Has("drop_rewards"));
        Assert.Equal(goldAfter, VesselManager.userData.gold);

        player.Tap("CountNext");
        player.WaitUntil(() => ShownWaysOn() is ["Next"], seconds: 30, what: "the trophy count's end");
        player.Wait(0.5f);
        player.Look(look + "-trophies");
        // The trophies count from those held before the battle to the server's new total, with the sign of the change;
        // a step of the ladder that the count reached is what the window points at.
        var page = Scenes.Find<HomeResultContent>()!;
        int before = VesselManager.challengeGameModeData.previousNum;
        int trophies = paid["rate_normal"].Int;
        Assert.True(page.Sequence.IsTrophyCountDone);
        Assert.Equal(trophies, page.Sequence.ShownTrophies);
        string sign = GetMessageText(trophies > before ? TextId.COMMON_PLUS : TextId.COMMON_PLUS_MINUS);
        Assert.True(player.Sees($"{sign}{trophies - before}"), $"The change from {before} to {trophies} is not shown.");
        var reached = paid["reward_data"]["achivement"].Items.ToList();
        if (reached is [var first, ..])
            Assert.True(player.Sees(GetMessageText(TextId.ACHIVEMENT_REWARD_NUM, first["num"].Int)));
        player.Tap(Scenes.FindAll<TextButton>().Single(button => button.Name == "Next"));
        // A trophy reward that the battle reached shows before the way home, naming the step reached.
        if (reached is [var step, ..])
        {
            var dialog = player.WaitFor<HomeWinAchievementGetDialog>();
            player.Wait(2);
            player.Look(look + "-trophy-reward");
            List<achievementTable> ladder = [];
            GetAchievementTable().GetList(AchievementType.AchievementTypeOneOnOneCount, ladder);
            int count = ladder.Single(row => row.id == step["achievement_id"].Int).count;
            Assert.InRange(count, before + 1, trophies);
            Assert.Equal(
                (GetMessageText(TextId.TROPHY_REWARD_REACHED, count), $"{trophies}"),
                (dialog.Threshold, dialog.Trophies)
            );
        }
        player.WaitUntil(
            () =>
            {
                if (player.CanTap("Tap"))
                    player.Tap("Tap");
                return Scenes.Current == GlobalConst.SCENE_NAME_HOME && Scenes.Find<HomeHeader>() is not null;
            },
            seconds: 60,
            what: "the home scene"
        );
        Assert.Null(Scenes.Find<HomeResultContent>());
        player.Wait(2);
        player.Look(look + "-home");
        Assert.Equal(Grouped(goldAfter), Scenes.Find<HomeHeader>()!.goldNumText.Text);
        return goldAfter;
    }

    /// <summary>The result page's buttons that lead on, by name: the count's and the page's share the caption.</summary>
    static string[] ShownWaysOn() =>
        [
            .. Scenes
                .FindAll<TextButton>()
                .Where(button => button.IsShown && button.Name is "CountNext" or "Next" or "Retry" or "ToTop")
                .Select(button => button.Name),
        ];
}
