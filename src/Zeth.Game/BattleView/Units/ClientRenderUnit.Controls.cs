/*
 * Ties the local champion to its minimap, movement controller and three skill buttons, slides the
 * reinforcement button, and marks ruined towers on the minimap. ConnectControls does the wiring
 * and subscribes the buttons to specialStatesStackRemoveCallback, which SpecialStateOnEnd invokes.
 */
using Zeth.Game.AppServer.Store;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Driver.Registry;
using Zeth.Game.BattleView.Hub;
using Zeth.Game.BattleView.Hud.Controls;
using Zeth.Game.BattleView.Hud.Reinforcement;
using Zeth.Game.BattleView.Minimap;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleView.Units;

// The local champion's minimap and skill buttons, and the marks that a unit leaves on the minimap.
public sealed partial class ClientRenderUnit
{
    const int RuinedTowerIcon = 5;
    const float RestOfBattle = 99999;

    const float ReinforcementHiddenOffset = 200;

    static readonly string[] SkillButtonNames = ["s1Button", "s2Button", "s3Button"];

    public void SlideReinforcementButton(bool shown)
    {
        if (ClientRenderIngameSceneManager.Shown?.inGameCanvas?.forceBoostButton is not { } button)
            return;
        // Mirrored for a left-handed layout: hidden is -200 there and 200 otherwise, while shown
        // is 0 in both.
        float hiddenX = Manager.IsLeftHand ? -ReinforcementHiddenOffset : ReinforcementHiddenOffset;
        button.Get<ReinforcementButtonSlide>()?.SlideTo(shown ? 0 : hiddenX, shown);
    }

    /// <summary>
    /// Meant to run once for a unit, since each run adds the buttons' handlers again. The minimap
    /// and all three buttons must exist under the manager's owner.
    /// </summary>
    public void ConnectControls()
    {
        var miniMap = Manager.Owner.GetInChildren<MiniMapUI>(includeInactive: true)!;
        miniMap.playerUnit = unit;
        miniMap.zethmovement = Hub.zethmovementController = ServerClientComponentManager.GetZethMovementController(
            Owner
        );

        foreach (var (index, name) in SkillButtonNames.Index())
        {
            // Index counts from 0 and observedId from 1, so s1Button observes 1 and s3Button
            // observes 3.
            var button = Manager.Owner.FindAnywhere(name)!.Get<SkillButtonUI>()!;
            (button.unit, button.observedId) = (unit, index + 1);
            button.SetSkillLevelLimitText(
                VesselManager.challengeGameModeData.isGameModeQuest()
                    ? Manager.useSkillConditionFlag
                    : BattleDataManager.Instance.battle_master_id > 0
            );
            specialStatesStackRemoveCallback += button.SpecialStatesStackRemove;
        }
    }

    public void MarkRuinOnMinimap()
    {
        if (Scenes.Find<MiniMapUI>() is not { } minimap)
            return;
        // An icon is made for one team at a time, so both sides need their own to see the ruin.
        foreach (var team in (ReadOnlySpan<TeamType>)[TeamType.TeamTypeBlue, TeamType.TeamTypeRed])
            minimap.CreateEmotionIcon(RuinedTowerIcon, unit.Position, team, 0, RestOfBattle, false);
    }
}
