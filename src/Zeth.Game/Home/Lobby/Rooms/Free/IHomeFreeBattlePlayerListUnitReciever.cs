namespace Zeth.Game.Home.Lobby.Rooms.Free;

/// <summary>What a free room's member cell asks of its room page.</summary>
public interface IHomeFreeBattlePlayerListUnitReciever
{
    /// <summary>The leader wants a computer in the cell's place: a random one for a free place, a chosen one else.</summary>
    void CallBackAddcpu(HomeFreeBattlePlayerListUnit cell);
}
