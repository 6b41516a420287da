using static Zeth.Game.Home.Backdrop.HomeBackgroundObjectState;
using static Zeth.Game.Home.Backdrop.HomeBackgroundObjectState.MOVE_OBJECT_TYPE;

namespace Zeth.Game.Home.Backdrop;

/// <summary>A piece of scenery, which notices when it has passed the end of its row.</summary>
public sealed class HomeBackgroundLoopObject(MOVE_OBJECT_TYPE kind, MeshRenderer renderer) : Component
{
    readonly (END_VALUE_TYPE Type, float Value) end = kind switch
    {
        HE_MD_Farforest1 or HE_MD_Farforest2 or HE_MD_Farforest3 => (END_VALUE_TYPE.POSITION, END_POS_X_FARFOREST),
        HE_MD_Hill => (END_VALUE_TYPE.POSITION, END_POS_X_HILL),
        HE_MD_Moutain => (END_VALUE_TYPE.POSITION, END_POS_X_MOUTAIN),
        HE_MD_Frontground => (END_VALUE_TYPE.ROTATION, END_ROT_X_FRONT_GROUND),
        _ => (END_VALUE_TYPE.ROTATION, END_ROT_X_MIDDLE_GROUND),
    };

    public MOVE_OBJECT_TYPE objectType => kind;
    public MeshRenderer Renderer => renderer;

    /// <summary>It has passed its end, or is free in its pool.</summary>
    public bool isDone { get; set; } = true;

    /// <summary>Degrees about x. Kept here, as angles read back from a rotation would drift and open gaps.</summary>
    public float Roll
    {
        get;
        set => Owner.LocalEulerAngles = new(field = value, 0, 0);
    } = Scalar.DeltaAngle(0, renderer.Owner.LocalEulerAngles.X);

    /// <summary>Takes it out of its pool, or puts it back.</summary>
    public void SetInUse(bool inUse) => (Owner.Active, isDone) = (inUse, !inUse);

    protected override void OnCreate()
    {
        if (kind is >= HE_MD_Middleground_1 and <= HE_MD_Middleground_6)
            renderer.BecameVisible += ReportForest;
    }

    protected override void OnFrame() =>
        isDone |= end.Type == END_VALUE_TYPE.POSITION ? Owner.Position.X < end.Value : Roll < -end.Value;

    void ReportForest() =>
        syncFarForestState = kind switch
        {
            HE_MD_Middleground_1 or HE_MD_Middleground_2 => FOREST_STATE.OUT,
            HE_MD_Middleground_4 or HE_MD_Middleground_5 => FOREST_STATE.IN,
            _ => FOREST_STATE.NONE,
        };
}
