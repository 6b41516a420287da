/*
 * Sends the events that place, stop, turn and move units, and applies them on arrival. The public
 * move and stop calls go to OnMaster methods, which subclasses fill in; ProcessMove and SendStop
 * then serve to send the outcome to all. A path travels as a head followed by its points in one
 * reused buffer, and OnProcessMove unpacks it into processMoveList before ProcessMovePoints
 * applies it. Both the buffer and the list are shared between moves, so their contents hold only
 * until the next one.
 */
using Zeth.Game.Battle.Units;
using Zeth.Game.Battle.World.Movement;
using Zeth.Game.Core.Clocks;
using Zeth.Game.MasterData.Records;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;
using static Zeth.Game.BattleNet.Events.SEND_TARGET;

namespace Zeth.Game.BattleNet.Events;

// Placing, stopping, turning and moving units.
public abstract partial class MultiEventEmitter
{
    /// <summary>The flags of a move that is no displacement.</summary>
    public const int PlannedPathFlags = -1;
    /// <summary>
    /// Bytes in a ParamProcessMove: three ints of 4 bytes. It must change together with that
    /// record, since it sizes the send buffer.
    /// </summary>
    public const int ParamProcessMoveSize = 12;
    /// <summary>
    /// Bytes in a ParamProcessMoveData: three floats and an int, 4 bytes each. The receiver divides
    /// by it to learn how many points a payload can hold.
    /// </summary>
    public const int ParamProcessMoveDataSize = 16;

    const int MostMovePoints = 10;
    const float ForcedStepSeconds = 0.2f;

    /// <summary>
    /// Shared by the stops this emitter sends; SendStop writes the unit's id into it before each
    /// send.
    /// </summary>
    readonly byte[] StopCharacterByte = new byte[8];

    /// <summary>Always sent whole: the slots past a move's last point keep what an earlier move left there.</summary>
    readonly byte[] sendBytesCache = new byte[ParamProcessMoveSize + MostMovePoints * ParamProcessMoveDataSize];

    /// <summary>
    /// Cleared and refilled by each received move, so ProcessMovePoints must take what it needs
    /// before it returns.
    /// </summary>
    protected List<MultiNavmeshVector3> processMoveList { get; } = new(MostMovePoints);

    public void MoveCharacter(int viewId, Vector3 position) => MoveCharacterOnMaster(viewId, position);

    public void MoveCharacterRelative(int moveSeq, int viewId, Vector3 relativePosition, bool manualInput) =>
        MoveCharacterRelativeOnMaster(moveSeq, viewId, relativePosition, manualInput);

    public void StopCharacter(int viewId, bool includeDisplace) => StopCharacterOnMaster(viewId, includeDisplace);

    /// <summary>
    /// Empty here: MoveCharacter has no effect unless a subclass overrides this.
    /// </summary>
    public virtual void MoveCharacterOnMaster(int viewId, Vector3 position) { }

    public abstract void MoveCharacterRelativeOnMaster(
        int moveSeq,
        int viewId,
        Vector3 relativePosition,
        bool manualInput
    );

    /// <summary>
    /// Also empty here. An override can use SendStop, which does the check for displacement and the
    /// sending.
    /// </summary>
    public virtual void StopCharacterOnMaster(int viewId, bool includeDisplace) { }

    /// <summary>Stops a unit from any participant, however often it was stopped in this frame.</summary>
    public void DebugStopCharacter(int viewId, bool includeDisplace)
    {
        if (Registry.GetUnit(viewId) is { } unit)
            SendStop(unit, includeDisplace);
    }

    /// <summary>Places a unit; unless <paramref name="noEffect"/>, as its arrival at the base.</summary>
    public void SetPosition(int viewId, Vector3 position, bool noEffect) =>
        EmitBytes(
            EMIT_EVENT_CODESET_POSITION,
            new ParamPosition
            {
                viewId = viewId,
                posX = position.X,
                posZ = position.Z,
                noEffect = Flag(noEffect),
            }
        );

    public void ChangeClientLookAt(int id, Vector3 position) =>
        EmitBytes(
            EMIT_EVENT_CODECHANGE_CLIENT_LOOK_AT,
            new ParamChangeLookAt
            {
                id = id,
                posX = position.X,
                posZ = position.Z,
            }
        );

    /// <summary>Sends the first ten corners. A displacement passes the unit's movement status as its flags.</summary>
    public void ProcessMove(
        int viewId,
        ReadOnlySpan<MultiNavmeshVector3> corners,
        int cornersCount,
        int flags = PlannedPathFlags
    )
    {
        // With 14 corners, len is 10 and the last four are not sent. The span must hold at least
        // len corners, or the slice below throws.
        int len = Math.Min(cornersCount, MostMovePoints);
        int offset = 0;
        // AddByte moves offset on, to 12 after the head and by 16 for each point. A move of three
        // points fills the first 60 of the buffer's 172 bytes; len tells the receiver to stop
        // there and ignore the old bytes behind.
        AddByte(
            new ParamProcessMove
            {
                viewId = viewId,
                flags = flags,
                len = len,
            },
            ref offset,
            sendBytesCache
        );
        foreach (var corner in corners[..len])
        {
            var point = new ParamProcessMoveData
            {
                x = corner.x,
                z = corner.z,
                time = corner.time,
                moveSeq = corner.moveSeq,
            };
            AddByte(point, ref offset, sendBytesCache);
        }
        EmitBytes(EMIT_EVENT_CODEPROCESS_MOVE, SEND_TARGETALL, toId: 0, sendBytesCache);
    }

    public void ForceStepping(int viewId, float angle) =>
        EmitBytes(EMIT_EVENT_CODEFORCE_STEPPING, new ParamForceStepping { viewId = viewId, angle = angle });

    /// <summary>Applies a received move, whose points are in <see cref="processMoveList"/>.</summary>
    protected abstract void ProcessMovePoints(ZethMovementController movement, int flags);

    /// <summary>
    /// Either kind of displacement counts, and SendStop spares both unless told otherwise.
    /// </summary>
    protected static bool IsDisplaced(ZethMovementController movement) =>
        movement.IsDisplace() || movement.IsDisplaceControl();

    /// <summary>Gives the unit if it may move. Moving drops its target, unless one picked by hand is being chased.</summary>
    protected static Unit? BeginRelativeMove(int viewId, bool manualInput)
    {
        if (Registry.GetUnit(viewId) is not { } unit || !unit.IsMovable(true))
            return null;
        if (manualInput || !unit.param.isManualTarget)
            unit.SetTarget(null, false);
        return unit;
    }

    protected void SendStop(Unit unit, bool includeDisplace)
    {
        // A unit without a movement controller has nothing to stop. One that is being displaced is
        // stopped only if includeDisplace is true, so that an ordinary stop does not cut a
        // displacement short.
        if (unit.param.zethMovementController is not { } movement || (!includeDisplace && IsDisplaced(movement)))
            return;
        StructUtil.Write(new ParamViewId { viewId = unit.param.id }, StopCharacterByte);
        EmitBytes(EMIT_EVENT_CODESTOP_CHARACTER, SEND_TARGETALL, toId: 0, StopCharacterByte);
    }

    /// <summary>
    /// Ends the movement locally and sends nothing, so it suits handlers that already run on
    /// receipt of an event. SendStop is the way to tell the others.
    /// </summary>
    static void Halt(Unit unit)
    {
        if (unit.param.zethMovementController is not { } movement)
            return;
        movement.wayListCount = 0;
        movement.Stop();
    }

    static void OnSetPosition(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamPosition>(payload);
        if (Registry.GetUnit(data.viewId) is not { } unit)
            return;
        unit.param.zethMovementController?.SetPosition(OnGround(data.posX, data.posZ));
        // Runs after the unit has been placed, so whatever ends the return finds it at its new
        // position.
        if (data.noEffect != 1)
            unit.onEndRespawnFromServer();
    }

    static void OnStopCharater(ReadOnlySpan<byte> payload)
    {
        if (Registry.GetUnit(Read<ParamViewId>(payload).viewId) is not { } unit)
            return;
        // Clears the end time that OnForceStepping set, so a stop also ends a forced step.
        unit.param.forceSteppingTime = 0;
        Halt(unit);
    }

    static void OnChangeClientLookAt(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamChangeLookAt>(payload);
        Registry.GetUnit(data.id)?.LookAt(OnGround(data.posX, data.posZ), true);
    }

    void OnProcessMove(ReadOnlySpan<byte> payload)
    {
        int offset = 0;
        var head = StructUtil.getObject<ParamProcessMove>(payload, ref offset);
        // Checks the length before any point is read. A payload of 172 bytes leaves (172 - 12) /
        // 16 = 10 points, so a len of 11 is refused. Dividing the bytes, instead of multiplying
        // len, keeps a huge len from overflowing.
        if (head.len > (payload.Length - offset) / ParamProcessMoveDataSize)
        {
            Log.Error($"A move of {payload.Length} bytes cannot hold {head.len} points.");
            return;
        }

        processMoveList.Clear();
        for (int i = 0; i < head.len; i++)
        {
            var point = StructUtil.getObject<ParamProcessMoveData>(payload, ref offset);
            processMoveList.Add(
                new()
                {
                    x = point.x,
                    z = point.z,
                    time = point.time,
                    moveSeq = point.moveSeq,
                }
            );
        }
        // A move for an unknown unit, or one without a controller, is unpacked but goes no
        // further. With a len of 0 the list is empty and ProcessMovePoints is still called.
        if (Registry.GetUnit(head.viewId)?.param.zethMovementController is { } movement)
            ProcessMovePoints(movement, head.flags);
    }

    static void OnForceStepping(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamForceStepping>(payload);
        if (Registry.GetUnit(data.viewId) is not { } unit)
            return;
        float radians = float.DegreesToRadians(data.angle);
        // Holds the moment at which the step ends, not its length: at 30.0 seconds of in-game time
        // it becomes 30.2.
        unit.param.forceSteppingTime = TimeScaleUtil.GetIngameTime() + ForcedStepSeconds;
        // Adds a direction of length 1 to the unit's place to get a point to look at. An angle of
        // 90 gives cosine 0 and sine 1, so the unit faces +Z.
        unit.LookAt(unit.Position + OnGround(MathF.Cos(radians), MathF.Sin(radians)), false);
    }

    [FixedRecord]
    public partial struct ParamPosition
    {
        public int viewId;
        public float posX;
        public float posZ;

        /// <summary>Always 0.</summary>
        public int noCost;
        public int noEffect;
    }

    [FixedRecord]
    public partial struct ParamChangeLookAt
    {
        public int id;
        public float posX;
        public float posZ;
    }

    /// <summary>The head of a move, which its points follow.</summary>
    [FixedRecord]
    public partial struct ParamProcessMove
    {
        public int viewId;
        /// <summary>
        /// PlannedPathFlags for a planned path, otherwise the movement status of a displaced unit.
        /// </summary>
        public int flags;
        /// <summary>
        /// The number of points that follow; ProcessMove writes 10 at most.
        /// </summary>
        public int len;
    }

    [FixedRecord]
    public partial struct ParamProcessMoveData
    {
        public float x;
        public float z;

        /// <summary>The battle time at which the unit gets there.</summary>
        public float time;
        public int moveSeq;
    }

    [FixedRecord]
    public partial struct ParamForceStepping
    {
        public int viewId;

        /// <summary>Degrees on the ground: 0 along +X, 90 along +Z.</summary>
        public float angle;
    }
}
