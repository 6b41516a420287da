using Zeth.Game.AppServer.Device;
using Zeth.Game.Battle.Presentation;
using Zeth.Game.Battle.World;
using Zeth.Game.Core;
using Zeth.Game.Core.Clocks;
using Zeth.Game.Core.Geometry;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Media.Sound;
using static Zeth.Game.Core.SharedState.BATTLE_STEP_STATUS;

namespace Zeth.Game.Media.Cameras;

/// <summary>The battle camera: it follows one unit, leans towards its enemies and carries the sound listener.</summary>
public sealed partial class CharacterCamera : CameraComponent, IFollowCamera
{
    const float FollowSpeed = 5;
    const float LandscapeFieldOfView = 18;
    const float LandscapePullBack = 1;

    static readonly Vector3 battleEndZoomRed = new(0, 10, 15);
    static readonly Vector3 battleEndZoomBlue = new(0, 10, -15);

    SceneObject? myObj;
    ShakeUtil? shakeUtil;
    Vector3 debugOffset;
    Vector3 endZoomPosition;

    public float distance { get; init; } = 30;
    public float height { get; init; } = 20;
    public float offsetX { get; set; }
    public float offsetZ { get; set; }

    /// <summary>The camera's place relative to the point that it follows.</summary>
    public Vector3 offset => VectorUtil.RotateAroundZero(new Vector3(0, height, -distance), MapRotation);

    /// <summary>A point to look at instead of the unit; zero for none. The camera never clears it.</summary>
    public Vector3 fixedTarget { get; set; }

    /// <summary>Degrees by which the battle is shown turned.</summary>
    public float MapRotation { get; set; }

    /// <summary>Where the followed object stands; without one, the point that the camera looks at.</summary>
    public Vector3 FollowedPosition => myObj.IsAlive() ? myObj.Position : Owner.Position - offset;

    static bool IsOff => SharedState.disableMasterServerUI;
    static bool IsLandScape => Screen.Orientation == ScreenOrientation.Landscape;

    bool HasFixedTarget => !fixedTarget.IsNear(Vector3.Zero);

    public bool IsBattleEndZoom() =>
        BattleScreen.Director is { ZoomStage: true }
        && HasFixedTarget
        && SharedState.battleStepStatus is BATTLE_STEP_STATUSPROCESS_END or BATTLE_STEP_STATUSPROCESS_END_DONE;

    /// <summary>Follows an object from now on. Nothing else turns the camera.</summary>
    public void SetObserveObj(SceneObject followed, TeamType team)
    {
        myObj = followed;
        NearbyEnemies.Clear();
        endZoomPosition = team == TeamType.TeamTypeRed ? battleEndZoomRed : battleEndZoomBlue;
        Owner.Position = followed.Position + offset;
        Owner.LookAt(followed.Position);
    }

    public void ShakeCamera(float time, float strength)
    {
        if (!IsOff)
            shakeUtil?.Initialize(time, strength);
    }

    public void ResetCameraPos()
    {
        if (IsOff || !myObj.IsAlive())
            return;
        DropLean();
        DropLeanTarget();
        NearbyEnemies.Clear();
        Owner.Position = myObj.Position + offset;
    }

    public void EnableGrayscale() => SetGrayscale(true);

    public void DisableGrayscale() => SetGrayscale(false);

    /// <summary>Moves in unscaled time. It is meant for a pause, during which the camera does not follow.</summary>
    public IEnumerator<Wait> IgnoreTimeScaleMove(Vector3 from, Vector3 to, float time)
    {
        ResetCameraPos();
        for (float passed = 0; passed < time; passed += Clock.UnscaledDelta)
        {
            Owner.Position = from.LerpTo(to, passed / time) + offset;
            yield return Wait.Frame;
        }
        Owner.Position = to + offset;
    }

    protected override void OnStart() => shakeUtil = new(Owner);

    protected override void OnFrame()
    {
        if (IsOff || !myObj.IsAlive() || TimeScaleUtil.IsPause())
            return;
        if (isVariable)
            Lean(myObj.Position);
        else
            DropLean();
        KeepLeastPullBack();
        if (offsetX != 0 || offsetZ != 0)
            debugOffset = new(offsetX, 0, offsetZ);

        var point = myObj.Position + variableCurrentOffset + debugOffset;
        SoundManagerEx.Instance.cameraListener?.Position = point;
        var goal = point + offset - Owner.Forward * variableCurrentDistanceOffset;
        Owner.Position = Owner.Position.LerpTo(goal, Clock.Delta * FollowSpeed);
    }

    protected override void OnLateFrame()
    {
        if (!IsOff)
            shakeUtil?.UpdateWiggler(Clock.Delta);
    }

    static void SetGrayscale(bool isGrey)
    {
        if (!IsOff)
            Camera.Main?.Owner.Get<InGameCamera>()?.EnableGrayscaleFx = isGrey;
    }

    void KeepLeastPullBack()
    {
        if (IsLandScape)
            RefCamera.FieldOfView = LandscapeFieldOfView;
        float least = IsLandScape
            ? LandscapePullBack
            : variableTargetMaxDistance * ClientSaveDataManager.OptionSaveData.inGameCameraDistance;
        variableCurrentDistanceOffset = MathF.Max(variableCurrentDistanceOffset, least);
    }
}
