using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.Units.State;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.BattleNet.Events;
using Zeth.Game.Core.Geometry;

namespace Zeth.Game.BattleView.Hub;

// The virtual pad: a drag anywhere on the touch panel becomes a stream of relative move inputs.
public sealed partial class ClientRenderIngameSceneManager
{
    public const int NoDrag = -1;

    // In screen pixels.
    const float DeadZone = 30;
    const float KnobReach = 60;

    const float SharpTurnDegrees = 30;
    const float ResendSeconds = 0.2f;

    /// <summary>Each input asks for this many seconds of walking.</summary>
    const float HeldMoveSeconds = 0.5f;
    const float ReleaseMoveDivisor = 20;

    static readonly Vector3 defaultPosition = new(-1000, -1000, 0);

    Vector2 beginDragPoint;
    Vector2 currentDragPoint;
    Vector2 direction;

    /// <summary>The direction last sent.</summary>
    Vector2 directionOld;
    float updateMoveTimer;
    int moveSeq;

    /// <summary>For development: hides the move pad.</summary>
    public bool virtualPadRemove { get; set; }

    /// <summary>The pointer that owns the pad.</summary>
    public int dragId { get; private set; } = NoDrag;

    /// <summary>The local champion's, once that is in the battle.</summary>
    public ZethMovementController? zethmovementController { get; set; }

    public void ActOnBeginDrag(PointerEvent eventData)
    {
        if (disableUI || dragId != NoDrag)
            return;
        (dragId, beginDragPoint, currentDragPoint) = (eventData.Id, eventData.PressPosition, eventData.Position);
        updateMoveTimer = ResendSeconds;
    }

    public void ActOnDrag(PointerEvent eventData)
    {
        var pull = eventData.Position - beginDragPoint;
        if (disableUI || eventData.Id != dragId || pull.Length() <= DeadZone)
            return;
        (direction, currentDragPoint) = (pull.Normalized, eventData.Position);
        updateVirtualPad();
    }

    public void ActOnEndDrag(PointerEvent eventData)
    {
        if (eventData.Id == dragId)
            DragReset();
    }

    /// <summary>Releases the pad, whichever pointer owns it.</summary>
    public void DragReset()
    {
        (dragId, beginDragPoint) = (NoDrag, Vector2.Zero);
        ResetDragInfo();
    }

    /// <summary>In the world; zero while the pad is idle.</summary>
    public Vector3 GetVirtualPadDirection() =>
        disableUI
            ? Vector3.Zero
            : VectorUtil.RotateAroundZero(new Vector3(direction.X, 0, direction.Y), manager.mapRotate);

    static void SendMove(Unit champion, Vector3 move, int sequence)
    {
        champion.SetTarget(null, false);
        MultiEventEmitter.Instance.ClientInput(
            CharacterUtil.GetMyViewerId(),
            new()
            {
                type = CLIENT_INPUT_TYPE.CLIENT_INPUT_TYPEMOVE_CHARACTER,
                moveRelative = true,
                pos = move,
                moveSeq = sequence,
            }
        );
    }

    /// <summary>A last, short move replaces the long one that is under way, so the champion stops at once.</summary>
    void ResetDragInfo()
    {
        if (disableUI || IsReplay)
            return;
        if (direction != Vector2.Zero && MyChampion is { } champion)
            SendMove(champion, GetVirtualPadDirection() * champion.param.moveSpeed / ReleaseMoveDivisor, sequence: 0);
        direction = directionOld = Vector2.Zero;
    }

    void updateVirtualPad()
    {
        if (MyChampion is not { } champion)
            return;
        bool takesInput = !virtualPadRemove && !champion.param.IsEnabledCC(UnitLock.ClientInput);
        inGameCanvas.virtualPad.Active = inGameCanvas.virtualPad2.Active = takesInput;
        if (zethmovementController is not { } mover)
            return;

        if (direction == Vector2.Zero)
            ParkPad(mover);
        else
            Steer(champion, mover);

        if (champion.param.GetPreAttackSkill() is var queuedSlot and >= 1)
            manager.ActOnSkillButton(queuedSlot);
    }

    void ParkPad(ZethMovementController mover)
    {
        if (!inGameCanvas.virtualPad.Position.IsNear(defaultPosition))
            inGameCanvas.virtualPad.Position = inGameCanvas.virtualPad2.Position = defaultPosition;
        mover.lastDirection = Vector3.Zero;
    }

    void Steer(Unit champion, ZethMovementController mover)
    {
        float reach = MathF.Min(Vector2.Distance(beginDragPoint, currentDragPoint), KnobReach);
        inGameCanvas.virtualPad.Position = new(beginDragPoint, 0);
        inGameCanvas.virtualPad2.Position = new(beginDragPoint + direction * reach, 0);

        // A frame in which the finger moves comes here twice, which makes steering more responsive.
        updateMoveTimer += Clock.Delta;
        bool turned =
            directionOld != Vector2.Zero && new Vector3(direction, 0).AngleTo(new(directionOld, 0)) > SharpTurnDegrees;
        if (!turned && updateMoveTimer < ResendSeconds)
            return;

        (directionOld, updateMoveTimer) = (direction, 0);
        var move = GetVirtualPadDirection() * champion.param.moveSpeed * HeldMoveSeconds;
        // 0 is the release's number.
        moveSeq += moveSeq == -1 ? 2 : 1;
        SendMove(champion, move, moveSeq);
        if (turned)
            mover.WaitMoveSeq(moveSeq, move);
    }
}
