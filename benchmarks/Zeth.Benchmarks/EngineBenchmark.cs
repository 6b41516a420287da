/*
 * Times a host's step against bare work of comparable size: 10,000 components without a window,
 * 300 widgets in one, then animated figures added to that same window. Run opens the hosts and
 * passes them to the three measuring methods, which build a scene, time it beside its yardstick
 * and report the figures. What MeasureWidgets builds stays in the window for MeasureWorld and for
 * the closing allocation check, so the order of the calls decides what each figure covers.
 */
using Zeth.Engine.Desktop;
using Zeth.Testing;

namespace Zeth.Benchmarks;

/// <summary>What the engine's frame, interface and drawing cost beyond the bare work.</summary>
sealed class EngineBenchmark : Benchmark
{
    const int Components = 10_000;
    const int Widgets = 300;
    const int Figures = 36;

    /// <summary>Kinds of component among the 10,000: too many for any one to be guessed at a call site.</summary>
    const int Kinds = 6;

    /// <summary>The seed of their order, so that every run meets the same one.</summary>
    const int Shuffle = 7;

    public override string Name => "engine";

    public override void Run(Report report)
    {
        using var folder = new TemporaryFolder();
        var options = new HostOptions(folder.Path);
        // The braces end the headless host before the window's host opens, so the two are never
        // alive together.
        using (var headless = new HeadlessHost(options))
            MeasureComponents(headless, report);

        // Disposal runs in reverse: bare goes first, then this host, then the folder whose path it
        // was given.
        using var host = new DesktopHost(options, new() { IsStepped = true, Density = 1 });
        using var bare = new BareRaylib();
        MeasureWidgets(host, bare, report);
        MeasureWorld(host, bare, report);
        // Comes last, so these frames carry the widgets and the figures together; with a bound of
        // 0 a single allocated byte fails it.
        report.AtMost(
            "Allocated by 100 idle frames in the window",
            Measure.AllocatedBytes(() => Step(host, 100)),
            0,
            "bytes"
        );
    }

    static void MeasureComponents(Host host, Report report)
    {
        // Both loops meet the same objects in the same order; shuffled, so that neither can be devirtualised.
        var counters = new ICounter[Components];
        // Kinds are dealt round robin: 10,000 = 6 * 1666 + 4, so the first four kinds get 1667
        // counters and the last two 1666.
        for (int i = 0; i < Components; i++)
            counters[i] = (i % Kinds) switch
            {
                0 => new Counter<One>(),
                1 => new Counter<Two>(),
                2 => new Counter<Three>(),
                3 => new Counter<Four>(),
                4 => new Counter<Five>(),
                _ => new Counter<Six>(),
            };
        new Random(Shuffle).Shuffle(counters);
        foreach (var counter in counters)
            new SceneObject().With((Component)counter);

        // The host's step reaches the counters through OnFrame and the plain loop through Count;
        // both do the same addition, so the ratio shows what the engine spends around it.
        var (frame, loop) = Measure.InTurns(host.Step, () => CountAll(counters), rounds: 2000, warmUp: 10_000);
        report.Note("A frame over 10,000 components", frame, "ms");
        report.Note("A plain loop of interface calls over the same objects", loop, "ms");
        report.AtMost("  the frame against the plain loop", frame / loop, 3, "times");
        report.AtMost(
            "Allocated by 100 idle headless frames",
            Measure.AllocatedBytes(() => Step(host, 100)),
            0,
            "bytes"
        );
    }

    static void MeasureWidgets(Host host, BareRaylib bare, Report report)
    {
        var canvas = new Canvas();
        var style = new TextStyle(24, Color.White);
        for (int i = 0; i < Widgets; i++)
        {
            // Cells fill 10 columns and 30 rows centred on the anchor, with i / 10 an integer
            // division: cell 0 lies at (-486, -899) and cell 299 at (486, 899). A pitch of 108 by
            // 62 leaves gaps of 4 between cells.
            var cell = new Image(Color.Hex(0x24305E)) { new Label(style, $"Cell {i:000}") };
            (cell.Size, cell.AnchoredPosition) = (new(104, 58), new((i % 10 - 4.5f) * 108, (i / 10 - 14.5f) * 62));
            canvas.Add(cell);
        }
        host.Step();
        // Taken once after a step, four vertices to a quad, so the bare loop draws as many
        // rectangles without doing any layout or text work while it is timed.
        Rect[] quads = [.. canvas.DrawList.Vertices.ToArray().Chunk(4).Select(BoxAround)];

        var (frame, plain) = Measure.InTurns(host.Step, () => bare.DrawQuads(quads), rounds: 200, warmUp: 100);
        report.Note($"A screen of 300 widgets with text ({quads.Length} quads)", frame, "ms");
        report.AtMost("  against bare Raylib with the same quads", frame / plain, 1.5, "times");

        var changing = canvas.GetInChildren<Label>()!;
        (frame, plain) = Measure.InTurns(ChangeAndStep, () => bare.DrawQuads(quads), rounds: 200, warmUp: 100);
        report.AtMost("  the same, with a text that changes every frame", frame / plain, 1.5, "times");

        // The frame count differs at each step, so the label gets a new number every time; the
        // bare side keeps drawing the quads taken earlier.
        void ChangeAndStep()
        {
            changing.SetNumber(Clock.FrameCount);
            host.Step();
        }
    }

    /// <summary>Adds as many triangles as the reference frame has, as animated and outlined figures on a ground.</summary>
    static void MeasureWorld(Host host, BareRaylib bare, Report report)
    {
        // One template serves all 36 figures, in 4 columns and 9 rows: after the scaling by 1.4, x
        // runs from -2.1 to 2.1 and z from -5.6 to 5.6.
        var figure = Figure().ToTemplate();
        for (int i = 0; i < Figures; i++)
            figure.Instantiate().Position = new Vector3(i % 4 - 1.5f, 0.3f, i / 4 - 4) * 1.4f;
        new SceneObject().With(new MeshRenderer(new MeshBuilder().Box(new(40, 0.01f, 40)).Build(), new()));
        var eye = new SceneObject { Position = new(0, 14, -10) };
        eye.With(new Camera { FieldOfView = 45, Hatching = Hatching.Shadows });
        eye.LookAt(Vector3.Zero);

        var (frame, reference) = Measure.InTurns(host.Step, bare.DrawReferenceFrame, rounds: 100, warmUp: 30);
        report.Note("The reference frame", reference, "ms");
        report.Note($"The widgets over {Figures} animated, outlined figures", frame, "ms");
    }

    /// <summary>
    /// Builds five spheres, one to a mesh part. The part's index in the mesh must match its name's
    /// index in Parts, and the nodes and tracks use those same names, so a renamed or added part
    /// belongs in this one array.
    /// </summary>
    static Model Figure()
    {
        string[] parts = ["A", "B", "C", "D", "E"];
        var mesh = new MeshBuilder();
        for (int part = 0; part < parts.Length; part++)
            mesh.Part(part).At(new(0.2f, 0, 0)).Sphere(0.25f);
        var surface = new ModelSurface(mesh.Build(), new() { Outline = 0.0015f })
        {
            Parts = parts,
            ShadowRadius = 0.6f,
        };
        // Nodes are stacked from 0 to 0.8 in height and turned by 140 degrees more each, so that
        // the spheres, set 0.2 off the axis, point in different directions.
        var nodes = parts.Select(
            (name, i) => new ModelNode(name) { Position = new(0, i * 0.2f, 0), EulerAngles = new(0, i * 140, 0) }
        );
        // Each track turns from 0 to 360 degrees over the clip's length of 1, so the loop ends in
        // the pose it began with.
        var tracks = parts.Select(name => new Track(name, AnimatedValue.Rotation, new(0, 0, 0, 0), new(1, 0, 360, 0)));
        return new(new("Figure") { Surface = surface, Children = [.. nodes] })
        {
            Clips = [new("Spin", 1) { Loops = true, Tracks = [.. tracks] }],
            AutoPlay = "Spin",
        };
    }

    /// <summary>
    /// Corners 0 and 2 are taken as opposite ones; the minimum and maximum give the same box
    /// whichever of them comes first.
    /// </summary>
    static Rect BoxAround(UiVertex[] quad) =>
        Rect.Between(Vector2.Min(quad[0].Position, quad[2].Position), Vector2.Max(quad[0].Position, quad[2].Position));

    static void Step(Host host, int frames)
    {
        for (int i = 0; i < frames; i++)
            host.Step();
    }

    static void CountAll(ICounter[] counters)
    {
        foreach (var counter in counters)
            counter.Count();
    }

    interface ICounter
    {
        void Count();
    }

    /// <summary>How much one kind of counter adds at each call.</summary>
    interface IStep
    {
        /// <summary>
        /// Static abstract, so a counter reads its step through its type argument, with no instance
        /// or field to load.
        /// </summary>
        static abstract int Size { get; }
    }

    /// <summary>A component that does as little in a frame as the plain loop does in a call.</summary>
    sealed class Counter<TStep> : Component, ICounter
        where TStep : struct, IStep
    {
        /// <summary>
        /// Count and OnFrame add to this same field, which keeps the work of the two timed sides
        /// alike.
        /// </summary>
        int total;

        public void Count() => total += TStep.Size;

        protected override void OnFrame() => total += TStep.Size;
    }

    // Structs, so that each makes a type of its own with its own compiled code.
    struct One : IStep
    {
        public static int Size => 1;
    }

    struct Two : IStep
    {
        public static int Size => 2;
    }

    struct Three : IStep
    {
        public static int Size => 3;
    }

    struct Four : IStep
    {
        public static int Size => 4;
    }

    struct Five : IStep
    {
        public static int Size => 5;
    }

    struct Six : IStep
    {
        public static int Size => 6;
    }
}
