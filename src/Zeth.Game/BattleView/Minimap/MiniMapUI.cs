using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleView.Hud;
using Zeth.Game.BattleView.Minimap.Icons;
using Zeth.Game.Core.Geometry;
using Zeth.Game.MasterData.Presentation;
using Zeth.Game.Media.Cameras;
using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.BattleView.Minimap;

/// <summary>The minimap: the stage under its fog, with icons, the champion's route and pings.</summary>
/// <remarks>A minimap point is in canvas units from the panel's centre, with the world's z upwards.</remarks>
public sealed partial class MiniMapUI : Component
{
    /// <summary>The map that has lanes to highlight.</summary>
    const int LaneMapId = 0;
    const float HalfTurn = 180;

    // A ping is kept within the panel, and clear of its rounded corners.
    const float PingReach = 170;
    const float CornerStart = 155;
    const float CornerPlace = 140;

    const float BurstFadeSeconds = 0.5f;
    const float BurstHoldSeconds = 2;

    readonly List<IconUnit> playerIcons = [];
    ZethUILineRenderer? zethminiMapLine;
    SceneObject? forceBurst;

    public Widget miniMap => (Widget)Owner;
    public required Image miniMapImage { get; init; }
    public required MiniMapFog fog { get; init; }
    public required Widget blueTeamLaneImage { get; init; }
    public required Widget redTeamLaneImage { get; init; }
    public required Widget miniMapLine { get; init; }
    public required Color zethminiMapColor { get; init; }
    public required MiniMapIconManager miniMapIconManager { get; init; }
    public required Widget KillAnimationObject { get; init; }

    // The local champion, once it is in the battle.
    public Unit? playerUnit { get; set; }
    public ZethMovementController? zethmovement { get; set; }

    /// <summary>Half the stage's width, in metres.</summary>
    public float miniMapSide => Manager.stageData.miniMapSide;

    /// <summary>Canvas units to the metre.</summary>
    public float correctSide => miniMap.Width / 2 / miniMapSide * TurnedFit(Turn);

    /// <summary>
    /// Degrees by which the battle camera is turned about the vertical; the map is turned with it, so that up on the
    /// panel is ahead on the screen, as a player reads a map.
    /// </summary>
    public static float Turn => Manager.mapRotate;

    static InGameSceneManager Manager => InGameSceneManager.instance;
    static bool IsReplay => RealtimeMultiPlayManager.Instance.IsReplayMode();

    readonly record struct IconUnit(Unit unit, Widget icon);

    /// <summary>How much a square stage turned by so many degrees shrinks to fit the square panel whole.</summary>
    public static float TurnedFit(float degrees)
    {
        float radians = degrees / HalfTurn * MathF.PI;
        return 1 / (MathF.Abs(MathF.Cos(radians)) + MathF.Abs(MathF.Sin(radians)));
    }

    /// <summary>Where the line of sight through a point of the screen meets the ground.</summary>
    public static Vector3 ScreenPosToWorldPos(Vector2 point)
    {
        var eye = Camera.Main!.Owner.Position;
        var sight = InGameCamera.ScreenToWorldPoint(point.X, point.Y, 0) - eye;
        return (eye - sight * eye.Y / sight.Y) with { Y = 0 };
    }

    public void UpdateMe()
    {
        if ((dragFlag || dragMapFlag) && playerUnit?.param.IsEnabledCC(UnitLock.ClientInput) == true)
        {
            ResetDrag();
            return;
        }
        FollowDrags();
        miniMapIconManager.UpdateMe();
        if (zethmovement is null || IsReplay)
            return;
        if (zethminiMapLine is null)
            miniMapLine.Add(zethminiMapLine = new(this, zethmovement, zethminiMapColor));
        zethminiMapLine.UpdateMe();
    }

    /// <summary>The minimap point of a place, even if that lies off the panel.</summary>
    public Vector2 PointOf(Vector3 worldPos)
    {
        var point = VectorUtil.RotateAroundZero(worldPos, -Turn) * correctSide;
        return new(point.X, point.Z);
    }

    /// <summary>The minimap point of a place, drawn in so that a ping fits there.</summary>
    public Vector2 WorldPosToMiniMapPos(Vector3 worldPos)
    {
        var point = Vector2.Clamp(PointOf(worldPos), new(-PingReach), new(PingReach));
        bool isInCorner = MathF.Abs(point.X) > CornerStart && MathF.Abs(point.Y) > CornerStart;
        return isInCorner ? Vector2.CopySign(new(CornerPlace), point) : point;
    }

    public Vector3 MiniMapPosToWorldPos(Vector2 point) =>
        VectorUtil.RotateAroundZero(new Vector3(point.X, 0, point.Y) / correctSide, Turn);

    /// <summary>Moves a place into the area that the camera may look at; true if it was there already.</summary>
    public bool PosOverCheck(ref Vector3 worldPos)
    {
        float limit = miniMapSide - Manager.mapCameraCorrection;
        var given = worldPos;
        worldPos = new(Math.Clamp(given.X, -limit, limit), given.Y, Math.Clamp(given.Z, -limit, limit));
        return worldPos == given;
    }

    /// <param name="visible">True shows the whole map, without fog.</param>
    public void SetEnableMiniMapFog(bool visible) => fog.Owner.Active = !visible;

    public void AddCharacter(Unit unit, Widget icon) => playerIcons.Add(new(unit, icon));

    public static void CharacterRespawn() => Manager.ActOnRespawnButton();

    public void ForceBurstAnnounce()
    {
        if (IsReplay)
            return;
        ForceBurstInstance();
        var banner = KillAnimationObject;
        Tween.KillAll(banner);
        // Going off and on again restarts its clips.
        (banner.Active, banner.Alpha) = (false, 0);
        banner.Active = true;
        Tween
            .Sequence()
            .Append(banner.TweenAlpha(1, BurstFadeSeconds))
            .AppendPause(BurstHoldSeconds)
            .Append(banner.TweenAlpha(0, BurstFadeSeconds))
            .OnComplete(() => banner.Active = false)
            .For(banner);
    }

    protected override void OnStart()
    {
        ForceBurstInstance();
        ShowStage(Manager.stageData.miniMapId);
        foreach (var icon in icons)
            (icon.PingDragAction, icon.PingDragEndAction) = (StartDragIcon, EndDragIcon);
        EmotionPreInstantiate();
    }

    void ForceBurstInstance() =>
        forceBurst ??= HudKit.CreateAnnouncement(ANNOUNCE_PREFAB_TYPE.FORCE_BURST, KillAnimationObject);

    void ShowStage(int miniMapId)
    {
        miniMapImage.Sprite = SpriteLoader.LoadMiniMapImage(miniMapId);
        // The fog lies on the picture, and turns and shrinks with it.
        miniMapImage.Turned(-Turn).Scaled(TurnedFit(Turn));
        fog.MapSide = miniMapSide;

        blueTeamLaneImage.Active = redTeamLaneImage.Active = miniMapId == LaneMapId;
        blueTeamLaneImage.AnchoredPosition = PointOf(StageDataManager.Instance.team01Base);
        redTeamLaneImage.AnchoredPosition = PointOf(StageDataManager.Instance.team02Base);
    }
}
