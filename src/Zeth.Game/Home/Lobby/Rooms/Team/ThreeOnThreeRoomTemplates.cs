using static Zeth.Game.Home.Lobby.Waiting.ThreeOnThreeHeaderTemplates;

namespace Zeth.Game.Home.Lobby.Rooms.Team;

/// <summary>The map headers of the three-against-three rooms and their search, one for each such quest.</summary>
static class ThreeOnThreeRoomTemplates
{
    [Template(HomeNormalBattleRoomSearchContent.THIRD_BACK_STRING + "90013")]
    internal static Widget SearchHeader90013() => Header(90013);

    [Template(HomeNormalBattleTeamMatchingContent.THIRD_BACK_STRING + "90013")]
    internal static Widget RoomHeader90013() => Header(90013);
}
