/*
 * Builds a score row and an equipment row for each player of both teams, then keeps them current.
 * OnCreate settles which team counts as the viewer's own, and List sorts a team and hands its
 * members to AddScoreBoardUI, which fills rows. From then on UpdateMe drives the board while it is
 * active: the figures about once a second, the page slide and the two respawn timers at every
 * call. UpdateScore also runs when the board is enabled, so it does not open on old figures.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleView.Hud.ScoreBoard;

/// <summary>Lists both teams' players with their figures, and on a second page with their equipment.</summary>
public sealed partial class ScoreBoardUI : Component
{
    const float ScoreUpdateInterval = 1;

    /// <summary>
    /// A pair belongs to one player. SetProperty has run on both halves before they are added, and
    /// UpdateScore and UpdateUser count on that when they read Score.player.
    /// </summary>
    readonly List<(ScoreBoardUnit Score, ScoreBoardEquipmentUnit Equipment)> rows = [];
    TeamType myTeam;
    float ScoreUpdateDeltaTime;

    public required TeamLists myTeamLists { get; init; }
    public required TeamLists enemyTeamLists { get; init; }
    public required Widget dragonIcon { get; init; }
    public required Widget baronIcon { get; init; }
    public required Label dragonRespownSecond { get; init; }
    public required Label baronRespownSecond { get; init; }

    TeamType enemyTeam => myTeam == TeamType.TeamTypeBlue ? TeamType.TeamTypeRed : TeamType.TeamTypeBlue;
    static BattleDataManager Battle => BattleDataManager.Instance;

    public void UpdateMe()
    {
        if (!Owner.IsActive)
            return;

        ScoreUpdateDeltaTime += Clock.Delta;
        // UpdateScore itself sets the time back to 0, so a refresh from OnEnable also restarts the
        // interval.
        if (ScoreUpdateDeltaTime > ScoreUpdateInterval)
            UpdateScore();
        SlidePage();
        NatureMonsterReapownTime(dragonRespownSecond, Battle.rebirthIngameTimeDragon);
        NatureMonsterReapownTime(baronRespownSecond, Battle.rebirthIngameTimeBaron);
    }

    public void UpdateScore()
    {
        var viewer = HudKit.MyTeam;
        foreach (var (score, equipment) in rows)
        {
            // Team-mates count as visible without a test; an enemy must be visible to the viewer's
            // team at this moment.
            score.UpdateProperty(score.player.param.team == viewer || score.player.IsVisible(viewer));
            equipment.UpdateProperty();
        }
        myTeamLists.TowerNum.SetNumber(Battle.countTotalDestroyTower[(int)myTeam]);
        enemyTeamLists.TowerNum.SetNumber(Battle.countTotalDestroyTower[(int)enemyTeam]);
        ScoreUpdateDeltaTime = 0;
    }

    /// <summary>
    /// With no matching row, Find gives a default pair whose Score is null, and the call does
    /// nothing. A match is refreshed as visible, whichever team it is on.
    /// </summary>
    public void UpdateUser(Unit unit) =>
        rows.Find(row => row.Score.player.param.id == unit.param.id).Score?.UpdateProperty(true);

    public void AddScoreBoardUI(Unit player)
    {
        bool isOwn = player.param.team == myTeam;
        bool isMe = Character.Instance.IsMe(player.param.id);
        // The side is chosen by comparing with myTeam, so that field must be set before the first
        // row is added.
        var lists = isOwn ? myTeamLists : enemyTeamLists;
        var score = HudKit.Create<ScoreBoardUnit>(ScoreBoardTemplates.RowPath, lists.Scores);
        var equipment = HudKit.Create<ScoreBoardEquipmentUnit>(ScoreBoardTemplates.EquipmentRowPath, lists.Equipment);
        if (isOwn)
            score.PlayerPosition();
        score.SetProperty(player, isMe);
        equipment.SetProperty(player, isMe);
        rows.Add((score, equipment));
    }

    protected override void OnCreate()
    {
        var type = HudKit.IsReplay ? VesselManager.replayInfoData.battleType : HudKit.Mode.GetMultBattleType();
        // Both icons are hidden in the one-on-one and the normal three-on-three battle and shown
        // in the other types. A replay takes the type from its recording, not from the current
        // mode.
        dragonIcon.Active = baronIcon.Active =
            type
                is not (
                    MultiBattleType.MultiBattleTypeOneOnOneBattle
                    or MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle
                );

        // In a replay the viewer's side is looked up in the red list; a viewer who is not there,
        // even one who did not play, gets the blue side.
        myTeam =
            !HudKit.IsReplay ? HudKit.MyTeam
            : Battle.redTeamplayerList.Exists(IsViewer) ? TeamType.TeamTypeRed
            : TeamType.TeamTypeBlue;
        List(myTeam, myTeamLists);
        List(enemyTeam, enemyTeamLists);
    }

    protected override void OnEnable() => UpdateScore();

    static bool IsViewer(Unit player) => player.param.id == Certification.ViewerId;

    static void NatureMonsterReapownTime(Label text, float respawnTime)
    {
        // Rounding up keeps the count at 1 until the time has really come: 12.3 seconds left shows
        // 13, 0.2 shows 1, and 0 or less shows a dash.
        float left = respawnTime - TimeScaleUtil.GetIngameTime();
        if (left > 0)
            text.SetNumber((int)MathF.Ceiling(left), "N0");
        else
            text.SetText("-");
    }

    void List(TeamType team, TeamLists lists)
    {
        lists.TowerNum.Color = lists.TowerObj.Color = HudKit.ColorOf(team);

        // The registry's own list is put in order, the viewer first.
        var members = Battle.PlayersOf(team);
        // False sorts before true, so the negated test puts the viewer ahead and the rest follow
        // by id: with viewer 7, the ids 3, 9, 7 become 7, 3, 9.
        members.Sort((a, b) => (!IsViewer(a), a.param.id).CompareTo((!IsViewer(b), b.param.id)));
        members.ForEach(AddScoreBoardUI);
    }

    /// <summary>Where one team's rows go, and its count of towers destroyed.</summary>
    public sealed record TeamLists(Widget Scores, Widget Equipment, Label TowerNum, Image TowerObj);
}
