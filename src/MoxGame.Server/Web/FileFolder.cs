using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.StaticFiles;

namespace MoxGame.Server;

/// <summary>Serves the files below one folder, and nothing outside it.</summary>
internal sealed class FileFolder(string folder)
{
    private static readonly FileExtensionContentTypeProvider ContentTypes = new();

    private readonly string _root =
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;

    public async Task SendAsync(HttpContext http)
    {
        // Joining, unlike combining, keeps a path with a leading or doubled slash below the root.
        var file = new FileInfo(Path.Join(_root, http.RouteText("path")));
        if (!file.FullName.StartsWith(_root, StringComparison.Ordinal) || !file.Exists)
        {
            http.Response.StatusCode = StatusCodes.Status404NotFound;
            return;
        }

        http.Response.ContentType =
            ContentTypes.TryGetContentType(file.Name, out var type) ? type : "application/octet-stream";
        http.Response.ContentLength = file.Length;
        if (!HttpMethods.IsHead(http.Request.Method))
        {
            await http.Response.SendFileAsync(file.FullName, http.RequestAborted);
        }
    }
}
