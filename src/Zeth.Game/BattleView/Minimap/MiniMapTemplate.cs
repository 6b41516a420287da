/*
 * Builds the minimap's widget tree in one call and ties its component to it. Build first makes the
 * window and its layers, keeping a reference to each, then hands these to a new MiniMapUI on that
 * window. The steps that need the finished component come last: the icon manager gets its map, and
 * the touch area's relays pass taps and drags on to MiniMapUI.
 */
using Zeth.Game.BattleView.Minimap.Icons;

namespace Zeth.Game.BattleView.Minimap;

/// <summary>The minimap's panel and its layers.</summary>
static class MiniMapTemplate
{
    /// <summary>
    /// Half of this is 170, the PingReach to which MiniMapUI clamps a ping, so the two have to
    /// change together.
    /// </summary>
    public const float Side = 340;

    /// <summary>
    /// Shared by the picture and the fog over it, so that their corners match.
    /// </summary>
    const float Rounding = 20;

    /// <remarks>The caller puts the floating <see cref="MiniMapUI.dragIcon"/> over everything else.</remarks>
    public static MiniMapUI Build(Widget directionLayer)
    {
        var window = new Widget("MiniMapWindow")
        {
            new Image { MiniMapFog.Build(Rounding).Out(out var fog) }
                .Fill()
                .Set(map => map.Rounding = Rounding)
                .As(out var picture),
            new Widget { LaneGlow(Theme.Ally).As(out var blueLane), LaneGlow(Theme.Enemy).As(out var redLane) }
                .Fill()
                .Clipping(),
            new Widget("MiniMapLine").As(out var route),
            MiniMapIconManager.Build().Out(out var icons),
            new Image(Skins.Frame).Sized(72).Inactive().As(out var look),
            new Widget("MiniMapEmotion").As(out var pings),
            new Widget("KillAnimationObject").Inactive().As(out var announcement),
            new Widget("MiniMapEventTrigger").Fill().Catching().As(out var touchArea),
        }.Sized(Side);

        var map = window.With(
            new MiniMapUI
            {
                miniMapImage = picture,
                fog = fog,
                blueTeamLaneImage = blueLane,
                redTeamLaneImage = redLane,
                miniMapLine = route,
                zethminiMapColor = Theme.Parchment,
                miniMapIconManager = icons,
                cameraPositionImage = look,
                emotionIconLayer = pings,
                KillAnimationObject = announcement,
                RectTransMiniMapEventTrigger = touchArea,
                dragIcon = new Image().Named("DragIcon").Sized(56).Inactive(),
                dragIconOffsetY = 40,
                directionLayer = directionLayer,
                poolLayer = new Widget("PingPool", directionLayer).Inactive(),
            }
        );
        // The icon manager is made as one of the window's children, before the map exists, so its
        // reference back can only be set here.
        icons.miniMapUI = map;
        touchArea.With(new PointerRelay { Clicked = _ => map.TouchMiniMap() });
        touchArea.With(new DragRelay { Began = _ => map.StartDragMiniMap(), Ended = _ => map.EndDragMiniMap() });
        return map;
    }

    static Image LaneGlow(Color team) => new Image(Skins.Glow, team.WithAlpha(0.45f)).Sized(170);
}
