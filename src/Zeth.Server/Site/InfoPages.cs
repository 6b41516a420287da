/*
 * Answers a page request by setting the embedded HTML file that the route's name selects into the
 * shared layout.
 */
using System.Text;
using Microsoft.AspNetCore.Http;

namespace Zeth.Server.Site;

/// <summary>The pages that the game's links open in the browser.</summary>
static class InfoPages
{
    const string Layout = "_layout.html";

    public static Task Send(HttpContext http)
    {
        string name = $"{http.Request.RouteValues["name"]}.html";
        // The layout is embedded too, so it needs its own exclusion to keep it from being served
        // as a page.
        if (name == Layout || !Embedded.Names.Contains(name))
            return http.Response.SendStatus(StatusCodes.Status404NotFound);

        string page = Embedded.Text(Layout).Replace("<!-- page -->", Embedded.Text(name));
        return http.Response.Send("text/html; charset=utf-8", Encoding.UTF8.GetBytes(page));
    }
}
