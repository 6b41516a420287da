/*
 * Turns touches into orders, camera moves and pings. A tap goes through TouchMiniMap to
 * TouchPosition, which sends a move order for the champion. A drag on the map only raises
 * dragMapFlag; FollowDrags, run from UpdateMe, then steers the camera until EndDragMiniMap. A
 * palette symbol is taken up by StartDragIcon, follows the finger whose id was kept, and is sent
 * as a ping by EndDragIcon. UpdateMe calls ResetDrag when the champion's input is locked.
 */
using Zeth.Game.AppServer.Identity;
using Zeth.Game.Battle.Driver;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.BattleView.Minimap.Pings;
using Zeth.Game.Media.Cameras;
using Zeth.Game.Media.Sound;

namespace Zeth.Game.BattleView.Minimap;

// A tap walks there, a drag looks there, and a symbol dragged from the palette becomes a ping.
public sealed partial class MiniMapUI
{
    const float DragIconScale = 2;

    /// <summary>The map is being dragged.</summary>
    bool dragMapFlag;

    /// <summary>A ping's symbol is being dragged.</summary>
    bool dragFlag;
    int dragIconNo;
    /// <summary>
    /// Read only while dragFlag is set, so the id of a finished drag may stay here.
    /// </summary>
    int dragFingerId = -1;

    /// <summary>The touch area.</summary>
    public required Widget RectTransMiniMapEventTrigger { get; init; }
    public required Widget cameraPositionImage { get; init; }
    public required Image dragIcon { get; init; }

    /// <summary>Keeps a dragged symbol out from under the finger.</summary>
    public float dragIconOffsetY { get; init; }

    // The ping palette, which sets these as it is built.
    public IReadOnlyList<PingIcon> icons { get; set; } = [];
    public Widget? signBackground { get; set; }

    /// <summary>For development: a tap puts the champion there at once.</summary>
    public bool isRequestedWarpPosition { get; set; }

    static CharacterCamera characterCamera => Camera.Main!.Owner.Get<CharacterCamera>()!;

    public void TouchMiniMap()
    {
        if (dragMapFlag)
            return;
        SoundManagerEx.Instance.Play(SoundId.SE_COM_COM_DECIDE);
        TouchPosition();
    }

    public void StartDragMiniMap()
    {
        // A fixedTarget of zero means that nothing holds the camera; a drag doesn't start while
        // something else does.
        if (characterCamera.fixedTarget.IsNear(Vector3.Zero))
            dragMapFlag = cameraPositionImage.Active = true;
    }

    public void EndDragMiniMap()
    {
        // FollowDrags may have ended the drag before the finger lifts. Without this check the late
        // event would clear a target set since by something else.
        if (!dragMapFlag)
            return;
        dragMapFlag = cameraPositionImage.Active = false;
        characterCamera.fixedTarget = Vector3.Zero;
    }

    /// <summary>Ends both kinds of drag, and sends nothing.</summary>
    public void ResetDrag()
    {
        EndDragMiniMap();
        dragFlag = dragIcon.Active = false;
    }

    public void StartDragIcon(PointerEvent pointer, int kind)
    {
        if (dragFlag)
            return;
        DragIconActive(kind);
        dragFingerId = pointer.Id;
        HoldDragIconAt(pointer.Position);
    }

    public void EndDragIcon(PointerEvent pointer)
    {
        if (!dragFlag || pointer.Id != dragFingerId)
            return;
        dragFlag = dragIcon.Active = false;
        HoldDragIconAt(pointer.Position);
        // Read after the offset is applied, so the ping lands where the symbol is seen and not
        // under the finger.
        var drop = dragIcon.Position.XY;
        // Dropping the symbol back on the palette's background cancels the ping.
        if (playerUnit is null || signBackground?.ScreenRect.Contains(drop) == true)
            return;
        // Over the touch area the drop is a point of the minimap; elsewhere it is a point of the
        // battle view, followed down to the ground.
        var place = RectTransMiniMapEventTrigger.ScreenRect.Contains(drop)
            ? PlaceUnder(drop)
            : ScreenPosToWorldPos(drop);
        MultiEventEmitter.Instance.CreateEmotionIcon(dragIconNo, place, playerUnit.param.team, Certification.ViewerId);
    }

    /// <summary>
    /// With no turn, a width of 340 and a miniMapSide of 50, there are 170 / 50 = 3.4 canvas units
    /// to the metre, so the minimap point (34, -17) becomes (10, 0, -5).
    /// </summary>
    Vector3 PlaceUnder(Vector2 screenPoint) => MiniMapPosToWorldPos(miniMap.FromScreen(screenPoint));

    void TouchPosition()
    {
        if (IsReplay || playerUnit is null)
            return;
        Manager.clientRender.DragReset();
        playerUnit.SetTarget(null, false);
        var place = PlaceUnder(Input.PointerPosition);
        // A tap beyond the limit still counts, as a walk to the nearest place inside it;
        // FollowDrags ends the drag instead.
        PosOverCheck(ref place);

        var channel = MultiEventEmitter.Instance;
        if (isRequestedWarpPosition)
        {
            channel.DebugStopCharacter(playerUnit.param.id, includeDisplace: false);
            channel.SetPosition(playerUnit.param.id, place, noEffect: false);
        }
        else
            channel.ClientInput(
                CharacterUtil.GetMyViewerId(),
                new() { type = CLIENT_INPUT_TYPE.CLIENT_INPUT_TYPEMOVE_CHARACTER, pos = place }
            );
    }

    void DragIconActive(int kind)
    {
        (dragFlag, dragIconNo) = (true, kind);
        // First throws when no palette icon has this kind, so icons must be set before a drag
        // starts.
        dragIcon.Sprite = icons.First(icon => icon.pingIndex == kind).PingImage;
        dragIcon.Scaled(DragIconScale).Active = true;
    }

    void HoldDragIconAt(Vector2 finger)
    {
        // Position is set afresh each time, so the offset added next doesn't pile up from frame to
        // frame.
        dragIcon.Position = new(finger, 0);
        dragIcon.AnchoredPosition += new Vector2(0, dragIconOffsetY);
    }

    void FollowDrags()
    {
        if (dragFlag && Input.TouchOf(dragFingerId) is { } finger)
            HoldDragIconAt(finger.Position);
        if (!dragMapFlag)
            return;
        cameraPositionImage.AnchoredPosition = miniMap.FromScreen(Input.PointerPosition);
        var place = PlaceUnder(Input.PointerPosition);
        // Past the limit the drag is over, and the finger must start a new one even if it comes
        // back.
        if (PosOverCheck(ref place))
            characterCamera.fixedTarget = place;
        else
            EndDragMiniMap();
    }
}
