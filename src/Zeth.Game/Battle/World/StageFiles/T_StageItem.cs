/*
 * Holds a pick-up's settings as stored, and copies them onto the StageItem component that it
 * attaches.
 */
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.MasterData.Records;

namespace Zeth.Game.Battle.World.StageFiles;

/// <summary>The record of a pick-up.</summary>
[FixedRecord]
[CopiesTo(typeof(StageItem))]
public partial struct T_StageItem
{
    public int uniqId;
    public int eventObjectID;
    public int mapObjectId;
    public float itemEffectValue;
    public bool createAtStart;
    public byte itemType;

    /// <summary>
    /// StageItem has no field of this name to receive it.
    /// </summary>
    [NotCopied]
    public byte add_b_1;

    [NotCopied]
    public byte add_b_2;

    public readonly StageItem AddToGo(SceneObject go)
    {
        // The copy must be done before the item's OnStart, which reads mapObjectId and
        // createAtStart.
        var item = ServerClientComponentManager.AddStageItemComponent(go);
        CopyTo(item);
        return item;
    }
}
