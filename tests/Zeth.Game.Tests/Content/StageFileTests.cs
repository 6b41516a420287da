/*
 * Checks the two binary layouts of a stage, authoritative and client, in both directions: bytes to
 * a tree of scene objects, and a tree back to bytes. A file is a run of node records, each
 * followed by the component records that its presence bytes announce and then by its children.
 * Loading adds a root named after the stage, so the file's own top node is the root's first child.
 * The samples go through AssertSample, most hand-built records through the local Load.
 */
using Zeth.Game.Battle.AI.Markers;
using Zeth.Game.Battle.World.Bushes;
using Zeth.Game.Battle.World.Fog;
using Zeth.Game.Battle.World.Obstacles;
using Zeth.Game.Battle.World.StageFiles;
using Zeth.Game.Battle.World.StageObjects;
using Zeth.Game.Content.Stages.Components;
using Zeth.Game.Content.Stages.Records;
using Zeth.Game.MasterData;
using Zeth.Game.MasterData.Records;
using Zeth.Game.MasterData.Stages;
using static Zeth.Game.Tests.Content.StageSamples;

namespace Zeth.Game.Tests.Content;

public sealed class StageFileTests : ContentTest
{
    [Fact]
    public void The_authoritative_layout_reads_into_a_tree_and_is_written_back_to_the_byte()
    {
        AddResource("Stage/Data/Master/1001", Authoritative);

        var root = T_StageDataObjectConverter.Load(T_StageDataObjectConverter.Folder, "1001");

        var marker = AssertSample(root);
        Assert.Equal(
            (LaneType.LaneTypeTop, 77),
            (marker.Get<AIColliderChecker>()!.laneType, marker.Get<AILaneAreaCollider>()!.id)
        );
        Assert.NotNull(marker.Get<AIBaseCampChecker>());
        // Writing starts at the file's top node, since the root is the loader's own. The same tree
        // written in the client layout loses the AI markers and must equal the client sample.
        Assert.Equal(Authoritative, T_StageDataObjectConverter.GetBytesAll(root.Children[0]));
        Assert.Equal(Client, T_Client_StageDataObjectConverter.GetBytesAll(root.Children[0]));
    }

    [Fact]
    public void The_client_layout_holds_the_same_without_the_AI_markers()
    {
        AddResource("Stage/Data/Client/1001", [.. Client, 1, 2, 3]);

        var marker = AssertSample(
            T_Client_StageDataObjectConverter.Load(T_Client_StageDataObjectConverter.Folder, "1001")
        );

        Assert.Null(marker.Get<AIColliderChecker>());
    }

    [Fact]
    public void Every_field_of_the_stage_components_survives_the_file_but_those_that_it_does_not_carry()
    {
        var top = new SceneObject();
        // Filled gives fields a value other than zero, so one that the file loses shows up as a
        // difference. It skips arrays, which AssertSample checks in part.
        Component[] components =
        [
            Fields.Filled<StageData>(),
            Fields.Filled<StageCharacterData>(),
            Fields.Filled<StagePawnFactoryData>(),
            Fields.Filled<StageNeutralMonsterFactoryData>(),
            Fields.Filled<StageItem>(),
            Fields.Filled<StageEventTriggerData>(),
            Fields.Filled<StageEventData>(),
            Fields.Filled<RigidBodyData>(),
        ];
        foreach (var component in components)
            top.With(component);

        var read = Load(T_StageDataObjectConverter.GetBytesAll(top)).Children[0];

        // Differing names a field as Type.field and sorts by that whole text, so the list need not
        // look sorted once the type is cut off. These five fields are the ones that the file does
        // not carry.
        Assert.Equal(
            ["defaultLane", "Containtsf", "ContaintsrespawnPreMotionLength", "f", "respawnPreMotionLength"],
            Fields.Differing(components, read.Components.ToArray()).Select(name => name.Split('.')[1])
        );
    }

    [Fact]
    public void Nodes_keep_their_world_place_but_take_their_local_scale_for_the_world_and_their_parents_inactivity()
    {
        var top = new SceneObject("Top")
        {
            Position = new(10, 0, 0),
            EulerAngles = new(0, 90, 0),
            LocalScale = new(2),
            Active = false,
        };
        var child = new SceneObject("Child", top) { LocalPosition = new(0, 0, 1) };

        var read = Load(T_StageDataObjectConverter.GetBytesAll(top)).Find("Top/Child")!;

        Assert.True(read.Position.IsNear(child.Position) && read.Forward.IsNear(child.Forward));
        // The child's world scale was 2, from its parent, but its local scale of 1 is what comes
        // back as the world scale. It was not switched off itself and comes back inactive because
        // its parent was.
        Assert.Equal((Vector3.One, false), (read.WorldScale, read.Active));
    }

    [Fact]
    public void Only_exactly_one_means_present_and_an_obstacle_keeps_only_the_measures_of_its_shape()
    {
        // Presence bytes 13, 24 and 28 stand for the revealer, the box collider and the obstacle.
        // As 24 holds 2, the box counts as absent and takes up no bytes, so the obstacle's record
        // is read right after the revealer's.
        var node = Load(
            Image.Join(
                Node("A").Byte(13, 1).Byte(24, 2).Byte(28, 1),
                new Image(36).Int(24, 1, 2),
                new Image(48).Int(0, 1).Float(16, 2, 3, 4, 5)
            )
        ).Children[0];

        Assert.Null(node.Get<BoxCollider>());
        Assert.Equal([true, false], node.Get<FOWRevealer>()!.enabledTeams);
        // The record holds 2, 3, 4 and then 5; shape 1 is a box, so the 5 is ignored and the
        // radius stays 0.
        Assert.Equal(
            (new Vector3(2, 3, 4), 0),
            (node.Get<NavigationObstacle>()!.size, node.Get<NavigationObstacle>()!.radius)
        );
    }

    [Theory]
    [InlineData(0, 0)]
    [InlineData(5, 1)]
    public void The_walk_ends_with_the_data_and_reports_stray_bytes(int strayBytes, int reports)
    {
        // A claims int.MaxValue children and B three, but only two more nodes follow A, so the
        // walk has to stop where the data does. Five bytes are less than a node of 188 and give
        // one report; with none left over, the unmet counts pass silently.
        var bytes = Image.Join(
            Node("A", children: int.MaxValue),
            Node("B", children: 3),
            Node("C"),
            new Image(strayBytes)
        );

        var errors = Errors.During(() =>
            Assert.Equal(
                ["1", "1/A", "1/A/B", "1/A/B/C"],
                Load(bytes).GetAllInChildren<SceneObject>(includeInactive: true).Select(node => node.Path)
            )
        );

        Assert.Equal(reports, errors.Count);
    }

    [Fact]
    public void Endless_nesting_is_cut_off()
    {
        // Recursion through 50,000 levels could overflow the stack, which .NET code cannot catch,
        // so the reader has to stop at a depth limit and report it once.
        var bytes = Image.Join([.. Enumerable.Repeat(Node("Deep", children: 1), 50_000)]);

        Assert.Contains("nests deeper", Assert.Single(Errors.During(() => Load(bytes))).Message);
    }

    [Fact]
    public void Records_with_arrays_that_were_cut_off_read_as_zeros() =>
        Errors.During(() =>
        {
            // Announces four components without a byte of their records. Their arrays must still
            // have full length, up to the last cell of the 128 by 128 grid.
            var node = Load(Node("A").Byte(12, 1, 1, 1).Byte(30, 1)).Children[0];

            Assert.Equal(new int[10], node.Get<StageCharacterData>()!.defenseRuneIds);
            Assert.Equal([false, false], node.Get<FOWRevealer>()!.enabledTeams);
            Assert.Equal(new int[6], node.Get<StagePawnFactoryData>()!.pawnSetId);
            Assert.Equal(0, node.Get<StageFOWHeightGridData>()!.heights[127, 127]);
        });

    [Fact]
    public void A_missing_stage_fails_with_its_path()
    {
        var failure = Assert.Throws<FileNotFoundException>(() =>
            T_StageDataObjectConverter.Load(T_StageDataObjectConverter.Folder, "7")
        );

        Assert.Contains("Stage/Data/Master/7", failure.Message);
    }

    /// <summary>
    /// Row 1 has a registered template. Id 0 shows nothing although the table has a row for it, 3
    /// names a template that is not registered, and 99 has no row.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(99, false)]
    public void A_figurine_shows_its_model_if_it_has_one_and_a_zero_rotation_is_none(int mapObjectId, bool isShown)
    {
        LoadMapObjects();
        // Bytes 20 to 35, the rotation, stay zero. Four zeros are not a valid rotation, so
        // identity is expected in their place.
        var figurine = new Image(52).Int(0, 8, mapObjectId).Float(8, 1, 2, 3).Float(36, 2, 2, 2).Byte(48, 1);

        var node = Load(Image.Join(Node("Rock").Byte(10, 1), figurine)).Children[0];

        Assert.Equal(8, node.Get<StageFigurinesData>()!.eventObjectID);
        Assert.Equal(
            isShown
                ? [("DisplayOnlyObject", new(1, 2, 3), Quaternion.Identity, new(2))]
                : Array.Empty<(string, Vector3, Quaternion, Vector3)>(),
            node.Select(model => (model.Name, model.Position, model.Rotation, model.LocalScale))
        );
    }

    /// <summary>
    /// The table gives row 1 the team value 0, row 2 the value 1 and row 3 the value 2. A viewer
    /// who may not see the row gets no component at all; row 3 gives the component but no model, as
    /// its template is missing.
    /// </summary>
    [Theory]
    [InlineData(1, TeamType.TeamTypeNone, true, 1)]
    [InlineData(1, TeamType.TeamTypeRed, false, 0)]
    [InlineData(2, TeamType.TeamTypeNone, false, 0)]
    [InlineData(2, TeamType.TeamTypeBlue, false, 0)]
    [InlineData(2, TeamType.TeamTypeNeutral, true, 1)]
    [InlineData(3, TeamType.TeamTypeRed, true, 0)]
    [InlineData(99, TeamType.TeamTypeBlue, false, 0)]
    public void A_dynamic_image_exists_only_for_the_teams_that_may_see_it(
        int mapObjectId,
        TeamType viewer,
        bool exists,
        int models
    )
    {
        LoadMapObjects();
        var node = new SceneObject();

        StructUtil.getObject<T_StageDynamicImgData>((byte[])new Image(4).Int(0, mapObjectId)).AddToGo(node, viewer);

        Assert.Equal((exists, models), (node.Get<StageDynamicImgData>() is not null, node.Children.Count));
        Assert.All(node.GetAllInChildren<ClipPlayer>(), player => Assert.True(player.RunsWhilePaused));
    }

    static SceneObject Load(byte[] bytes) => T_StageDataObjectConverter.Load(bytes, "1");

    void LoadMapObjects()
    {
        // The tables have to exist before rows can be loaded into one of them.
        LoadEmptyTables();
        Templates.Register("Rock", () => new SceneObject().With(new ClipPlayer()));
        MasterDataAccessor
            .GetMapObjectPrefabData()
            .LoadByte(
                "map_object_id,map_object_name,displaying_on_team,icon_name\n0,Rock,2,\n1,Rock,0,\n2,Rock,1,\n3,Missing,2,"
            );
    }

    /// <summary>
    /// Checks what both layouts share and returns the marker, so that the caller can check the AI
    /// components, in which they differ.
    /// </summary>
    static SceneObject AssertSample(SceneObject root)
    {
        var top = Assert.Single(root.Children);
        var marker = Assert.Single(top.Children);
        Assert.Equal(
            ("1001/StageData/Marker", "Tower", 9, new Vector3(1, 2, 3), false),
            (marker.Path, marker.Tag, marker.Layer, marker.Position, marker.Active)
        );

        Assert.True(
            top.Get<StageData>()
                is { managementAI_id: 5, quest_id: 1001, countDownTime: 180, isNaturalStoneIncreaseEnabled: true }
        );
        Assert.Equal(CoreDisImmunityType.DisImmunityTypeAlways, top.Get<StageData>()!.coreDisImmunityType);
        Assert.Equal(200, top.Get<StageFOWHeightGridData>()!.heights[1, 2]);
        // Lane byte 255 must come out as 255, not as -1. The last attack id and the first
        // speciality id are checked because an array read with a wrong offset or length would miss
        // them.
        Assert.True(
            marker.Get<StageCharacterData>()
                is {
                    lifeCount: 3,
                    lane: (LaneType)255,
                    team: TeamType.TeamTypeRed,
                    gaugeType: GaugeType.GaugeTypeBoss,
                    characterID: 101,
                    attackRuneIds: [.., 31],
                    specialityRuneIds: [32, ..],
                    masterRuneId: 33,
                }
        );
        Assert.True(marker.Get<FOWRevealer>() is { range.Y: 12, enabledTeams: [false, true], isActive: true });
        Assert.True(
            marker.Get<StagePawnFactoryData>()
                is { lane: LaneType.LaneTypeTop, pawnSetId: [11, 12, 0, 0, 0, 0], respawn_time: 30 }
        );
        Assert.True(
            marker.Get<StageNeutralMonsterFactoryData>() is { monstersetid: 21, respwanCounter: 2, unique: true }
        );
        Assert.True(
            marker.Get<BaseCamp>() is { team: TeamType.TeamTypeRed, isHealDisabled: false, isForceBoostDisabled: true }
        );
        Assert.True(
            marker.Get<StageItem>() is { uniqId: 6, itemEffectValue: 150, itemType: StageItem.ItemType.ItemTypeHeal }
        );
        Assert.True(
            marker.Get<StageEventTriggerData>()
                is { triggerId: 4, raiseCount: 2, evalState: StageEventTriggerEvalState.TRIGGER_0003 }
        );
        Assert.True(
            marker.Get<StageEventData>()
                is { string1: "first", string2: "second", evalState: StageEventEvalState.EVENT_0061 }
        );
        Assert.True(marker.Get<BoxCollider>() is { Size.Z: 4, IsTrigger: true });
        Assert.True(marker.Get<SphereCollider>() is { Radius: 5, IsTrigger: false });
        Assert.True(marker.Get<CapsuleCollider>() is { Radius: 1, Height: 6, Axis: 2 });
        Assert.True(marker.Get<RigidBodyData>() is { mass: 8, constraints: 126, isKinematic: true });
        Assert.True(marker.Get<NavigationObstacle>() is { shape: ObstacleShape.Box, size.X: 7, carving: true });
        Assert.True(marker.Get<BushCollider>() is not null && marker.Get<ImpenetrableCollider>() is not null);
        return marker;
    }
}
