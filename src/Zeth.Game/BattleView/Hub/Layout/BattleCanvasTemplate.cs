/*
 * Builds the battle's HUD as a widget tree, once for portrait and once for landscape; the two
 * differ here in the canvas height and in the flag given to the lock icons. Layers makes the
 * canvas and hands its widgets to an InGameLayoutManager and an InGameCanvas, and HudTemplate and
 * StagingTemplate then add to the result. Positions put the minimap on the right;
 * InGameLayoutManager mirrors them when it starts, by changing anchors and the sign of x.
 */
using Zeth.Game.BattleView.Hud;
using Zeth.Game.BattleView.Minimap;
using Zeth.Game.BattleView.Staging;
using Zeth.Game.BattleView.Units.Bars;
using Zeth.Game.MasterData.Messages;
using static Zeth.Game.MasterData.MasterDataAccessor;

namespace Zeth.Game.BattleView.Hub.Layout;

/// <summary>The battle's canvas in both orientations, laid out for the left hand.</summary>
static class BattleCanvasTemplate
{
    const float Margin = 12;
    /// <summary>
    /// Leaves a border of 10 units on each side of the map, as both are centred on the same point.
    /// </summary>
    const float MapFrameSide = MiniMapTemplate.Side + 20;

    /// <summary>From the screen's top and side to the minimap's centre.</summary>
    const float MapInset = Margin + MapFrameSide / 2;

    [Template("Prefabs/InGameScene/Canvas")]
    internal static InGameCanvas Portrait() => Build(isLandscape: false);

    [Template("Prefabs/InGameScene/Canvas_Landscape")]
    internal static InGameCanvas Landscape() => Build(isLandscape: true);

    static InGameCanvas Build(bool isLandscape)
    {
        // Comes first because both AddTo calls take the canvas it returns. Members it leaves
        // unset, such as loadingWindow and skillVirtualPad, are still null here, and
        // InGameCanvas.OnCreate reads them.
        var hud = Layers(isLandscape);
        HudTemplate.AddTo(hud);
        StagingTemplate.AddTo(hud);
        return hud;
    }

    static InGameCanvas Layers(bool isLandscape)
    {
        float height = (isLandscape ? Screen.ShortSide : Screen.LongSide) * Canvas.UnitsPerPixel;
        // Measured up from the bottom, because mirroring moves the map from BottomRight to
        // BottomLeft and changes only x. With a map side of 200, MapInset is 12 + 110 = 122, so
        // the centre lies 122 below the top.
        float mapY = height - MapInset;
        // Made ahead of the tree because the minimap's template needs it, though it joins the
        // canvas after the panel.
        var directionLayer = Layer("DirectionLayer");
        var miniMap = MiniMapTemplate.Build(directionLayer);
        var lockIcons = MiniLockIconsTemplate.Build(isLandscape);
        // Measured from the middle of the screen's height, where Anchor.Right lies, up to just
        // beneath the map's frame.
        float underMap = height / 2 - Margin - MapFrameSide - Theme.SmallGap;

        // Children are listed from back to front. Whatever must stay visible while the panel is
        // hidden goes beside it, not in it.
        var canvas = new Canvas
        {
            new Widget("UIPanel")
            {
                Layer("TouchLayer").As(out var touches),
                Layer("PawnsHPBarLayer").As(out var pawnBars),
                Layer("TowersHPBarLayer").As(out var towerBars),
                Layer("CharactersHPBarLayer").As(out var championBars),
                Layer("TextsLayer").As(out var texts),
                DangerHealthEffect.Build().As(out var danger),
                Pad("VirtualPad", "pad_base", 300).As(out var padBase),
                Pad("VirtualPad2", "pad_knob", 132).As(out var padKnob),
                MapBack().At(Anchor.BottomRight, -InGameLayoutManager.rightMapPos, mapY).As(out var mapBack),
                miniMap.miniMap.At(Anchor.BottomRight, -MapInset, mapY).Pivoted(Anchor.Center),
                ((Widget)lockIcons.Owner).At(Anchor.Right, -Margin, underMap).As(out var lockBar),
                EnemyCounter(out var enemyCount).At(Anchor.Top, 0, -210).As(out var enemyCounter),
                Layer("ControlLayer").As(out var controls),
                new Row(Theme.Gap).Named("MenuCorner").At(Anchor.TopLeft, Margin, -Margin).As(out var menu),
                Layer("TreasureLayer").As(out var treasures),
            }
                .Fill()
                .As(out var panel),
            Layer("AnnounceLayer").As(out var announcements),
            directionLayer,
            miniMap.dragIcon,
        };
        championBars.With(new BarStack());
        // The layout manager's optional pieces, such as skillButtons, are null at this point. It
        // skips null pieces, so one must be set before the manager's OnStart to be mirrored or
        // hidden.
        return canvas.With(
            new InGameCanvas
            {
                layoutManager = canvas.With(
                    new InGameLayoutManager
                    {
                        miniMap = miniMap.miniMap,
                        mapBack = mapBack,
                        enemyTarget = lockBar,
                        menuCorner = menu,
                        touthPanel = touches,
                    }
                ),
                uiPanel = panel,
                touchLayer = touches,
                pawnsHPBarLayerObject = pawnBars,
                towersHPBarLayerObject = towerBars,
                charactersHPBarLayerObject = championBars,
                textsLayerObject = texts,
                controlLayer = controls,
                menuCorner = menu,
                treasureLayerObject = treasures,
                announsBase = announcements,
                directionLayer = directionLayer,
                virtualPad = padBase,
                virtualPad2 = padKnob,
                dangerEffect = danger,
                miniMapUI = miniMap,
                miniLockIcons = lockIcons,
                questTriggerEnemyCountDisp = enemyCounter,
                enemyCount = enemyCount,
            }
        );
    }

    static Widget Layer(string name) => new Widget(name).Fill();

    /// <summary>
    /// Uses Picture, not Load, because the sprite set is created in InGameCanvas.OnStart, after
    /// this template is built.
    /// </summary>
    static Image Pad(string name, string picture, float side) =>
        new Image(InGameSpriteLoader.Picture(picture)).Named(name).Sized(side).Inactive();

    /// <summary>
    /// The image's offset cancels the root's: -rightMapPos + (rightMapPos - MapInset) = -MapInset,
    /// the minimap's own x. Mirrored, the root sits at rightMapPos with its x scale at -1, which
    /// gives +MapInset, so frame and map still coincide. Change the two offsets together.
    /// </summary>
    static Widget MapBack() =>
        new("MapBack") { new Image(Skins.Panel).Sized(MapFrameSide).At(InGameLayoutManager.rightMapPos - MapInset, 0) };

    static Widget EnemyCounter(out Label count) =>
        new Row(Theme.Gap, Theme.Gap)
        {
            new Label(Theme.Caption, GetMessageText(TextId.HUD_ENEMIES)),
            new Label(Theme.Numbers, "00").As(out count),
        }
            .Backed(Skins.Glass)
            .Named("QuestTriggerEnemyCount")
            .Hidden();
}
