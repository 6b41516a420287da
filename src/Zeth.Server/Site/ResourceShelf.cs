/*
 * Sends a file from the folder only if the route's version and name both pass Find and the file
 * exists; otherwise the answer is 404.
 */
using System.Globalization;
using Microsoft.AspNetCore.Http;
using Zeth.Game.Core.Bundles;

namespace Zeth.Server.Site;

/// <summary>Serves the resource list and the files that it names, of the present version only.</summary>
sealed class ResourceShelf(string folder)
{
    const int HashLength = 40;

    /// <summary>
    /// Read once at construction, which throws if the file is missing or not a number; a later
    /// change needs a new instance.
    /// </summary>
    public int Version { get; } =
        int.Parse(File.ReadAllText(Path.Combine(folder, ResourceOffer.VersionFileName)), CultureInfo.InvariantCulture);

    public Task Send(HttpContext http)
    {
        var route = http.Request.RouteValues;
        if (Find((string)route["version"]!, (string)route["name"]!) is not { Exists: true } file)
            return http.Response.SendStatus(StatusCodes.Status404NotFound);

        http.Response.ContentType = "application/octet-stream";
        http.Response.ContentLength = file.Length;
        return http.Response.SendFileAsync(file.FullName, http.RequestAborted);
    }

    static bool IsOffered(string name) =>
        name == ResourceOffer.ListFileName || (name.Length == HashLength && name.All(char.IsAsciiHexDigitLower));

    /// <summary>
    /// Compares the version as text, so "07" does not match 7; the name is checked before it
    /// becomes part of a path.
    /// </summary>
    FileInfo? Find(string version, string name) =>
        version == Version.ToString(CultureInfo.InvariantCulture) && IsOffered(name)
            ? new(Path.Combine(folder, name))
            : null;
}
