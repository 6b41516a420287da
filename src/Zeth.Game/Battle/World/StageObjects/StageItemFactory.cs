using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Content.Stages;

namespace Zeth.Game.Battle.World.StageObjects;

/// <summary>Gives the stage's items their view ids, registers them with the battle and arms them.</summary>
public abstract class StageItemFactory
{
    static StageItemFactory? current;
    List<StageItem>? stageItems;

    static StageItemFactory() => Statics.ResetWith(Destroy);

    public static StageItemFactory Instance => current ??= ServerClientComponentManager.CreatStageItemFactoryIntance();

    public static void Destroy() => current = null;

    /// <summary>Does nothing off the authority.</summary>
    public virtual void CreateFromStageDataInMaster() { }

    /// <summary>Does nothing on the authority, or for a number that no item has.</summary>
    public virtual void CreateInClient(int viewId, int uniqId) { }

    /// <summary>In the order of the stage's tree, those that wait for an event included.</summary>
    protected List<StageItem> GetStageItems() =>
        stageItems ??= Scenes.Find(StagePaths.Top)?.GetAllInChildren<StageItem>(includeInactive: true) ?? [];

    protected static void Arm(StageItem item, int viewId)
    {
        item.viewId = viewId;
        BattleDataManager.Instance.AddStageItem(item.Owner);
        item.WakeUp();
    }
}
