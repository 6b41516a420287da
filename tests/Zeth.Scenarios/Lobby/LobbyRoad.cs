using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.Home.Characters;
using Zeth.Game.Home.Lobby.Base;
using Zeth.Game.Home.Lobby.Normal;
using Zeth.Game.Home.Lobby.OneOnOne;
using Zeth.Game.Home.Lobby.Prepare;
using Zeth.Game.Home.Lobby.Rooms.OneOnOne;
using Zeth.Game.Home.Lobby.Solo;
using Zeth.Game.Home.Lobby.Top;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Shell;
using Zeth.Scenarios.Online;

namespace Zeth.Scenarios.Lobby;

/// <summary>The lobby as a player walks it: from the battle tab to a mode, its matching, the pick phase and the battle.</summary>
static class LobbyRoad
{
    public const string FiveOnFive = "5on5";
    public const string OneOnOne = "1on1";
    public const string ThreeOnThree = "3on3";
    const int MostTurns = 8;
    const float Matching = 90;
    const float ToBattle = 150;
    const float Fight = 600;

    /// <summary>As long as the other games wait for a battle that their authority has not yet ended.</summary>
    const float LongestBattle = 1800;

    /// <summary>Once the authority has ended, its broadcast of the result reaches the game within this.</summary>
    const float ResultAfterReport = 30;

    /// <summary>From home to the page that applies for the mode's matching.</summary>
    public static HomeMultiBattleBaseContent OpenMode(GamePlayer player, string mode)
    {
        TapCard(player, mode, "BattleTop" + mode);
        if (mode == OneOnOne)
        {
            player.WaitForPage<HomeBattleOneOnOneTopContent>();
            player.Wait(1);
            player.Look("lobby/one-on-one-top");
            player.Tap("To Matching");
            return player.WaitForPage<HomeOneOnOneBattleMatchingContent>();
        }
        return player.WaitForPage<HomeBattleNormalTopContent>();
    }

    /// <summary>Turns the battle tab's carousel to the mode's card and taps it.</summary>
    public static void TapCard(GamePlayer player, string card, string button)
    {
        OnlineBattle.KeepToRealTime(player);
        player.Tap("Battle");
        var top = player.WaitForPage<HomeBattleTopContent>();
        player.Wait(1);
        var area = ((Widget)top.Carousel.Owner).ScreenRect;
        var middle = new Vector2(area.X + area.Width / 2, area.Y + area.Height / 2);
        for (int turn = 0; turn < MostTurns && top.Carousel.currentBannarObj?.Name.StartsWith(card) != true; turn++)
        {
            player.Drag(middle + new Vector2(120, 0), middle - new Vector2(120, 0), seconds: 0.6f);
            player.Wait(2);
        }
        player.Tap(button);
    }

    public static void Apply(GamePlayer player, HomeMultiBattleBaseContent page)
    {
        var waiting = page switch
        {
            HomeOneOnOneBattleMatchingContent duel => duel.battleMatchingWaitingDialog,
            _ => ((HomeBattleNormalTopContent)page).battleMatchingWaitingDialog,
        };
        player.Tap("Play Alone");
        player.WaitUntil(() => waiting.Owner.Active, what: "the waiting dialog");
    }

    /// <summary>
    /// From home through the mode's Play Alone, the match that the server makes and, but in a duel, the pick phase where
    /// the player readies, to his champion standing in the battle.
    /// </summary>
    public static void EnterAlone(GamePlayer player, string mode)
    {
        Apply(player, OpenMode(player, mode));
        if (mode != OneOnOne)
        {
            WaitForPickPhase(player);
            GiveWayOnAClash(player);
            player.Tap("Ready!");
        }
        WaitForBattle(player);
    }

    /// <summary>From the mode's page to the solo matching page, and its application with the lane chosen there.</summary>
    public static HomeNormalBattleMatchingContent ApplyAlone(GamePlayer player, int lane)
    {
        player.Tap("Solo Matching");
        var page = player.WaitForPage<HomeNormalBattleMatchingContent>();
        player.Wait(1);
        player.Tap("LaneChange");
        player.WaitFor("Choose your lane");
        player.Tap($"Lane{lane}");
        player.WaitUntil(() => page.selectedLane == lane, what: "the chosen lane");
        player.Tap("Play Alone");
        player.WaitUntil(() => page.battleMatchingWaitingDialog.Owner.Active, what: "the waiting dialog");
        return page;
    }

    public static HomeMultiBattlePrepareContent WaitForPickPhase(GamePlayer player)
    {
        player.WaitUntil(IsShowing<HomeMultiBattlePrepareContent>, seconds: Matching, what: "the pick phase");
        player.Wait(1);
        // The cover that the change to the phase went under has gone: the player sees the phase, not "Loading…".
        var cover = HomeManager.Instance!.loadingWindow.canvasGroup;
        if (cover.IsShown)
            throw new InvalidOperationException($"The pick phase is under the loading cover at {cover.Alpha}.");
        return Scenes.Find<HomeMultiBattlePrepareContent>()!;
    }

    /// <summary>
    /// New players all lead with the same champion, and a team that still shares one when the phase ends is broken up:
    /// each who shares it with a teammate seated before him takes another that nobody of the team held, a different one
    /// for each, so that they need not wait on one another's choices.
    /// </summary>
    public static void GiveWayOnAClash(GamePlayer player)
    {
        var me = PreMatchingDataManager.Instance.myMatchingInfo!;
        var team = PreMatchingDataManager
            .Instance.playerMatchingInfoList.Where(record => record.team == me.team)
            .OrderBy(record => record.idx)
            .Select(record => (record.viewerId, record.championId))
            .ToList();
        int turn = team.Where(record => record.championId == me.championId)
            .ToList()
            .FindIndex(record => record.viewerId == me.viewerId);
        if (turn <= 0)
            return;
        player.Tap("CharacterChange");
        var list = player.WaitForPage<HomeCharacterListContent>();
        int chosen = list
            .Grid.SortedIds.Where(id => team.TrueForAll(record => record.championId != id))
            .ElementAt(turn - 1);
        player.Tap(list.Grid.Cells.First(cell => cell.characterId == chosen).button);
        player.Tap("Yes");
        player.WaitUntil(() => me.championId == chosen, what: "the server's echo of the champion");
    }

    /// <summary>
    /// Plays the champion automatically until the result, holding every settled value to the authority's, once the
    /// towers stand at the server's <paramref name="weakTowers"/> hit points; gives the game's standing at the result.
    /// </summary>
    /// <param name="hasAuthorityEnded">
    /// Whether the authority has ended, having reported the result to the server or not: a battle that it still runs is
    /// waited for however long it lasts on a busy machine, and once it has ended its result must reach the game soon.
    /// </param>
    public static string FightToTheEnd(GamePlayer player, int weakTowers, Func<bool>? hasAuthorityEnded = null)
    {
        using var agreement = new EventAgreement();
        WaitForLowTowers(player, weakTowers);
        OnlineClientProgram.PlayAutomatically(player);
        if (hasAuthorityEnded is null)
            player.WaitUntil(() => agreement.Outcome is not null, seconds: Fight, what: "the battle's result");
        else
        {
            player.WaitUntil(
                () => agreement.Outcome is not null || hasAuthorityEnded(),
                seconds: LongestBattle,
                what: "the battle's result or the end of its authority"
            );
            player.WaitUntil(
                () => agreement.Outcome is not null,
                seconds: ResultAfterReport,
                what: "the battle's result, now that its authority has ended"
            );
        }
        // Thrown rather than asserted: the benchmarks walk this road too, without a test framework.
        if (agreement.Faults.Count > 0 || agreement.HitPointChecks == 0 || agreement.PositionChecks == 0)
            throw new InvalidOperationException(
                $"The game stood otherwise than the authority ({agreement.HitPointChecks} hit points and {agreement.PositionChecks} positions held to it):\n{string.Join("\n", agreement.Faults)}"
            );
        return agreement.Outcome!;
    }

    /// <summary>Waits for the authority's word that every tower and core stands at the server's hit points.</summary>
    public static void WaitForLowTowers(GamePlayer player, int weakTowers) =>
        player.WaitUntil(
            () =>
                InGameSceneManager
                    .instance.Units.Where(unit => unit.IsStructure)
                    .All(unit => unit.param.hp <= weakTowers),
            seconds: 60,
            what: "the authority's word that the towers stand low"
        );

    public static void WaitForBattle(GamePlayer player) =>
        player.WaitUntil(
            () => BattleDataManager.Instance.GetUnit(Certification.ViewerId) is not null,
            seconds: ToBattle,
            what: "the player's champion in the battle"
        );

    static bool IsShowing<T>()
        where T : HomeContent => Scenes.Find<T>() is { canvasGroup: { Alpha: 1, TakesTouches: true } };
}
