namespace Zeth.Game.Home.Guild;

/// <summary>A ranking window that may be closed once after it was opened.</summary>
public sealed class HomeBattleRankingWindow(Widget rowContainer, Template? rowTemplate) : Component
{
    bool isCloseEnabled;

    public Widget RowContainer => rowContainer;
    public Template? RowTemplate => rowTemplate;

    public void Init() => isCloseEnabled = true;

    public void Close()
    {
        if (!isCloseEnabled)
            return;
        isCloseEnabled = false;
        Owner.Active = false;
    }
}
