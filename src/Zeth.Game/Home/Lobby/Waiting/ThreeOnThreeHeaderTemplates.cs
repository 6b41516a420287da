using Zeth.Game.Toolkit.Pictures;

namespace Zeth.Game.Home.Lobby.Waiting;

/// <summary>The headers of the three-against-three maps, one for each such quest, over a waiting team's time.</summary>
static class ThreeOnThreeHeaderTemplates
{
    [Template(WaitingMatchingUnit.THIRD_BACK_STRING + "90013")]
    internal static Widget Header90013() => Header(90013);

    /// <summary>The header of one quest's map, which its rooms and their search show too.</summary>
    internal static Widget Header(int questId)
    {
        var title = new Image(SpriteLoader.LoadImage(SpriteLoader.ThreeOnThreeTitlePath(questId))).Fill();
        title.KeepsAspect = true;
        return title;
    }
}
