/*
 * Builds the parts of a stage that belong to its ground, reading the sections of all source parts
 * through the StageDraft and hanging the results in its tree. Most of them are trigger boxes made
 * by Volume, which then get a component and a layer that say what the box does. StageGround reuses
 * Volume and MakeBush for the bushes of a map, and its checks read the camps and checkpoints
 * placed here, so this has to build first.
 */
using Zeth.AssetBuilder.Yaml;
using Zeth.Game.Battle.AI.Markers;
using Zeth.Game.Battle.Driver;
using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.Battle.World.Obstacles;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.Content.Stages;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Stages;
using static Zeth.AssetBuilder.Content.SourceValues;
using static Zeth.AssetBuilder.Content.Stages.StageDraft;

namespace Zeth.AssetBuilder.Content.Stages;

/// <summary>Builds the ground of a stage: camps, lanes, bushes, walls and what blocks or grants sight.</summary>
sealed class StageMap(StageDraft stage)
{
    /// <summary>Volumes reach from below the ground to above any unit.</summary>
    const float VolumeHeight = 10;

    /// <summary>
    /// A lane type without an entry here is refused by BuildLanes.
    /// </summary>
    static readonly Dictionary<LaneType, string> CheckpointGroups = new()
    {
        [LaneType.LaneTypeTop] = StagePaths.TopCheckpoints,
        [LaneType.LaneTypeMid] = StagePaths.MidCheckpoints,
        [LaneType.LaneTypeBot] = StagePaths.BotCheckpoints,
    };

    public void Build()
    {
        BuildBaseCamps();
        BuildLanes();
        BuildHeights();

        // Add refuses a name that is already in the group, so two source parts cannot both define
        // the same bush. Walls, lights and scenery have no names and may repeat.
        var bushes = stage.Group(StagePaths.Bushes);
        foreach (var (name, source) in stage.Named("bushes"))
            BuildBush(Add(bushes, name), source);
        foreach (var source in stage.Listed("walls"))
            Volume(stage.Group("Walls"), source).With(new ImpenetrableCollider());
        foreach (var source in stage.Listed("lights"))
            BuildLight(Put(new SceneObject("Light", stage.Group("Lights")), source), source);
        foreach (var id in stage.Listed("scenery"))
            new SceneObject("Scenery", stage.Group("Scenery")).With(
                new StageDynamicImgData { mapObjectId = stage.Job.Row(id, RowKey.MapObject) }
            );
    }

    void BuildBaseCamps()
    {
        // Keyed by team, so the count is of different teams, not of entries: two parts that both
        // give a blue camp count once. Two teams of which one is neither blue nor red pass this
        // count but fail in BuildBaseCamp, where the lookup gives an empty sequence for the
        // missing one.
        var camps = stage.Named("baseCamps").ToLookup(camp => camp.Name.As<TeamType>(), camp => camp.Source);
        if (camps.Count != 2)
            throw stage.Fault("A stage has a blue and a red base camp.");
        BuildBaseCamp(StagePaths.BlueBaseCamp, TeamType.TeamTypeBlue);
        BuildBaseCamp(StagePaths.RedBaseCamp, TeamType.TeamTypeRed);

        void BuildBaseCamp(string name, TeamType team)
        {
            // As with settings, the last part that gives a team's camp decides it as a whole;
            // nothing is merged from earlier ones.
            var source = camps[team].LastOrDefault() ?? throw stage.Fault($"The stage has no {name}.");
            var camp = Put(new SceneObject(name, stage.Top) { Layer = BattleLayers.BaseCamp }, source);
            camp.With(new SphereCollider(source.Get<float>("radius")) { IsTrigger = true });
            camp.With(new AIBaseCampChecker());
            // The source says what a camp does and the component what it does not, hence the
            // negations: a camp that leaves out both keys heals and reinforces.
            camp.With(
                new BaseCamp
                {
                    team = team,
                    isHealDisabled = !source.Get("heals", true),
                    isForceBoostDisabled = !source.Get("reinforces", true),
                }
            );
        }
    }

    void BuildLanes()
    {
        // Makes all three groups up front, so that they exist even for a lane that the source
        // leaves out.
        foreach (string path in CheckpointGroups.Values)
            stage.Group(path);
        foreach (var (name, source) in stage.Named("lanes"))
        {
            var lane = name.As<LaneType>();
            var checkpoints = stage.Group(
                CheckpointGroups.GetValueOrDefault(lane) ?? throw name.Fault("A lane is top, mid or bot.")
            );
            // Checkpoints keep the order of the source, which StageGround expects to run from blue
            // to red. If two parts give the same lane, the later one's checkpoints are appended to
            // the same group.
            foreach (var point in source.ItemsOf("checkpoints"))
                BuildCheckpoint(new SceneObject("Checkpoint", checkpoints), point);
            foreach (var area in source.ItemsOf("areas"))
                Volume(stage.Group("LaneAreas"), area).With(new AIColliderChecker { laneType = lane }).Owner.Layer =
                    BattleLayers.Sensor;
        }
    }

    static void BuildCheckpoint(SceneObject checkpoint, YamlValue source)
    {
        // A checkpoint is either a bare point or a map with "at". A bare [10, 20] lands at (10, 0,
        // 20), gets no lane collider and keeps the default active state.
        checkpoint.Position = Point(source.IsMap ? source["at"] : source);
        if (!source.IsMap)
            return;
        checkpoint.Active = source.Get("on", true);
        checkpoint.With(new AILaneAreaCollider { id = source.Get<int>("id") });
    }

    /// <summary>Paints rectangles of cells, corners included; later ones cover earlier ones.</summary>
    void BuildHeights()
    {
        foreach (var source in stage.Listed("fogHeights"))
        {
            // Fetched inside the loop, so a stage without fogHeights gets no grid from here.
            // StageGround later writes to the same grid, over these cells where the map has a bush
            // or blocked ground.
            var heights = stage.Top.GetOrAdd<StageFOWHeightGridData>().heights;
            var (from, to) = (Cell(source["from"]), Cell(source["to"]));
            int height = (int)source.Get<FOWSystem.HeightType>("height");
            // The corners may come in any order: from [5, 2] to [3, 2] paints the three cells with
            // x = 3, 4 and 5.
            for (int x = Math.Min(from.X, to.X); x <= Math.Max(from.X, to.X); x++)
            {
                for (int y = Math.Min(from.Y, to.Y); y <= Math.Max(from.Y, to.Y); y++)
                    heights[x, y] = height;
            }
        }

        // Accepts exactly two numbers from 0 to Side - 1, which keeps the loops above inside the
        // array.
        static (int X, int Y) Cell(YamlValue cell) =>
            cell.As<int[]>()
                is [>= 0 and < StageFOWHeightGridData.Side and var x, >= 0 and < StageFOWHeightGridData.Side and var y]
                ? (x, y)
                : throw cell.Fault($"A cell is two numbers below {StageFOWHeightGridData.Side}.");
    }

    static void BuildBush(SceneObject bush, YamlValue source)
    {
        foreach (var area in source["areas"].Items)
            Volume(bush, area);
        // MakeBush divides by the number of children, so an empty bush has to be stopped before
        // it.
        if (bush.Children.Count == 0)
            throw source["areas"].Fault("A bush needs an area.");
        MakeBush(bush, source.Get<float>("sight"));
    }

    /// <summary>Turns an object whose children are volumes into a bush.</summary>
    public static void MakeBush(SceneObject bush, float sight)
    {
        // Takes every child for an area, so it has to run before the revealers are added, and only
        // once for a bush.
        foreach (var area in bush)
            area.With(new BushCollider()).Owner.Layer = BattleLayers.Bush;

        // A bush is centred on the mean of its children, which two more at that mean do not move.
        var centre = bush.Aggregate(Vector3.Zero, (sum, area) => sum + area.Position) / bush.Children.Count;
        // With areas at x = 0 and 6 the centre is 3, and with both revealers the mean is still (0
        // + 6 + 3 + 3) / 4 = 3.
        for (int i = 0; i < 2; i++)
            new SceneObject("Revealer", bush) { Position = centre }.With(
                new FOWRevealer { range = new(0, sight), isActive = false }
            );
    }

    static void BuildLight(SceneObject light, YamlValue source)
    {
        // The first flag is for blue and the second for red. Without a team both are on; a blue
        // light gives [true, false].
        var team = source.Get("team", TeamType.TeamTypeNone);
        light.With(
            new FOWRevealer
            {
                range = new(0, source.Get<float>("radius")),
                lineOfSightCheck = FOWSystem.LOSChecks.LOSChecksNone,
                enabledTeams = [team != TeamType.TeamTypeRed, team != TeamType.TeamTypeBlue],
                durationTime = source.Get("seconds", 0f),
            }
        );
    }

    static SceneObject Volume(SceneObject group, YamlValue source) =>
        Put(Volume(group, source.Get<Vector2>("size")), source);

    /// <summary>
    /// The second number of the size runs along z: [4, 6] becomes a box of 4 by 10 by 6. The object
    /// is not placed yet; the caller does that.
    /// </summary>
    public static SceneObject Volume(SceneObject group, Vector2 size) =>
        new SceneObject("Area", group)
            .With(new BoxCollider { Size = new(size.X, VolumeHeight, size.Y), IsTrigger = true })
            .Owner;
}
