/*
 * Shows how a finished replay ended, from the record in VesselManager.replayInfoData, and lets the
 * player watch it again or return to the battle history. OnCreate settles myTeam and enemyTeam
 * first, because the outcome text, the rows, the objectives and the colours depend on them. It
 * then creates the rows and calls SetPlaysersBattleResultInfo, which requests the friend list and
 * leaves the filling of the rows to the success callback. Replay and EndReplay both lock the
 * buttons before they act.
 */
using System.Globalization;
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Jobs.Friends;
using Zeth.Game.AppServer.Requests;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Multiplayer;
using Zeth.Game.BattleView.Units.Bars;
using Zeth.Game.Home.History;
using Zeth.Game.Home.Pages;
using Zeth.Game.Home.Shell;
using Zeth.Game.MasterData.Messages;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.Home.BattleResults;

/// <summary>The board of a replay that has run to its end, from which the player watches it again or goes back.</summary>
public sealed class HomeBattleResultReplayContent : HomeContent, IBattleResultPlayerUnitReceiver
{
    public const string Path = "UI/Home/BattleResult/ReplayContent/BattleResultReplayContent";
    const int ReplayMusic = 20000;
    const float MusicFade = 0.5f;

    public required BattleResultSummary summary { get; init; }

    /// <summary>Which team won, since the board's panels alone do not say.</summary>
    public required Label outcome { get; init; }
    public required Button _replayButton { get; init; }
    public required Button _backButton { get; init; }

    /// <summary>
    /// The red side's level plate, the live board's own: the battle's sprite set that hands it out there is gone by the
    /// time the replay's board is shown at home.
    /// </summary>
    public Sprite redTeamImage { get; } = BarSkins.RedLevel;
    public Action<Action>? achieveAction { get; private set; }
    public TeamType myTeam { get; private set; }
    public TeamType enemyTeam { get; private set; }
    public List<BattleResultPlayerUnit> battleResultPlayerUnitList { get; private set; } = [];

    /// <summary>
    /// Read anew at each use, so code that runs later, such as the request callback, sees whatever
    /// record the manager holds by then.
    /// </summary>
    static VesselReplayData Record => VesselManager.replayInfoData;

    protected override void OnCreate()
    {
        base.OnCreate();
        BGMPlayer.BGMCrossFade(ReplayMusic, MusicFade);
        Manager.footer.FadeOut();
        Manager.header.FadeOut();
        // The "not" covers both names in the brackets: normal and free battles keep the bosses,
        // and every other battle type hides them.
        if (
            Record.battleType
            is not (MultiBattleType.MultiBattleTypeNormalBattle or MultiBattleType.MultiBattleTypeFreeBattle)
        )
            summary.HideBosses();
        // When no record is found for the viewer, the board is seen from the blue side.
        myTeam = Record.replayData.Find(record => record.viewerId == Certification.ViewerId) is { } own
            ? (TeamType)own.team
            : TeamType.TeamTypeBlue;
        enemyTeam = myTeam == TeamType.TeamTypeBlue ? TeamType.TeamTypeRed : TeamType.TeamTypeBlue;
        outcome.Text = GetMessageText(OutcomeTextId(VesselManager.vesselHomeSceneParameter, myTeam));
        // The rows must exist before the next call, because its callback deals the records into
        // this list.
        battleResultPlayerUnitList = summary.CreateRows(Owner);
        SetPlaysersBattleResultInfo(VesselManager.friendIDList);
    }

    /// <summary>The replay's end tells whether the viewer's side won; the page names the winning side by its colour.</summary>
    public static string OutcomeTextId(VesselHomeSceneParameter result, TeamType viewerTeam)
    {
        // The draw is tested first because the victory flag alone would still name a winner: a
        // blue viewer with the flag unset would read that red won.
        if (result.battleResultDraw)
            return TextId.BATTLE_RESULT_DRAW;
        // The two sides are equal when both are true or both false. A blue viewer who won and a
        // red viewer who lost both give blue; a red viewer who won gives true against false, so
        // red.
        var winner =
            result.battleResultVictory == (viewerTeam == TeamType.TeamTypeBlue)
                ? TeamType.TeamTypeBlue
                : TeamType.TeamTypeRed;
        return winner == TeamType.TeamTypeBlue ? TextId.HISTORY_RESULT_BLUE_WON : TextId.HISTORY_RESULT_RED_WON;
    }

    public void SetPlaysersBattleResultInfo(List<int> friendIds)
    {
        // The lambda holds a reference to the list passed in and reads it when the answer arrives,
        // not when the request is sent.
        NetworkJobManager.Send(
            new FriendViewerIdsNetworkJob { CallbackOnSuccess = _ => FillRows(friendIds) },
            showConnectingOverlay: true
        );
        summary.SetObjectives(myTeam, enemyTeam);
        summary.SetTime(VesselManager.vesselHomeSceneParameter.battleResultDraw, Record.gamePlayTime);
        SetColor();
    }

    /// <summary>Puts each record in the next row of its side; a record of neither side, or past five, is left out.</summary>
    void FillRows(List<int> friendIds)
    {
        // One dealer serves the whole loop, since it both hands out the rows and gathers the
        // totals that SetTotals takes at the end.
        var dealer = new BattleResultSummary.RowDealer(battleResultPlayerUnitList, myTeam, enemyTeam, redTeamImage);
        foreach (var record in Record.replayData)
        {
            if (dealer.Take(record.viewerId, (TeamType)record.team) is not { } row)
                continue;
            // The counts are kept as text. Text that is null, not a whole number or beyond the
            // range of int counts as 0, so "12" gives 12 and "1.5" gives 0, and the row is still
            // filled.
            int force = int.TryParse(record.stoneCountStr, CultureInfo.InvariantCulture, out int stones) ? stones : 0;
            row.SetStatus(record.viewerId, record, force, friendIds);
            // Counted only once a row has been given, so a record that was skipped adds nothing to
            // the totals.
            dealer.Count(
                row,
                force,
                int.TryParse(record.killCountStr, CultureInfo.InvariantCulture, out int kills) ? kills : 0
            );
        }
        summary.SetTotals(dealer);
    }

    public void SetColor() => summary.SetColor(myTeam, enemyTeam);

    public void Replay()
    {
        // Locked before the preparation starts, so a second tap cannot begin another one while it
        // runs. Only a failure unlocks the buttons again.
        SetButtonInteractable(false);
        ReplayStart.Prepare(
            Record.replayIDStr,
            success =>
            {
                if (!success)
                {
                    SetButtonInteractable(true);
                    ReplayStart.TellCannotPlay();
                    return;
                }
                ReplayStart.Open(
                    GetBattleMasterTable().GetBattleType(VesselManager.challengeGameModeData.battleMasterId)
                );
            }
        );
    }

    public void EndReplay()
    {
        SetButtonInteractable(false);
        Manager.ChangeContent(HomeManager.ContentType.battleHistoryContent);
    }

    /// <summary>
    /// Both buttons change together, so that neither way off the board can be started while the
    /// other is under way.
    /// </summary>
    public void SetButtonInteractable(bool isInteractable) =>
        _replayButton.Interactable = _backButton.Interactable = isInteractable;

    /// <summary>
    /// The row's grey-out is handed over as a callback, so the row changes only when Send invokes
    /// it.
    /// </summary>
    public void CallBackApplyFriend(BattleResultPlayerUnit unit) =>
        FriendApplication.Send(unit.viewerId, unit.ApllyFriendGrayOut);
}
