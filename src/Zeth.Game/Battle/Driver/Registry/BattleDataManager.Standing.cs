using System.Globalization;
using Zeth.Game.Battle.Units;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Driver.Registry;

// How the battle stands, in words that every participant who followed the same events writes alike.
public sealed partial class BattleDataManager
{
    /// <summary>
    /// The winner, every champion's level, life, special states and score, and the towers and cores that stand.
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
        var standing = redTowerList
            .Concat(blueTowerList)
            .Where(tower => tower.IsAlive())
            .Select(tower => tower.Get<Unit>()!.param.id)
            .Order();
        return $"winner {winner}\n{string.Join("\n", champions)}\ntowers {string.Join(",", standing)}";
    }
}
