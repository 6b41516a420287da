using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Quests;
using Zeth.Game.Battle.Combat.Hits;
using Zeth.Game.Battle.Driver.Authority;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Skills.Actions;
using Zeth.Game.Battle.World.StageFiles;
using Zeth.Game.BattleNet.Matching;

namespace Zeth.Game.Battle.Driver.Scene;

/// <summary>The battle scene of the authority, which also sets the players up and starts the battle driver.</summary>
public sealed class InGameSceneManagerServer : InGameSceneManager
{
    /// <summary>Seconds for which a battle against the computer shows its line-up.</summary>
    const float CpuBattleLoadTime = 2;

    protected override SceneObject LoadStageObject() =>
        T_StageDataObjectConverter.Load(T_StageDataObjectConverter.Folder, $"{questId}");

    protected override void OnInit(VesselUserQuestData.UserQuestStartData? questStartData, bool reconnectFlg)
    {
        if (Relay.IsOffline && Mode.isCpuBattle)
        {
            foreach (var player in PreMatchingDataManager.Instance.playerMatchingInfoList)
                BattleDataManager.Instance.SetPlayerInstantiation(player, player.idx);
        }
        // A free battle that its one player plays offline took its players from the battle's list already: a quest
        // party beside them would put a second champion under the player's own id.
        else if (Relay.IsOffline && !Mode.isGameModeMultiBattle())
        {
            var party = new QuestParty(questStartData ?? new(), Owner.Name);
            party.RegisterMyPlayerMatchingInfo(parameter, questId, ManualTarget);
            party.RegisterNPCPlayerMatchingInfo();
        }

        fixDropList = VesselManager.vesselHomeSceneParameter.fixDropList;
        objectDropList = VesselManager.vesselHomeSceneParameter.objectDropList;
        new SceneObject(nameof(Main)).With(new Main());
        if (IsPresented && Mode.isCpuBattle)
            CallAfter(CpuBattleLoadTime, SendStageLoadDone);
        else if (IsPresented)
            SendStageLoadDone();
    }

    protected override void ProcessOnCancelOrEndOfLastCollision(PlayActionData action)
    {
        var skill = action.dddd;
        if (RemainingActions(skill.transactionId) > 0 || skill.unit is not { } invoker)
            return;
        OnHitLogic.Instance.OnCancelOrEndOfLastCollision(
            skill.skillId,
            skill.targetFixedPosition,
            invoker,
            skill.TargetUnit
        );
    }
}
