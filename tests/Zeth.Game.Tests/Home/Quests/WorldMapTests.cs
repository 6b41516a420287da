/*
 * Tests the world map: its camera depth, the chapter it stands on, the path of a walk, and the
 * leader's model. The constructor stores cleared quests and the team leader before it enters the
 * home scene, and OpenMap then creates the map and lets a second pass before handing out the
 * instance. Walk is static and is tested with made-up points, without a map.
 */
using Zeth.Game.AppServer.Device;
using Zeth.Game.AppServer.Store;
using Zeth.Game.AppServer.Store.Quests;
using Zeth.Game.Home.Quests.WorldMap;
using Zeth.Game.Home.Shell;
using Zeth.Game.Tests.Home.Shell;

namespace Zeth.Game.Tests.Home.Quests;

public class WorldMapTests : HomeTest
{
    public WorldMapTests()
    {
        foreach (int quest in new[] { 10001, 10002, 10003, 10011 })
            VesselManager.userQuestStatusData.Set(
                quest,
                new() { quest_id = quest, status = VesselUserQuestStatusData.STATUS_CLEAR }
            );
        User.leader_character_id = 1001;
        Enter();
    }

    WorldMapManager OpenMap()
    {
        WorldMapManager.Create();
        StepSeconds(1);
        return WorldMapManager.instance;
    }

    [Fact]
    public void The_depth_of_the_camera_is_found_after_a_long_drag_back_to_the_start()
    {
        var map = OpenMap();
        var first = map.Stage!.PointOf(1000)!.Owner.LocalPosition;
        var last = map.Stage.PointOf(1003)!.Owner.LocalPosition;

        // Five units beyond the last point the depth stays that of the last point, and the index
        // rests on 3, the place of chapter 1003 counted from 1000.
        Assert.Equal(last.Z - WorldMapManager.CameraDistance, map.GetCameraZ(last.X + 5), 3);
        Assert.Equal(3, map.cameraPosZIndex);
        // A search that started near the last match would find nothing left of it, and give depth 0.
        Assert.Equal(first.Z - WorldMapManager.CameraDistance, map.GetCameraZ(first.X - 5), 3);
        Assert.Equal(first, map.GetNearPoint(first.X + 0.1f));
    }

    /// <summary>
    /// Neither 0 nor an unknown id selects a chapter: SelectedChapter gives 0 and the map stays on
    /// 1001.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(9999)]
    public void A_remembered_chapter_that_the_map_lacks_leaves_the_map_on_the_current_one(int remembered)
    {
        ClientSaveDataManager.lastPlayedQuestData.lastSelectChapterId = remembered;
        var map = OpenMap();
        Assert.Equal((0, 1001), (map.SelectedChapter(), map.currentChapterId));
        Assert.Equal(1001, map.Stage!.currentRightID);
        Assert.Equal(1001, VesselManager.vesselHomeSceneParameter.latestChapterId);
    }

    // Chapter points at index i stand at (10 i, i, -i).
    [Theory]
    [InlineData(0, 5, 2, new[] { 3, 4, 5 })]
    [InlineData(6, 1, 4, new[] { 3, 2, 1 })]
    [InlineData(0, 3, null, new[] { 1, 2, 3 })]
    [InlineData(3, 1, null, new[] { 2, 1 })]
    [InlineData(2, 2, null, new int[0])]
    public void A_walk_of_four_chapters_or_more_starts_on_the_point_three_short_of_its_goal(
        int from,
        int to,
        int? warp,
        int[] hops
    )
    {
        static Vector3 At(int index) => new(10 * index, index, -index);
        // From 0 to 5 the walk warps to 5 - 3 = 2 and hops over 3, 4 and 5; from 6 to 1 it warps
        // to 1 + 3 = 4. Three steps or fewer have no warp, and equal ends give an empty path.
        var walk = WorldMapManager.Walk(from, to, At);
        Assert.Equal(warp is { } start ? At(start) : null, walk.warp);
        Assert.Equal(hops.Select(At), walk.path);
    }

    [Fact]
    public void The_leader_on_the_map_wears_his_finer_material_outlined()
    {
        var mesh = OpenMap().leaderCharacter?.Find("Mesh")?.Get<MeshRenderer>();
        // A missing leader, mesh object or renderer makes the chain null, so each of them fails
        // here.
        Assert.NotNull(mesh);
        Assert.EndsWith("_512", mesh.Material.Name);
        Assert.Equal(Zeth.Game.Core.GlobalConst.outlineWidth, mesh.Material.Outline);
        Assert.Equal(Zeth.Game.Core.GlobalConst.outlineColor, mesh.Material.OutlineColor);
    }

    [Fact]
    public void A_standing_leader_is_the_team_leader_idling()
    {
        var stand = new SceneObject("Stand", HomeManager.instance.Owner).With(new WorldMapSwipe());
        Step();
        Assert.Equal("Character_1001", stand.leader?.Name);
        Assert.Equal("Idle", stand.leader!.Get<ClipPlayer>()?.Current?.Name);
        stand.TapScreen(new(120, 300));
        Assert.Equal(new Vector2(120, 300), stand.touchPosition);
    }
}
