/*
 * Carries camera shakes, pings, feeling icons and one-shot effects to the screens, along with a
 * debug command. The public methods pack their arguments and emit them without checks; the static
 * handlers decide on arrival whether this participant should show anything. Camera, HUD and
 * presenters may be absent, so they are called through null-conditional access and the event then
 * passes without effect. Apart from the debug command, the handlers hand data to the display and
 * leave the units unchanged.
 */
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.Units.Stats;
using Zeth.Game.Battle.World;
using Zeth.Game.BattleNet.Connection;
using Zeth.Game.BattleNet.Events.Debugging;
using Zeth.Game.Content.Records;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.BattleNet.Events.EMIT_EVENT_CODE;

namespace Zeth.Game.BattleNet.Events;

// Events that only show something, and the debug command.
public abstract partial class MultiEventEmitter
{
    /// <summary>
    /// Handed to the HUD with each ping. It is not part of the event, so each receiver uses its own
    /// constant.
    /// </summary>
    const float PingSeconds = 5;
    /// <summary>
    /// The one effectType that OnPlayEffect acts on; others are dropped without a message.
    /// </summary>
    const int OneShotEffect = 0;

    /// <summary>
    /// Looked up anew on each use and null when there is no follow camera, so callers need the null
    /// check.
    /// </summary>
    static IFollowCamera? BattleCamera => BattleScreen.FollowCamera;

    /// <summary>Shakes the camera of the player whose champion this is.</summary>
    public void ShakeCamera(int viewId, float shakeTime, float shakeStr) =>
        EmitBytes(
            EMIT_EVENT_CODESHAKE_CAMERA,
            new ParamShakeCamera
            {
                viewId = viewId,
                shakeTime = shakeTime,
                shakeStr = shakeStr,
            }
        );

    /// <summary>Places a ping for a team.</summary>
    public void CreateEmotionIcon(int iconNo, Vector3 iconPosition, TeamType team, int viewerId) =>
        EmitBytes(
            EMIT_EVENT_CODECREATE_EMOTION_ICON,
            new ParamCreateEmotionIcon
            {
                iconNo = iconNo,
                iconPositionX = iconPosition.X,
                iconPositionY = iconPosition.Y,
                iconPositionZ = iconPosition.Z,
                team = (int)team,
                viewerId = viewerId,
            }
        );

    public void CreateFeelingIcon(int iconNo, int playerId) =>
        EmitBytes(EMIT_EVENT_CODECREATE_FEELING_ICON, new ParamFeelingIcon { iconNo = iconNo, playerId = playerId });

    /// <summary>
    /// Sends the effect's id rather than its path; the receiver finds the path in its own master
    /// data.
    /// </summary>
    public void PlayEffect(int effectType, int prefabid, Vector3 position, Quaternion rotation, Vector3 scale) =>
        EmitBytes(
            EMIT_EVENT_CODEPLAY_EFFECT,
            new ParamPlayEffect
            {
                effectType = effectType,
                prefabid = prefabid,
                position = position,
                rotation = rotation,
                scale = scale,
            }
        );

    /// <summary>Only an offline room obeys.</summary>
    public void DebugCmd(int viewId, DebugMultiEventEmitter.DEBUG_OP_CODE debugOPCode) =>
        EmitBytes(
            EMIT_EVENT_CODEDEBUG_CMD,
            new DebugMultiEventEmitter.ParamDebugCmd { viewId = viewId, debugOPCode = debugOPCode }
        );

    static void OnShakeCamera(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamShakeCamera>(payload);
        // The choice of player is made here, on receipt: the champion must be the local player's
        // own, still registered and shown, or the camera stays still.
        if (Character.Instance.IsMe(data.viewId) && Registry.GetUnit(data.viewId) is { } unit && IsShown(unit))
            BattleCamera?.ShakeCamera(data.shakeTime, data.shakeStr);
    }

    static void OnCreateEmotionIcon(ReadOnlySpan<byte> payload)
    {
        var ping = Read<ParamCreateEmotionIcon>(payload);
        // Keeps the height that was sent, unlike the movement events, which send X and Z and
        // rebuild the point with OnGround.
        var position = new Vector3(ping.iconPositionX, ping.iconPositionY, ping.iconPositionZ);
        // The team and the viewer's id are passed on unchecked by this handler, so any choice of
        // who sees the ping lies with the HUD.
        Hud?.CreateEmotionIcon(ping.iconNo, position, (TeamType)ping.team, ping.viewerId, PingSeconds, false);
    }

    static void OnCreateFeelingIcon(ReadOnlySpan<byte> payload)
    {
        // Returns before the payload is read, so a replay shows no feeling icons. Pings have no
        // such test.
        if (RealtimeMultiPlayManager.Instance.IsReplayMode())
            return;
        var data = Read<ParamFeelingIcon>(payload);
        BattlePresenters.Screen?.ShowFeeling(data.iconNo, data.playerId);
    }

    static void OnPlayEffect(ReadOnlySpan<byte> payload)
    {
        var data = Read<ParamPlayEffect>(payload);
        // Leaves before the table lookup below, so a participant that presents nothing does not
        // need the effect's path.
        if (!IsPresenting || data.effectType != OneShotEffect)
            return;
        string path = MasterDataAccessor.GetEffectDataMasterTable().GetPath(data.prefabid);
        // If Effects is null, the whole call is skipped and its arguments are not evaluated
        // either.
        BattlePresenters.Effects?.CreateOneShot(
            path,
            data.position,
            data.rotation,
            data.scale,
            BattlePresenters.Effects?.Root
        );
    }

    static void OnDebugCmd(ReadOnlySpan<byte> payload)
    {
        var command = Read<DebugMultiEventEmitter.ParamDebugCmd>(payload);
        // The test is made on receipt, so DebugCmd can be called online too, but the command then
        // goes no further than this.
        if (Relay.IsOffline)
            DebugMultiEventEmitter.Instance.OnDebugCmd(command.viewId, command.debugOPCode);
    }

    [FixedRecord]
    public partial struct ParamShakeCamera
    {
        public int viewId;
        public float shakeTime;
        public float shakeStr;
    }

    [FixedRecord]
    public partial struct ParamCreateEmotionIcon
    {
        public int iconNo;
        public float iconPositionX;
        public float iconPositionY;
        public float iconPositionZ;
        /// <summary>
        /// The TeamType as an int; the handler casts it back.
        /// </summary>
        public int team;
        public int viewerId;
    }

    [FixedRecord]
    public partial struct ParamFeelingIcon
    {
        public int iconNo;

        /// <summary>A viewer id.</summary>
        public int playerId;
    }

    [FixedRecord]
    public partial struct ParamPlayEffect
    {
        public int effectType;
        public int prefabid;
        /// <summary>
        /// PlayEffect assigns its vectors and its quaternion straight to these fields, so the T_
        /// types must keep their implicit conversions.
        /// </summary>
        public T_Vector3 position;
        public T_Quaternion rotation;
        public T_Vector3 scale;
    }
}
