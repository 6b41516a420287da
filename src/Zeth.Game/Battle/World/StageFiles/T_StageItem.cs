using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Battle.World.StageFiles;

/// <summary>The record of a pick-up.</summary>
[FixedRecord]
public partial struct T_StageItem
{
    public int uniqId;
    public int eventObjectID;
    public int mapObjectId;
    public float itemEffectValue;
    public bool createAtStart;
    public byte itemType;
    public byte add_b_1;
    public byte add_b_2;

    public T_StageItem(StageItem item)
        : this()
    {
        uniqId = item.uniqId;
        eventObjectID = item.eventObjectID;
        mapObjectId = item.mapObjectId;
        itemEffectValue = item.itemEffectValue;
        createAtStart = item.createAtStart;
        itemType = (byte)item.itemType;
    }

    public readonly StageItem AddToGo(SceneObject go)
    {
        var item = ServerClientComponentManager.AddStageItemComponent(go);
        (item.uniqId, item.eventObjectID, item.mapObjectId) = (uniqId, eventObjectID, mapObjectId);
        (item.itemType, item.itemEffectValue) = ((StageItem.ItemType)itemType, itemEffectValue);
        item.createAtStart = createAtStart;
        return item;
    }
}
