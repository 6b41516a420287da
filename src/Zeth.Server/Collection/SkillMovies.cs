using Microsoft.AspNetCore.Http;
using Zeth.Engine.Movies;

namespace Zeth.Server.Collection;

/// <summary>Hands out the skill movies and their still pictures, which the game fetches one at a time as they are shown.</summary>
static class SkillMovies
{
    public const string Path = "movies";

    /// <summary>The game's names for a movie and its picture, and the built files behind them.</summary>
    static readonly (string Asked, string Stored, string ContentType)[] kinds =
    [
        (".clip", ".movie.bytes", "application/octet-stream"),
        (".jpg", ".jpg", "image/jpeg"),
    ];

    public static Task Send(HttpContext http, string builtFolder)
    {
        string name = (string)http.Request.RouteValues["name"]!;
        foreach (var (asked, stored, contentType) in kinds)
        {
            if (!name.EndsWith(asked, StringComparison.Ordinal) || !IsPlain(name[..^asked.Length]))
                continue;
            var file = new FileInfo(
                System.IO.Path.Combine(builtFolder, MoviePlayer.Folder, name[..^asked.Length] + stored)
            );
            if (!file.Exists)
                break;
            http.Response.ContentType = contentType;
            http.Response.ContentLength = file.Length;
            return http.Response.SendFileAsync(file.FullName, http.RequestAborted);
        }
        return http.Response.SendStatus(StatusCodes.Status404NotFound);
    }

    /// <summary>Only letters, digits, '_' and '-': no way out of the folder.</summary>
    static bool IsPlain(string hash) =>
        hash.Length is > 0 and <= 128 && hash.All(static c => char.IsAsciiLetterOrDigit(c) || c is '_' or '-');
}
