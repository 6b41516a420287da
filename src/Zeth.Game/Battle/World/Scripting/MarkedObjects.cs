/*
 * Looks up the objects that the stage registers under an id and narrows them by component, so one
 * id may mark things of several kinds. Removal deregisters an object and switches it off. Pawn
 * factories can come back through StartPawnFactories, while figurines also lose their
 * instantiation records and are handed to FigurinesFactory by name.
 */
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Core;
using Zeth.Game.MasterData;

namespace Zeth.Game.Battle.World.Scripting;

/// <summary>Finds, removes and restores the objects of an event-object id, in the same way on every participant.</summary>
static class MarkedObjects
{
    /// <summary>The effect with which a figurine comes and goes.</summary>
    public const int DustEffect = 2;
    public const float ShakeSeconds = 0.5f;
    const float RemovalShakeStrength = 50;

    static StageDataManager Stage => StageDataManager.Instance;

    /// <summary>
    /// OfType drops the nulls left by marked objects that have no T.
    /// </summary>
    public static IEnumerable<T> Find<T>(int eventObjectId)
        where T : Component => Stage.FindEventObjectIDObject(eventObjectId).Select(found => found.Get<T>()).OfType<T>();

    public static bool HasModel(SceneObject figurine) => figurine.GetInChildren<MeshRenderer>() is not null;

    public static void Remove<T>(int eventObjectId)
        where T : Component
    {
        foreach (var marked in Find<T>(eventObjectId))
            Remove(marked.Owner);
    }

    /// <summary>Searches the stage itself, because a removed factory is no longer registered.</summary>
    public static void StartPawnFactories(int eventObjectId)
    {
        foreach (var factory in Stage.MapObjectPawnFactory)
        {
            // An id below 1 starts nothing, even if a factory carries that number; a factory
            // without data is skipped too.
            if (eventObjectId < 1 || factory.Get<StagePawnFactoryData>()?.eventObjectID != eventObjectId)
                continue;
            // Registered again so that a later removal by the same id can find it.
            Stage.AddEventObjectIDList(factory);
            factory.Active = true;
        }
    }

    public static void RemoveFigurines(int eventObjectId)
    {
        bool raisedDust = false;
        foreach (var figurine in Find<StageFigurinesData>(eventObjectId).Select(data => data.Owner))
        {
            if (SharedState.isClient && HasModel(figurine))
            {
                string dust = MasterDataAccessor.GetEffectDataMasterTable().GetPath(DustEffect);
                BattlePresenters.Effects?.CreateOneShot(
                    dust,
                    figurine.Position,
                    figurine.Rotation,
                    figurine.LocalScale,
                    BattlePresenters.Effects?.Root
                );
                raisedDust = true;
            }
            // The records go by id, so the first figurine clears them all and later rounds find
            // none; if no figurine is found, they stay.
            BattleDataManager.Instance.figurinesInstantiationList.RemoveAll(record =>
                record.eventObjectId == eventObjectId
            );
            Remove(figurine);
            FigurinesFactory.Instance.DestoryInClient(figurine.Name);
        }
        // One shake serves the whole group, and only if dust was raised.
        if (raisedDust)
            BattleScreen.FollowCamera?.ShakeCamera(ShakeSeconds, RemovalShakeStrength);
    }

    static void Remove(SceneObject marked)
    {
        Stage.RemoveEventObjectIDList(marked);
        marked.Active = false;
    }
}
