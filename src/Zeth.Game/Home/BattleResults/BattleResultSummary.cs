using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.Loading;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Home.BattleResults;

/// <summary>The two team panels that the team result board and the replay result page share, with their ten rows.</summary>
public sealed record BattleResultSummary
{
    public const int RowCount = 10;

    /// <summary>Rows from this index on belong to the other team.</summary>
    public const int OtherTeamFirstRow = 5;

    /// <summary>Objective icons in each team's panel.</summary>
    public const int infoNum = 3;

    /// <summary>A draw comes only at the end of the battle's ten minutes.</summary>
    const int DrawSeconds = 10 * 60;

    public required Widget playerUnitList { get; init; }
    public required Label MyTeamForcestone { get; init; }
    public required Label MyTeamDestroyTowerCount { get; init; }
    public required Label MyTeamDestroyDragonCount { get; init; }
    public required Label MyTeamDestroyBaronCount { get; init; }
    public required Label MyTeamScore { get; init; }
    public required Label EnemyTeamForcestone { get; init; }
    public required Label EnemyDestroyTowerCount { get; init; }
    public required Label EnemyDestroyDragonCount { get; init; }
    public required Label EnemyDestroyBaronCount { get; init; }
    public required Label EnemyTeamScore { get; init; }
    public required Label battleTime { get; init; }
    public required Image[] bg { get; init; }
    public required Image[] font { get; init; }
    public required Image[] info { get; init; }
    public required Label[] kill { get; init; }
    public required Color[] bgColor { get; init; }
    public required Color[] infoColor { get; init; }
    public required Color[] killColor { get; init; }
    public required Sprite?[] fontImageList { get; init; }
    public required Widget tower { get; init; }
    public required Widget towerCenter { get; init; }
    public required Widget dragon { get; init; }
    public required Widget baron { get; init; }
    public required Widget enemyTower { get; init; }
    public required Widget enemyTowerCenter { get; init; }
    public required Widget enemyDragon { get; init; }
    public required Widget enemyBaron { get; init; }

    /// <summary>Battles without jungle bosses show only the towers, in the middle of each panel.</summary>
    public void HideBosses()
    {
        dragon.Active = baron.Active = enemyDragon.Active = enemyBaron.Active = false;
        tower.LocalPosition = towerCenter.LocalPosition;
        enemyTower.LocalPosition = enemyTowerCenter.LocalPosition;
    }

    /// <summary>Makes the ten rows, unseen until they are filled.</summary>
    public List<BattleResultPlayerUnit> CreateRows(SceneObject receiver)
    {
        var template = ResourcesUtil.Load<Template>(BattleResultPlayerUnit.Path)!;
        var rows = new List<BattleResultPlayerUnit>(RowCount);
        for (int i = 0; i < RowCount; i++)
        {
            var row = template.Instantiate<BattleResultPlayerUnit>(playerUnitList);
            row.RegistEvent(receiver);
            var widget = (Widget)row.Owner;
            widget
                .FillWidth()
                .Tall(BattleResultTemplates.RowHeight)
                .At(Anchor.Top, 0, -BattleResultTemplates.RowTop(i));
            widget.LocalScale = Vector3.Zero;
            row.visible = false;
            rows.Add(row);
        }
        return rows;
    }

    /// <summary>
    /// Deals the players of a board to the rows of their sides, five a side, and adds up each side's force stones and
    /// kills as it goes.
    /// </summary>
    public struct RowDealer(List<BattleResultPlayerUnit> rows, TeamType myTeam, TeamType enemyTeam, Sprite? redLevel)
    {
        int ownRow;
        int otherRow = OtherTeamFirstRow;

        public int MyForce { get; private set; }
        public int MyKills { get; private set; }
        public int EnemyForce { get; private set; }
        public int EnemyKills { get; private set; }

        /// <summary>Shows the next row of the player's side; none for a side that is neither, or one already full.</summary>
        public BattleResultPlayerUnit? Take(int viewerId, TeamType team)
        {
            var row =
                team == myTeam ? Next(ref ownRow, OtherTeamFirstRow)
                : team == enemyTeam ? Next(ref otherRow, RowCount)
                : null;
            if (row is null)
                return null;
            row.Owner.LocalScale = Vector3.One;
            (row.visible, row.viewerId, row.team) = (true, viewerId, team);
            if (team == TeamType.TeamTypeRed)
                row.levelImage.Sprite = redLevel;
            return row;
        }

        /// <summary>Counts a taken row's player into their side's totals.</summary>
        public void Count(BattleResultPlayerUnit row, int force, int kills)
        {
            if (row.team == myTeam)
            {
                (MyForce, MyKills) = (MyForce + force, MyKills + kills);
                row.MyTeamSet();
            }
            else
                (EnemyForce, EnemyKills) = (EnemyForce + force, EnemyKills + kills);
        }

        readonly BattleResultPlayerUnit? Next(ref int index, int end) => index < end ? rows[index++] : null;
    }

    public void SetObjectives(TeamType myTeam, TeamType enemyTeam)
    {
        var registry = BattleDataManager.Instance;
        MyTeamDestroyTowerCount.Text = $"{CountOf(registry.countTotalDestroyTower, myTeam)}";
        MyTeamDestroyDragonCount.Text = $"{CountOf(registry.countTotalKillDragon, myTeam)}";
        MyTeamDestroyBaronCount.Text = $"{CountOf(registry.countTotalKillBaron, myTeam)}";
        EnemyDestroyTowerCount.Text = $"{CountOf(registry.countTotalDestroyTower, enemyTeam)}";
        EnemyDestroyDragonCount.Text = $"{CountOf(registry.countTotalKillDragon, enemyTeam)}";
        EnemyDestroyBaronCount.Text = $"{CountOf(registry.countTotalKillBaron, enemyTeam)}";
    }

    public void SetTotals(in RowDealer dealt)
    {
        (MyTeamForcestone.Text, EnemyTeamForcestone.Text) = ($"{dealt.MyForce:N0}", $"{dealt.EnemyForce:N0}");
        (MyTeamScore.Text, EnemyTeamScore.Text) = ($"{dealt.MyKills:N0}", $"{dealt.EnemyKills:N0}");
    }

    /// <param name="seconds">The battle's length; a draw always reads as the full ten minutes.</param>
    public void SetTime(bool isDraw, int seconds) =>
        battleTime.Text = BattleLength.Text(isDraw ? DrawSeconds : seconds);

    public void SetColor(TeamType myTeam, TeamType enemyTeam)
    {
        Paint(0, (int)myTeam);
        Paint(1, (int)enemyTeam);

        void Paint(int panel, int team)
        {
            // A side that is neither blue nor red keeps the template's colours.
            if (team is < 0 or > 1)
                return;
            bg[panel].Color = bgColor[team];
            font[panel].Sprite = fontImageList[team];
            kill[panel].Color = killColor[team];
            for (int i = 0; i < infoNum; i++)
                info[panel * infoNum + i].Color = infoColor[team];
        }
    }

    static int CountOf(int[] counts, TeamType team) => (uint)team < (uint)counts.Length ? counts[(int)team] : 0;
}
