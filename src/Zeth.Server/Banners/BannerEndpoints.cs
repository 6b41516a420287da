/*
 * Lists the banners of one carousel and serves their pictures over plain HTTP. Both paths go
 * through the same picture check, so a banner is listed only if its picture exists at that moment
 * and has a name that the picture route accepts. The banner list and the pictures are looked up
 * under the rules folder on each request, with nothing cached between calls.
 */
using System.Globalization;
using System.Text.Json;
using Microsoft.AspNetCore.Http;
using Zeth.Engine.Assets;
using Zeth.Game.Content.Server;
using Zeth.Game.MasterData;

namespace Zeth.Server.Banners;

/// <summary>
/// The carousels' banners and their pictures. A banner tells the game only the tab page that it opens and a picture of
/// the banner folder; an entry that names anything else is left out.
/// </summary>
static class BannerEndpoints
{
    public const string Route = "banners";
    const string WireDateFormat = "yyyy-MM-dd HH:mm:ss";
    /// <summary>
    /// Matched exactly, case included; the index refuses a request for another category rather than
    /// answer it with an empty list.
    /// </summary>
    static readonly string[] Categories = ["home", "gacha", "gold_shop"];

    [Endpoint(ApiType.Type.BannerIndex)]
    static object Index(Call call)
    {
        string category = call["banner_category"].Text;
        Refusal.Unless(Categories.Contains(category), RC_PARAM_ERROR);
        return new { banner_list = Of(call, category) };
    }

    /// <summary>The banners of a carousel that have not ended, as the game reads them.</summary>
    public static List<object> Of(Call call, string category)
    {
        string folder = call.Backend.Options.RulesFolder;
        var now = call.Calendar.Time(call.Now);
        List<object> banners = [];
        foreach (var entry in Read(folder).Banners)
        {
            // A banner that ends exactly now is already out, while one that has yet to start is
            // still listed, its start sent along. A start or end that gives no time drops the
            // entry alone, not the whole list.
            if (
                entry.Category != category
                || !BannerList.TabPages.Contains(entry.Page)
                || PictureOf(folder, entry.Picture) is null
                || Period.Time(entry.Start) is not { } start
                || Period.Time(entry.End) is not { } end
                || end <= now
            )
                continue;
            banners.Add(
                new
                {
                    contentName = entry.Page,
                    name = entry.Name,
                    start = start.ToString(WireDateFormat, CultureInfo.InvariantCulture),
                    period = end.ToString(WireDateFormat, CultureInfo.InvariantCulture),
                    pngpath = entry.Picture + BannerList.PictureExtension,
                    url = "",
                }
            );
        }
        return banners;
    }

    public static Task SendPicture(HttpContext http, string folder)
    {
        // The extension must be there and is cut off before the check, since the check takes no
        // dot in a name and adds the extension itself.
        string name = (string)http.Request.RouteValues["name"]!;
        return
            name.EndsWith(BannerList.PictureExtension, StringComparison.Ordinal)
            && PictureOf(folder, name[..^BannerList.PictureExtension.Length]) is { } file
            ? SendFile(http, file)
            : http.Response.SendStatus(StatusCodes.Status404NotFound);
    }

    static Task SendFile(HttpContext http, FileInfo file)
    {
        http.Response.ContentType = "image/png";
        http.Response.ContentLength = file.Length;
        return http.Response.SendFileAsync(file.FullName, http.RequestAborted);
    }

    /// <summary>
    /// A file that holds only a JSON null counts as an empty list; a missing or malformed one
    /// throws, and so fails the request.
    /// </summary>
    static BannerList Read(string folder) =>
        JsonSerializer.Deserialize<BannerList>(
            File.ReadAllBytes(Path.Combine(folder, BannerList.FilePath + AssetKinds.Data))
        ) ?? new([]);

    /// <summary>Only letters, digits, '_' and '-': no way out of the folder.</summary>
    static FileInfo? PictureOf(string folder, string name) =>
        name.Length is > 0 and <= 64
        && name.All(static c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-')
        && new FileInfo(Path.Combine(folder, BannerList.Folder + name + BannerList.PictureExtension))
            is { Exists: true } file
            ? file
            : null;
}
