/*
 * Prepares the battle on the side that does not decide it. OnInit only schedules Prepare, so the
 * base class already counts as initialised while the pools and the unit factory are still to be
 * set up. Until initialisation succeeds, the base also checks in each frame whether the start has
 * come too late.
 */
using Zeth.Game.AppServer.Store.Quests;
using Zeth.Game.Battle.Driver.Creation;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Skills.Actions;
using Zeth.Game.Battle.World.Pathfinding;
using Zeth.Game.Battle.World.StageFiles;
using Zeth.Game.BattleNet.Connection;

namespace Zeth.Game.Battle.Driver.Scene;

/// <summary>The battle scene of a participant that only carries out what the authority broadcasts.</summary>
public sealed class InGameSceneManagerClient : InGameSceneManager
{
    const float PreparationDelay = 1;

    /// <summary>Real seconds after which the battle has begun without this client.</summary>
    const float ForceStartTime = 19;

    public bool clientReplayReady { get; private set; }

    protected override SceneObject LoadStageObject() =>
        T_Client_StageDataObjectConverter.Load(T_Client_StageDataObjectConverter.Folder, $"{questId}");

    protected override void OnInit(VesselUserQuestData.UserQuestStartData? questStartData, bool reconnectFlg) =>
        CallAfter(PreparationDelay, () => Prepare(reconnectFlg));

    protected override void TermNavMeshDLLManager() => NavMeshDLLManager.Term();

    protected override void CheckClientInitProcessInForceStartTime()
    {
        // With a start at 100, a clock of 119 still passes and 119.1 is treated as a connection
        // error.
        if (Clock.RealTime - ingameStartTime > ForceStartTime)
            Connection.ProcessConnectionError();
    }

    void Prepare(bool reconnecting)
    {
        BattlePresenters.Effects?.Init();
        BattlePresenters.Effects?.InGameCache();
        BulletFactory.Instance.Init();
        PlayActionData.Reserve();
        UnitFactory.Instance.Init();
        // Sent only after the pools and the factory are set up, so that the report does not run
        // ahead of them.
        SendStageLoadDone();
        if (reconnecting)
            Connection.reconnectStep = RECONNECT_STEP.RECONNECT_STEPRECIEVE_STAGE_OBJECT_REQUEST;
        clientReplayReady = true;
    }
}
