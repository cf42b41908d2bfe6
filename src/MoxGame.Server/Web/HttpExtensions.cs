/*
 * Reads route and query values as strings that are never null, and sends replies whose whole body
 * is already in memory. Text goes through SendTextAsync, which encodes it as UTF-8 and hands the
 * bytes to SendAsync.
 */
using System.Text;
using Microsoft.AspNetCore.Http;

namespace MoxGame.Server;

/// <summary>Small conveniences for reading requests and sending whole replies.</summary>
internal static class HttpExtensions
{
    /// <summary>The server's address as the caller wrote it.</summary>
    public static Uri BaseAddress(this HttpRequest request) =>
        Uri.TryCreate($"{request.Scheme}://{request.Headers.Host}/", UriKind.Absolute, out var address)
            ? address
            : throw new BadHttpRequestException("The request names no host.");

    public static string RouteText(this HttpContext http, string name) =>
        http.Request.RouteValues[name] as string ?? "";

    /// <summary>
    /// A missing parameter reads as empty; a repeated one comes back joined with commas.
    /// </summary>
    public static string QueryText(this HttpContext http, string name) => http.Request.Query[name].ToString();

    public static Task SendTextAsync(this HttpResponse response, string mediaType, string text) =>
        response.SendAsync($"{mediaType}; charset=utf-8", Encoding.UTF8.GetBytes(text));

    public static async Task SendAsync(this HttpResponse response, string contentType, byte[] body)
    {
        response.ContentType = contentType;
        // Counted in bytes, and set before the write because that can send the headers.
        response.ContentLength = body.Length;
        await response.Body.WriteAsync(body);
    }
}
