namespace Zeth.Game.BattleView.Staging.Results;

/// <summary>A result board that reckons the trophies again once the server has answered the battle's report.</summary>
public interface ITrophyBoard
{
    void Settrophy();
}
