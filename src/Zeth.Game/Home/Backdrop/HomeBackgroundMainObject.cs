/*
 * Moves a backdrop of five rows by fixed amounts for each frame. OnCreate turns the child object
 * of each kind into a pool, OnStart fills the rows from the pools, and OnFrame slides or rolls
 * them. Pieces mark themselves isDone when past their end; the rows read that flag and send the
 * piece back to the start or, in the middle ground, swap it for another. Whoever clears the flag
 * must also move the piece in the same step, or it is marked again on its next frame.
 */
using static Zeth.Game.Home.Backdrop.HomeBackgroundObjectState;
using static Zeth.Game.Home.Backdrop.HomeBackgroundObjectState.MOVE_OBJECT_TYPE;
using Pieces = System.Collections.Generic.List<Zeth.Game.Home.Backdrop.HomeBackgroundLoopObject>;

namespace Zeth.Game.Home.Backdrop;

/// <summary>The endless landscape: far rows that slide past, and ground that rolls like the rim of a great wheel.</summary>
/// <remarks>Its object has one child of each kind. In every row, the first piece is the next to reach the end.</remarks>
public sealed partial class HomeBackgroundMainObject : Component
{
    /// <summary>
    /// Also the length of the hill, mountain and middle rows, so a single kind could fill the
    /// middle row without exhausting its pool.
    /// </summary>
    const int OBJECT_POOL_COUNT = 9;

    // Metres for each frame.
    const float SPEED_FAR_FOREST = 0.132f;
    const float SPEED_MOUTAIN = 0.06f;
    const float SPEED_HILL = 0.072f;

    // Degrees for each frame.
    const float SPEED_FRONT_GROUND = 0.003f;
    const float SPEED_MIDDLE_GROUND = 0.003f;

    const float farForestSize = 47;
    const float moutainSize = 50;
    const float hillSize = 50;
    const float DegreesApart = 1;

    readonly Dictionary<MOVE_OBJECT_TYPE, Pieces> poolList = [];

    /// <summary>From the end of a sliding row towards its start.</summary>
    Vector3 forwardCommon;
    Vector3 farForestInitPosition;

    /// <summary>The far forest stands still until the road first leads into a forest.</summary>
    public bool farForestFirstTimeShow { get; private set; }
    public bool stop { get; private set; }

    public Pieces farforestList { get; } = [];
    public Pieces frontgroundList { get; } = [];
    public Pieces forestMiddleList { get; } = [];
    public Pieces hillList { get; } = [];
    public Pieces moutainList { get; } = [];

    public void Stop(bool stop) => this.stop = stop;

    /// <summary>
    /// A set isDone means either free or past the end, so a piece still standing in a row can be
    /// found too. After OnStart only the middle ground takes pieces, and it returns the ended one
    /// first.
    /// </summary>
    public HomeBackgroundLoopObject? GetFreeObject(MOVE_OBJECT_TYPE kind) => poolList[kind].Find(piece => piece.isDone);

    protected override void OnCreate()
    {
        foreach (var kind in Enum.GetValues<MOVE_OBJECT_TYPE>())
            poolList[kind] = CreatePool(kind);
        forwardCommon = poolList[HE_MD_Moutain][0].Owner.Right;
        // Read before anything moves, since UpdatefarForest later puts the row back at this very
        // place.
        farForestInitPosition = poolList[HE_MD_Farforest1][0].Owner.Position;
        initState();
    }

    protected override void OnStart()
    {
        Take(hillList, HE_MD_Hill, OBJECT_POOL_COUNT);
        LineUp(hillList, hillSize);
        Take(moutainList, HE_MD_Moutain, OBJECT_POOL_COUNT);
        LineUp(moutainList, moutainSize);
        VaryHeights(hillList);
        VaryHeights(moutainList);
        Take(farforestList, HE_MD_Farforest1);
        Take(farforestList, HE_MD_Farforest2, 2);
        Take(farforestList, HE_MD_Farforest3);
        LineUp(farforestList, farForestSize);
        Take(frontgroundList, HE_MD_Frontground, 2);
        Fan(frontgroundList);
        // The shared state is set before the row is laid. A first draw of IN also lets the far
        // forest slide from the first frame.
        initMiddleForest(currentState = PickForestState());
    }

    protected override void OnFrame()
    {
        if (stop)
            return;
        checkPickState();
        UpdateHillAndMoutain();
        UpdatefarForest();
        UpdateFrontGround();
        Roll(forestMiddleList, SPEED_MIDDLE_GROUND);
    }

    static void Roll(Pieces row, float degrees)
    {
        foreach (var piece in row)
            piece.Roll -= degrees;
    }

    /// <summary>Hides that a row repeats one piece.</summary>
    static void VaryHeights(Pieces row)
    {
        // Index 5 takes 0.78, as 5 % 4 is 1. The height belongs to the piece and goes with it when
        // it is recycled.
        ReadOnlySpan<float> heights = [1, 0.78f, 1.15f, 0.9f];
        foreach (var (index, piece) in row.Index())
            piece.Owner.LocalScale = new(1, heights[index % heights.Length], 1);
    }

    static void Fan(Pieces row)
    {
        for (int i = 1; i < row.Count; i++)
            row[i].Roll = row[i - 1].Roll + DegreesApart;
    }

    static HomeBackgroundLoopObject SendToStart(Pieces row)
    {
        var piece = row[0];
        row.RemoveAt(0);
        row.Add(piece);
        piece.isDone = false;
        return piece;
    }

    Pieces CreatePool(MOVE_OBJECT_TYPE kind)
    {
        // These sizes must cover what OnStart takes of each kind, or Take throws.
        int size = kind switch
        {
            HE_MD_Farforest1 or HE_MD_Farforest3 => 1,
            HE_MD_Frontground => 2,
            _ => OBJECT_POOL_COUNT,
        };
        var first = Owner.Find($"{kind}")?.Get<MeshRenderer>() ?? throw new InvalidOperationException($"No {kind}.");
        first.Owner.Active = false;
        return
        [
            .. Enumerable
                .Range(0, size)
                .Select(index => index == 0 ? first : CopyOf(first))
                .Select(renderer => renderer.Owner.With(new HomeBackgroundLoopObject(kind, renderer))),
        ];
    }

    /// <summary>
    /// The mesh is shared but the material is copied, so a change to one piece's material leaves
    /// the others as they are.
    /// </summary>
    MeshRenderer CopyOf(MeshRenderer piece) =>
        new SceneObject(piece.Owner.Name, Owner)
        {
            Active = false,
            LocalPosition = piece.Owner.LocalPosition,
            LocalRotation = piece.Owner.LocalRotation,
            LocalScale = piece.Owner.LocalScale,
        }.With(new MeshRenderer(piece.Mesh, piece.Material.Copy()));

    /// <summary>Moves free pieces from their pool to the start of a row.</summary>
    void Take(Pieces row, MOVE_OBJECT_TYPE kind, int count = 1)
    {
        for (int i = 0; i < count; i++)
        {
            var piece = GetFreeObject(kind) ?? throw new InvalidOperationException($"No {kind} is free.");
            // Marked before the next pass, or GetFreeObject would return the same piece again.
            piece.SetInUse(true);
            row.Add(piece);
        }
    }

    void LineUp(Pieces row, float spacing)
    {
        for (int i = 1; i < row.Count; i++)
            row[i].Owner.Position = row[i - 1].Owner.Position + forwardCommon * spacing;
    }

    void Slide(Pieces row, float distance)
    {
        foreach (var piece in row)
            piece.Owner.Position -= forwardCommon * distance;
    }

    void UpdateHillAndMoutain()
    {
        Slide(hillList, SPEED_HILL);
        Slide(moutainList, SPEED_MOUTAIN);
        if (hillList[0].isDone)
            Recycle(hillList, hillSize);
        // A mountain is so wide that it still shows when it has passed its own end.
        if (moutainList[1].isDone)
            Recycle(moutainList, moutainSize);
    }

    /// <summary>
    /// The left side runs first, so when row[^2] is read the moved piece is already last and
    /// row[^2] is the former tail.
    /// </summary>
    void Recycle(Pieces row, float spacing) =>
        SendToStart(row).Owner.Position = row[^2].Owner.Position + forwardCommon * spacing;

    void UpdatefarForest()
    {
        if (!farForestFirstTimeShow)
            return;
        Slide(farforestList, SPEED_FAR_FOREST);
        // The row slides on past its end until all its pieces are done and a forest piece was the
        // last to come into view, then returns as a whole.
        if (syncFarForestState != FOREST_STATE.IN || !farforestList.TrueForAll(static piece => piece.isDone))
            return;
        farforestList[0].Owner.Position = farForestInitPosition;
        farforestList.ForEach(static piece => piece.isDone = false);
        LineUp(farforestList, farForestSize);
    }

    void UpdateFrontGround()
    {
        Roll(frontgroundList, SPEED_FRONT_GROUND);
        // With two pieces, the first is now the other one: if that stands at -0.5 when this one
        // passes -1.5, this one goes to 0.5.
        if (frontgroundList[0].isDone)
            SendToStart(frontgroundList).Roll = frontgroundList[0].Roll + DegreesApart;
    }
}
