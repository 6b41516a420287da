using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.BattleView.Hud.Controls;
using Zeth.Game.BattleView.Minimap;
using Zeth.Game.Core;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.Battle.Units.Stats;

public abstract partial class Character
{
    static readonly string[] SkillButtonNames = ["s1Button", "s2Button", "s3Button"];

    /// <summary>A champion's view id is its player's viewer id.</summary>
    public bool IsMe(int viewId) => viewId == GetMyPlayerId();

    public int GetMyPlayerId() => CharacterUtil.GetMyViewerId();

    public TeamType GetMyTeamId(TeamType defaultTeam) => CharacterUtil.GetMyTeamId(defaultTeam);

    public Unit? GetMyChampionUnit() => BattleDataManager.Instance.GetUnit(GetMyPlayerId());

    /// <summary>Connects the minimap and the skill buttons to the local player's champion.</summary>
    public void SetMainUI(SceneObject go)
    {
        if (SharedState.disableMasterServerUI)
            return;
        var (unit, scene) = (Unit.Of(go), InGameSceneManager.instance);
        var miniMap = scene.Owner.GetInChildren<MiniMapUI>(includeInactive: true)!;
        miniMap.playerUnit = unit;
        SetMoveMentController(miniMap, go);

        foreach (var (index, name) in SkillButtonNames.Index())
        {
            var button = scene.Owner.FindAnywhere(name)!.Get<SkillButtonUI>()!;
            (button.unit, button.observedId) = (unit, index + 1);
            button.SetSkillLevelLimitText(
                VesselManager.challengeGameModeData.isGameModeQuest()
                    ? scene.useSkillConditionFlag
                    : BattleDataManager.Instance.battle_master_id > 0
            );
            unit.param.clientRender.specialStatesStackRemoveCallback += button.SpecialStatesStackRemove;
        }
    }

    public void SetMoveMentController(MiniMapUI miniMap, SceneObject go) =>
        miniMap.zethmovement = InGameSceneManager.instance.clientRender.zethmovementController =
            ServerClientComponentManager.GetZethMovementController(go);
}
