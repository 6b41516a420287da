using Microsoft.AspNetCore.Http;
using Zeth.Game.AppServer.Environment;
using Zeth.Game.MasterData.Records;

namespace Zeth.Server.Site;

/// <summary>The server's addresses, under the name by which a request has reached it.</summary>
sealed class Addresses(HttpRequest request)
{
    public const string Api = "api/";
    public const string Pages = "pages/";
    public const string Resources = "resources";
    public const string Node = "node";

    /// <summary>Leaves room for scheme and path in a field of the settings.</summary>
    const int LongestHost = EnvironmentData.UrlLength - 32;

    public string ResourceServer => Root + Resources;

    /// <summary>The file of a finished battle's replay.</summary>
    public string Replay(int roomId) =>
        Root + History.BattleReplays.Route + "/" + roomId.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The battles' relay, on the host by which the player reached this server.</summary>
    public string RelayServer(int port) => $"{request.Host.Host}:{port}";

    public string NodeServer => $"{(request.IsHttps ? "wss" : "ws")}://{request.Host}/{Node}";

    public EnvironmentData.Environment Settings =>
        new()
        {
            analytics_server_url = Root,
            application_server_url = Root + Api,
            bannar_top_json_url = Root + "banners/",
            // The game adds to this query.
            help_and_contact_url = Page("help") + "?from=game",
            opinion_box_url = Page("contact"),
            news_url = Page("news"),
            terms_link = Page("terms"),
            privacy_policy_link = Page("privacy"),
            law_link = Page("payments"),
            fund_link = Page("payments"),
            license_link = Page("licences"),
            inquiry_link = Page("contact"),
            guidelines_link = Page("terms"),
            skill_movie_url = Root + Collection.SkillMovies.Path + "/",
            webview_root = Root + Pages,
        };

    string Root => $"{request.Scheme}://{request.Host}/";

    public static Task SendSettings(HttpContext http) =>
        http.Request.Host.ToString().Length > LongestHost
            ? http.Response.SendStatus(StatusCodes.Status400BadRequest)
            : http.Response.Send("application/octet-stream", StructUtil.getBytes(new Addresses(http.Request).Settings));

    string Page(string name) => Root + Pages + name;
}
