using System.Globalization;
using Zeth.Server.Guilds;
using Zeth.Server.Multiplayer;

namespace Zeth.Server.Home;

/// <summary>The badges and carousels of the home screen.</summary>
static class MenuEndpoints
{
    const int SecondsBetweenRefreshes = 300;

    /// <summary>Waiting presents, the player's friends, and when to ask for them again.</summary>
    public static (int Presents, int Friends, string Due) Badges(Call call) =>
        (
            Presents.PresentEndpoints.WaitingCount(call),
            Social.FriendEndpoints.Count(call),
            (call.Now + SecondsBetweenRefreshes).ToString(CultureInfo.InvariantCulture)
        );

    [Endpoint(ApiType.Type.MenuIndex, OnlyReads = true)]
    static object Menu(Call call)
    {
        var badges = Badges(call);
        var menu = new WireMap
        {
            ["present_count"] = badges.Presents,
            ["friend_count"] = badges.Friends,
            ["info_timer"] = badges.Due,
            ["multi_user_info"] = StopNews.Tell(call),
        };
        GuildEndpoints.AddNotices(call, menu);
        return menu;
    }
}
