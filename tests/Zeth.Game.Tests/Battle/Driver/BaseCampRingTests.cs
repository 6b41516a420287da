using Zeth.Game.Battle.Driver.Scene;
using Zeth.Game.MasterData.Stages;
using Zeth.Game.Tests.BattleView;

namespace Zeth.Game.Tests.Battle.Driver;

/// <summary>The ring on the ground at each base, in the background that the battle shows its player.</summary>
public sealed class BaseCampRingTests : PresentedBattleTest
{
    /// <summary>Metres from a camp's middle within which the ring alone covers the paving.</summary>
    const float RingMiddle = 1.5f;

    /// <summary>The paving lies below this height, and the ring above it.</summary>
    const float AbovePaving = -0.019f;

    const string Background = "BackGround";

    /// <summary>
    /// A player of either side, on the map of five against five and on that of the smaller battles, sees each base's
    /// ring in its own team's colour, as its towers are, although a red player's battle turns its background round.
    /// </summary>
    [Theory]
    [InlineData(MultiBattleType.MultiBattleTypeNormalBattle, TeamType.TeamTypeBlue)]
    [InlineData(MultiBattleType.MultiBattleTypeNormalBattle, TeamType.TeamTypeRed)]
    [InlineData(MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle, TeamType.TeamTypeBlue)]
    [InlineData(MultiBattleType.MultiBattleTypeNormalThreeOnThreeBattle, TeamType.TeamTypeRed)]
    public void Each_base_s_ring_wears_its_own_team_s_colour_from_either_side(MultiBattleType type, TeamType viewer)
    {
        RestartBattle(isPresented: true, type, viewer);
        Assert.Equal(viewer == TeamType.TeamTypeRed, InGameSceneManager.instance.mapReversal);
        foreach (var camp in (TeamType[])[TeamType.TeamTypeBlue, TeamType.TeamTypeRed])
        {
            var ring = RingColoursAt(InGameSceneManager.BaseCampOf(camp).Position);
            Assert.NotEmpty(ring);
            Assert.All(ring, color => Assert.Equal(camp == TeamType.TeamTypeBlue, color.Blue > color.Red));
        }
    }

    [Fact]
    public void The_authority_shows_no_background()
    {
        RestartBattle(isPresented: false, myTeam: TeamType.TeamTypeRed);
        Assert.Null(InGameSceneManager.instance.stageDataObject.Root.FindAnywhere(Background));
    }

    /// <summary>The red and blue of the background's corners above the paving near a point of the ground.</summary>
    static List<(int Red, int Blue)> RingColoursAt(Vector3 middle)
    {
        var background = InGameSceneManager.instance.stageDataObject.Root.FindAnywhere(Background)!;
        List<(int, int)> colours = [];
        foreach (var renderer in background.GetAllInChildren<MeshRenderer>())
        {
            foreach (var corner in renderer.Mesh.Vertices)
            {
                var at = renderer.Owner.ToWorld(corner.Position);
                if (at.Y > AbovePaving && Vector2.Distance(at.XZ, middle.XZ) < RingMiddle)
                    colours.Add(((int)(corner.Color & 255), (int)(corner.Color >> 16 & 255)));
            }
        }
        return colours;
    }
}
