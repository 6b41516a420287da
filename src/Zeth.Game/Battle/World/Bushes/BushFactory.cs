/*
 * Collects the stage's bushes and registers each one's object under its view id. Create numbers
 * them and announces index and id together; CreateInClient uses that index to pick the bush from
 * its own list. Both lists must therefore come out in the same order, which follows the object
 * tree.
 */
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Content.Stages;
using Zeth.Game.Core;

namespace Zeth.Game.Battle.World.Bushes;

/// <summary>Gives the stage's bushes their view ids. Participants name a bush by its place in the stage's tree.</summary>
public sealed class BushFactory : ZethSingleton<BushFactory>
{
    /// <summary>
    /// Counts on across calls of Create: after 12 bushes, the next call starts at 100012.
    /// </summary>
    int BushIdStart = 100000;

    public IReadOnlyList<Bush> bushs { get; private set; } = [];

    public void Create(SceneObject mapObjectBush)
    {
        Collect(mapObjectBush);
        for (int i = 0; i < bushs.Count; i++)
            CreateInMaster(i, bushs[i]);
    }

    /// <summary>Ignores an index that names no bush.</summary>
    public void CreateInClient(int index, int viewId)
    {
        // Collects again when the list is empty or its first bush is gone.
        if (bushs is not [{ IsGone: false }, ..])
            ClientInit();
        if (bushs.ElementAtOrDefault(index) is { } bush)
            BushInstantiate(viewId, bush);
    }

    public void GameSet() => bushs = [];

    static void BushInstantiate(int viewId, Bush bush)
    {
        bush.id = viewId;
        BattleDataManager.Instance.allPlayerObjectsTable[viewId] = new(bush.Owner, null);
    }

    void CreateInMaster(int index, Bush bush)
    {
        BushInstantiate(BushIdStart++, bush);
        MultiEventEmitter.Instance.InstantiationBush(index, bush.id);
    }

    void ClientInit()
    {
        if (Scenes.Find(StagePaths.Top)?.Find(StagePaths.Bushes) is { } group)
            Collect(group);
    }

    void Collect(SceneObject group)
    {
        // Volumes with the same parent share one Bush. This must come first, as the search below
        // finds only bushes that already exist.
        foreach (var volume in group.GetAllInChildren<BushCollider>())
            volume.CreateParentBush();
        bushs = group.GetAllInChildren<Bush>();
    }
}
