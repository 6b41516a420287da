using Zeth.Game.Battle.Presentation;
using Zeth.Game.BattleView.Hud.Controls;
using Zeth.Game.BattleView.Hud.Meters;
using Zeth.Game.BattleView.Hud.Pause;
using Zeth.Game.BattleView.Hud.Reinforcement;
using Zeth.Game.BattleView.Hud.Replay;
using Zeth.Game.BattleView.Hud.ScoreBoard;
using Zeth.Game.BattleView.Hud.SpecialPower;
using Zeth.Game.BattleView.Minimap;
using Zeth.Game.BattleView.Staging.Director;
using Zeth.Game.BattleView.Staging.Feed;
using Zeth.Game.MasterData.Stages;

namespace Zeth.Game.BattleView.Hub.Layout;

/// <summary>Holds every layer and widget of the battle's HUD. Each is set while the canvas template is built.</summary>
public sealed class InGameCanvas : Component, IBattleHud
{
    public void CreateEmotionIcon(
        int iconNo,
        Vector3 worldPos,
        TeamType playerTeam,
        int viewerId,
        float lifeTime,
        bool isPermanence
    ) => miniMapUI.CreateEmotionIcon(iconNo, worldPos, playerTeam, viewerId, lifeTime, isPermanence);

    public void ForceBurstAnnounce() => miniMapUI.ForceBurstAnnounce();

    public void ToggleAutoMode() => statusUI.ToggleAutoMode();

    public void OnChangeReconnectToggle() => reinforcementUI.autoLiberation.OnChangeReconnectToggle();

    public Widget canvasObject => (Widget)Owner;
    public InGameLayoutManager layoutManager { get; set; } = null!;

    // The layers of the panel, from the back. The director hides and shows the panel as a whole.
    public required Widget uiPanel { get; init; }
    public required Widget touchLayer { get; init; }
    public required Widget pawnsHPBarLayerObject { get; init; }
    public required Widget towersHPBarLayerObject { get; init; }
    public required Widget charactersHPBarLayerObject { get; init; }
    public required Widget textsLayerObject { get; init; }
    public required Widget controlLayer { get; init; }

    /// <summary>A row in the top corner that the minimap leaves free.</summary>
    public required Widget menuCorner { get; init; }
    public required Widget treasureLayerObject { get; init; }

    // The layers over the panel, which stay while it is hidden.
    public required Widget announsBase { get; init; }
    public required Widget directionLayer { get; init; }

    // The move pad's base and knob.
    public required Widget virtualPad { get; init; }
    public required Widget virtualPad2 { get; init; }

    public required Widget dangerEffect { get; init; }
    public required MiniMapUI miniMapUI { get; init; }
    public required MiniLockIcons miniLockIcons { get; init; }
    public required Widget questTriggerEnemyCountDisp { get; init; }
    public required Label enemyCount { get; init; }
    public Widget miniMapObject => miniMapUI.miniMap;
    public Widget imgMiniMapEventTrigger => miniMapUI.RectTransMiniMapEventTrigger;

    // Controls and panels.
    public Widget touchPanel { get; set; } = null!;
    public StatusUI statusUI { get; set; } = null!;
    public ReinforcementUI reinforcementUI { get; set; } = null!;
    public BossHPBarUI bossHPBarLayer { get; set; } = null!;
    public RebirthTimer rebirthTimer { get; set; } = null!;
    public PauseUI pauseWindow { get; set; } = null!;
    public ScoreBoardUI scoreBoardUI { get; set; } = null!;
    public ScoreManager scoreManager { get; set; } = null!;
    public Widget forceBoostButton { get; set; } = null!;
    public Widget scoreBoardButton { get; set; } = null!;
    public Widget returnButton { get; set; } = null!;
    public Widget autoModeButton { get; set; } = null!;
    public Widget forceStoneLayerObject { get; set; } = null!;

    /// <summary>Where gained force stones fly to.</summary>
    public Widget forcestoneTargetPosition { get; set; } = null!;
    public Widget loadingWindow { get; set; } = null!;

    /// <summary>The replay's control bar; only a replay has one.</summary>
    public InGameMoveControl? moveUI { get; set; }

    // Staging.
    public DirectionManager directionManager { get; set; } = null!;
    public InGameInformation inGameInformation { get; set; } = null!;
    public SolmPowerProduction solmPowerProduction { get; set; } = null!;
    public SolmPowerProduction enemySolmPowerProduction { get; set; } = null!;
    public KillAnnounceUI killAnnounceObject { get; set; } = null!;

    // The aim stick: its root, knob and base, and the markers that its distances are measured by.
    public Widget skillPad { get; set; } = null!;
    public Widget skillVirtualPad { get; set; } = null!;
    public Widget skillVirtualPadBg { get; set; } = null!;
    public Widget skillVirtualPadRadiusGo { get; set; } = null!;
    public Widget skillDragEnableRadiusGo { get; set; } = null!;
    public Widget skillCancelStartGo { get; set; } = null!;
    public Widget skillCancelEndGo { get; set; } = null!;

    // In screen pixels.
    public float skillVirtualPadRadius { get; private set; }
    public float skillDragEnableRadius { get; private set; }
    public float skillCancelDistance { get; private set; }

    // The aim in progress, which the skill buttons write.
    public bool isDragging { get; set; }
    public bool skillCancelFlag { get; set; }
    public Vector3 skillInputForward { get; set; }
    public Vector3 skillVirtualPadRoratedPosition { get; set; }

    protected override void OnCreate()
    {
        loadingWindow.Active = true;
        skillVirtualPadRadius = Vector3.Distance(skillVirtualPad.Position, skillVirtualPadRadiusGo.Position);
        skillDragEnableRadius = Vector3.Distance(skillVirtualPad.Position, skillDragEnableRadiusGo.Position);
        skillCancelDistance = Vector3.Distance(skillCancelStartGo.Position, skillCancelEndGo.Position);
    }

    protected override void OnStart() => InGameSpriteLoader.Create(Owner);
}
