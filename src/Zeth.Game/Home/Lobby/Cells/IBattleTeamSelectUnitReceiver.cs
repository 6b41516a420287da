namespace Zeth.Game.Home.Lobby.Cells;

/// <summary>Hears the join button of a listed room.</summary>
public interface IBattleTeamSelectUnitReceiver
{
    void CallBackPressButtonJoin(BattleTeamSelectUnit unit);
}
