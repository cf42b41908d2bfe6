/*
 * Turns a form post into a request object. ReadAsync collects the body up to a limit, decodes
 * field "C" with the given key, and splits the JSON into two Members. An oversized body or
 * unusable JSON ends in a Refusal.
 */
using System.Text;
using System.Text.Json;
using System.Web;
using Microsoft.AspNetCore.Http;

namespace MoxGame.Server;

/// <summary>A deciphered request of the game.</summary>
internal sealed class GameRequest
{
    /// <summary>The form field "C" as it was sent. Its random letters tell a resend from a new request.</summary>
    public required string CipherText { get; init; }

    /// <summary>The members of "verifyinfo".</summary>
    public required Members Identity { get; init; }

    /// <summary>The members beside "verifyinfo".</summary>
    public required Members Arguments { get; init; }

    public required string Authorization { get; init; }
    public required string RiskToken { get; init; }

    /// <summary>The server's address as this caller reaches it, for the links in replies.</summary>
    public required Uri BaseAddress { get; init; }

    public string AddressOf(string path) => new Uri(BaseAddress, path).AbsoluteUri;

    public static async Task<GameRequest> ReadAsync(HttpRequest http, WireCodec codec, byte[] key, int maxBytes)
    {
        // A missing field becomes empty text, which is too short to unscramble, so Decode refuses
        // it as malformed.
        var cipherText = HttpUtility.ParseQueryString(await ReadBodyAsync(http, maxBytes))["C"] ?? "";
        try
        {
            // Members copies its values into strings, so they outlive this document.
            using var json = JsonDocument.Parse(codec.Decode(cipherText, key));
            return new GameRequest
            {
                CipherText = cipherText,
                Identity = new Members(json.RootElement.GetProperty("verifyinfo")),
                Arguments = new Members(json.RootElement),
                Authorization = http.Headers.Authorization.ToString(),
                RiskToken = http.Headers["wToken"].ToString(),
                BaseAddress = http.BaseAddress(),
            };
        }
        catch (Exception error) when (error is JsonException or InvalidOperationException or KeyNotFoundException)
        {
            // A root that is no object, or one without "verifyinfo", is refused just like broken
            // JSON.
            throw Refusal.Malformed();
        }
    }

    private static async Task<string> ReadBodyAsync(HttpRequest http, int maxBytes)
    {
        while (true)
        {
            var read = await http.BodyReader.ReadAsync(http.HttpContext.RequestAborted);
            var body = read.Buffer;
            // Nothing is consumed between passes, so this length is the running total: with a
            // limit of 100, 100 bytes pass and 101 are refused.
            if (body.Length > maxBytes)
            {
                http.BodyReader.AdvanceTo(body.End);
                throw Refusal.TooLarge();
            }
            if (read.IsCompleted)
            {
                var text = Encoding.UTF8.GetString(body);
                http.BodyReader.AdvanceTo(body.End);
                return text;
            }
            // Consumes nothing but marks everything as examined, so the next read waits for new
            // data instead of returning the same bytes at once.
            http.BodyReader.AdvanceTo(body.Start, body.End);
        }
    }
}
