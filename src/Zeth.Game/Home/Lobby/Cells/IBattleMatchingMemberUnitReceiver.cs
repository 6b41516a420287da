namespace Zeth.Game.Home.Lobby.Cells;

/// <summary>Hears the close button of a small player cell: the leader removes that player.</summary>
public interface IBattleMatchingMemberUnitReceiver
{
    void CallBackPressButtonClose(BattleMatchingMemberUnit unit);
}
