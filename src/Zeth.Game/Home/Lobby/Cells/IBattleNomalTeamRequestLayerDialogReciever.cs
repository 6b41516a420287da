namespace Zeth.Game.Home.Lobby.Cells;

/// <summary>Hears the join button of the layer that confirms a room.</summary>
public interface IBattleNomalTeamRequestLayerDialogReciever
{
    void CallBackPressButtonJoin(BattleNomalTeamRequestLayerDialog dialog);
}
