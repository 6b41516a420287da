namespace Zeth.Game.Battle.World.StageObjects;

/// <summary>Arms the items that the authority announces.</summary>
public sealed class StageItemFactoryClient : StageItemFactory
{
    public override void CreateInClient(int viewId, int uniqId)
    {
        if (GetStageItems().Find(item => item.uniqId == uniqId) is { } named)
            Arm(named, viewId);
    }
}
