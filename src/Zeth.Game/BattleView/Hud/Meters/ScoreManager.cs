/*
 * Passes each update to the battle clock and, about once a second, adds up the players' kills into
 * two numbers and a bar. UpdateScore looks up the own team until it is known and keeps time for
 * Recount. It adds one frame's time per call, so it should run once a frame.
 */
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleView.Hud.Meters;

/// <summary>The kills of both teams, the player's on the left, around the battle clock.</summary>
public sealed class ScoreManager(
    InGameTimer timer,
    Label myTeamScoreText,
    Label enemyTeamScoreText,
    Image myBar,
    Image enemyBar
) : Component
{
    const float SCORE_UPDATE_INTERVAL = 1;

    TeamType myTeam = TeamType.TeamTypeNone;
    float scoreUpdateDeltaTime;

    public void UpdateMe()
    {
        timer.UpdateMe();
        UpdateScore();
    }

    public void UpdateScore()
    {
        // Asked again on each call until a team is known. The template's colours suit blue; for a
        // red player the two sides are swapped once.
        if (myTeam == TeamType.TeamTypeNone && (myTeam = HudKit.MyTeam) == TeamType.TeamTypeRed)
        {
            myTeamScoreText.Color = myBar.Color = Theme.Enemy;
            enemyTeamScoreText.Color = enemyBar.Color = Theme.Ally;
        }

        scoreUpdateDeltaTime += Clock.Delta;
        if (scoreUpdateDeltaTime > SCORE_UPDATE_INTERVAL)
            Recount();
    }

    void Recount()
    {
        int own = 0;
        int all = 0;
        foreach (var player in BattleDataManager.Instance.playerList)
        {
            int kills = player.param.playerInfomation.killCount;
            all += kills;
            own += player.param.team == myTeam ? kills : 0;
        }

        myTeamScoreText.SetNumber(own, "00");
        enemyTeamScoreText.SetNumber(all - own, "00");
        // With 6 of 8 kills the texts are 06 and 02 and the bar stands at 0.75. Without kills it
        // stays at one half, which also avoids a division by zero.
        myBar.FillAmount = all == 0 ? 0.5f : (float)own / all;
        scoreUpdateDeltaTime = 0;
    }
}
