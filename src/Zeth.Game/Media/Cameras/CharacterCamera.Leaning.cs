namespace Zeth.Game.Media.Cameras;

public sealed partial class CharacterCamera
{
    const float fixedSpeed = 4;
    const float variableSpeed = 3;
    const float variableRatio = 0.2f;
    const float variableDistanceRatio = 1.35f;

    /// <summary>Real seconds for which the view stays wide after the last enemy has gone.</summary>
    const float HoldSeconds = 5;

    Vector3 variableCurrentOffset;
    Vector3 variableTargetOffset;
    float variableCurrentDistanceOffset;
    float variableTargetDistanceOffset;

    /// <summary>The real time at which enemies were last seen.</summary>
    float variableTargetDistanceTime;

    /// <summary>Whether the camera leans and pulls back at all.</summary>
    public bool isVariable { get; set; } = true;
    public float variableTargetMaxDistance { get; init; } = 18;

    /// <summary>The radius within which the followed unit collects <see cref="NearbyEnemies"/>.</summary>
    public float variableView { get; init; } = 20;

    /// <summary>Where the enemies stand that the followed unit sees. It fills the list anew in every frame.</summary>
    public List<Vector3> NearbyEnemies { get; } = [];

    /// <summary>Aims the lean at the middle of the enemies, and the pull-back at the farthest.</summary>
    public void CalcVariablePosition()
    {
        if (IsOff || !myObj.IsAlive())
            return;
        var (average, farthest) = IsLandScape ? default : MeasureEnemies(myObj.Position);
        if (NearbyEnemies.Count > 0 && !IsLandScape)
            (variableTargetDistanceTime, variableTargetOffset) = (Clock.RealTime, average * variableRatio);

        if (variableTargetDistanceOffset <= 0 || farthest > 0)
        {
            variableTargetOffset = average * variableRatio;
            variableTargetDistanceOffset = MathF.Min(farthest * variableDistanceRatio, variableTargetMaxDistance);
        }
        else if (Clock.RealTime > variableTargetDistanceTime + HoldSeconds)
            DropLeanTarget();
    }

    (Vector3 Average, float Farthest) MeasureEnemies(Vector3 from)
    {
        var (sum, farthest) = (Vector3.Zero, 0f);
        foreach (var enemy in NearbyEnemies)
            (sum, farthest) = (sum + enemy - from, MathF.Max(farthest, Vector3.Distance(from, enemy)));
        return (sum / Math.Max(NearbyEnemies.Count, 1), farthest);
    }

    void Lean(Vector3 followed)
    {
        if (HasFixedTarget)
        {
            DropLeanTarget();
            variableTargetOffset = fixedTarget - (IsBattleEndZoom() ? endZoomPosition : default) - followed;
        }
        else
            CalcVariablePosition();

        float rate = HasFixedTarget ? fixedSpeed : variableSpeed;
        variableCurrentOffset = variableCurrentOffset.LerpTo(variableTargetOffset, rate * Clock.Delta);
        variableCurrentDistanceOffset = Scalar.Lerp(
            variableCurrentDistanceOffset,
            variableTargetDistanceOffset,
            variableSpeed * Clock.Delta
        );
    }

    void DropLean() => (variableCurrentOffset, variableCurrentDistanceOffset) = (default, 0);

    void DropLeanTarget() =>
        (variableTargetOffset, variableTargetDistanceOffset, variableTargetDistanceTime) = (default, 0, 0);
}
