/*
 * Turns the bushes and walkable outline of the map into bush objects and fog heights, then checks
 * the markers already in the stage tree. Build adds the bushes, paints the height grid and only
 * then runs the checks, which throw through Require at the first failure. The checks read the
 * groups that StageMap and StageMarkers fill, so both must have built before; an empty group would
 * pass unnoticed.
 */
using System.Globalization;
using NetTopologySuite.Geometries.Prepared;
using Zeth.AssetBuilder.Maps;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.Content.Stages;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.MasterData.Stages;

namespace Zeth.AssetBuilder.Content.Stages;

/// <summary>Gives a stage the bushes and fog heights of its map, and checks what would fail silently in play.</summary>
sealed class StageGround(StageDraft stage, Ground ground)
{
    /// <summary>How far sight reaches over a cliff's edge, so that a unit beside it is not hidden by rounding.</summary>
    const float SightOverCliffs = 1;
    const float LeastCheckpointGap = 4;
    const int CoreTowers = 2;

    static readonly string[] CheckpointGroups =
    [
        StagePaths.TopCheckpoints,
        StagePaths.MidCheckpoints,
        StagePaths.BotCheckpoints,
    ];

    public void Build()
    {
        foreach (var (index, bush) in ground.Bushes.Index())
            AddBush(new SceneObject($"Thicket{index}", stage.Group(StagePaths.Bushes)), bush);
        PaintHeights();

        string[] standing =
        [
            .. CheckpointGroups,
            StagePaths.Characters,
            StagePaths.Cores,
            StagePaths.Towers,
            StagePaths.PawnSpawners,
            StagePaths.MonsterSpawners,
        ];
        // A group stands for its children here, while a base camp is itself the marker and is
        // appended alone. Covers also accepts a point right on the outline.
        foreach (
            var marker in standing
                .SelectMany(stage.Group)
                .Append(Camp(StagePaths.BlueBaseCamp))
                .Append(Camp(StagePaths.RedBaseCamp))
        )
            Require(
                ground.Walkable.Covers(Outlines.At(marker.Position.XZ)),
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"{marker.Name} at {marker.Position.XZ} is not on walkable ground."
                )
            );
        foreach (string lane in CheckpointGroups)
            CheckLane([.. stage.Group(lane).Select(checkpoint => checkpoint.Position)]);
        CheckCoreTowers();
    }

    static void AddBush(SceneObject holder, Plot bush)
    {
        // The area must hang below the holder before MakeBush, which works on the holder's
        // children. Sight is half the diagonal plus 1, so it reaches past the corners: a bush of 6
        // by 8 gets 10 / 2 + 1 = 6.
        var area = StageMap.Volume(holder, bush.Size);
        (area.Position, area.EulerAngles) = (new(bush.At.X, 0, bush.At.Y), new(0, bush.Turn, 0));
        StageMap.MakeBush(holder, sight: bush.Size.Length() / 2 + 1);
    }

    SceneObject Camp(string name) => stage.Group(name);

    void PaintHeights()
    {
        const int Cells = StageFOWHeightGridData.Side;
        var open = PreparedGeometryFactory.Prepare(ground.Walkable.Widened(SightOverCliffs));
        var bushes = PreparedGeometryFactory.Prepare(Outlines.Joined(ground.Bushes.Select(bush => bush.Outline)));
        var heights = stage.Top.GetOrAdd<StageFOWHeightGridData>().heights;
        for (int x = 0; x < Cells; x++)
        {
            for (int z = 0; z < Cells; z++)
            {
                // Maps indices to a ground centred on the origin: with a side of 100, index 0
                // gives -50 and index Cells / 2 gives 0.
                var middle = Outlines.At((new Vector2(x, z) / Cells - new Vector2(0.5f)) * ground.Side);
                // Blocked ground wins over a bush. A cell that is neither keeps its value, such as
                // one that StageMap painted from the source.
                if (!open.Intersects(middle))
                    heights[x, z] = (int)FOWSystem.HeightType.HeightTypeFogObject;
                else if (bushes.Intersects(middle))
                    heights[x, z] = (int)FOWSystem.HeightType.HeightTypeBush;
            }
        }
    }

    void CheckLane(Vector3[] checkpoints)
    {
        // Compares neighbours only: a, b, c gives (a, b) and (b, c), and a single checkpoint gives
        // no pair. A gap of exactly 4 is refused.
        foreach (var (from, to) in checkpoints.Zip(checkpoints.Skip(1)))
            Require(
                Vector3.Distance(from, to) > LeastCheckpointGap,
                string.Create(
                    CultureInfo.InvariantCulture,
                    $"The checkpoints at {from.XZ} and {to.XZ} must be more than {LeastCheckpointGap} m apart."
                )
            );
        // Only the two ends are compared, so a lane with fewer than two checkpoints passes.
        var blue = Camp(StagePaths.BlueBaseCamp).Position;
        if (checkpoints is [var first, .., var last])
            Require(Vector3.Distance(first, blue) < Vector3.Distance(last, blue), "Checkpoints run from blue to red.");
    }

    /// <summary>The computer counts the fallen towers in front of a core by taking the standing ones from two.</summary>
    void CheckCoreTowers()
    {
        // Grouping yields only teams that have a first-place tower, so none passes while one or
        // three throw. Inactive towers count too.
        var towers = stage.Group(StagePaths.Towers).GetAllInChildren<StageCharacterData>(includeInactive: true);
        foreach (
            var team in towers
                .Where(tower => tower.positionType == TowerPositionType.TowerPositionTypeFirst)
                .GroupBy(tower => tower.team)
        )
            Require(team.Count() == CoreTowers, $"A core has {CoreTowers} towers of the first place, or none.");
    }

    /// <summary>
    /// The fault is laid at the last part of the stage, not at the marker's own source, so the
    /// reason has to say which marker or place is meant.
    /// </summary>
    void Require(bool condition, string reason)
    {
        if (!condition)
            throw stage.Fault(reason);
    }
}
