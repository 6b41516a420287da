namespace Zeth.Game.Home.BattleResults;

/// <summary>A page that sends the friend requests of its player rows.</summary>
public interface IBattleResultPlayerUnitReceiver
{
    void CallBackApplyFriend(BattleResultPlayerUnit unit);
}
