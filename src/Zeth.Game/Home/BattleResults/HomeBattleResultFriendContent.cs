/*
 * Fills and controls the board shown after a team battle. OnCreate fits the layout to the battle
 * type, finds both teams and makes ten hidden rows; it has to run before Present, which fades the
 * board in and deals the registry's players to those rows. The outcome labels set there are read
 * again when the player leaves.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Achievements;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Matching;
using Zeth.Game.BattleView.Staging.Results;
using Zeth.Game.BattleView.Units.Bars;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Home.Pages;
using Zeth.Game.MasterData.Rewards;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Home.BattleResults;

/// <summary>The board that closes a team battle: both teams' players, totals and objectives, and the ways on.</summary>
public sealed partial class HomeBattleResultFriendContent
    : HomeContent,
        IBattleResultPlayerUnitReceiver,
        IBattleResultBoard,
        ITrophyBoard
{
    public const string Path = "UI/Home/BattleResult/Content/BattleResultFriendContent";

    public required BattleResultSummary summary { get; init; }
    public required Widget win { get; init; }
    public required Widget lose { get; init; }
    public required Widget draw { get; init; }
    public required Widget loadObject { get; init; }
    public required Widget retryBattleButton { get; init; }
    public required Button retryButton { get; init; }
    public required Button backButton { get; init; }
    public required Widget retryCover { get; init; }

    /// <summary>
    /// Null unless confirming finds trophy rewards to show.
    /// </summary>
    public Action<Action>? achieveAction { get; private set; }
    public TeamType myTeam { get; private set; }
    public TeamType enemyTeam { get; private set; }
    /// <summary>
    /// Indexes 0 to 4 are the player's own side and 5 to 9 the opponents'; empty until OnCreate.
    /// </summary>
    public List<BattleResultPlayerUnit> battleResultPlayerUnitList { get; private set; } = [];

    static VesselChallengeGameModeData Mode => VesselManager.challengeGameModeData;
    static VesselHomeSceneParameter Outcome => VesselManager.vesselHomeSceneParameter;

    bool IBattleResultBoard.NeedsFriends => true;

    void IBattleResultBoard.Present(List<int> friendIds)
    {
        FadeIn();
        SetPlaysersBattleResultInfo(friendIds);
    }

    /// <summary>
    /// The retry area is kept for free battles only, and three-on-three battles lose their boss
    /// icons. Both teams are set here because the dealer later sorts players by them.
    /// </summary>
    protected override void OnCreate()
    {
        var type = Mode.GetMultBattleType();
        if (type == MultiBattleType.MultiBattleTypeFreeBattle)
            retryBattleButton.Active = true;
        else
        {
            retryBattleButton.Active = retryCover.Active = false;
            if (type == MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle)
                summary.HideBosses();
        }
        myTeam = PreMatchingDataManager.Instance.GetMyTeamId(TeamType.TeamTypeNone);
        enemyTeam = CharacterUtil.GetOponentTeamId(myTeam, TeamType.TeamTypeNone);
        battleResultPlayerUnitList = summary.CreateRows(Owner);
    }

    public void SetPlaysersBattleResultInfo(List<int> friendIds)
    {
        var registry = BattleDataManager.Instance;
        // The registry's own list is put in this order, as the score board reads it the same way.
        registry.playerList.Sort(static (a, b) => a.param.GetId().CompareTo(b.param.GetId()));
        // Moves the viewer to the front and so to the first row of their side, keeping the others
        // in order: ids 3, 5, 9 with viewer 9 become 9, 3, 5. Index 0 needs no move, and -1 means
        // the viewer is not in the list.
        int mine = registry.playerList.FindIndex(unit => unit.param.GetId() == Certification.ViewerId);
        if (mine > 0)
        {
            var own = registry.playerList[mine];
            registry.playerList.RemoveAt(mine);
            registry.playerList.Insert(0, own);
        }

        // A struct that counts as it deals, so the loop must use this one variable; a copy would
        // keep its own row positions and totals.
        var dealer = new BattleResultSummary.RowDealer(
            battleResultPlayerUnitList,
            myTeam,
            enemyTeam,
            BarSkins.RedLevel
        );
        foreach (var unit in registry.playerList)
        {
            int id = unit.param.GetId();
            // A player of neither team, or a sixth on one side, gets no row and is left out of the
            // totals.
            if (dealer.Take(id, unit.param.GetTeam()) is not { } row)
                continue;
            // A player whose unit the registry cannot find counts as 0.
            int force = registry.GetUnit(id)?.param.GetTotalGetForceStone() ?? 0;
            row.SetStatus(id, unit, force, friendIds);
            dealer.Count(row, force, unit.param.GetPlayerInfomation().killCount);
        }

        win.Active = lose.Active = draw.Active = false;
        // Draw is tested first, so it wins if both flags are set.
        var shown =
            Outcome.battleResultDraw ? draw
            : Outcome.battleResultVictory ? win
            : lose;
        shown.Active = true;
        summary.SetTotals(dealer);
        summary.SetObjectives(myTeam, enemyTeam);
        // The cast drops the fraction, so 312.8 seconds become 312.
        summary.SetTime(Outcome.battleResultDraw, (int)TimeScaleUtil.ingameTime);
        SetColor();
    }

    public void SetColor() => summary.SetColor(myTeam, enemyTeam);

    public void Settrophy()
    {
        if (Mode.GetMultBattleType() == MultiBattleType.MultiBattleTypeNormalBattle)
            AchievementUtil.GetNext(AchievementType.AchievementTypeOneOnOneTotalCount);
    }

    /// <summary>
    /// The check lets this be called again after the panel is gone.
    /// </summary>
    public void LoadEndAction()
    {
        if (!loadObject.IsGone)
            loadObject.Destroy();
    }

    public void ButtonDisable() => backButton.Interactable = retryButton.Interactable = false;

    /// <summary>
    /// The row's button is greyed out only after the server accepts; a refusal just shows its
    /// message.
    /// </summary>
    public void CallBackApplyFriend(BattleResultPlayerUnit unit) =>
        FriendApplication.Send(unit.viewerId, unit.ApllyFriendGrayOut);
}
