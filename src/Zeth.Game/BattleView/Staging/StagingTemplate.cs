using Zeth.Game.BattleView.Hub.Layout;
using Zeth.Game.BattleView.Staging.CutIns;
using Zeth.Game.BattleView.Staging.Director;
using Zeth.Game.BattleView.Staging.Feed;
using Zeth.Game.Media.Cameras;

namespace Zeth.Game.BattleView.Staging;

/// <summary>Puts the staging into the battle: the director and the feed on its canvas, and the cameras of its effects.</summary>
static class StagingTemplate
{
    /// <summary>The sort order of the canvas behind a cut-in's figure; the canvas before it has the next.</summary>
    const int BehindFigure = 100;
    const float FieldOfView = 60;

    /// <summary>Out of the battle camera's sight.</summary>
    static readonly Vector3 offStage = new(0, -1000, 0);

    /// <summary>The HUD's own pieces must be there already.</summary>
    public static void AddTo(InGameCanvas hud)
    {
        hud.inGameInformation = InGameInformation.Build();
        // Over the field and the controls, but under the windows that a player opens over them, such as the upgrades.
        var feed = hud.inGameInformation.Owner;
        hud.uiPanel.Add(feed);
        feed.SiblingIndex = hud.treasureLayerObject.SiblingIndex + 1;

        var director = hud.directionManager = DirectionManager.AddTo(hud.directionLayer, hud.uiPanel);
        director.informationTransform = hud.inGameInformation.Owner;
        director.pauseButton = hud.statusUI.pauseButton;
        (director.pauseUI, director.scoreBoard) = (hud.pauseWindow, hud.scoreBoardUI);
        (director.solmPowerTeam, director.solmPowerEnemy) = (hud.solmPowerProduction, hud.enemySolmPowerProduction);
    }

    /// <summary>The camera of the cut-ins, which draws only while one is shown.</summary>
    public static void AddAnimationCamera(SceneObject root)
    {
        var holder = new SceneObject("AnimationCamera", root) { Position = offStage };
        holder.With(
            new Camera
            {
                FieldOfView = FieldOfView,
                LayerMask = 1 << InGameBossAnimation.Layer,
                Background = Color.Clear,
                OverCanvases = BehindFigure,
                Enabled = false,
            }
        );
        holder.With(
            new ClientAnimationCamera
            {
                canvasBack = new Canvas(BehindFigure).Named("CutInBack"),
                canvasFront = new Canvas(BehindFigure + 1).Named("CutInFront"),
                worldGameObject = new SceneObject("World", holder),
            }
        );
    }
}
