namespace Zeth.Game.BattleView.Hud.Stamps;

/// <summary>A screen that hears from a stamp palette.</summary>
public interface IStampListUnitReceiver
{
    void CallBackSelectStamp(int idx);
    void CallBackStampClose();
}
