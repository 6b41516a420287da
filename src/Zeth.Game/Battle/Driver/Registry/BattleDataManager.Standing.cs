using System.Globalization;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Battle.Units.State.UnitParameter.unitState;

namespace Zeth.Game.Battle.Driver.Registry;

// How the battle stands, in words that every participant who followed the same events writes alike.
public sealed partial class BattleDataManager
{
    /// <summary>
    /// The winner, every champion's level, life, special states and score, and the towers and cores that have not fallen.
    /// Hit points are left out: they change with each participant's own steps between the events that set them.
    /// </summary>
    public string DescribeStanding(TeamType winner)
    {
        var champions = playerList
            .OrderBy(unit => unit.param.id)
            .Select(unit =>
            {
                var score = unit.param.GetPlayerInfomation();
                var states = unit.param.specialStates.Select(state => state.specialStateId).Order();
                return string.Create(
                    CultureInfo.InvariantCulture,
                    $"{unit.param.id}: lv {unit.param.GetLevel()} {(unit.IsDeadOrInactive() ? "down" : "up")} states [{string.Join(",", states)}] score {score.killCount}/{score.deathCount}/{score.assistCount}"
                );
            });
        // A tower has fallen from its death, which every participant takes from the same event; its ruin is cleared by
        // each participant's own clock some seconds later, and so at a moment that differs between them.
        var standing = redTowerList
            .Concat(blueTowerList)
            .Select(tower => tower.Get<Unit>())
            .Where(unit => unit.IsAlive() && unit.param.state is not (STATE_DEAD or STATE_INACTIVE))
            .Select(unit => unit!.param.id)
            .Order();
        return $"winner {winner}\n{string.Join("\n", champions)}\ntowers {string.Join(",", standing)}";
    }
}
