/*
 * Connects the server's addresses to their handlers, behind one middleware that deals with
 * failures. Map is called once, before the app starts, and creates the API and sign-in objects
 * that then serve all requests to their routes.
 */
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;

namespace MoxGame.Server;

/// <summary>Every address that the server answers.</summary>
internal static class Routes
{
    public static void Map(WebApplication app, Database database, ServerOptions options)
    {
        // Endpoints run inside this middleware, so an exception that escapes a handler passes
        // through it.
        app.Use((http, next) => ReportFaultsAsync(http, next, options.OnFault));
        // The template takes a single path segment, and only by POST, so it does not compete with
        // the GET routes.
        app.MapPost("{code}", new GameApi(database, options).HandleAsync);

        var signIn = new SignInService(database, options);
        app.MapGet("sns/oauth2/access_token", signIn.ExchangeCodeAsync);
        app.MapGet("sns/userinfo", signIn.DescribeUserAsync);

        app.MapGet("api/qrcode/code", QrCodeService.SendPageAsync);
        app.MapGet(QrCodeService.ImagePath, QrCodeService.SendImageAsync);
        app.MapGet("privacyPolicy", WebPages.SendPrivacyPolicyAsync);
        app.MapGet(WebPages.SharePath + "{**inviter}", WebPages.SendInvitationAsync);

        var pictures = Path.Combine(AppContext.BaseDirectory, "content", "web");
        MapFolder(app, "avatars", Path.Combine(pictures, "avatars"));
        MapFolder(app, "chips", Path.Combine(pictures, "chips"));
        if (options.UpdateFolder is { } updates)
        {
            MapFolder(app, "update", updates);
        }
    }

    private static void MapFolder(WebApplication app, string prefix, string folder) =>
        app.MapMethods(prefix + "/{**path}", [HttpMethods.Get, HttpMethods.Head], new FileFolder(folder).SendAsync);

    private static async Task ReportFaultsAsync(HttpContext http, RequestDelegate next, Action<Exception>? onFault)
    {
        try
        {
            await next(http);
        }
        catch (BadHttpRequestException error) when (!http.Response.HasStarted)
        {
            // The status can change only while the response has not started; later failures go to
            // the next handler, which reports them unless the client has gone.
            http.Response.StatusCode = error.StatusCode;
        }
        catch (Exception error) when (!http.RequestAborted.IsCancellationRequested)
        {
            onFault?.Invoke(error);
            throw;
        }
    }
}
