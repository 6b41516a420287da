/*
 * Gives each item the next view id, announces it with the item's uniqId, and arms the item under
 * that same id.
 */
using Zeth.Game.BattleNet.Events;

namespace Zeth.Game.Battle.World.StageObjects;

/// <summary>Numbers the items and announces them.</summary>
public sealed class StageItemFactoryServer : StageItemFactory
{
    int sequenceId = 110000;

    public override void CreateFromStageDataInMaster() => GetStageItems().ForEach(CreateInMaster);

    void CreateInMaster(StageItem item)
    {
        // Incremented before use, so the first item gets 110001.
        MultiEventEmitter.Instance.InstantiationStageItem(++sequenceId, item.uniqId);
        Arm(item, sequenceId);
    }
}
